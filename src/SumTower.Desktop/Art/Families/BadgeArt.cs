using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>The number plate and selection mark painters; their looks are rows of <see cref="BadgeLooks"/>.</summary>
internal static class BadgeArt
{
    private static readonly Rgba Ink = Palette.Ink;
    private static readonly Rgba White = Palette.White;

    public static void PaintPlate(ArtCanvas c, BadgeLook look)
    {
        var o = V(64, 64);
        if (look.DropShadow)
        {
            c.Circle(o + V(0, 3), look.Rim + 2f, Ink.WithAlpha(70));
        }

        c.Circle(o, look.Rim, Ink);
        c.Circle(o, look.Face, Paint.Radial(look.FaceCentre, look.FaceEdge));
        if (look.Shade is { } shade)
        {
            float r = look.Face;
            CelShade(c, p => Sdf.Circle(p, o, r), V(8, 8), V(120, 120), shade, White, 6f);
        }

        c.Ring(o, look.Ring.Radius, look.Ring.Width, look.Ring.Colour);
        for (int i = 0; i < look.Rivets; i++)
        {
            // rivets hold the plate to the wall
            var at = o + (Sdf.Dir(45 + (360f / look.Rivets * i)) * ((look.Rim + look.Face) / 2f - 7.5f));
            c.Circle(at, 4.5f, Palette.Rivet);
            c.Circle(at - V(1, 1), 3f, Palette.RivetGlint);
        }

        var (radius, from, colour) = look.Gleam;
        c.Fill(p => Sdf.Arc(p, o, radius, from, 245, 5), colour, V(20, 20), V(64, 64));
    }

    /// <summary>A rim with round notches, the mark of anything selected (badges and plates alike).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float NotchedRim(Vector2 p, Vector2 o, float outer, float inner)
    {
        float d = Vector2.Distance(p, o);
        // the nearest of twelve notches is found from the angle, not by testing all of them
        float a = MathF.Atan2(p.Y - o.Y, p.X - o.X);
        float step = MathF.PI * 2f / 12f;
        float k = MathF.Round(a / step) * step;
        float notch = Vector2.Distance(p, o + (new Vector2(MathF.Cos(k), MathF.Sin(k)) * (outer + 2f))) - 6.5f;
        return MathF.Max(MathF.Max(d - outer, inner - d), -notch);
    }

    /// <summary>A white tab with a dark check mark: selection told by shape, not only by colour.</summary>
    private static void CheckTab(ArtCanvas c, Vector2 at, float r)
    {
        c.Circle(at, r + 4f, Ink);
        c.Circle(at, r, Paint.Radial(White, Palette.Porcelain));
        float s = r / 17f;
        c.Fill(
            p => MathF.Min(Sdf.Segment(p, at + (V(-8, 0) * s), at + (V(-2, 7) * s), 5.5f * s), Sdf.Segment(p, at + (V(-2, 7) * s), at + (V(9, -7) * s), 5.5f * s)),
            Ink,
            at - new Vector2(r),
            at + new Vector2(r));
    }

    /// <summary>
    /// The selection mark laid over a touched target: a notched rim in the metal round its edge and a check tab,
    /// leaving the number in the middle uncovered.
    /// </summary>
    public static void PaintMark(ArtCanvas c, float outer, float inner, Ramp metal)
    {
        var o = V(64, 64);
        Outlined(c, p => NotchedRim(p, o, outer, inner), V(4, 4), V(124, 124), Paint.Radial(metal.Base.Shade(0.4f), metal.Dark), 3.5f);
        CheckTab(c, V(104, 104), 15);
    }
}
