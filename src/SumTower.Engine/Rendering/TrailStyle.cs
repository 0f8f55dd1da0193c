namespace SumTower.Engine;

/// <summary>How the host draws a ribbon: plain, or with a wide faint halo that adds its light under the core.</summary>
public readonly record struct TrailStyle(bool Glow)
{
    public static readonly TrailStyle Plain = default;

    public static readonly TrailStyle Glowing = new(true);
}
