/*
 * Paints the parts of the knight that vary with his look, at fixed positions on the hero canvas.
 * PaintKnightBody calls the helmet, plume, shield, tabard and visor methods in its back-to-front
 * order, and PaintKnight calls Weapon on top of the finished body. Shapes are distance functions,
 * negative inside: Min joins two of them, Max keeps their overlap, and adding or subtracting a
 * number shrinks or grows one. Several methods take the helmet's or the cloth's function from the
 * caller, so that details stay within the part they decorate.
 */
using System.Numerics;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>The knight's gear beyond the first skin's: helmet shapes and what they wear, plumes, shields, visors, tabard cuts, weapons.</summary>
internal static partial class HeroArt
{
    /// <summary>
    /// The dome's centre, which PaintKnightBody repeats as its own local; the crest's arc is
    /// measured from here, so the two must move together.
    /// </summary>
    private static readonly Vector2 Head = V(122, 100);

    /// <summary>Horns or wings rise from behind the helmet, so the dome hides their roots.</summary>
    private static void BehindHelmet(ArtCanvas c, HeroLook look)
    {
        if (look.Helm == HeroHelmet.Horned)
        {
            var horn = look.Horns ?? Palette.Bone;
            foreach (float side in new[] { -1f, 1f })
            {
                // Mirrors a point about the helmet's middle, x = 122: M(78, 92) stays at x = 78
                // for side 1 and becomes x = 166 for side -1.
                Vector2 M(float x, float y) => V(122 + (side * (x - 122)), y);
                Func<Vector2, float> d = p => Sdf.SmoothUnion(Sdf.Tapered(p, M(78, 92), M(48, 60), 15, 9), Sdf.Tapered(p, M(48, 60), M(46, 18), 9, 1.5f), 6f);
                // Mirroring swaps which corner is the left one, so Bounds has to sort them again
                // for each side.
                var (min, max) = Bounds([M(30, 10), M(96, 110)]);
                Outlined(c, d, min, max, Paint.Vertical(horn.Shade(0.3f), horn.Shade(-0.25f)), 5f);
                // A dark ring round the horn: the overlap of the horn with the rows from y = 67 to
                // 73.
                c.Fill(p => MathF.Max(d(p), MathF.Abs(p.Y - 70f) - 3f), horn.Shade(-0.35f), min, max);
            }
        }
        else if (look.Helm == HeroHelmet.Winged)
        {
            var wing = look.Horns ?? Palette.White;
            foreach (float side in new[] { -1f, 1f })
            {
                Vector2 M(float x, float y) => V(122 + (side * (x - 122)), y);
                // Three tapered feathers blend into one wing, so the ink runs round the whole and
                // not between them.
                Func<Vector2, float> d = p => Sdf.SmoothUnion(
                    Sdf.SmoothUnion(Sdf.Tapered(p, M(76, 96), M(26, 34), 16, 6), Sdf.Tapered(p, M(76, 100), M(16, 62), 14, 5), 6f),
                    Sdf.Tapered(p, M(76, 104), M(24, 92), 12, 4),
                    6f);
                var (min, max) = Bounds([M(6, 24), M(96, 118)]);
                Outlined(c, d, min, max, Paint.Vertical(wing, wing.Shade(-0.25f)), 5f);
                // The grooves between the feathers are cut to the wing's shape, so they can't
                // spill past its edge.
                c.Fill(p => MathF.Max(d(p), Sdf.Segment(p, M(70, 98), M(30, 48), 2f)), wing.Shade(-0.35f), min, max);
                c.Fill(p => MathF.Max(d(p), Sdf.Segment(p, M(70, 102), M(24, 76), 2f)), wing.Shade(-0.35f), min, max);
            }
        }
    }

