namespace SumTower.Engine;

/// <summary>Yielded from a routine: wait this many seconds of game time (stretches with the time scale).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
