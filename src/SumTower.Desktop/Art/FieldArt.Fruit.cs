using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

public static partial class FieldArt
{
    public const int FruitKinds = 4;

    /// <summary>Outline width of the fruit, about 2 px on screen at their size.</summary>
    private const float FruitLine = 4f;

    /// <summary>The row the blade cuts along: the halves are the rows above it and the rows from it down.</summary>
    private const int CutRow = 64;

    private static readonly Vector2 FruitCentre = new(64, 64);

    /// <summary>Each whole fruit painted once; both halves and the whole picture are copied out of it.</summary>
    private static readonly Lazy<ArtCanvas>[] WholeFruit = [.. Enumerable.Range(0, FruitKinds).Select(n => new Lazy<ArtCanvas>(() => PaintWholeFruit(n)))];

    /// <summary>The whole fruit with its cut face laid across the middle; the top half is its upper rows, the bottom half its lower ones.</summary>
    private static readonly Lazy<ArtCanvas>[] CutFruit = [.. Enumerable.Range(0, FruitKinds).Select(n => new Lazy<ArtCanvas>(() => PaintCutFruit(n)))];

    private static Action<ArtCanvas> FruitPainter(string key)
    {
        var parts = key.Split('/');
        int n = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        return parts.Length == 2 ? c => CopyRows(WholeFruit[n].Value, c, 0, c.Height)
            : parts[2] == "top" ? c => CopyRows(CutFruit[n].Value, c, 0, CutRow)
            : c => CopyRows(CutFruit[n].Value, c, CutRow, c.Height);
    }

    private static void CopyRows(ArtCanvas from, ArtCanvas to, int rowFrom, int rowTo) =>
        Array.Copy(from.Pixels, rowFrom * from.Width, to.Pixels, rowFrom * to.Width, (rowTo - rowFrom) * to.Width);

    private static ArtCanvas PaintWholeFruit(int n)
    {
        var c = new ArtCanvas(128, 128);
        switch (n)
        {
            case 0:
                PaintWatermelon(c);
                break;
            case 1:
                PaintOrange(c);
                break;
            case 2:
                PaintApple(c);
                break;
            default:
                PaintLemon(c);
                break;
        }

        return c;
    }

    private static ArtCanvas PaintCutFruit(int n)
    {
        var c = new ArtCanvas(128, 128);
        Array.Copy(WholeFruit[n].Value.Pixels, c.Pixels, c.Pixels.Length);
        switch (n)
        {
            case 0:
                MelonFace(c);
                break;
            case 1:
                OrangeFace(c);
                break;
            case 2:
                AppleFace(c);
                break;
            default:
                LemonFace(c);
                break;
        }

        CutEdge(c);
        return c;
    }

    /// <summary>
    /// Darkens the rows either side of the cut, so each half ends in an outline like the rest of the fruit. Only the
    /// colour changes, never the coverage, so the halves still cover exactly what the whole fruit covers.
    /// </summary>
    private static void CutEdge(ArtCanvas c)
    {
        float[] weight = [0.35f, 0.9f, 1f, 1f, 0.9f, 0.35f];
        for (int i = 0; i < weight.Length; i++)
        {
            int y = CutRow - 3 + i;
            for (int x = 0; x < c.Width; x++)
            {
                ref var p = ref c.Pixels[(y * c.Width) + x];
                if (p.A > 0)
                {
                    p = p.Lerp(Ink, weight[i]).WithAlpha(p.A);
                }
            }
        }
    }

    /// <summary>
    /// The flat cut face: a thin dark edge, the skin, the pith and the flesh, each a smaller flat ellipse centred on
    /// the cut line. It stays inside the fruit's outline, so the halves cover exactly what the whole fruit covers.
    /// </summary>
    private static void CutFace(ArtCanvas c, Vector2 r, Rgba skin, Rgba pith, float pithWidth, Paint flesh)
    {
        var o = FruitCentre;
        c.Ellipse(o, r + V(2.5f, 2.5f), Ink.WithAlpha(235));
        c.Ellipse(o, r, skin);
        c.Ellipse(o, r - V(3, 2), pith);
        c.Ellipse(o, r - V(3 + pithWidth, 2 + (pithWidth * 0.6f)), flesh);
    }

    /// <summary>Thin lines from the middle of the face out toward its edge: orange and lemon segments.</summary>
    private static void Segments(ArtCanvas c, Vector2 r, int count, Rgba line)
    {
        var o = FruitCentre;
        for (int i = 0; i < count; i++)
        {
            var d = Sdf.Dir((i + 0.5f) * 360f / count);
            c.Line(o, o + (d * r), 1.8f, line);
        }

        c.Ellipse(o, V(r.X * 0.13f, r.Y * 0.2f), line);
    }

