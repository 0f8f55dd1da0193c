namespace SumTower.Desktop.Art;

/// <summary>
/// A material as a few shades from shadow to highlight: painters pick a shade by its role (the shadow side, the
/// face, the lit edge), so a skin swaps a material by swapping one ramp.
/// </summary>
public readonly record struct Ramp(Rgba Shadow, Rgba Dark, Rgba Base, Rgba Light)
{
    /// <summary>A ramp worked out from one colour, for materials that have no hand-picked shades.</summary>
    public static Ramp From(Rgba colour) => new(colour.Shade(-0.45f), colour.Shade(-0.2f), colour, colour.Shade(0.35f));
}
