/*
 * Paints the parts of the keep that vary most: the roof, the finial on it, walls of plaster or
 * logs, and windows lit from within. PaintTower calls Walls while the mortar is still bare, then
 * Roof, Crown and LitWindows in that order, each painting over what is there. Roof handles the
 * shapes other than the spire, which PaintTower draws itself, and paints nothing for battlements.
 * Apex gives the height that Crown here and Snow in the ornaments both build on, so a reshaped
 * roof needs its entry there updated.
 */
using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>The roofs a tower can wear beyond battlements and the spire, the finial on top, and the walls that are not blocks.</summary>
internal static partial class TowerArt
{
    /// <summary>Where a finial stands: the roof's top, or the gap between the two middle merlons.</summary>
    private static Vector2 Apex(TowerRoof roof) => roof switch
    {
        TowerRoof.Spire => V(128, 30),
        TowerRoof.Dome => V(128, 36),
        TowerRoof.Onion => V(128, 26),
        TowerRoof.Pagoda => V(128, 34),
        TowerRoof.Crystal => V(128, 8),
        _ => V(128, CrownTop + 28),
    };

    /// <summary>
    /// Runs after the walls and their side shading, so a roof covers the top of the crown. Most
    /// curved shapes are distance functions, negative inside, where Min joins two shapes and Max
    /// keeps only their overlap.
    /// </summary>
    private static void Roof(ArtCanvas c, TowerLook look)
    {
        var tiles = look.RoofTiles;
        switch (look.Roof)
        {
            case TowerRoof.Dome:
            {
                // The Max with p.Y - 132 cuts the ellipse at its centre line and keeps the upper
                // half. The trim band from 122 to 138 later hides that flat cut.
                Func<Vector2, float> dome = p => MathF.Max(Sdf.Ellipse(p, V(128, 132), V(108, 96)), p.Y - 132);
                Outlined(c, dome, V(20, 36), V(236, 132), Paint.Vertical(tiles.Light, tiles.Dark));
                foreach (float rx in new[] { 40f, 78f })
                {
                    Clipped(c, p => MathF.Abs(Sdf.Ellipse(p, V(128, 132), V(rx, 96))) - 3f, dome, V(20, 36), V(236, 132), tiles.Shadow.WithAlpha(150));
                }

                Clipped(c, p => Sdf.Box(p, V(128, 20), V(240, 140), 0), dome, V(128, 36), V(236, 132), Ink.WithAlpha(40));
                Outlined(c, p => Sdf.Box(p, V(14, 122), V(242, 138), 4), V(14, 122), V(242, 138), Paint.Vertical(look.Trim.Light, look.Trim.Dark), 4f);
                Gloss(c, V(82, 74), V(22, 10), -40);
                break;
            }

            case TowerRoof.Onion:
            {
                // A circle and a tapering spike are blended smoothly into the onion's neck, a box
                // gives it a footing, and the Max trims everything below 134. The circle alone
                // would reach 142 and show under the trim band.
                Func<Vector2, float> bulb = p => MathF.Max(
                    MathF.Min(Sdf.SmoothUnion(Sdf.Circle(p, V(128, 84), 58), Sdf.Tapered(p, V(128, 60), V(128, 20), 30, 2), 12f), Sdf.Box(p, V(84, 108), V(172, 134), 4)),
                    p.Y - 134);
                Outlined(c, bulb, V(62, 18), V(194, 134), Paint.Vertical(tiles.Light, tiles.Dark));
                foreach (float rx in new[] { 20f, 44f })
                {
                    Clipped(c, p => MathF.Abs(Sdf.Ellipse(p, V(128, 84), V(rx, 60))) - 4f, bulb, V(62, 18), V(194, 134), look.Trim.Base.WithAlpha(200));
                }

                Clipped(c, p => Sdf.Box(p, V(128, 0), V(200, 140), 0), bulb, V(128, 18), V(194, 134), Ink.WithAlpha(45));
                Outlined(c, p => Sdf.Box(p, V(20, 122), V(236, 138), 4), V(20, 122), V(236, 138), Paint.Vertical(look.Trim.Light, look.Trim.Dark), 4f);
                Gloss(c, V(100, 70), V(16, 9), -40);
                break;
            }

            case TowerRoof.Pagoda:
            {
                // two storeys of wall between three tiers of upturned eaves, widest at the bottom
                foreach (var (top, bottom, half) in new[] { (84f, 112f, 44f), (48f, 76f, 26f) })
                {
                    Outlined(c, p => Sdf.Box(p, V(128 - half, top), V(128 + half, bottom), 2), V(128 - half, top), V(128 + half, bottom), Paint.Vertical(look.Stone.Light, look.Stone.Base), 4f);
                    for (float x = 128 - half + 10; x < 128 + half - 4; x += 18)
                    {
                        c.RoundedRect(V(x, top + 6), V(x + 7, bottom - 6), 3, Ink.WithAlpha(190));
                    }
                }

                // Both storeys are already painted, so these tiers cover their top and bottom
                // edges: the lower storey ends at 112 and the lowest eave starts at 106. The tuple
                // holds bottom, top, half-width at the bottom and half-width at the top.
                foreach (var (bottom, top, hb, ht) in new[] { (132f, 106f, 122f, 66f), (90f, 70f, 92f, 44f), (54f, 38f, 62f, 22f) })
                {
                    // The outer corners sit 16 above the bottom edge and reach further out, which
                    // turns the eaves up. For the lowest tier the left corner is at (2, 116) and
                    // the underside begins at (22, 132).
                    Vector2[] eave = [V(128 - hb - 4, bottom - 16), V(128 - hb + 16, bottom), V(128 + hb - 16, bottom), V(128 + hb + 4, bottom - 16), V(128 + ht, top), V(128 - ht, top)];
                    c.Polygon(eave, Ink, Line - 1);
                    c.Polygon(eave, Paint.Vertical(tiles.Light, tiles.Dark));
                    c.RoundedRect(V(128 - hb + 14, bottom - 7), V(128 + hb - 14, bottom - 2), 2, look.Trim.Base);
                }

                Outlined(c, p => Sdf.Tapered(p, V(128, 40), V(128, 14), 6, 2), V(118, 10), V(138, 42), look.Trim.Base, 3f);
                break;
            }

            case TowerRoof.Turrets:
                foreach (bool right in new[] { false, true })
                {
                    Turret(c, look, right);
                }

                break;
            case TowerRoof.Crystal:
            {
                GlowDisc(c, V(128, 70), 118, tiles.Light, 0.45f);
                Vector2[] main = [V(128, 6), V(160, 44), V(156, 122), V(128, 134), V(100, 122), V(96, 44)];
                Vector2[] left = [V(52, 58), V(80, 70), V(100, 126), V(72, 134), V(46, 100)];
                // Mirrored from the left shard, so only that one is edited by hand.
                Vector2[] right = [.. left.Select(p => V(256 - p.X, p.Y))];
                // The middle shard comes last to stand in front of the other two.
                foreach (var shard in new[] { left, right, main })
                {
                    c.Polygon(shard, Ink, Line - 1);
                    c.Polygon(shard, Paint.Vertical(tiles.Light, tiles.Base));
                }

                c.Polygon([V(128, 6), V(160, 44), V(156, 122), V(128, 134)], tiles.Dark.WithAlpha(150));
                c.Polygon([V(128, 14), V(110, 46), V(112, 110)], Palette.White.WithAlpha(170));
                c.Polygon([V(52, 58), V(80, 70), V(72, 134), V(46, 100)], tiles.Dark.WithAlpha(120));
                // This facet is the mirror of the one above, written out in numbers (256 - 52 =
                // 204). Unlike the shard itself it does not follow a change to the left side.
                c.Polygon([V(204, 58), V(176, 70), V(184, 134), V(210, 100)], Palette.White.WithAlpha(110));
                break;
            }
        }
    }

