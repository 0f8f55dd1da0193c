using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

public static partial class BattleArt
{
    private static readonly Rgba Gold = Palette.Gold.Base;
    private static readonly Rgba GoldDark = Palette.Gold.Dark;

    // ---------- number badges ----------

    private static void PaintBadgeWhite(ArtCanvas c)
    {
        var o = V(64, 64);
        c.Circle(o + V(0, 3), 54, Ink.WithAlpha(70));
        c.Circle(o, 52, Ink);
        c.Circle(o, 46, Paint.Radial(White, Rgba.Hex(0xE1E6EF)));
        c.Ring(o, 41.5f, 2.5f, Rgba.Hex(0xCDD3DE));
        c.Fill(p => Sdf.Arc(p, o, 37, 195, 245, 5), White, V(20, 20), V(64, 64));
    }

    /// <summary>A gold rim with round notches, the mark of anything selected (badges and plates alike).</summary>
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
        c.Circle(at, r, Paint.Radial(White, Rgba.Hex(0xE6EAF0)));
        float s = r / 17f;
        c.Fill(
            p => MathF.Min(Sdf.Segment(p, at + (V(-8, 0) * s), at + (V(-2, 7) * s), 5.5f * s), Sdf.Segment(p, at + (V(-2, 7) * s), at + (V(9, -7) * s), 5.5f * s)),
            Ink,
            at - new Vector2(r),
            at + new Vector2(r));
    }

    private static void PaintBadgeRed(ArtCanvas c)
    {
        var o = V(64, 62);
        c.Circle(o + V(0, 3), 58, Ink.WithAlpha(70));
        Outlined(c, p => NotchedRim(p, o, 57, 44), V(4, 2), V(124, 122), Paint.Radial(Gold.Shade(0.4f), GoldDark), 4f);
        c.Circle(o, 47, Ink);
        c.Circle(o, 44, Paint.Radial(Rgba.Hex(0xFF6A5A), Rgba.Hex(0xD42E2E)));
        c.Ring(o, 39.5f, 2.5f, Rgba.Hex(0xFF9B8C));
        c.Fill(p => Sdf.Arc(p, o, 35, 195, 245, 5), Rgba.Hex(0xFFC2B8), V(20, 20), V(64, 64));
        CheckTab(c, V(104, 104), 15);
    }

    // ---------- tower plates ----------

    private static void PaintPlate(ArtCanvas c)
    {
        var o = V(64, 64);
        c.Circle(o, 60, Ink);
        Func<Vector2, float> face = p => Sdf.Circle(p, o, 54);
        c.Circle(o, 54, Paint.Radial(White, Rgba.Hex(0xE6EAF0)));
        CelShade(c, face, V(8, 8), V(120, 120), Rgba.Hex(0xD2D7E0), White, 6f);
        c.Ring(o, 44, 3, Rgba.Hex(0xC9CFDA));
        // four rivets hold the plate to the wall
        for (int i = 0; i < 4; i++)
        {
            var at = o + (Sdf.Dir(45 + (90 * i)) * 49.5f);
            c.Circle(at, 4.5f, Rgba.Hex(0x8E97A8));
            c.Circle(at - V(1, 1), 3f, Rgba.Hex(0xF4F6FA));
        }

        c.Fill(p => Sdf.Arc(p, o, 38, 200, 245, 5), White.WithAlpha(220), V(20, 20), V(64, 64));
    }

    /// <summary>
    /// The selection mark laid over a touched target: a notched gold ring round its rim and a check tab, leaving
    /// the number in the middle uncovered.
    /// </summary>
    private static void PaintMarkRing(ArtCanvas c, float outer, float inner)
    {
        var o = V(64, 64);
        Outlined(c, p => NotchedRim(p, o, outer, inner), V(4, 4), V(124, 124), Paint.Radial(Gold.Shade(0.4f), GoldDark), 3.5f);
        CheckTab(c, V(104, 104), 15);
    }

    // ---------- the hero ----------

    private static readonly Rgba Steel = Palette.Metal.Base;
    private static readonly Rgba SteelDark = Palette.Metal.Shadow;
    private static readonly Rgba Tabard = Palette.ClothBlue;
    private static readonly Rgba Leather = Palette.Leather.Base;
    private static readonly Rgba Plume = Palette.Coral;

    /// <summary>The knight without his sword, shared by the standing and the fallen pictures.</summary>
    private static readonly Lazy<ArtCanvas> KnightBody = new(() =>
    {
        var c = new ArtCanvas(256, 256);
        PaintKnightBody(c);
        return c;
    });

    /// <summary>A chibi knight facing right: big helmet with a visor slit, plume, heater shield behind, sword forward.</summary>
    private static void PaintKnight(ArtCanvas c)
    {
        Array.Copy(KnightBody.Value.Pixels, c.Pixels, c.Pixels.Length);
        var hilt = V(184, 180);
        var tip = V(238, 70);
        var along = Vector2.Normalize(tip - hilt);
        var across = new Vector2(-along.Y, along.X);
        var baseAt = hilt + (along * 8f);
        Vector2[] blade = [baseAt + (across * 9f), tip - (along * 14f) + (across * 7f), tip, tip - (along * 14f) - (across * 7f), baseAt - (across * 9f)];
        var bmin = Vector2.Min(hilt, tip) - new Vector2(12);
        var bmax = Vector2.Max(hilt, tip) + new Vector2(12);
        Outlined(c, p => Sdf.Polygon(p, blade), bmin, bmax, Paint.Vertical(White, Palette.Metal.Dark), 4f);
        c.Fill(p => Sdf.Segment(p, baseAt + (along * 4f), tip - (along * 20f), 3f), Rgba.Hex(0xA5B3C8), bmin, bmax);
        Outlined(c, p => Sdf.Segment(p, hilt + (across * 20f), hilt - (across * 20f), 9f), hilt - new Vector2(26), hilt + new Vector2(26), Paint.Vertical(Gold.Shade(0.3f), GoldDark), 4f);
        c.Circle(hilt - (along * 22f), 7f + 4f, Ink);
        c.Circle(hilt - (along * 22f), 7f, Gold);

        // the gloved hand closes over the grip
        KnightHand(c);
    }

    private static void KnightHand(ArtCanvas c)
    {
        c.Circle(V(182, 188), 13 + 5, Ink);
        c.Circle(V(182, 188), 13, Paint.Radial(Leather.Shade(0.3f), Leather));
    }

    private static void PaintKnightBody(ArtCanvas c)
    {
        // plume, behind the helmet, sweeping back
        Func<Vector2, float> plume = p => Sdf.SmoothUnion(
            Sdf.SmoothUnion(Sdf.Tapered(p, V(122, 46), V(94, 12), 30, 14), Sdf.Tapered(p, V(114, 50), V(64, 26), 26, 10), 8f),
            Sdf.Tapered(p, V(108, 58), V(50, 54), 22, 8),
            8f);
        Outlined(c, plume, V(36, 2), V(140, 80), Paint.Vertical(Plume.Shade(0.25f), Plume.Shade(-0.15f)), 5f);
        c.Fill(p => MathF.Max(Sdf.Tapered(p, V(116, 40), V(94, 16), 6, 3), plume(p)), Plume.Shade(0.45f), V(86, 10), V(124, 46));
        c.Fill(p => MathF.Max(Sdf.Tapered(p, V(108, 46), V(70, 30), 5, 3), plume(p)), Plume.Shade(0.45f), V(62, 24), V(114, 52));

        // heater shield on the back arm
        Vector2[] shieldPts = [V(34, 138), V(96, 138), V(96, 176), V(65, 218), V(34, 176)];
        Func<Vector2, float> shield = p => Sdf.Polygon(p, shieldPts) - 4f;
        Outlined(c, shield, V(28, 132), V(102, 224), Gold.Shade(-0.05f), 5f);
        Clipped(c, p => Sdf.Polygon(p, shieldPts) + 4f, shield, V(36, 140), V(94, 214), Paint.Vertical(Tabard.Shade(0.2f), Tabard.Shade(-0.2f)));
        c.Star(V(65, 170), 16, 7, 5, 0, Gold);

        // legs and boots, toes pointing right
        foreach (var (x, dx) in new[] { (106f, -2f), (142f, 4f) })
        {
            Outlined(c, p => Sdf.Segment(p, V(x, 210), V(x + dx, 232), 22), V(x - 14, 198), V(x + 16, 244), SteelDark, 5f);
            Outlined(c, p => Sdf.Box(p, V(x + dx - 14, 228), V(x + dx + 18, 244), 7), V(x - 16, 226), V(x + 24, 246), Leather, 4f);
        }

        // torso: armour under a blue tabard with a belt
        Func<Vector2, float> torso = p => Sdf.Box(p, V(84, 148), V(166, 226), 26);
        Outlined(c, torso, V(84, 148), V(166, 226), Paint.Vertical(Steel, SteelDark), 5f);
        Func<Vector2, float> cloth = p => MathF.Max(Sdf.Box(p, V(98, 150), V(154, 230), 12), torso(p));
        c.Fill(cloth, Paint.Vertical(Tabard.Shade(0.15f), Tabard.Shade(-0.2f)), V(98, 150), V(154, 226));
        Clipped(c, p => MathF.Abs(p.Y - 206f) - 6f, torso, V(84, 198), V(166, 214), Leather);
        c.RoundedRect(V(118, 200), V(134, 212), 3, Gold);

        // front arm, reaching forward to the hilt
        Outlined(c, p => Sdf.Segment(p, V(148, 166), V(178, 186), 22), V(134, 152), V(192, 200), Paint.Vertical(Steel, SteelDark), 5f);

        // the helmet: a big steel dome with a band, a crest and a T-shaped visor facing right
        var head = V(122, 100);
        Func<Vector2, float> helmet = p => Sdf.Circle(p, head, 58);
        Outlined(c, helmet, head - new Vector2(58), head + new Vector2(58), Paint.Radial(Steel.Shade(0.6f), Steel));
        CelShade(c, helmet, head - new Vector2(60), head + new Vector2(60), SteelDark.Shade(0.25f), White, 12f);
        Clipped(c, p => MathF.Abs(p.Y - 138f) - 7f, helmet, V(60, 128), V(184, 150), SteelDark.Shade(0.1f));
        for (int i = 0; i < 5; i++)
        {
            c.Circle(V(80 + (i * 22), 138), 3, Steel.Shade(0.4f));
        }

        Clipped(c, p => MathF.Abs(p.X - (108f + ((p.Y - 40f) * 0.15f))) - 4f, helmet, V(90, 40), V(130, 128), Steel.Shade(0.5f));
        Func<Vector2, float> visor = p => MathF.Min(Sdf.Box(p, V(128, 90), V(186, 108), 8), Sdf.Box(p, V(146, 100), V(156, 134), 4));
        Clipped(c, visor, p => helmet(p) + 3f, V(126, 88), V(184, 136), Ink);
        c.Circle(V(140, 99), 5.5f, White);
        c.Circle(V(166, 99), 5.5f, White);
        Gloss(c, V(94, 66), V(20, 10), -35);
    }

    /// <summary>The knight knocked flat on his back, sword dropped, dizzy stars over the helmet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintKnightDown(ArtCanvas c)
    {
        var upright = new ArtCanvas(c.Width, c.Height);
        Array.Copy(KnightBody.Value.Pixels, upright.Pixels, upright.Pixels.Length);
        // the eyes in the visor become crosses
        foreach (float x in new[] { 140f, 166f })
        {
            upright.Circle(V(x, 99), 7f, Ink);
            upright.Fill(p => MathF.Min(Sdf.Segment(p, V(x - 5, 94), V(x + 5, 104), 3.5f), Sdf.Segment(p, V(x - 5, 104), V(x + 5, 94), 3.5f)), White, V(x - 8, 90), V(x + 8, 108));
        }

        // a quarter turn: the head goes to the left, the front faces up
        int lowest = 0;
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                if (upright[c.Width - 1 - y, x].A > 0)
                {
                    lowest = Math.Max(lowest, y);
                }
            }
        }

        int drop = 250 - lowest;
        for (int y = 0; y < c.Height; y++)
        {
            int sy = y - drop;
            if (sy < 0 || sy >= c.Height)
            {
                continue;
            }

            for (int x = 0; x < c.Width; x++)
            {
                c.Pixels[(y * c.Width) + x] = upright[c.Width - 1 - sy, x];
            }
        }

        // the sword on the ground beside him
        Vector2[] blade = [V(120, 236), V(228, 240), V(244, 244), V(228, 248), V(120, 250)];
        Outlined(c, p => Sdf.Polygon(p, blade), V(118, 234), V(246, 252), Paint.Vertical(White, Palette.Metal.Dark), 3f);
        Outlined(c, p => Sdf.Segment(p, V(116, 228), V(118, 254), 8), V(108, 222), V(126, 256), Gold, 3f);
        c.Circle(V(100, 243), 7, Ink);
        c.Circle(V(100, 243), 4.5f, Gold);

        foreach (var (x, y, r) in new[] { (36f, 96f, 12f), (76f, 78f, 15f), (116f, 92f, 11f) })
        {
            c.Star(V(x, y), r + 4, (r * 0.45f) + 3, 5, 10, Ink);
            c.Star(V(x, y), r, r * 0.45f, 5, 10, Paint.Vertical(Palette.StarGold.Light, Palette.StarGold.Dark));
        }
    }

    /// <summary>A soap-bubble shield: nearly clear in the middle, bluish toward the rim, with bright reflections.</summary>
    private static void PaintShieldBubble(ArtCanvas c)
    {
        var o = V(128, 128);
        c.Circle(o, 120, Paint.Radial(new Rgba(210, 236, 255, 30), new Rgba(120, 200, 255, 120)));
        c.Ring(o, 117, 6, new Rgba(190, 230, 255, 210));
        c.Ring(o, 111, 3, new Rgba(255, 255, 255, 90));
        c.Fill(p => Sdf.Arc(p, o, 98, 195, 250, 12), new Rgba(255, 255, 255, 210), V(20, 20), V(128, 128));
        c.Fill(p => Sdf.Arc(p, o, 100, 15, 60, 7), new Rgba(255, 255, 255, 110), V(128, 128), V(236, 236));
        c.Circle(V(70, 62), 9, new Rgba(255, 255, 255, 220));
        c.Circle(V(196, 210), 5, new Rgba(255, 255, 255, 140));
    }

    // ---------- effect sprites (white, so particle colours tint them) ----------

    private static void PaintFxRing(ArtCanvas c)
    {
        var o = V(64, 64);
        c.Fill(p => MathF.Abs(Vector2.Distance(p, o) - 48f) - 9f, new Rgba(255, 255, 255, 90), V(0, 0), V(128, 128), 8f);
        c.Fill(p => MathF.Abs(Vector2.Distance(p, o) - 48f) - 4f, White, V(0, 0), V(128, 128), 3f);
    }

    private static void PaintFxStar4(ArtCanvas c)
    {
        var o = V(32, 32);
        c.Circle(o, 18, Paint.Radial(new Rgba(255, 255, 255, 150), new Rgba(255, 255, 255, 0)));
        c.Star(o, 30, 4.5f, 4, 0, White);
        c.Star(o, 14, 3, 4, 45, new Rgba(255, 255, 255, 200));
        c.Circle(o, 5, White);
    }

    private static void PaintFxSmoke(ArtCanvas c)
    {
        Func<Vector2, float> puff = p => MathF.Min(
            MathF.Min(Sdf.Circle(p, V(21, 37), 18), Sdf.Circle(p, V(43, 36), 17)),
            Sdf.Circle(p, V(32, 23), 18));
        c.Fill(puff, Paint.Vertical(new Rgba(255, 255, 255, 220), new Rgba(215, 220, 228, 220)), V(1, 1), V(63, 63), 8f);
        c.Fill(p => puff(p) + 7f, new Rgba(255, 255, 255, 130), V(6, 6), V(58, 58), 8f);
    }

    /// <summary>A flash bursting from the left middle toward the right, where the shot goes.</summary>
    private static void PaintMuzzle(ArtCanvas c)
    {
        var o = V(44, 64);
        c.Fill(p => Sdf.Ellipse(p, V(68, 64), V(56, 34)), Paint.Radial(new Rgba(255, 214, 110, 170), new Rgba(255, 150, 50, 0)), V(8, 26), V(126, 102), 10f);
        c.Polygon(Burst(o, 1f), Rgba.Hex(0xFF8A3D));
        c.Polygon(Burst(o, 0.68f), Rgba.Hex(0xFFD23F));
        c.Ellipse(o + V(6, 0), V(20, 13), Paint.Radial(White, Rgba.Hex(0xFFF6C8)));
    }

    private static Vector2[] Burst(Vector2 o, float scale)
    {
        // the forward spike is the longest, the backward ones the shortest
        float[] outer = [80, 40, 30, 22, 26, 22, 30, 40];
        var pts = new Vector2[outer.Length * 2];
        for (int i = 0; i < outer.Length; i++)
        {
            float a = i * 45f;
            pts[2 * i] = o + (Sdf.Dir(a) * outer[i] * scale);
            pts[(2 * i) + 1] = o + (Sdf.Dir(a + 22.5f) * 14f * scale);
        }

        return pts;
    }
}
