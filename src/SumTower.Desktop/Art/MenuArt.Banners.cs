using System.Numerics;
using System.Runtime.CompilerServices;
using SumTower.Game;
using static SumTower.Desktop.Art.Scenery;

namespace SumTower.Desktop.Art;

public static partial class MenuArt
{
    /// <summary>
    /// A ribbon banner: a gently arched band whose ends fold back into notched tails hanging a little lower.
    /// </summary>
    /// <param name="top">the band's top edge at its ends; the middle rises by <paramref name="arch"/></param>
    private static void Ribbon(ArtCanvas c, float cx, float halfWidth, float top, float arch, float height, float tail, float drop, Rgba colour, float line)
    {
        float Top(float x)
        {
            float u = (x - cx) / halfWidth;
            return top - (arch * (1f - (u * u)));
        }

        float left = cx - halfWidth, right = cx + halfWidth;
        float bottom = top + height;
        foreach (float side in new[] { -1f, 1f })
        {
            float end = side < 0 ? left : right;
            float inner = end - (side * tail * 0.5f);
            float outer = end + (side * tail);
            float ty = top + drop;
            Vector2[] pts = [V(inner, ty), V(outer, ty), V(outer - (side * tail * 0.32f), ty + (height / 2f)), V(outer, ty + height), V(inner, ty + height)];
            var (min, max) = (Vector2.Min(pts[0], pts[3]), Vector2.Max(pts[0], pts[3]));
            c.Polygon(pts, Ink, line);
            c.Fill(new PolygonShape(pts), Paint.Vertical(colour.Shade(-0.1f), colour.Shade(-0.32f)), min, max);
            // the fold where the band turns back into the tail, in the deepest shade
            Vector2[] fold = [V(end, bottom - 1f), V(inner, bottom - 1f), V(inner, ty + height)];
            c.Polygon(fold, Ink, line * 0.6f);
            c.Polygon(fold, colour.Shade(-0.5f));
        }

        Span(c, left - line, right + line, x => Top(x) - line, x => Top(x) + height + line, Ink, Ink);
        Span(c, left, right, Top, x => Top(x) + height, colour.Shade(0.15f), colour.Shade(-0.15f));

        // gold piping along both edges and a soft sheen on the upper half
        float inset = MathF.Max(4f, height * 0.08f);
        float pipe = MathF.Max(2f, height * 0.035f) / 2f;
        Span(c, left + 4f, right - 4f, x => Top(x) + inset - pipe, x => Top(x) + inset + pipe, Gold, Gold);
        Span(c, left + 4f, right - 4f, x => Top(x) + height - inset - pipe, x => Top(x) + height - inset + pipe, Gold, Gold);
        Span(c, left + 6f, right - 6f, x => Top(x) + inset + (height * 0.08f), x => Top(x) + inset + (height * 0.28f), White.WithAlpha(40), White.WithAlpha(40));
    }

