namespace SumTower.Desktop.Art;

/// <summary>How a shape is filled: one colour, or a vertical or radial gradient across the shape's box.</summary>
public readonly record struct Paint(Rgba From, Rgba To, PaintKind Kind = PaintKind.Solid)
{
    public static implicit operator Paint(Rgba c) => new(c, c);

    public static Paint Vertical(Rgba top, Rgba bottom) => new(top, bottom, PaintKind.Vertical);

    public static Paint Radial(Rgba centre, Rgba edge) => new(centre, edge, PaintKind.Radial);
}
