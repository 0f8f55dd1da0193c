using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// One blade trail: a ribbon <see cref="Width"/> wide at the blade tapering to nothing, fading from
/// <see cref="Start"/> to <see cref="End"/> over <see cref="Time"/> seconds, with a halo when it glows and a thinner
/// core of <see cref="Core"/> down its middle when there is one (<see cref="CoreWidth"/> of its width). A sparkle
/// sheds its particles along the path while the blade cuts: <see cref="BurstLook.Count"/> of them every
/// <see cref="BurstLook.Duration"/> seconds.
/// </summary>
public sealed record TrailLook(float Width, Color Start, Color End, bool Glow, BurstLook? Sparkle = null, float Time = 0.22f, Color? Core = null, float CoreWidth = 0.35f)
{
    /// <summary>How the host draws the ribbon.</summary>
    public TrailStyle Style => new(Glow, Core is null ? 0f : CoreWidth, Core ?? default);
}