    /// <summary>A citrus peel: its colours from the centre out, the seed of its pores, its shading and its gloss spot.</summary>
    private readonly record struct PeelLook(Rgba Centre, Rgba Edge, int PoreSeed, Rgba Pore, Rgba Shade, byte Light, float Depth, Vector2 GlossAt, Vector2 GlossRadii, float GlossDegrees, byte GlossAlpha);

    /// <summary>An outlined, pitted, cel-shaded and glossed peel over a fruit's shape.</summary>
    private static void Peel(ArtCanvas c, Func<Vector2, float> shape, Vector2 min, Vector2 max, PeelLook look)
    {
        Outlined(c, shape, min, max, Paint.Radial(look.Centre, look.Edge), FruitLine);
        Pores(c, shape, look.PoreSeed, look.Pore);
        CelShade(c, shape, min, max, look.Shade, White.WithAlpha(look.Light), look.Depth);
        Gloss(c, look.GlossAt, look.GlossRadii, look.GlossDegrees, look.GlossAlpha);
    }

    /// <summary>Tiny darker dots in a citrus peel.</summary>
    private static void Pores(ArtCanvas c, Func<Vector2, float> shape, int seed, Rgba colour)
    {
        for (int i = 0; i < 60; i++)
        {
            var at = V(12 + (Hash(seed + (i * 2)) * 104), 12 + (Hash(seed + (i * 2) + 1) * 104));
            if (shape(at) < -6f)
            {
                c.Circle(at, 1.4f, colour);
            }
        }
    }

    // ---------- 0: watermelon ----------

    private static readonly Vector2 MelonRadii = new(56, 46);

    private static float Melon(Vector2 p) => Sdf.Ellipse(p, FruitCentre, MelonRadii);

