/*
 * Supplies the banner shapes for the tower painter and paints the optional extras laid over a
 * finished keep. PaintTower calls BannerCloth, Tassels and HungShield while hanging its banners,
 * and Ornaments as its last step. Ornaments tests one flag after another, so a look can combine
 * several, and a later block paints over an earlier one, with snow on top of them all. Positions
 * are fixed canvas coordinates tied to the crown and wall constants, with x = 128 as the middle
 * line, so moving the keep means moving these too.
 */
using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>The banners' shapes and the ornaments a tower skin adds to the stone.</summary>
internal static partial class TowerArt
{
    /// <summary>
    /// One flat colour for the portcullis and the torch brackets, whatever the look's own materials
    /// are.
    /// </summary>
    private static readonly Rgba Iron = Rgba.Hex(0x4A4458);

    /// <summary>Where the wall's shields hang: under the banners, above the torches and the lava.</summary>
    private const float ShieldY = 344;

    /// <summary>
    /// Gives the outline for a banner whose cloth starts at x, with its top edge at 190, just under
    /// the rod's upper edge so the rod hides it. Pennant is 32 wide and comes to a point at 322;
    /// Tassel is cut straight at 286, where Tassels ties its cords; the fallback has a swallowtail
    /// notch 12 deep. All three centre on x + 14, where the sign is painted. Shield needs no case
    /// because PaintTower handles it before asking for a cloth.
    /// </summary>
    private static Vector2[] BannerCloth(TowerBanner shape, float x) => shape switch
    {
        TowerBanner.Pennant => [V(x - 2, CrownBottom + 16), V(x + 30, CrownBottom + 16), V(x + 14, 322)],
        TowerBanner.Tassel => [V(x, CrownBottom + 16), V(x + 28, CrownBottom + 16), V(x + 28, 286), V(x, 286)],
        _ => [V(x, CrownBottom + 16), V(x + 28, CrownBottom + 16), V(x + 28, 300), V(x + 14, 288), V(x, 300)],
    };

    private static void Tassels(ArtCanvas c, TowerLook look, float x)
    {
        // The hem these hang from is the 286 in BannerCloth's Tassel case, so the two must move
        // together. The cord runs on to 298, past the tuft's start at 296, which leaves no gap
        // between them.
        foreach (float tx in new[] { x + 4, x + 14, x + 24 })
        {
            c.Line(V(tx, 286), V(tx, 298), 2.5f, look.Trim.Dark);
            Outlined(c, p => Sdf.Tapered(p, V(tx, 296), V(tx, 310), 3, 5), V(tx - 8, 290), V(tx + 8, 316), look.Trim.Base, 2f);
        }
    }

    /// <summary>A round shield hung from the banner rod by a strap, the sign on its field.</summary>
    private static void HungShield(ArtCanvas c, TowerLook look, Vector2 o)
    {
        // The strap ends 20 above the shield's centre, inside its radius of 24, so the disc
        // painted next hides the lower end. The rod comes last and hides the upper one.
        c.Line(V(o.X, CrownBottom + 14), o - V(0, 20), 3, look.Wood.Dark);
        Outlined(c, p => Sdf.Circle(p, o, 24), o - new Vector2(24), o + new Vector2(24), Paint.Radial(look.Trim.Light, look.Trim.Dark), 4f);
        c.Circle(o, 18, Paint.Vertical(look.Cloth.Shade(0.2f), look.Cloth.Shade(-0.2f)));
        EmblemArt.Paint(c, look.Sign, o, 10, look.Trim.Light);
        c.RoundedRect(V(o.X - 18, CrownBottom + 10), V(o.X + 18, CrownBottom + 18), 3, look.Wood.Base);
    }