    private static void Plume(ArtCanvas c, HeroLook look)
    {
        var colour = look.Plume;
        var paint = Paint.Vertical(colour.Shade(0.25f), colour.Shade(-0.15f));
        // Sweep is painted by PaintKnightBody itself, and None matches no case, so nothing is
        // drawn for it.
        switch (look.Crest)
        {
            case HeroPlume.Crest:
            {
                Func<Vector2, float> crest = p => Sdf.Arc(p, Head, 62, 196, 318, 15);
                Outlined(c, crest, V(40, 16), V(190, 96), paint, 5f);
                for (int i = 0; i < 7; i++)
                {
                    // Seven barbs at 204, 221 and so on up to 306 degrees, all inside the crest's
                    // arc of 196 to 318; angles grow clockwise and 270 points up.
                    var at = Head + (Sdf.Dir(204 + (i * 17)) * 66);
                    c.Fill(p => MathF.Max(Sdf.Segment(p, at, Head + (Sdf.Dir(204 + (i * 17)) * 54), 2f), crest(p)), colour.Shade(-0.3f), at - new Vector2(16), at + new Vector2(16));
                }

                break;
            }

            case HeroPlume.Feather:
            {
                Func<Vector2, float> feather = p => Sdf.SmoothUnion(Sdf.Tapered(p, V(112, 50), V(100, 20), 15, 13), Sdf.Tapered(p, V(100, 20), V(80, 2), 13, 3), 8f);
                Outlined(c, feather, V(64, 0), V(132, 60), paint, 5f);
                c.Fill(p => MathF.Max(Sdf.Segment(p, V(110, 52), V(86, 6), 2f), feather(p)), colour.Shade(0.5f), V(80, 0), V(118, 56));
                break;
            }

            case HeroPlume.Tail:
            {
                Func<Vector2, float> tail = p => Sdf.SmoothUnion(Sdf.Tapered(p, V(112, 46), V(56, 46), 18, 14), Sdf.Tapered(p, V(56, 46), V(22, 150), 14, 4), 14f);
                Outlined(c, tail, V(4, 24), V(132, 156), paint, 5f);
                foreach (var (a, b) in new[] { (V(100, 44), V(54, 48)), (V(54, 54), V(28, 136)) })
                {
                    c.Fill(p => MathF.Max(Sdf.Segment(p, a, b, 2f), tail(p)), colour.Shade(0.4f), V(4, 24), V(132, 156));
                }

                break;
            }
        }
    }

    private static void Shield(ArtCanvas c, HeroLook look)
    {
        // The heater shield is drawn in PaintKnightBody and never gets here from there, so the box
        // in the last arm serves the tower shield.
        Func<Vector2, float> form = look.ShieldForm switch
        {
            HeroShield.Round => p => Sdf.Circle(p, V(65, 172), 36),
            HeroShield.Kite => p => Sdf.Polygon(p, [V(32, 132), V(98, 132), V(96, 168), V(65, 236), V(34, 168)]),
            _ => p => Sdf.Box(p, V(30, 126), V(100, 224), 8),
        };
        var gold = look.Trim.Base;
        Func<Vector2, float> rim = p => form(p) - 4f;
        Outlined(c, rim, V(22, 118), V(108, 244), gold.Shade(-0.05f), 5f);
        // The rim is the form grown by 4 and the field the form shrunk by 4, which leaves 8 pixels
        // of metal: the round shield has a rim radius of 40 and a field radius of 32.
        Clipped(c, p => form(p) + 4f, rim, V(26, 122), V(104, 240), Paint.Vertical(look.Shield.Shade(0.2f), look.Shield.Shade(-0.2f)));
        if (look.ShieldForm == HeroShield.Round)
        {
            c.Ring(V(65, 172), 27, 2.5f, gold.Shade(0.3f));
        }
        else if (look.ShieldForm == HeroShield.Tower)
        {
            foreach (var at in new[] { V(38, 134), V(92, 134), V(38, 216), V(92, 216) })
            {
                c.Circle(at, 3.5f, gold.Shade(0.4f));
            }
        }
    }

    /// <summary>The tabard's second colour, in the trim's metal, laid over the cloth it is cut from.</summary>
    private static void TabardCut(ArtCanvas c, HeroLook look, Func<Vector2, float> cloth)
    {
        var second = Paint.Vertical(look.Trim.Base.Shade(0.15f), look.Trim.Base.Shade(-0.2f));
        // Each band is negative where the second colour goes. Halves takes everything right of x =
        // 126, Stripe is 14 pixels wide, and Chevron peaks at y = 162 on the middle line and falls
        // to about 187 at x = 98. Any other cut gives null and leaves the cloth plain.
        Func<Vector2, float>? band = look.Cut switch
        {
            HeroTabard.Halves => p => 126f - p.X,
            HeroTabard.Stripe => p => MathF.Abs(p.X - 126f) - 7f,
            HeroTabard.Chevron => p => MathF.Abs(p.Y - (162f + (MathF.Abs(p.X - 126f) * 0.9f))) - 6f,
            _ => null,
        };
        if (band is not null)
        {
            // The colour stops at y = 198, just above the belt that starts at 200, so the skirt
            // below keeps the tabard's own colour.
            Clipped(c, band, p => MathF.Max(cloth(p), p.Y - 198f), V(98, 150), V(154, 200), second);
        }
    }

