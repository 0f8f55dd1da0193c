namespace SumTower.Engine;

/// <summary>A sound by name; the host synthesizes or loads what the name stands for.</summary>
public sealed class AudioClip(string name, float length = 0.5f)
{
    public string name { get; } = name;

    public float length { get; } = length;

    public override string ToString() => name;
}
