namespace SumTower.Engine;

/// <summary>What a timeline does when it reaches its end.</summary>
public enum TimelineWrap
{
    /// <summary>Stops, goes back to the start and raises <see cref="TimelinePlayer.stopped"/>.</summary>
    None,

    /// <summary>Stays on its last moment, still playing, until stopped.</summary>
    Hold,

    /// <summary>Starts over (its events fire again).</summary>
    Loop,
}
