namespace SumTower.Engine;

/// <summary>Marks a class-level field that lives for the whole program run; <see cref="ProgramRun.Reset"/> restores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClassStateAttribute : Attribute
{
}
