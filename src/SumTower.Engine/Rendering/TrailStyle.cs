namespace SumTower.Engine;

/// <summary>
/// How the host draws a ribbon: plain, or with a wide faint halo that adds its light under the body; and, when
/// <see cref="Core"/> is above zero, a thinner ribbon of <see cref="CoreColor"/> (that fraction of the width) down
/// its middle, fading with the ribbon.
/// </summary>
public readonly record struct TrailStyle(bool Glow, float Core = 0f, Color CoreColor = default)
{
    public static readonly TrailStyle Plain = default;

    public static readonly TrailStyle Glowing = new(true);
}
