using System.Numerics;

namespace SumTower.Desktop.Art;

/// <summary>A round icon button: the disc's colour and the white pictogram pressed into it (a distance function).</summary>
public sealed record IconLook(Rgba Face, Func<Vector2, float> Glyph);