    private static void Visor(ArtCanvas c, HeroLook look, Func<Vector2, float> helmet)
    {
        if (look.Visor == HeroVisor.Grille)
        {
            // Adding 3 to the helmet's distance keeps the dark opening 3 pixels inside its edge,
            // so a strip of metal frames it.
            Clipped(c, p => Sdf.Box(p, V(126, 84), V(188, 118), 10), p => helmet(p) + 3f, V(124, 82), V(184, 120), Ink);
            // The bars leave room for the eyes, painted later at x = 140 and 166 with radius 5.5:
            // the first eye spans 134.5 to 145.5, between bars that end at 131.5 and start at
            // 150.5.
            foreach (float x in new[] { 129f, 153f, 178f })
            {
                Clipped(c, p => MathF.Abs(p.X - x) - 2.5f, p => MathF.Max(Sdf.Box(p, V(126, 84), V(188, 118), 10), helmet(p) + 3f), V(x - 4, 82), V(x + 4, 120), look.Helmet.Base.Shade(0.2f));
            }

            Clipped(c, p => MathF.Abs(p.Y - 110f) - 2f, p => MathF.Max(Sdf.Box(p, V(126, 84), V(188, 118), 10), helmet(p) + 3f), V(124, 106), V(184, 114), look.Helmet.Base.Shade(0.2f));
            return;
        }

        // Looks other than Grille end up here; the slit is handled by the caller.
        Clipped(c, p => Sdf.Box(p, V(120, 90), V(190, 108), 8), p => helmet(p) + 3f, V(118, 88), V(184, 110), Ink);
        foreach (var at in new[] { V(150, 124), V(160, 122), V(170, 118) })
        {
            c.Circle(at, 2.5f, Ink);
        }
    }

    /// <summary>A crown or a spike on top of the helmet.</summary>
    private static void OnHelmet(ArtCanvas c, HeroLook look)
    {
        // Called last in the body, so the crown or spike lies over the helmet's gloss. The other
        // helmet shapes draw nothing here.
        var metal = Paint.Vertical(look.Trim.Light, look.Trim.Dark);
        if (look.Helm == HeroHelmet.Crowned)
        {
            Vector2[] crown = [V(86, 58), V(84, 22), V(103, 38), V(122, 12), V(141, 38), V(160, 22), V(158, 58)];
            c.Polygon(crown, Ink, 5f);
            c.Polygon(crown, metal);
            c.RoundedRect(V(86, 48), V(158, 58), 2, look.Trim.Dark);
            foreach (var (at, colour) in new[] { (V(103, 53), Palette.ClothRed), (V(122, 53), Palette.ClothBlue), (V(141, 53), Palette.ClothGreen) })
            {
                c.Circle(at, 4.5f, colour);
            }
        }
        else if (look.Helm == HeroHelmet.Spiked)
        {
            var horn = look.Horns ?? look.Trim.Base;
            Outlined(c, p => Sdf.Tapered(p, V(122, 50), V(126, 4), 12, 1.5f), V(106, 0), V(140, 56), Paint.Vertical(horn.Shade(0.4f), horn.Shade(-0.2f)), 4f);
            // The collar comes after the spike to cover its root.
            Outlined(c, p => Sdf.Box(p, V(106, 44), V(138, 54), 4), V(106, 44), V(138, 54), metal, 3f);
        }
    }