    /// <summary>
    /// Fills the band between two curves from x0 to x1 in a vertical gradient across the band: anti-aliased along
    /// the curves and at both ends.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Span(ArtCanvas c, float x0, float x1, Func<float, float> upper, Func<float, float> lower, Rgba top, Rgba bottom)
    {
        int from = Math.Max(0, (int)MathF.Floor(x0)), to = Math.Min(c.Width - 1, (int)MathF.Ceiling(x1));
        for (int x = from; x <= to; x++)
        {
            float cx = x + 0.5f;
            float side = Math.Clamp(MathF.Min(cx - x0, x1 - cx) + 0.5f, 0f, 1f);
            if (side <= 0f)
            {
                continue;
            }

            float a = upper(cx), b = lower(cx);
            int y0 = Math.Max(0, (int)MathF.Floor(a)), y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(b));
            for (int y = y0; y <= y1; y++)
            {
                float cover = Math.Clamp(y + 1f - a, 0f, 1f) * Math.Clamp(b - y, 0f, 1f) * side;
                if (cover > 0f)
                {
                    FillEngine.Blend(c, x, y, FillEngine.Mix(top, bottom, Math.Clamp((y + 0.5f - a) / MathF.Max(1f, b - a), 0f, 1f)), cover);
                }
            }
        }
    }

    /// <summary>A round gold-rimmed medallion with a coloured face.</summary>
    private static void Medallion(ArtCanvas c, Vector2 at, float r, Rgba face, float line)
    {
        c.Circle(at + V(0, line), r + line, Ink.WithAlpha(80));
        c.Circle(at, r + line, Ink);
        c.Circle(at, r, Paint.Vertical(GoldLight, GoldDark));
        c.Circle(at, r * 0.8f + (line * 0.6f), Ink);
        c.Circle(at, r * 0.8f, Paint.Radial(face.Shade(0.35f), face.Shade(-0.1f)));
        c.Ellipse(at + V(0, -r * 0.45f), V(r * 0.5f, r * 0.18f), White.WithAlpha(70));
    }

    /// <summary>The title ribbon that carries a screen's heading.</summary>
    private static void PaintTitleRibbon(ArtCanvas c) => Ribbon(c, 256, 190, 30, 10, 68, 62, 22, RibbonRed, 5f);

    /// <summary>
    /// The emblem behind the game's name: a red ribbon for the lettering, the tower in a round window above it, and
    /// "+" and "=" medallions holding the ribbon's ends, the sum the game is about.
    /// </summary>
    private static void PaintLogo(ArtCanvas c)
    {
        // a fan of soft rays behind the tower window
        Rays(c, V(384, 86), 230, 18, 0.45f, GoldLight, 120, 5f, 0.36f);

        var window = V(384, 84);
        Medallion(c, window, 70, Palette.SkyBlue, 6f);
        // a green hilltop and the tower stand in the window; the ribbon hides the tower's foot
        const float Inner = 56f;
        c.Fill(p => MathF.Max(Vector2.Distance(p, window) - Inner, 112f - p.Y), Palette.Grass.Base, window - new Vector2(Inner), window + new Vector2(Inner));
        var inside = new ArtCanvas(112, 112);
        var corner = window - new Vector2(Inner);
        StampFoot(inside, ArtKeys.Tower(0), V(384, 178) - corner, 0.3f);
        PasteThrough(c, inside, corner, new CircleShape(window, Inner));

        Sparkle(c, V(282, 40), 12, GoldLight);
        Sparkle(c, V(488, 34), 9, GoldLight);
        Sparkle(c, V(300, 98), 7, White);
        Sparkle(c, V(470, 92), 8, White);

        Ribbon(c, 384, 300, 118, 12, 100, 70, 26, RibbonRed, 6f);

        foreach (var (x, sign) in new[] { (84f, '+'), (684f, '=') })
        {
            var at = V(x, 168);
            Medallion(c, at, 46, sign == '+' ? Palette.ClothGreen : Palette.ClothBlue, 6f);
            PaintNumerals(c, sign.ToString(), at, 46, 10, Paint.Vertical(White, Palette.GlyphShade), 3.5f);
        }
    }

    /// <summary>The victory banner: gold rays behind a red ribbon, with an arch of gold stars over it.</summary>
    private static void PaintWinBanner(ArtCanvas c)
    {
        Rays(c, V(320, 110), 300, 16, 0.5f, GoldLight, 130, 0f, 0.36f);
        ArtKit.GlowDisc(c, V(320, 110), 150, Palette.Sunlight, 120 / 255f);
        Ribbon(c, 320, 232, 96, 14, 76, 70, 22, RibbonRed, 6f);
        foreach (var (x, y, r) in new[] { (210f, 54f, 17f), (262f, 36f, 21f), (320f, 28f, 25f), (378f, 36f, 21f), (430f, 54f, 17f) })
        {
            GoldStar(c, V(x, y), r, (x - 320f) * 0.08f, 3.5f);
        }

        Sparkle(c, V(150, 60), 9, White);
        Sparkle(c, V(494, 58), 10, White);
        Sparkle(c, V(120, 104), 6, GoldLight);
        Sparkle(c, V(524, 100), 7, GoldLight);
    }

    /// <summary>Three gold stars, the middle one bigger and higher, the outer ones tilted outward.</summary>
    private static void PaintThreeStars(ArtCanvas c)
    {
        GoldStar(c, V(74, 74), 48, -12f, 5f);
        GoldStar(c, V(310, 74), 48, 12f, 5f);
        GoldStar(c, V(192, 62), 58, 0f, 5.5f);
    }

    /// <summary>
    /// A wide parchment scroll for notices: the sheet, darker toward its burnt edges, held between two paper rolls,
    /// with a thin border and gold corner studs; the middle is left plain for text.
    /// </summary>
    private static void PaintWidePanel(ArtCanvas c)
    {
        var min = V(40, 22);
        var max = V(728, 362);
        c.RoundedRect(min + V(6, 12), max + V(6, 14), 16, Ink.WithAlpha(70));
        c.RoundedRect(min - new Vector2(5), max + new Vector2(5), 19, Ink);
        c.RoundedRect(min, max, 14, Paint.Vertical(Paper, PaperDeep));
        // the edges darken toward the rim, like old, sun-browned paper
        Burn(c, new BoxShape(min, max, 14), 42f, PaperEdge, 200);
        c.RoundedRectOutline(V(78, 46), V(690, 338), 12, 3f, PaperEdge.Shade(-0.1f));
        foreach (var at in new[] { V(78, 46), V(690, 46), V(78, 338), V(690, 338) })
        {
            c.Polygon([at + V(0, -9), at + V(9, 0), at + V(0, 9), at + V(-9, 0)], Ink);
            c.Polygon([at + V(0, -6), at + V(6, 0), at + V(0, 6), at + V(-6, 0)], Paint.Vertical(GoldLight, GoldDark));
        }

        foreach (float x in new[] { 40f, 728f })
        {
            ScrollRoll(c, x);
        }
    }

    /// <summary>Darkens a shape's inside toward its edge, fading out <paramref name="depth"/> pixels in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Burn(ArtCanvas c, BoxShape sheet, float depth, Rgba colour, byte alpha)
    {
        var (min, max) = (sheet.Min, sheet.Max);
        for (int y = Math.Max(0, (int)min.Y); y < Math.Min(c.Height, (int)MathF.Ceiling(max.Y)); y++)
        {
            for (int x = Math.Max(0, (int)min.X); x < Math.Min(c.Width, (int)MathF.Ceiling(max.X)); x++)
            {
                float inside = -sheet.Distance(new Vector2(x + 0.5f, y + 0.5f));
                if (inside <= 0f || inside >= depth)
                {
                    continue;
                }

                float k = 1f - (inside / depth);
                FillEngine.Blend(c, x, y, colour, alpha / 255f * k * k * MathF.Min(1f, inside + 0.5f));
            }
        }
    }

    /// <summary>A paper roll standing at <paramref name="x"/>: a shaded cylinder with wooden knobs at both ends.</summary>
    private static void ScrollRoll(ArtCanvas c, float x)
    {
        var min = V(x - 24, 14);
        var max = V(x + 24, 370);
        var shadow = PaperDeep.Shade(-0.25f);
        c.RoundedRect(min - new Vector2(5), max + new Vector2(5), 20, Ink);
        Shade(c, p => Sdf.Box(p, min, max, 16), min, max, (p, _) =>
        {
            // round in section: brightest a third of the way across, dark at both sides
            float u = (p.X - min.X) / (max.X - min.X);
            float light = 1f - MathF.Abs(u - 0.35f) * 1.8f;
            return FillEngine.Mix(shadow, Paper, Math.Clamp(light, 0f, 1f));
        });
        c.Line(V(x + 10, 24), V(x + 10, 360), 2f, PaperEdge.Shade(-0.2f));
        foreach (float y in new[] { 12f, 372f })
        {
            c.Ellipse(V(x, y), V(18, 10), Ink);
            c.Ellipse(V(x, y), V(14, 7), Paint.Vertical(Wood.Shade(0.3f), Wood.Shade(-0.2f)));
        }
    }
}
