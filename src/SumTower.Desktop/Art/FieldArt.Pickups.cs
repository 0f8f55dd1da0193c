using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

public static partial class FieldArt
{
    // ---------- coins ----------

    /// <summary>Outline width of the coins, about 2 px on screen at their size.</summary>
    private const float CoinLine = 5f;

    /// <summary>
    /// A gold coin with a raised, bevelled rim and a sunken face, its emblem standing proud. The magnet coin has a
    /// blue-violet rim and a horseshoe instead of the star, so it tells itself apart by shape as well as colour.
    /// </summary>
    private static void PaintCoin(ArtCanvas c, bool magnet)
    {
        var o = V(64, 64);
        const float Outer = 58f, Inner = 44f;
        Rgba rimLight = magnet ? VioletLight : GoldLight, rimDark = magnet ? VioletDeep : GoldDeep;
        c.Circle(o, Outer + CoinLine, Ink);

        // the rim is lit on its upper left; the face dips below it, so its own edge is lit the other way round
        Shaded(c, p => Sdf.Circle(p, o, Outer), o - new Vector2(Outer), o + new Vector2(Outer), p => rimLight.Lerp(rimDark, Shadowside(p, o)));
        Shaded(c, p => Sdf.Circle(p, o, Inner + 2f), o - new Vector2(Inner + 2f), o + new Vector2(Inner + 2f), p => rimDark.Shade(-0.15f).Lerp(rimLight, Shadowside(p, o)));
        c.Circle(o, Inner, Paint.Radial(Gold.Shade(0.3f), Gold.Lerp(GoldDeep, 0.35f)));
        c.Circle(o - V(6, 7), Inner * 0.7f, Gold.Shade(0.35f).WithAlpha(70));

        if (magnet)
        {
            MagnetEmblem(c, o + V(0, 2));
        }
        else
        {
            StarEmblem(c, o + V(0, 1));
        }

        // milled dots on the rim and a bright glint across its upper left
        for (int i = 0; i < 16; i++)
        {
            var at = o + (Sdf.Dir(i * 22.5f) * ((Outer + Inner + 2f) / 2f));
            c.Circle(at, 2.2f, (magnet ? VioletLight : GoldLight).WithAlpha(magnet ? (byte)150 : (byte)120));
        }

        c.Fill(p => Sdf.Arc(p, o, Outer - 4.5f, 195, 250, 4.5f), White.WithAlpha(235), V(0, 0), V(64, 64));
        Gloss(c, V(39, 39), V(10, 5), -42, 170);
        c.Circle(V(28, 50), 2.5f, White);
    }

