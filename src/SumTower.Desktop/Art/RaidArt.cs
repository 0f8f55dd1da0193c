/*
 * Draws the raid's pictures as code, each on its own canvas in pixel coordinates with y running
 * down. Register ties every key to a canvas size and a painter, and the private painters hold
 * those sizes as literal numbers, so a size changed in Register needs its painter changed too.
 * Painters work back to front: an ink shape first, then a smaller one over it, so the ink left
 * showing becomes the outline.
 */
using SumTower.Game;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The raid's own pieces: the bosses (their family painter), the fireball with its hot core, boss 1's flame, the
/// pinata and the two stages of its cracks, the bosses' health bar, the gates on the path and the ember particle.
/// </summary>
public static class RaidArt
{
    public static void Register(ArtLibrary lib)
    {
        BossArt.Register(lib);
        lib.Add(ArtKeys.RaidFireBall, 128, 128, PaintFireBall);
        lib.Add(ArtKeys.RaidFire, 192, 112, PaintFire);
        lib.Add(ArtKeys.RaidPinata, 160, 160, PaintPinata);
        lib.Add(ArtKeys.RaidPinataCrack1, 160, 160, c => PaintCracks(c, 1));
        lib.Add(ArtKeys.RaidPinataCrack2, 160, 160, c => PaintCracks(c, 2));
        // painted in the shapes the bar shows them at (2.6 by 0.4 and 2.4 by 0.26 units)
        lib.Add(ArtKeys.RaidBarBack, 208, 32, c => c.RoundedRect(V(1, 1), V(207, 31), 14, Palette.Ink.WithAlpha(220)));
        // The back has 80 pixels to a unit (208 / 2.6) and the fill 100 (240 / 2.4), so their
        // pixel sizes can't be compared directly.
        lib.Add(ArtKeys.RaidBarFill, 240, 26, c => c.RoundedRect(V(0, 0), V(240, 26), 12, Paint.Vertical(Palette.ClothRed, Palette.CoralDark)));
        lib.Add(ArtKeys.RaidGate, 96, 192, PaintGate);
        lib.Add(ArtKeys.FxEmber, 32, 32, c => GlowDisc(c, V(16, 16), 15, Palette.White, 1f));
    }

    private static void PaintFireBall(ArtCanvas c)
    {
        var o = V(64, 64);
        GlowDisc(c, o, 62, Palette.Lava.Base, 0.5f);
        // The ink star is 4 pixels larger at the tips and 2 at the notches, which sets the rim's
        // width.
        c.Star(o, 56, 40, 9, 0f, Palette.Ink);
        c.Star(o, 52, 38, 9, 0f, Paint.Radial(Palette.Lava.Light, Palette.Lava.Dark));
        c.Circle(o, 34, Palette.Ink);
        c.Circle(o, 31, Paint.Radial(Palette.Lemon, Palette.Lava.Base));
        Gloss(c, V(52, 50), V(12, 7), -35, 200);
    }

    private static void PaintFire(ArtCanvas c)
    {
        Vector2Shape(c, 0f, Palette.Ink, 5f);
        Vector2Shape(c, 0f, Paint.Vertical(Palette.Lava.Light, Palette.Lava.Dark), 0f);
        c.Ellipse(V(130, 56), V(36, 20), Paint.Radial(Palette.Sunlight, Palette.Lava.Light));
    }

    /// <summary>
    /// Points run round the outline in order from the left tip; grow widens the shape for the ink
    /// pass.
    /// </summary>
    private static void Vector2Shape(ArtCanvas c, float y, Paint paint, float grow) =>
        c.Polygon([V(8, 56 + y), V(60, 22), V(96, 36), V(150, 10), V(186, 56), V(150, 102), V(96, 76), V(60, 90)], paint, grow);

    private static void PaintPinata(ArtCanvas c)
    {
        var o = V(80, 84);
        c.Star(o, 72, 46, 6, 0f, Palette.Ink);
        Rgba[] bands = [Palette.PetalPink, Palette.Lemon, Palette.ClothBlue, Palette.ClothGreen, Palette.ClothOrange];
        // Largest band first, so each smaller star leaves a rim of the last one showing. Radii run
        // from 68/43 down to 24/15; an eighth band would make them negative.
        for (int i = 0; i < bands.Length; i++)
        {
            c.Star(o, 68 - (i * 11), 43 - (i * 7), 6, 0f, bands[i]);
        }

        c.Circle(V(66, 74), 7, Palette.Ink);
        c.Circle(V(94, 74), 7, Palette.Ink);
        c.Circle(V(68, 72), 2.5f, Palette.White);
        c.Circle(V(96, 72), 2.5f, Palette.White);
        // With y down, 20 to 160 degrees is the lower arc, a smile. The last two points bound the
        // fill and must enclose the stroke.
        c.Fill(p => Sdf.Arc(p, V(80, 92), 12, 20, 160, 4), Palette.Ink, V(60, 90), V(100, 110));
    }

    /// <summary>
    /// Paints only the cracks, in the pinata's own 160 by 160 coordinates, so they line up when
    /// laid over it. Stage 2 repeats stage 1's first two segments, so the crack seems to grow.
    /// </summary>
    private static void PaintCracks(ArtCanvas c, int hits)
    {
        (float, float, float, float)[] lines = hits >= 2
            ? [(80, 20, 70, 60), (70, 60, 88, 92), (88, 92, 74, 130), (36, 70, 70, 60), (88, 92, 128, 100), (50, 110, 74, 130)]
            : [(80, 20, 70, 60), (70, 60, 88, 92), (88, 92, 80, 118)];
        foreach (var (x0, y0, x1, y1) in lines)
        {
            c.Line(V(x0, y0), V(x1, y1), 7f, Palette.Ink);
            c.Line(V(x0, y0), V(x1, y1), 2.5f, Palette.White.WithAlpha(200));
        }
    }

    private static void PaintGate(ArtCanvas c)
    {
        c.RoundedRect(V(40, 10), V(54, 190), 5, Palette.Ink);
        c.RoundedRect(V(43, 12), V(51, 188), 3, Paint.Vertical(Palette.Wood.Light, Palette.Wood.Dark));
        // Starts at x 50, inside the post's right edge at 54, so no gap shows between flag and
        // post.
        c.Polygon([V(50, 16), V(92, 36), V(50, 62)], Palette.Ink, 4f);
        c.Polygon([V(50, 16), V(92, 36), V(50, 62)], Paint.Vertical(Palette.ClothRed, Palette.CoralDark), 0f);
        c.Star(V(62, 38), 9, 4, 5, 0f, Palette.Lemon);
    }
}
