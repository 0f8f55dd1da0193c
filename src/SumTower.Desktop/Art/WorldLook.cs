namespace SumTower.Desktop.Art;

/// <summary>
/// The colours of one landscape picture, back to front: its sky and light, the far layers, the hills, the ground
/// and what stands on it. A world's group card, the menu backdrop, each cut scene and the battle and run backdrops
/// all read their colours from one of these, so a new world theme is a new row rather than new literals in a
/// painter. A picture uses only the layers it has; the rest stay unset.
/// </summary>
internal sealed record WorldLook
{
    /// <summary>The sky's colour stops, by pixel row.</summary>
    public (float Y, Rgba Colour)[] Sky { get; init; } = [];

    /// <summary>The sky's brightening round the light.</summary>
    public Rgba Glow { get; init; }

    public Rgba Rays { get; init; }

    /// <summary>The disc of light laid round the sun or over the scene's bright spot.</summary>
    public Rgba Halo { get; init; }

    /// <summary>A second, tighter ring of light at the sun's rim.</summary>
    public Rgba SunRim { get; init; }

    public Rgba SunTop { get; init; }

    public Rgba SunBottom { get; init; }

    public Rgba CloudTop { get; init; }

    public Rgba CloudUnder { get; init; }

    /// <summary>The lit edge showing behind a dark cloud.</summary>
    public Rgba CloudLit { get; init; }

    public Rgba Birds { get; init; }

    public Rgba Moon { get; init; }

    public Rgba PeakLit { get; init; }

    public Rgba PeakShade { get; init; }

    public Rgba PeakSnow { get; init; }

    public Rgba Far { get; init; }

    public Rgba FarShade { get; init; }

    public Rgba FarRim { get; init; }

    public Rgba Mid { get; init; }

    public Rgba MidShade { get; init; }

    public Rgba MidRim { get; init; }

    /// <summary>Bushes on the mid hills: their shade and their lit tops.</summary>
    public Rgba Bush { get; init; }

    public Rgba BushLit { get; init; }

    public Rgba Hill { get; init; }

    public Rgba HillShade { get; init; }

    public Rgba HillRim { get; init; }

    public Rgba Ground { get; init; }

    public Rgba GroundShade { get; init; }

    public Rgba GroundRim { get; init; }

    /// <summary>The leaves of the scene's trees that the shared leaf ramp does not cover.</summary>
    public Rgba[] Trees { get; init; } = [];

    public Rgba Trunk { get; init; }

    /// <summary>Grass tufts along the bottom edge.</summary>
    public Rgba Tufts { get; init; }

    public Rgba Road { get; init; }

    public Rgba RoadEdge { get; init; }

    public Rgba RoadEdgeShade { get; init; }

    public Rgba RoadShade { get; init; }

    /// <summary>The colour that sprites stamped into the scene are graded toward, so they sit in its light.</summary>
    public Rgba Grade { get; init; }

    /// <summary>The world's plaque and gem colour on its group card, mid-toned so cream numbers read on it.</summary>
    public Rgba Accent { get; init; }

    /// <summary>The haze that far things are mixed toward.</summary>
    public Rgba Mist { get; init; }

    /// <summary>A lamp burning in a doorway.</summary>
    public Rgba Lamp { get; init; }

    /// <summary>Dust kicked up by running feet.</summary>
    public Rgba Dust { get; init; }
}