    private static void Ornaments(ArtCanvas c, TowerLook look)
    {
        var o = look.Ornaments;
        // Lava, torches, flowers, crystals and the small shields share this colour. A look without
        // an accent uses its banner cloth colour.
        var accent = look.Accent ?? look.Cloth;
        if (o.HasFlag(TowerOrnament.Shields))
        {
            // The pair mirrors about the middle (256 - 66 = 190) and sits on the centre lines of
            // the two banners, 52 + 14 and 176 + 14.
            foreach (float x in new[] { 66f, 190f })
            {
                Outlined(c, p => Sdf.Circle(p, V(x, ShieldY), 19), V(x - 19, ShieldY - 19), V(x + 19, ShieldY + 19), Paint.Radial(look.Trim.Light, look.Trim.Dark), 4f);
                c.Circle(V(x, ShieldY), 14, Paint.Vertical(accent.Shade(0.2f), accent.Shade(-0.25f)));
                EmblemArt.Paint(c, look.Sign, V(x, ShieldY), 8, look.Trim.Light);
            }
        }

        if (o.HasFlag(TowerOrnament.Bands))
        {
            foreach (float y in new[] { 372f, 446f })
            {
                Outlined(c, p => Sdf.Box(p, V(WallLeft - 2, y), V(WallRight + 2, y + 10), 2), V(WallLeft - 2, y), V(WallRight + 2, y + 10), Paint.Vertical(look.Trim.Light, look.Trim.Dark), 3f);
                // Studs fall at 48, 72, 96 and so on every 24. Those from 92 to 164 are left out,
                // which drops 96, 120 and 144 and keeps the door's column bare on both bands.
                for (float x = WallLeft + 10; x < WallRight - 4; x += 24)
                {
                    if (x is < 92 or > 164)
                    {
                        c.Circle(V(x, y + 5), 2.5f, look.Trim.Light);
                    }
                }
            }
        }

        if (o.HasFlag(TowerOrnament.Portcullis))
        {
            // Repeats the door shape from PaintTower, since the grating has to fill the same
            // opening; change both together.
            Func<Vector2, float> door = p => MathF.Min(Sdf.Box(p, V(98, 432), V(158, 506), 2), Sdf.Circle(p, V(128, 432), 30));
            // The remainders repeat one bar across the door: uprights 5 wide centred at 105.5,
            // 120.5, 135.5 and 150.5, and crossbars 4 thick every 18 from 409. C# keeps the sign
            // of the left operand in a remainder, so the pattern is only regular from x = 98 and y
            // = 400 onwards, which the bounds respect. They stop at 476, short of the door's foot,
            // so the gate looks half raised.
            Clipped(c, p => MathF.Min(MathF.Abs(((p.X - 98f) % 15f) - 7.5f) - 2.5f, MathF.Abs(((p.Y - 400f) % 18f) - 9f) - 2f), door, V(98, 402), V(158, 476), Iron);
            // Starts at the first upright's centre and uses the same step of 15, which puts one
            // point under each bar. A for loop has a single x shared by its lambdas, so the shape
            // must be evaluated before the loop steps on.
            for (float x = 105.5f; x < 158; x += 15)
            {
                Outlined(c, p => Sdf.Tapered(p, V(x, 470), V(x, 484), 3, 1), V(x - 5, 466), V(x + 5, 488), Iron, 2f);
            }
        }

        if (o.HasFlag(TowerOrnament.Lava))
        {
            foreach (var crack in new[] { new[] { V(56, 470), V(66, 448), V(60, 430), V(72, 404) }, new[] { V(200, 470), V(192, 452), V(200, 432), V(190, 410), V(196, 392) }, new[] { V(96, 470), V(88, 456) } })
            {
                // The whole crack is laid down wide and dark before the bright core goes over it.
                // In one pass, each dark segment would cover the end of the core before it.
                for (int i = 0; i + 1 < crack.Length; i++)
                {
                    c.Line(crack[i], crack[i + 1], 7, accent.Shade(-0.4f));
                }

                for (int i = 0; i + 1 < crack.Length; i++)
                {
                    c.Line(crack[i], crack[i + 1], 3.5f, accent.Shade(0.4f));
                }

                // The glow sits on the middle point by integer division: index 2 for the cracks of
                // four and five points, index 1 for the one with two.
                GlowDisc(c, crack[crack.Length / 2], 22, accent, 0.3f);
            }
        }

        if (o.HasFlag(TowerOrnament.Torches))
        {
            foreach (float x in new[] { 78f, 178f })
            {
                c.RoundedRect(V(x - 8, 424), V(x + 8, 430), 2, Iron);
                Outlined(c, p => Sdf.Tapered(p, V(x, 426), V(x, 404), 3, 5), V(x - 8, 398), V(x + 8, 432), look.Wood.Dark, 2f);
                // Painted between handle and flame, so the halo tints the wood and the wall but
                // not the fire.
                GlowDisc(c, V(x, 388), 26, accent, 0.5f);
                Outlined(c, p => Sdf.SmoothUnion(Sdf.Circle(p, V(x, 396), 8), Sdf.Tapered(p, V(x, 394), V(x + 2, 372), 7, 1), 4f), V(x - 10, 368), V(x + 10, 406), Paint.Vertical(Palette.Lemon, accent), 2.5f);
            }
        }

        if (o.HasFlag(TowerOrnament.Vines))
        {
            foreach (bool right in new[] { false, true })
            {
                // Mirrors x about 128 for the right-hand vine. Mx(10) - Mx(0) below turns an
                // offset into +10 or -10, where Mx(10) alone would be a position.
                float Mx(float x) => right ? 256 - x : x;
                var prev = V(Mx(WallLeft + 4), 476);
                for (float y = 466; y > 206; y -= 12)
                {
                    var next = V(Mx(WallLeft + 6 + (6 * MathF.Sin(y / 18f))), y);
                    c.Line(prev, next, 3.5f, Palette.Moss.Shadow);
                    prev = next;
                    // From 466 in steps of 12 the remainder by 36 runs 34, 22, 10 and repeats: a
                    // flower at 466, bare stem at 454, leaves at 442. Another start or step would
                    // miss these values and leave the vine bare.
                    if ((int)y % 36 == 10)
                    {
                        c.Ellipse(next + V(Mx(10) - Mx(0), 0), V(7, 4), Palette.Moss.Base);
                        c.Ellipse(next - V(Mx(8) - Mx(0), 4), V(6, 4), Palette.Moss.Light);
                    }
                    else if ((int)y % 36 == 34)
                    {
                        EmblemArt.Paint(c, Emblem.Flower, next + V(Mx(4) - Mx(0), 0), 7, accent);
                    }
                }
            }
        }

        if (o.HasFlag(TowerOrnament.Crystals))
        {
            foreach (var (x, h, lean) in new[] { (30f, 44f, -8f), (46f, 30f, 6f), (226f, 48f, 8f), (210f, 28f, -6f), (178f, 22f, 4f) })
            {
                // Five points: left foot, left shoulder, tip, right shoulder, right foot. For (30,
                // 44, -8) the tip is at (22, 456) and the shoulders at y = 464. The feet stay put
                // while the lean moves the rest, and h must stay above 8 to keep the shoulders off
                // the ground.
                Vector2[] shard = [V(x - 8, 500), V(x - 7 + lean, 500 - h + 8), V(x + lean, 500 - h), V(x + 7 + lean, 500 - h + 8), V(x + 8, 500)];
                c.Polygon(shard, Ink, 3f);
                c.Polygon(shard, Paint.Vertical(accent.Shade(0.5f), accent));
                // Darkens the half right of the line from tip to base, giving the shard a facet.
                c.Polygon([shard[2], shard[3], shard[4], V(x, 500)], accent.Shade(-0.25f));
            }
        }

        if (o.HasFlag(TowerOrnament.Spikes))
        {
            foreach (bool right in new[] { false, true })
            {
                float Mx(float x) => right ? 256 - x : x;
                // Gives three spikes on the crown, at 132, 150 and 168. Their bases lie 2 inside
                // the edge so no gap shows, and their tips stand 14 out.
                for (float y = 132; y < 172; y += 18)
                {
                    Vector2[] spike = [V(Mx(CrownLeft + 2), y), V(Mx(CrownLeft - 14), y + 6), V(Mx(CrownLeft + 2), y + 12)];
                    c.Polygon(spike, Ink, 3f);
                    c.Polygon(spike, Paint.Vertical(look.Trim.Light, look.Trim.Dark));
                }

                for (float y = 230; y < 460; y += 60)
                {
                    Vector2[] spike = [V(Mx(WallLeft + 2), y), V(Mx(WallLeft - 14), y + 6), V(Mx(WallLeft + 2), y + 12)];
                    c.Polygon(spike, Ink, 3f);
                    c.Polygon(spike, Paint.Vertical(look.Trim.Light, look.Trim.Dark));
                }
            }
        }

        if (o.HasFlag(TowerOrnament.Snow))
        {
            Snow(c, look);
        }
    }