    /// <summary>A five-point star struck into the face: a dark rim and drop shadow, and bevelled facets on its arms.</summary>
    private static void StarEmblem(ArtCanvas c, Vector2 o)
    {
        const float Outer = 27f, Inner = 12f;
        c.Star(o + V(2.5f, 3.5f), Outer + 3f, Inner + 1.5f, 5, 0, GoldDeep.Shade(-0.3f).WithAlpha(200));
        c.Star(o, Outer + 2.5f, Inner + 1.2f, 5, 0, GoldDeep.Shade(-0.12f));
        c.Star(o, Outer, Inner, 5, 0, Paint.Vertical(Palette.EmblemLight, Palette.Gold.Base));
        // one side of every arm a shade darker: the bevelled facets of a struck star
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72f) - 90f;
            c.Polygon([o, o + (Sdf.Dir(a) * Outer), o + (Sdf.Dir(a + 36f) * Inner)], Palette.PickupGold.Dark.WithAlpha(150));
        }
    }

    /// <summary>A small red horseshoe magnet with silver poles, sitting on the coin's face.</summary>
    private static void MagnetEmblem(ArtCanvas c, Vector2 o)
    {
        var arc = o - V(0, 7);
        const float R = 16f, Thick = 12.5f, Legs = 17f;
        Func<Vector2, float> shoe = p => Horseshoe(p, arc, R, Thick, Legs);
        c.Fill(p => shoe(p - V(2, 3)), GoldDeep.Shade(-0.2f), arc - V(R + Thick, R + Thick), arc + V(R + Thick + 3, Legs + Thick));
        Outlined(c, shoe, arc - V(R + Thick, R + Thick), arc + V(R + Thick, Legs + Thick), Paint.Vertical(MagnetRed.Shade(0.25f), MagnetRed.Shade(-0.2f)), 3f);
        float tipTop = arc.Y + Legs - 4f;
        Clipped(c, shoe, p => tipTop - p.Y, arc - V(R + Thick, -Legs + 6), arc + V(R + Thick, Legs + Thick), Paint.Vertical(White, SilverDark));
        c.Fill(p => MathF.Max(MathF.Abs(p.Y - tipTop) - 1.5f, shoe(p)), Ink, arc - V(R + Thick, -Legs + 8), arc + V(R + Thick, Legs));
        c.Fill(p => Sdf.Arc(p, arc, R - 1f, 200, 250, 3f), White.WithAlpha(170), arc - V(R, R), arc);
    }

    /// <summary>
    /// A U opening downward: a half-ring of radius <paramref name="r"/> round <paramref name="arc"/> and two straight
    /// legs of length <paramref name="legs"/> below it, all <paramref name="thick"/> wide, with flat pole ends.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Horseshoe(Vector2 p, Vector2 arc, float r, float thick, float legs)
    {
        var q = p - arc;
        float half = thick / 2f;
        // the bend stops at the centre line, where the legs take over; their ends meet flush
        float bend = q.Y <= 0f ? MathF.Abs(q.Length() - r) - half : 1e4f;
        float left = Sdf.Box(p, arc + V(-r - half, 0), arc + V(-r + half, legs), 0);
        float right = Sdf.Box(p, arc + V(r - half, 0), arc + V(r + half, legs), 0);
        return MathF.Min(MathF.Min(left, right), bend);
    }

    private static void PaintGlint(ArtCanvas c)
    {
        var o = V(32, 32);
        GlowDisc(c, o, 22, White, 0.75f);
        Sparkle(c, o, 30, White);
    }

    // ---------- the coin magnet ----------

    private const float MagnetLine = 6f;

    /// <summary>The gadget itself: a big red horseshoe magnet, silver poles down, sparking at the tips.</summary>
    private static void PaintMagnet(ArtCanvas c)
    {
        var arc = V(64, 52);
        const float R = 30f, Thick = 24f, Legs = 46f;
        Func<Vector2, float> shoe = p => Horseshoe(p, arc, R, Thick, Legs);
        var min = arc - V(R + Thick, R + Thick);
        var max = arc + V(R + Thick, Legs + 2);
        Outlined(c, shoe, min, max, Paint.Vertical(MagnetRed.Shade(0.2f), MagnetRed.Shade(-0.25f)), MagnetLine);
        CelShade(c, shoe, min, max, MagnetRed.Shade(-0.32f), MagnetRed.Shade(0.4f), 7f);

        // silver pole pieces, parted from the red by a dark band
        float tipTop = arc.Y + Legs - 16f;
        Clipped(c, shoe, p => tipTop - p.Y, V(min.X, tipTop - 1), max, Paint.Vertical(White, SilverDark));
        foreach (float x in new[] { arc.X - R, arc.X + R })
        {
            c.Fill(p => MathF.Max(shoe(p), MathF.Abs(p.X - (x - 5f)) - 2.5f), White.WithAlpha(220), V(x - 12, tipTop), V(x + 12, max.Y));
        }

        c.Fill(p => MathF.Max(MathF.Abs(p.Y - tipTop) - 2.5f, shoe(p)), Ink, V(min.X, tipTop - 4), V(max.X, tipTop + 4));
        c.Fill(p => Sdf.Arc(p, arc, R + 3f, 200, 255, 5f), White.WithAlpha(200), min, arc);

        // two spark marks jumping off the poles
        foreach (float side in new[] { -1f, 1f })
        {
            var at = V(arc.X + (side * (R + 24f)), arc.Y + Legs + 8f);
            Vector2[] zig = [at + V(side * -7, -10), at + V(side * 2, -3), at + V(side * -3, 1), at + V(side * 7, 9)];
            Func<Vector2, float> spark = p => MathF.Min(
                MathF.Min(Sdf.Segment(p, zig[0], zig[1], 4.5f), Sdf.Segment(p, zig[1], zig[2], 4.5f)),
                Sdf.Segment(p, zig[2], zig[3], 4.5f));
            Outlined(c, spark, at - V(12, 14), at + V(12, 14), Palette.Spark, 3f);
        }
    }

    /// <summary>The gadget's field round the hero: a soft blue-violet ring, open in the middle.</summary>
    private static void PaintMagnetAura(ArtCanvas c)
    {
        var o = V(128, 128);
        GlowRing(c, o, 100, 26, Violet, 0.22f);
        GlowRing(c, o, 108, 9, Violet.Shade(0.2f), 0.5f);
        GlowRing(c, o, 106, 2.2f, VioletLight.Shade(0.4f), 0.8f);
        foreach (float a in new[] { 210f, 300f, 30f, 120f })
        {
            var at = o + (Sdf.Dir(a) * 106f);
            GlowDisc(c, at, 12, White, 0.6f);
            Sparkle(c, at, 9, White.WithAlpha(230));
        }
    }

    /// <summary>The pull round a magnet coin: a faint ring and chevrons pointing in, the middle left for the coin.</summary>
    private static void PaintMagnetPull(ArtCanvas c)
    {
        var o = V(128, 128);
        GlowRing(c, o, 112, 12, Violet, 0.3f);
        GlowRing(c, o, 114, 2f, VioletLight, 0.55f);
        for (int row = 0; row < 2; row++)
        {
            float r = row == 0 ? 96f : 76f;
            byte alpha = row == 0 ? (byte)190 : (byte)120;
            float size = row == 0 ? 1f : 0.8f;
            for (int i = 0; i < 8; i++)
            {
                float a = (i * 45f) + 22.5f + (row * 22.5f);
                var dir = Sdf.Dir(a);
                var side = new Vector2(-dir.Y, dir.X);
                var tip = o + (dir * r);
                var back = tip + (dir * 9f * size);
                Vector2 wingA = back + (side * 7f * size), wingB = back - (side * 7f * size);
                Func<Vector2, float> chevron = p => MathF.Min(Sdf.Segment(p, wingA, tip, 5f * size), Sdf.Segment(p, tip, wingB, 5f * size));
                c.Fill(p => chevron(p) - 3f, Violet.WithAlpha((byte)(alpha / 3)), tip - new Vector2(20), tip + new Vector2(20), 3f);
                c.Fill(chevron, VioletLight.WithAlpha(alpha), tip - new Vector2(16), tip + new Vector2(16));
            }
        }
    }

    // ---------- power-ups ----------

    private const float PickupLine = 5f;

    /// <summary>A glossy red heart with a white cross, floating in a pale soap bubble.</summary>
    private static void PaintHealth(ArtCanvas c)
    {
        var o = V(64, 64);
        c.Circle(o, 61, Paint.Radial(White.WithAlpha(40), Palette.BubbleTint.WithAlpha(130)));
        c.Ring(o, 60, 3, Ink.WithAlpha(110));
        c.Ring(o, 57.5f, 4, Palette.BubbleShine.WithAlpha(220));

        Func<Vector2, float> heart = p => Sdf.Heart(p, V(64, 96), 48) - 2f;
        var hmin = V(24, 34);
        var hmax = V(104, 100);
        Outlined(c, heart, hmin, hmax, Paint.Vertical(Palette.CandyHeart.Base, Palette.CandyHeart.Dark), PickupLine);
        CelShade(c, heart, hmin, hmax, Palette.CandyHeart.Shadow, Palette.CandyHeart.Light, 6f);
        Gloss(c, V(46, 52), V(9, 5), -40, 190);

        // the cross, with a soft shadow so it sits on the heart
        var at = V(64, 65);
        Func<Vector2, float> cross = p => MathF.Min(Sdf.Box(p, at - V(14, 5), at + V(14, 5), 2.5f), Sdf.Box(p, at - V(5, 14), at + V(5, 14), 2.5f));
        c.Fill(p => cross(p - V(1.5f, 2f)), Palette.CandyHeartDeep.WithAlpha(140), at - V(16, 16), at + V(18, 18));
        c.Fill(cross, White, at - V(16, 16), at + V(16, 16));

        c.Fill(p => Sdf.Arc(p, o, 50, 200, 250, 6), White.WithAlpha(215), V(0, 0), V(64, 64));
        c.Circle(V(96, 94), 4, White.WithAlpha(170));
    }

    /// <summary>A white lightning bolt in a glowing green-yellow orb.</summary>
    private static void PaintSpeed(ArtCanvas c)
    {
        var o = V(64, 64);
        GlowRing(c, o, 50, 8, Palette.ZestRing, 0.6f);
        c.Circle(o, 50 + PickupLine, Ink);
        Func<Vector2, float> orb = p => Sdf.Circle(p, o, 50);
        // lit from off centre, toward the upper left, so the orb reads as a ball rather than a disc
        var hot = o - V(12, 14);
        Shaded(c, orb, o - new Vector2(50), o + new Vector2(50), p => Palette.Zest.Base.Lerp(Palette.Zest.Dark, Vector2.Distance(p, hot) / 72f));
        CelShade(c, orb, o - new Vector2(50), o + new Vector2(50), Palette.Zest.Shadow.WithAlpha(170), Palette.Zest.Light.WithAlpha(160), 7f);
        GlowDisc(c, o, 34, Palette.ZestGlow, 0.55f);

        // rush lines trailing behind the bolt
        foreach (var (y, x0, x1) in new[] { (48f, 24f, 44f), (64f, 18f, 40f), (80f, 26f, 42f) })
        {
            c.Line(V(x0, y), V(x1, y), 4f, White.WithAlpha(170));
        }

        Vector2[] bolt = [V(74, 20), V(40, 68), V(60, 68), V(50, 108), V(90, 54), V(69, 54), V(84, 20)];
        Func<Vector2, float> shape = p => Sdf.Polygon(p, bolt) - 1f;
        Outlined(c, shape, V(40, 20), V(90, 108), Paint.Vertical(White, Palette.PickupGold.Light), 4.5f);
        c.Fill(p => MathF.Max(shape(p), -(shape(p + V(3, 3)))), Palette.BoltEdge.WithAlpha(200), V(40, 20), V(90, 108));

        c.Fill(p => Sdf.Arc(p, o, 42, 200, 245, 5), White.WithAlpha(200), V(0, 0), V(64, 64));
    }

    // ---------- particles (white, so the particle colour tints them) ----------

    /// <summary>A streak running left to right: a fine tail swelling into a rounded head, in a soft glow.</summary>
    private static void PaintSpeedStreak(ArtCanvas c)
    {
        Func<Vector2, float> streak = p => Sdf.Tapered(p, V(4, 32), V(54, 32), 1.5f, 9f);
        c.Fill(p => streak(p) - 5f, White.WithAlpha(90), V(0, 20), V(64, 44), 7f);
        c.Fill(streak, White, V(2, 26), V(60, 38));
    }

    /// <summary>A drop of juice, round below and drawn to a point above, with a highlight.</summary>
    private static void PaintJuice(ArtCanvas c)
    {
        Func<Vector2, float> drop = p => Sdf.SmoothUnion(Sdf.Circle(p, V(32, 40), 17), Sdf.Tapered(p, V(32, 36), V(32, 8), 26, 1.5f), 6f);
        c.Fill(drop, Paint.Vertical(Palette.Droplet.Base, Palette.Droplet.Dark), V(14, 6), V(50, 58));
        c.Fill(p => MathF.Max(drop(p), -(drop(p) + 2.5f)), Palette.Droplet.Shadow, V(14, 6), V(50, 58));
        c.Fill(p => Sdf.Ellipse(Sdf.Rotate(p, V(25, 36), -25), V(25, 36), V(4.5f, 8)), White, V(16, 24), V(34, 48));
        c.Circle(V(27, 48), 2.2f, White);
    }
}
