namespace SumTower.Desktop.Host;

/// <summary>A wall clock running a fixed span ahead of (or behind) another: the debug builds' way to live a day in a minute.</summary>
public sealed class ShiftedClock(TimeProvider inner, TimeSpan shift) : TimeProvider
{
    public TimeSpan Shift { get; } = shift;

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Shift;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;
}
