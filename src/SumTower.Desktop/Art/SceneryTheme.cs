namespace SumTower.Desktop.Art;

/// <summary>What stands on the far land of a themed backdrop.</summary>
internal enum FarKind
{
    Hills,
    Forest,
    Peaks,
    Volcano,
    Dunes,
}

/// <summary>What stands along the back edge of the field of a themed backdrop.</summary>
internal enum PropKind
{
    RoundTrees,
    Pines,
    LavaRocks,
    Cacti,
}

/// <summary>What the river's bridge is built of.</summary>
internal enum BridgeKind
{
    Wood,
    SnowyWood,
    Stone,
}

/// <summary>
/// One world's backdrop for the battles and the run field: its colours (a <see cref="WorldLook"/>, the sky's stops
/// in rows of the 200-row sky) and what shapes it: the far land, the props, the river's water and bridge, and the
/// small things scattered on the ground.
/// </summary>
internal sealed record SceneryTheme(
    string Name,
    WorldLook Look,
    FarKind Far,
    PropKind Props,
    BridgeKind Bridge,
    Ramp Water,
    Rgba[] Specks)
{
    /// <summary>Where the light stands in the picture, as fractions of its width and height.</summary>
    public (float X, float Y) Sun { get; init; } = (0.62f, 0.2f);

    /// <summary>The sun's radius in pixels of the light layer; 0 for a world lit only from below (the fire).</summary>
    public float SunRadius { get; init; } = 34f;

    /// <summary>A glow rising from the horizon (lava, a low sun), transparent for none.</summary>
    public Rgba HorizonGlow { get; init; }

    /// <summary>Clouds in the strip, from a few wisps to a smoky sky.</summary>
    public int Clouds { get; init; } = 5;

    /// <summary>Water that glows (lava) instead of reflecting the sky.</summary>
    public bool Glowing { get; init; }
}