    /// <summary>A round corner turret standing over one end of the crown, capped with a cone of roof tiles.</summary>
    private static void Turret(ArtCanvas c, TowerLook look, bool right)
    {
        float Mx(float x) => right ? 256 - x : x;
        // Mirroring swaps left and right: Mx(4) is 252 and Mx(56) is 200 on the right turret. Min
        // and Max put them back in order, since the box needs its smaller corner first.
        var min = V(MathF.Min(Mx(4), Mx(56)), 66);
        var max = V(MathF.Max(Mx(4), Mx(56)), 196);
        Outlined(c, p => Sdf.Box(p, min, max, 8), min, max, Paint.Vertical(look.Stone.Light, look.Stone.Base), 5f);
        for (float y = 90; y < 190; y += 22)
        {
            c.RoundedRect(V(min.X + 3, y), V(max.X - 3, y + 3), 1, look.Stone.Dark);
        }

        c.RoundedRect(V(Mx(30) - 4, 118), V(Mx(30) + 4, 150), 4, Ink);
        Vector2[] cone = [V(Mx(-2), 74), V(Mx(30), 2), V(Mx(62), 74)];
        c.Polygon(cone, Ink, Line - 1);
        c.Polygon(cone, Paint.Vertical(look.RoofTiles.Light, look.RoofTiles.Dark));
        // Built from mirrored points, so the shaded facet faces the tower's middle on both
        // turrets.
        c.Polygon([V(Mx(30), 2), cone[2], V(Mx(40), 74)], look.RoofTiles.Shadow.WithAlpha(110));
    }