    /// <summary>A broadsword, a wavy flame blade or an axe, in the hand where the sword is held.</summary>
    private static void Weapon(ArtCanvas c, HeroLook look)
    {
        // The same hilt and tip as the plain sword in PaintKnight, because KnightHand is painted
        // at one fixed place over the grip.
        var hilt = V(184, 180);
        var tip = V(238, 70);
        var along = Vector2.Normalize(tip - hilt);
        // Both vectors have length 1, so their factors are pixels. Here along is about (0.44,
        // -0.90) and across about (0.90, 0.44), pointing forward and down from the blade.
        var across = new Vector2(-along.Y, along.X);
        var bmin = Vector2.Min(hilt, tip) - new Vector2(30);
        var bmax = Vector2.Max(hilt, tip) + new Vector2(30);
        var steel = Paint.Vertical(look.Blade.Light, look.Blade.Base);
        if (look.Weapon == HeroWeapon.Axe)
        {
            var top = tip - (along * 6f);
            Outlined(c, p => Sdf.Segment(p, hilt - (along * 18f), top, 6f), bmin, bmax, Paint.Vertical(look.Leather.Light, look.Leather.Dark), 4f);
            var headAt = tip - (along * 28f);
            // One disc with a bite out of each side. Measured along across, the disc covers -32 to
            // 28; the bites remove everything above 7 and below -7, leaving a waist 14 pixels wide
            // on the shaft that flares towards both ends of the head.
            Func<Vector2, float> head = p => MathF.Max(
                MathF.Max(Sdf.Circle(p, headAt - (across * 2f), 30f), -Sdf.Circle(p, headAt + (across * 34f), 27f)),
                -Sdf.Circle(p, headAt - (across * 32f), 25f));
            Outlined(c, head, headAt - new Vector2(44), headAt + new Vector2(44), steel, 4f);
            // The overlap of the head with everything less than 5 pixels from its edge: a bright
            // rim along the inside.
            c.Fill(p => MathF.Max(head(p), -(head(p) + 5f)), look.Blade.Light.Shade(0.5f), headAt - new Vector2(44), headAt + new Vector2(44));
            c.Circle(headAt, 6f, look.Trim.Base);
            return;
        }

        bool broad = look.Weapon == HeroWeapon.Broad;
        var baseAt = hilt + (along * 8f);
        float width = broad ? 14f : 9f;
        Vector2[] blade;
        if (look.Weapon == HeroWeapon.Wavy)
        {
            var edge = new List<Vector2>();
            const int Steps = 12;
            for (int i = 0; i <= Steps; i++)
            {
                float t = i / (float)Steps;
                // Two full sine waves over the blade, on a width that tapers to 45 percent: w is 9
                // at the base, about 11.1 at the first step and 4.05 at the last.
                float w = (9f + (3f * MathF.Sin(t * MathF.PI * 4f))) * (1f - (t * 0.55f));
                edge.Add(Vector2.Lerp(baseAt, tip - (along * 14f), t) + (across * w));
            }

            // Taking away twice the across part reflects each point over the blade's axis. The
            // order is reversed so the polygon runs up one edge, over the tip and back down the
            // other without crossing itself.
            var back = edge.Select(p => p - (across * 2f * Vector2.Dot(p - baseAt, across))).Reverse();
            blade = [.. edge, tip, .. back];
        }
        else
        {
            blade = [baseAt + (across * width), tip - (along * 20f) + (across * (width - 2f)), tip, tip - (along * 20f) - (across * (width - 2f)), baseAt - (across * width)];
        }

        Outlined(c, p => Sdf.Polygon(p, blade), bmin, bmax, steel, 4f);
        // The groove ends 22 pixels short of the tip, before the point narrows.
        c.Fill(p => Sdf.Segment(p, baseAt + (along * 4f), tip - (along * 22f), broad ? 4f : 2.5f), look.Blade.Dark, bmin, bmax);
        float guard = broad ? 26f : 22f;
        Outlined(c, p => Sdf.Segment(p, hilt + (across * guard), hilt - (across * guard), 9f), hilt - new Vector2(32), hilt + new Vector2(32), Paint.Vertical(look.Trim.Base.Shade(0.3f), look.Trim.Dark), 4f);
        c.Circle(hilt + (across * guard), 6f, look.Trim.Light);
        c.Circle(hilt - (across * guard), 6f, look.Trim.Light);
        c.Circle(hilt - (along * 22f), 7f + 4f, Ink);
        c.Circle(hilt - (along * 22f), 7f, look.Trim.Base);
    }
}
