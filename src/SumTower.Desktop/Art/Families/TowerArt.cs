/*
 * Paints a whole tower skin onto a canvas, from back to front, out of the materials and choices in
 * a look. PaintTower lays down flag, silhouette, masonry, shading, roof, finial, windows, banners,
 * door and moss, then hands over to Ornaments. There is no depth other than this order, so moving
 * a step changes what hides what. The same constants and block list shape the outline, the stone
 * courses, the roofs and the ornaments, which keeps them aligned. Nothing is kept between calls;
 * the only running state is a stone counter local to one painting.
 */
using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The tower painter: one stone keep whose materials, roof, banners and ornaments come from a <see cref="TowerLook"/>,
/// so every tower skin is a row of <see cref="TowerLooks"/>.
/// </summary>
internal static partial class TowerArt
{
    /// <summary>
    /// Outline thickness shared with BattleArt, so the tower's ink changes along with it.
    /// </summary>
    private const float Line = BattleArt.Line;
    private static readonly Rgba Ink = Palette.Ink;
    private static readonly Rgba White = Palette.White;

    /// <summary>
    /// Edges of the keep in canvas units, y growing downwards. Left and right pairs add up to 256,
    /// and the mirrored parts use 256 - x, so the keep must stay centred on 128.
    /// </summary>
    private const float CrownLeft = 16, CrownRight = 240, CrownTop = 96, CrownBottom = 174;
    private const float WallLeft = 38, WallRight = 218, WallBottom = 470;

    /// <summary>
    /// The slope that narrows the crown to the wall, from 172 down to 196. Wall courses therefore
    /// begin at CrownBottom + 22, and its top overlaps the crown by 2 to avoid a seam.
    /// </summary>
    private static readonly Vector2[] Corbel = [new(CrownLeft + 6, CrownBottom - 2), new(CrownRight - 6, CrownBottom - 2), new(WallRight, CrownBottom + 22), new(WallLeft, CrownBottom + 22)];

    /// <summary>The tower's silhouette as overlapping boxes: merlons, crown, wall, plinth (min, max, corner radius).</summary>
    private static readonly (Vector2 Min, Vector2 Max, float R)[] TowerBlocks =
    [
        (new(CrownLeft, CrownTop), new(CrownLeft + 40, CrownTop + 36), 3),
        (new(CrownLeft + 61.33f, CrownTop), new(CrownLeft + 101.33f, CrownTop + 36), 3),
        (new(CrownLeft + 122.67f, CrownTop), new(CrownLeft + 162.67f, CrownTop + 36), 3),
        (new(CrownLeft + 184, CrownTop), new(CrownLeft + 224, CrownTop + 36), 3),
        (new(CrownLeft, CrownTop + 28), new(CrownRight, CrownBottom), 3),
        (new(WallLeft, CrownBottom), new(WallRight, WallBottom + 4), 2),
        (new(WallLeft - 14, WallBottom), new(WallRight + 14, 504), 4),
    ];