    /// <summary>
    /// One dark stripe of the rind, running end to end like a meridian of the oval seen from the side, with a
    /// jagged edge as real melons have.
    /// </summary>
    private static float MelonStripe(Vector2 p, float k)
    {
        float u = (p.X - FruitCentre.X) / MelonRadii.X;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - (u * u)));
        float y = FruitCentre.Y + (k * MelonRadii.Y * s) + (2.2f * s * MathF.Sin((p.X * 0.42f) + (k * 7f)));
        return MathF.Abs(p.Y - y) - (1f + (3.5f * s));
    }

    private static void PaintWatermelon(ArtCanvas c)
    {
        var min = FruitCentre - MelonRadii;
        var max = FruitCentre + MelonRadii;
        var look = FruitLooks.Watermelon;
        Outlined(c, Melon, min, max, Paint.Radial(look.Skin, look.SkinEdge), FruitLine);
        foreach (float k in new[] { -0.8f, -0.42f, 0f, 0.42f, 0.8f })
        {
            Clipped(c, p => MelonStripe(p, k), Melon, min, max, look.Stripe);
        }

        CelShade(c, Melon, min, max, look.Shade, White.WithAlpha(80), 9f);
        Gloss(c, V(38, 36), V(14, 6), -30, 160);

        // the dry stalk end on the left
        Outlined(c, p => Sdf.Tapered(p, V(10, 60), V(3, 54), 7, 4), V(0, 50), V(14, 64), look.Stalk, 2.5f);
    }

    private static void MelonFace(ArtCanvas c)
    {
        var r = V(49, 18);
        var look = FruitLooks.Watermelon;
        CutFace(c, r, look.Rind, look.Pith, 3f, Paint.Radial(look.Flesh, look.FleshEdge));
        foreach (float a in new[] { 30f, 62f, 118f, 150f, 210f, 242f, 298f, 330f })
        {
            var d = Sdf.Dir(a);
            var at = FruitCentre + V(d.X * r.X * 0.62f, d.Y * r.Y * 0.58f);
            c.Ellipse(at, V(3.2f, 2f), Ink);
            c.Circle(at - V(1, 0.6f), 0.8f, White.WithAlpha(200));
        }
    }

    // ---------- 1: orange ----------

    private static float Orange(Vector2 p) => Sdf.Circle(p, FruitCentre, 54);

    private static void PaintOrange(ArtCanvas c)
    {
        var min = V(10, 10);
        var max = V(118, 118);
        var look = FruitLooks.Orange;
        Peel(c, Orange, min, max, new(look.Skin, look.SkinEdge, 1100, look.Pore, look.Shade, 80, 9f, V(40, 36), V(13, 6), -35, 170));

        // the little green star where the stalk was
        var at = V(66, 17);
        c.Star(at, 10.5f, 5f, 5, 8, Ink);
        c.Star(at, 7.5f, 3.2f, 5, 8, look.Calyx);
        c.Circle(at, 2.2f, look.CalyxHeart);
    }

    private static void OrangeFace(ArtCanvas c)
    {
        var r = V(47, 18);
        var look = FruitLooks.Orange;
        CutFace(c, r, look.Rind, look.Pith, 2.5f, Paint.Radial(look.Flesh, look.FleshEdge));
        Segments(c, r - V(6, 4.5f), 10, look.Segment);
    }

    // ---------- 2: apple ----------

    private static float Apple(Vector2 p)
    {
        float cheeks = Sdf.SmoothUnion(Sdf.Circle(p, V(46, 62), 38), Sdf.Circle(p, V(82, 62), 38), 14f);
        float body = Sdf.SmoothUnion(cheeks, Sdf.Ellipse(p, V(64, 86), V(40, 28)), 12f);
        // a soft dip at the top where the stalk sits
        float dip = Sdf.Circle(p, V(64, 18), 12);
        float h = Math.Clamp(0.5f - (0.5f * (body + dip) / 8f), 0f, 1f);
        return (body * (1f - h)) + (-dip * h) + (8f * h * (1f - h));
    }

    private static void PaintApple(ArtCanvas c)
    {
        // stalk and leaf first, so the apple's shoulder overlaps their base
        var look = FruitLooks.Apple;
        Outlined(c, p => Sdf.Tapered(p, V(63, 36), V(69, 9), 6.5f, 5f), V(56, 4), V(76, 40), Paint.Vertical(look.Stalk, look.StalkDark), 3f);
        var leaf = V(86, 18);
        Func<Vector2, float> leafShape = p => Sdf.Ellipse(Sdf.Rotate(p, leaf, -28), leaf, V(17, 7.5f));
        Outlined(c, leafShape, leaf - V(18, 18), leaf + V(18, 18), Paint.Vertical(Palette.FruitLeafLight, Palette.FruitLeafDark), 3f);
        c.Fill(p => MathF.Max(Sdf.Segment(p, leaf - V(13, -6), leaf + V(13, -6), 1.6f), leafShape(p)), Palette.FruitLeafVein, leaf - V(18, 18), leaf + V(18, 18));

        var min = V(6, 20);
        var max = V(122, 116);
        Outlined(c, Apple, min, max, Paint.Radial(look.Skin, look.SkinEdge), FruitLine);
        // faint streaks of the skin, following its curve
        foreach (float x in new[] { 36f, 52f, 78f, 94f })
        {
            Clipped(c, p => Sdf.Tapered(p, V(x, 40), V(64 + ((x - 64) * 0.6f), 104), 4, 2), Apple, V(x - 20, 36), V(x + 20, 108), look.Stripe);
        }

        CelShade(c, Apple, min, max, look.Shade, White.WithAlpha(80), 9f);
        Gloss(c, V(38, 44), V(13, 6), -40, 180);
        c.Circle(V(54, 36), 2.5f, White.WithAlpha(200));
    }

    private static void AppleFace(ArtCanvas c)
    {
        var r = V(48, 17);
        var look = FruitLooks.Apple;
        CutFace(c, r, look.Rind, look.Pith, 1f, Paint.Radial(look.Flesh, look.FleshEdge));
        var o = FruitCentre;
        c.Ellipse(o, V(17, 6.5f), look.Core);
        c.EllipseRing(o, V(17, 6.5f), 1.5f, look.CoreRim);
        foreach (var (dx, dy) in new[] { (-7f, -3.2f), (7f, -3.2f), (-7f, 3.2f), (7f, 3.2f) })
        {
            var at = o + V(dx, dy);
            c.Ellipse(at, V(3.4f, 2f), look.Pip);
            c.Circle(at - V(1, 0.5f), 0.8f, look.PipGlint);
        }
    }

    // ---------- 3: lemon ----------

    private static float Lemon(Vector2 p)
    {
        float body = Sdf.Ellipse(p, FruitCentre, V(48, 37));
        float tips = MathF.Min(Sdf.Tapered(p, V(104, 61), V(119, 57), 20, 8), Sdf.Tapered(p, V(24, 67), V(9, 71), 20, 8));
        return Sdf.SmoothUnion(body, tips, 9f);
    }

    private static void PaintLemon(ArtCanvas c)
    {
        var min = V(4, 26);
        var max = V(124, 102);
        var look = FruitLooks.Lemon;
        Peel(c, Lemon, min, max, new(look.Skin, look.SkinEdge, 3300, look.Pore, look.Shade, 90, 8f, V(44, 44), V(14, 5.5f), -25, 180));

        // a small leaf at the stalk end
        var leaf = V(110, 40);
        Func<Vector2, float> leafShape = p => Sdf.Ellipse(Sdf.Rotate(p, leaf, -38), leaf, V(13, 5.5f));
        Outlined(c, leafShape, leaf - V(14, 14), leaf + V(14, 14), Paint.Vertical(Palette.FruitLeafLight, Palette.FruitLeafDark), 3f);
    }

    private static void LemonFace(ArtCanvas c)
    {
        var r = V(42, 15);
        var look = FruitLooks.Lemon;
        CutFace(c, r, look.Rind, look.Pith, 2.5f, Paint.Radial(look.Flesh, look.FleshEdge));
        Segments(c, r - V(6, 4.5f), 8, look.Segment);
    }
}