    /// <summary>The finial: a sign on a short stem at the roof's top.</summary>
    private static void Crown(ArtCanvas c, TowerLook look)
    {
        if (look.Finial is not { } sign)
        {
            return;
        }

        var apex = Apex(look.Roof);
        // A sign normally stands 28 above the apex, but never higher than y = 20, which keeps a
        // sign of size 15 from running off the top. Over battlements 124 gives 96; over a dome 36
        // would give 8 and becomes 20.
        float y = MathF.Max(apex.Y - 28f, 20f);
        Outlined(c, p => Sdf.Segment(p, V(128, y), apex + V(0, 4), 4), V(120, y - 4), apex + V(8, 8), look.Trim.Dark, 3f);
        EmblemArt.Paint(c, sign, V(128, y), 15, Paint.Vertical(look.Trim.Light, look.Trim.Base));
    }

    /// <summary>Walls that are not blocks: smooth plaster with a few stones showing, or stacked round logs.</summary>
    private static void Walls(ArtCanvas c, TowerLook look, bool merlons, bool logs)
    {
        var stone = look.Stone;
        // The first four blocks are the merlons. Slicing them off leaves crown, wall and plinth
        // for towers with another roof, matching what PaintTower has laid down.
        var blocks = merlons ? TowerBlocks : TowerBlocks[4..];
        foreach (var (bmin, bmax, r) in blocks)
        {
            // Staying 2 inside the block leaves a rim of the mortar painted earlier.
            var inner = (Min: bmin + new Vector2(2), Max: bmax - new Vector2(2));
            if (!logs)
            {
                c.RoundedRect(inner.Min, inner.Max, r, Paint.Vertical(stone.Light, stone.Base));
                continue;
            }

            // Stops when 4 or less remains, so no sliver of a log is drawn. A merlon's inside runs
            // from 98 to 130 and gets logs of 18 and 14, the last one shortened by the Min below.
            for (float y = inner.Min.Y; y < inner.Max.Y - 4; y += 18)
            {
                float y1 = MathF.Min(y + 18, inner.Max.Y);
                c.RoundedRect(V(inner.Min.X, y + 1), V(inner.Max.X, y1 - 1), 8, Paint.Vertical(stone.Light, stone.Dark));
                c.Line(V(inner.Min.X + 10, y + 7), V(inner.Max.X - 10, y + 7), 1.5f, stone.Shadow.WithAlpha(120));
                foreach (float x in new[] { inner.Min.X + 8, inner.Max.X - 8 })
                {
                    // The cut end of the log, sized from its actual height so it also fits a
                    // shortened one.
                    c.Circle(V(x, (y + y1) / 2f), ((y1 - y) / 2f) - 1f, stone.Base.Shade(0.3f));
                    c.Ring(V(x, (y + y1) / 2f), ((y1 - y) / 4f), 1.5f, stone.Shadow);
                }
            }
        }

        if (logs)
        {
            return;
        }

        // plaster worn through here and there
        for (int i = 0; i < 14; i++)
        {
            // Separate number ranges for x and y keep the two from moving in step. With Hash
            // between 0 and 1, a patch lies within 50 to 212 across and 204 to 452 down, inside
            // the wall.
            float x = WallLeft + 12 + (Hash(300 + i) * (WallRight - WallLeft - 40));
            float y = CrownBottom + 30 + (Hash(400 + i) * (WallBottom - CrownBottom - 60));
            c.RoundedRect(V(x, y), V(x + 22, y + 12), 4, stone.Dark);
            c.RoundedRect(V(x + 2, y + 2), V(x + 20, y + 9), 3, stone.Base.Shade(-0.1f));
        }

        c.Line(V(186, 380), V(196, 400), 2, stone.Shadow);
        c.Line(V(196, 400), V(190, 418), 2, stone.Shadow);
    }

    private static void LitWindows(ArtCanvas c, TowerLook look, Rgba glow)
    {
        // The halos go first so the frames stay crisp on top of them.
        GlowDisc(c, V(128, 242), 44, glow, 0.35f);
        GlowDisc(c, V(128, 338), 34, glow, 0.35f);
        // Both ink bars of the slit come before either pane. Alternating them would let the
        // crossbar's ink cut through the lit upright. Each pane is 5 smaller than its ink on every
        // side, which leaves the frame.
        c.RoundedRect(V(117, 212), V(139, 274), 10, Ink);
        c.RoundedRect(V(108, 234), V(148, 250), 7, Ink);
        c.RoundedRect(V(122, 217), V(134, 269), 5, Paint.Vertical(glow.Shade(0.55f), glow));
        c.RoundedRect(V(113, 239), V(143, 245), 3, glow.Shade(0.55f));
        c.Circle(V(128, 338), 20, look.Stone.Light.Shade(0.3f));
        c.Circle(V(128, 338), 15, Ink);
        c.Circle(V(128, 338), 12, Paint.Radial(glow.Shade(0.6f), glow));
    }
}