    public static void PaintTower(ArtCanvas c, TowerLook look)
    {
        var stone = look.Stone.Light;
        var stoneDark = look.Stone.Base;
        var mortar = look.Stone.Dark;
        var banner = look.Cloth;
        var gold = look.Trim.Base;
        // Battlements and turrets keep the four merlons; any other roof replaces them. The same
        // answer picks the blocks, the merlon courses and the shading, so no stone is painted
        // where there is no merlon.
        bool merlons = look.Roof is TowerRoof.Battlements or TowerRoof.Turrets;
        // Comes before blocks and roof, so whatever roof the look has covers the pole where they
        // meet.
        if (look.Flag)
        {
            // flag on a pole above the roof, streaming to the right
            Outlined(c, p => Sdf.Segment(p, V(128, 16), V(128, 100), 6), V(120, 8), V(136, 104), look.Wood.Base, 3f);
            Vector2[] flag = [V(131, 20), V(150, 15), V(172, 22), V(192, 17), V(214, 24), V(198, 40), V(214, 56), V(192, 51), V(172, 58), V(150, 53), V(131, 60)];
            Outlined(c, p => Sdf.Polygon(p, flag), V(128, 12), V(216, 60), Paint.Vertical(banner.Shade(0.2f), banner.Shade(-0.15f)), 4f);
            c.Star(V(162, 38), 11, 5, 5, 0, gold);
            c.Circle(V(128, 12), 8 + 3, Ink);
            c.Circle(V(128, 12), 8, Paint.Radial(gold.Shade(0.5f), look.Trim.Dark));
        }

        // a roof sits on the crown instead of the four merlons
        var blocks = merlons ? TowerBlocks : TowerBlocks[4..];

        // every block grown in ink first, then every block in mortar: overlapping pieces share one outline
        var grow = new Vector2(Line);
        foreach (var (bmin, bmax, r) in blocks)
        {
            c.RoundedRect(bmin - grow, bmax + grow, r + Line, Ink);
        }

        // The corbel takes part in both passes like any block. Inking it after the mortar would
        // draw a line across the join with the crown.
        c.Polygon(Corbel, Ink, Line);
        foreach (var (bmin, bmax, r) in blocks)
        {
            c.RoundedRect(bmin, bmax, r, mortar);
        }

        c.Polygon(Corbel, mortar);

        // stone courses, staggered, each stone a little different
        int n = 0;
        // Lays one row of stones between left and right, starting offset to the left of the edge
        // so that joints can be staggered. Each stone is clipped to the row and loses 2 on all
        // sides, where the mortar shows through.
        void Course(float top, float height, float left, float right, float width, float offset)
        {
            for (float x = left - offset; x < right; x += width)
            {
                float x0 = MathF.Max(x, left) + 2f, x1 = MathF.Min(x + width, right) - 2f;
                // Drops pieces too narrow to read as a stone. On a wall row with offset 12 the
                // last stone starts at 210, is clipped to 212 to 216, and is skipped at a width of
                // 4.
                if (x1 - x0 < 6f)
                {
                    continue;
                }

                // The counter runs on through all courses, so neighbouring rows differ in tone.
                // Adding or removing a stone shifts the tones of those after it; skipped pieces
                // use no number.
                float h = Hash(n++);
                var tone = stone.Lerp(stoneDark, h * 0.8f);
                c.RoundedRect(V(x0, top + 2), V(x1, top + height - 2), 4, Paint.Vertical(tone.Shade(0.3f), tone.Shade(-0.08f)));
            }
        }

        switch (look.Masonry)
        {
            case TowerMasonry.Blocks:
                for (int i = 0; i < (merlons ? 4 : 0); i++)
                {
                    float x = CrownLeft + (i * 61.33f);
                    Course(CrownTop, 30, x, x + 40, 40, 0);
                }

                Course(CrownTop + 30, 22, CrownLeft, CrownRight, 44, 10);
                Course(CrownTop + 52, 22, CrownLeft, CrownRight, 44, 32);
                int row = 0;
                for (float y = CrownBottom + 22; y < WallBottom; y += 26, row++)
                {
                    // The offsets 12 and 35 differ by 23, half a stone, so joints sit over the
                    // middle of the stones below. The Min shortens the last row: it starts at 456
                    // and gets 14 instead of 26.
                    Course(y, MathF.Min(26, WallBottom - y), WallLeft, WallRight, 46, row % 2 == 0 ? 12 : 35);
                }

                Course(WallBottom, 34, WallLeft - 14, WallRight + 14, 52, 20);
                break;
            case TowerMasonry.Bricks:
                for (int i = 0; i < (merlons ? 4 : 0); i++)
                {
                    float x = CrownLeft + (i * 61.33f);
                    Course(CrownTop, 15, x, x + 40, 20, 0);
                    Course(CrownTop + 15, 15, x, x + 40, 20, 10);
                }

                int brick = 0;
                for (float y = CrownTop + 30; y < CrownBottom; y += 15, brick++)
                {
                    Course(y, MathF.Min(15, CrownBottom - y), CrownLeft, CrownRight, 26, brick % 2 == 0 ? 6 : 19);
                }

                // The brick counter is not reset after the crown, so the stagger carries on into
                // the wall. Offsets again differ by half a brick: 13 on the crown, 14 here.
                for (float y = CrownBottom + 22; y < WallBottom; y += 15, brick++)
                {
                    Course(y, MathF.Min(15, WallBottom - y), WallLeft, WallRight, 28, brick % 2 == 0 ? 7 : 21);
                }

                Course(WallBottom, 17, WallLeft - 14, WallRight + 14, 30, 8);
                Course(WallBottom + 17, 17, WallLeft - 14, WallRight + 14, 30, 23);
                break;
            default:
                // Only Logs sets the last argument; any masonry not handled above is painted as
                // plaster.
                Walls(c, look, merlons, look.Masonry == TowerMasonry.Logs);
                break;
        }

        // machicolations under the crown
        for (float x = CrownLeft + 16; x < CrownRight - 16; x += 24)
        {
            c.RoundedRect(V(x, CrownBottom + 2), V(x + 10, CrownBottom + 16), 5, Ink.WithAlpha(200));
        }

        // light from the left: a darker right side, a pale left edge
        var shade = Ink.WithAlpha(45);
        const float ShadeX = WallRight - 34f;
        // The shade is translucent, so the strips from here to the plinth meet edge to edge. An
        // overlap would show as a darker band.
        if (merlons)
        {
            c.RoundedRect(V(ShadeX, CrownTop), V(CrownLeft + 224, CrownTop + 28), 3, shade);
        }

        c.RoundedRect(V(ShadeX, CrownTop + 28), V(CrownRight, CrownBottom), 3, shade);
        c.RoundedRect(V(ShadeX, CrownBottom), V(WallRight, WallBottom), 0, shade);
        c.RoundedRect(V(ShadeX, WallBottom), V(WallRight + 14, 504), 4, shade);
        c.RoundedRect(V(WallLeft, CrownBottom + 22), V(WallLeft + 6, WallBottom), 0, White.WithAlpha(60));

        // The spire is drawn here and the rest in Roof, with the roof's foot at 130 covering the
        // top of the crown.
        if (look.Roof == TowerRoof.Spire)
        {
            Vector2[] roof = [V(CrownLeft - 10, CrownTop + 34), V(128, CrownTop - 72), V(CrownRight + 10, CrownTop + 34)];
            c.Polygon(roof, Ink, Line);
            c.Polygon(roof, Paint.Vertical(look.RoofTiles.Light, look.RoofTiles.Dark));
            c.Polygon([roof[1], roof[2], V(150, CrownTop + 34)], look.RoofTiles.Shadow.WithAlpha(110));
        }
        else
        {
            Roof(c, look);
        }

        Crown(c, look);

        // arrow slit and a round window, dark or lit from within
        if (look.Glow is { } glow)
        {
            LitWindows(c, look, glow);
        }
        else
        {
            // The same frame as LitWindows draws, but with no panes, so the openings stay dark.
            c.RoundedRect(V(119, 214), V(137, 272), 8, Ink);
            c.RoundedRect(V(110, 236), V(146, 248), 5, Ink);
            c.Circle(V(128, 338), 20, stone.Shade(0.3f));
            c.Circle(V(128, 338), 15, Ink);
        }

        // The cross bars of the round window come after both branches, since a lit pane would
        // otherwise cover them.
        c.Fill(p => MathF.Min(Sdf.Segment(p, V(128, 324), V(128, 352), 4), Sdf.Segment(p, V(114, 338), V(142, 338), 4)), mortar.Shade(0.2f), V(110, 320), V(146, 356));

        // two banners hang from the crown, one each side
        foreach (float x in look.Banners ? [52f, 176f] : Array.Empty<float>())
        {
            if (look.Banner == TowerBanner.Shield)
            {
                HungShield(c, look, V(x + 14, 236));
                // HungShield paints its own rod and sign, so the cloth steps below are skipped.
                continue;
            }

            Vector2[] cloth = BannerCloth(look.Banner, x);
            var (cmin, cmax) = Bounds(cloth);
            cmin -= new Vector2(0, 2);
            cmax += new Vector2(0, 2);
            Outlined(c, p => Sdf.Polygon(p, cloth), cmin, cmax, Paint.Vertical(banner.Shade(0.15f), banner.Shade(-0.2f)), 4f);
            // Keeps points inside the cloth but within 4 of its edge, which makes an inner border.
            // At depth 2 the larger value is -2, so it is painted; at depth 10 it is 6, so it is
            // not.
            c.Fill(p => MathF.Max(Sdf.Polygon(p, cloth), -(Sdf.Polygon(p, cloth) + 4f)), gold, cmin, cmax);
            if (look.Banner == TowerBanner.Tassel)
            {
                Tassels(c, look, x);
            }

            EmblemArt.Paint(c, look.Sign, V(x + 14, 236), look.Sign == Emblem.Gem ? 16 : 11, gold);
            // The rod goes on last to cover the cloth's raw top edge.
            c.RoundedRect(V(x - 4, CrownBottom + 10), V(x + 32, CrownBottom + 18), 3, look.Wood.Base);
        }

        // an arched door of planks in a stone arch
        Func<Vector2, float> door = p => MathF.Min(Sdf.Box(p, V(98, 432), V(158, 506), 2), Sdf.Circle(p, V(128, 432), 30));
        // One door distance, less a smaller amount each time, gives nested arches: ink out to 14,
        // stone to 10, ink to 3, then the wood. They must be painted from widest to narrowest, or
        // the larger would bury the smaller.
        c.Fill(p => door(p) - 14f, Ink, V(80, 388), V(176, 508));
        c.Fill(p => door(p) - 10f, Paint.Vertical(stone.Shade(0.25f), stone), V(80, 390), V(176, 508));
        for (int i = 0; i < 7; i++)
        {
            // Seven joints at 30 degree steps, from radius 30 to 40, which is the width of the
            // stone arch. The ink painted next trims their inner ends.
            var dir = Sdf.Dir(180f + (i * 30f));
            c.Line(V(128, 432) + (dir * 30f), V(128, 432) + (dir * 40f), 2.5f, mortar);
        }

        c.Fill(p => door(p) - 3f, Ink, V(92, 398), V(164, 508));
        c.Fill(door, Paint.Vertical(look.Wood.Light, look.Wood.Dark), V(98, 402), V(158, 506));
        foreach (float x in new[] { 113f, 128f, 143f })
        {
            // Clipping to the door shape ends the plank lines at the arch's curve instead of at
            // the box.
            Clipped(c, p => MathF.Abs(p.X - x) - 1.5f, door, V(x - 3, 400), V(x + 3, 506), look.Wood.Shadow);
        }

        foreach (float y in new[] { 446f, 484f })
        {
            Clipped(c, p => MathF.Abs(p.Y - y) - 4f, door, V(96, y - 6), V(160, y + 6), look.Stone.Shadow);
        }

        c.Ring(V(148, 468), 6, 3, gold);

        if (look.Moss is { } moss)
        {
            // moss and ivy soften the stone
            foreach (var (x, y, r) in new[] { (26f, 474f, 12f), (40f, 468f, 9f), (228f, 476f, 11f), (218f, 470f, 8f), (40f, 404f, 7f), (46f, 384f, 6f) })
            {
                c.Circle(V(x, y), r + 3, Ink);
                c.Circle(V(x, y), r, Paint.Radial(moss.Light, moss.Dark));
            }

            c.Line(V(40, 470), V(44, 376), 3, moss.Shadow);
            foreach (float y in new[] { 440f, 420f, 396f })
            {
                c.Ellipse(V(50, y), V(8, 5), moss.Base);
            }
        }

        // Last, so ornaments lie over the finished door, wall and moss; the portcullis relies on
        // the planks being there already.
        Ornaments(c, look);
    }

    /// <summary>Outlines a small polygon with a thin dark line.</summary>
    internal static void PolygonEdge(ArtCanvas c, Vector2[] pts)
    {
        var (min, max) = Bounds(pts);
        c.Fill(p => MathF.Abs(Sdf.Polygon(p, pts)) - 1.5f, Ink, min - new Vector2(3), max + new Vector2(3));
    }
}
