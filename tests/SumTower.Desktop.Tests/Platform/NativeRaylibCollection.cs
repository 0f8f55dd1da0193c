namespace SumTower.Desktop.Tests.Platform;

/// <summary>
/// Tests that open raylib's audio device or window. Both are process-wide state, so these tests run
/// alone, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeRaylibCollection
{
    public const string Name = "Native raylib";
}
