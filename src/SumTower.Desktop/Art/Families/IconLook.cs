using System.Numerics;

namespace SumTower.Desktop.Art;

/// <summary>
/// A round icon: the button and its colour, an optional picture painted on the face, and an optional white
/// pictogram (a distance function) pressed into it, its shading laid over the box <paramref name="GlyphMin"/> to
/// <paramref name="GlyphMax"/>.
/// </summary>
public sealed record IconLook(Rgba Face, IconButton Button, Action<ArtCanvas>? Picture, Func<Vector2, float>? Glyph, Vector2 GlyphMin, Vector2 GlyphMax);
