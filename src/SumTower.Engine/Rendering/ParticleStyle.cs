namespace SumTower.Engine;

/// <summary>
/// What the host draws each particle as: the art key of its sprite (none is the plain soft dot) and how it blends.
/// </summary>
public readonly record struct ParticleStyle(string? Sprite, ParticleBlend Blend = ParticleBlend.Normal)
{
    /// <summary>The plain soft dot, painted over.</summary>
    public static readonly ParticleStyle Plain = default;

    /// <summary>The sprite, adding its light.</summary>
    public static ParticleStyle Glowing(string sprite) => new(sprite, ParticleBlend.Additive);
}
