using System.Numerics;

namespace SumTower.Desktop.Art;

/// <summary>The one painter of every round icon; each icon is a row of <see cref="IconLooks"/>.</summary>
internal static class IconArt
{
    private static readonly Rgba Ink = Palette.Ink;

    public static void PaintIcon(ArtCanvas c, IconLook look)
    {
        var b = look.Button;
        var face = look.Face;
        if (b.ShadowY is { } shadowY)
        {
            c.Circle(new Vector2(64, shadowY), 60, Ink.WithAlpha(70));
        }

        c.Circle(new Vector2(64, b.RimY), 60, Ink);
        c.Circle(new Vector2(64, b.EdgeY), b.EdgeRadius, face.Shade(-0.3f));
        c.Circle(new Vector2(64, b.FaceY), b.FaceRadius, Paint.Radial(face.Shade(0.35f), face));
        c.Ellipse(new Vector2(64, b.GlossY), new Vector2(b.GlossWidth, 11), Palette.White.WithAlpha(80));
        look.Picture?.Invoke(c);
        if (look.Glyph is { } glyph)
        {
            // a white pictogram with a darker drop below it, pressed into the button face
            var drop = new Vector2(0, 4);
            c.Fill(p => glyph(p - drop), face.Shade(-0.45f).WithAlpha(220), look.GlyphMin, look.GlyphMax + drop);
            c.Fill(glyph, Paint.Vertical(Palette.White, Palette.GlyphShade), look.GlyphMin, look.GlyphMax);
        }
    }
}