    /// <summary>Snow lying on every ledge, with icicles under the crown.</summary>
    private static void Snow(ArtCanvas c, TowerLook look)
    {
        var snow = Paint.Vertical(Palette.White, Palette.Ice.Base);
        // Takes the smallest distance over all pieces, which joins the crown ledge, the plinth
        // ledge and five round drifts into one shape. Outlined then draws a single ink line round
        // the lot, with no seams where drifts meet the ledge.
        Func<Vector2, float> ledges = p =>
        {
            float d = Sdf.Box(p, V(CrownLeft - 4, CrownBottom - 6), V(CrownRight + 4, CrownBottom + 4), 5);
            d = MathF.Min(d, Sdf.Box(p, V(WallLeft - 18, WallBottom - 6), V(WallRight + 18, WallBottom + 3), 5));
            for (int i = 0; i < 5; i++)
            {
                d = MathF.Min(d, Sdf.Circle(p, V(CrownLeft + 14 + (i * 50), CrownBottom - 4), 9));
            }

            return d;
        };
        Outlined(c, ledges, V(CrownLeft - 22, CrownBottom - 16), V(CrownRight + 22, WallBottom + 6), snow, 3f);
        if (look.Roof is TowerRoof.Battlements or TowerRoof.Turrets)
        {
            // Caps follow the merlon spacing of 61.33 used in TowerBlocks and overhang each
            // 40-wide merlon by 3 on both sides.
            for (int i = 0; i < 4; i++)
            {
                float x = CrownLeft + (i * 61.33f);
                Outlined(c, p => Sdf.Box(p, V(x - 3, CrownTop - 8), V(x + 43, CrownTop + 4), 6), V(x - 3, CrownTop - 8), V(x + 43, CrownTop + 4), snow, 3f);
            }
        }
        else
        {
            var apex = Apex(look.Roof);
            Outlined(c, p => Sdf.Ellipse(p, apex + V(0, 18), V(22, 10)), apex + V(-22, 8), apex + V(22, 28), snow, 3f);
        }

        for (float x = CrownLeft + 20; x < CrownRight - 10; x += 26)
        {
            // Length depends on the icicle's own x through Hash, which makes a ragged row without
            // a random generator. The bounds below add len as well, so a long icicle is not cut
            // off.
            float len = 10 + (Hash((int)x) * 14);
            Outlined(c, p => Sdf.Tapered(p, V(x, CrownBottom + 4), V(x, CrownBottom + 4 + len), 4, 0.5f), V(x - 6, CrownBottom), V(x + 6, CrownBottom + 8 + len), Paint.Vertical(Palette.White, Palette.Ice.Dark), 2f);
        }
    }
}
