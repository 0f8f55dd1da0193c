/*
 * Paints the knight in two poses from one shared picture of his body. Body paints a look once,
 * through PaintKnightBody, and keeps the canvas. PaintKnight copies it and adds the weapon and
 * then the hand, while PaintKnightDown copies it, crosses out the eyes, turns it a quarter and
 * adds a dropped sword and stars. Both expect a square canvas of HeroLooks.Size, since pixels are
 * copied by index. Within the body, later calls cover earlier ones, so the order of the steps is
 * part of the picture.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The hero painter: a chibi knight standing with his sword, or knocked flat, in the colours of a
/// <see cref="HeroLook"/>, so every hero skin is a row of <see cref="HeroLooks"/>.
/// </summary>
internal static partial class HeroArt
{
    private static readonly Rgba Ink = Palette.Ink;
    private static readonly Rgba White = Palette.White;

    /// <summary>The knight without his sword, per look, shared by the standing and the fallen pictures.</summary>
    private static readonly ConcurrentDictionary<HeroLook, Lazy<ArtCanvas>> Bodies = new();

    /// <summary>
    /// GetOrAdd may run its factory more than once when threads race, but only one Lazy is kept, so
    /// a look is painted once. The canvas is shared by later calls: copy its Pixels and never draw
    /// on it. A Lazy of this kind also remembers an exception, so a look that fails to paint keeps
    /// failing.
    /// </summary>
    private static ArtCanvas Body(HeroLook look) => Bodies.GetOrAdd(look, l => new Lazy<ArtCanvas>(() =>
    {
        var c = new ArtCanvas(HeroLooks.Size, HeroLooks.Size);
        PaintKnightBody(c, l);
        return c;
    })).Value;

    /// <summary>A chibi knight facing right: big helmet with a visor slit, plume, heater shield behind, sword forward.</summary>
    public static void PaintKnight(ArtCanvas c, HeroLook look)
    {
        // Replaces whatever c held, so this has to come before any other drawing.
        Array.Copy(Body(look).Pixels, c.Pixels, c.Pixels.Length);
        if (look.Weapon != HeroWeapon.Sword)
        {
            Weapon(c, look);
            KnightHand(c, look);
            return;
        }

        var hilt = V(184, 180);
        var tip = V(238, 70);
        var along = Vector2.Normalize(tip - hilt);
        var across = new Vector2(-along.Y, along.X);
        var baseAt = hilt + (along * 8f);
        // Five points round the blade: 18 pixels wide at the base, 14 wide at 14 pixels before the
        // tip, then the point itself.
        Vector2[] blade = [baseAt + (across * 9f), tip - (along * 14f) + (across * 7f), tip, tip - (along * 14f) - (across * 7f), baseAt - (across * 9f)];
        var bmin = Vector2.Min(hilt, tip) - new Vector2(12);
        var bmax = Vector2.Max(hilt, tip) + new Vector2(12);
        Outlined(c, p => Sdf.Polygon(p, blade), bmin, bmax, Paint.Vertical(look.Blade.Light, look.Blade.Base), 4f);
        c.Fill(p => Sdf.Segment(p, baseAt + (along * 4f), tip - (along * 20f), 3f), look.Blade.Dark, bmin, bmax);
        Outlined(c, p => Sdf.Segment(p, hilt + (across * 20f), hilt - (across * 20f), 9f), hilt - new Vector2(26), hilt + new Vector2(26), Paint.Vertical(look.Trim.Base.Shade(0.3f), look.Trim.Dark), 4f);
        // The ink disc is 4 pixels larger than the pommel, which leaves a ring of that width.
        c.Circle(hilt - (along * 22f), 7f + 4f, Ink);
        c.Circle(hilt - (along * 22f), 7f, look.Trim.Base);

        // the gloved hand closes over the grip
        KnightHand(c, look);
    }

    /// <summary>
    /// Has to follow the weapon, or the grip would lie over the fingers. It is not part of the
    /// cached body, since the fallen knight holds nothing.
    /// </summary>
    private static void KnightHand(ArtCanvas c, HeroLook look)
    {
        c.Circle(V(182, 188), 13 + 5, Ink);
        c.Circle(V(182, 188), 13, Paint.Radial(look.Leather.Base.Shade(0.3f), look.Leather.Base));
    }

    private static void PaintKnightBody(ArtCanvas c, HeroLook look)
    {
        var steel = look.Armour.Base;
        var steelDark = look.Armour.Shadow;
        var helm = look.Helmet.Base;
        var helmDark = look.Helmet.Shadow;
        var plumeColour = look.Plume;
        var tabard = look.Tabard;
        var leather = look.Leather.Base;
        var gold = look.Trim.Base;
        if (look.Cape is { } cape)
        {
            // the cape hangs from the shoulders behind everything else
            Vector2[] capePts = [V(96, 150), V(150, 150), V(168, 236), V(124, 244), V(76, 234)];
            Outlined(c, p => Sdf.Polygon(p, capePts), V(72, 146), V(172, 246), Paint.Vertical(cape.Shade(0.1f), cape.Shade(-0.3f)), 5f);
        }

        // Horns and wings come before the helmet, which then hides their inner ends.
        BehindHelmet(c, look);
        if (look.Crest == HeroPlume.Sweep)
        {
            // plume, behind the helmet, sweeping back
            Func<Vector2, float> plume = p => Sdf.SmoothUnion(
                Sdf.SmoothUnion(Sdf.Tapered(p, V(122, 46), V(94, 12), 30, 14), Sdf.Tapered(p, V(114, 50), V(64, 26), 26, 10), 8f),
                Sdf.Tapered(p, V(108, 58), V(50, 54), 22, 8),
                8f);
            Outlined(c, plume, V(36, 2), V(140, 80), Paint.Vertical(plumeColour.Shade(0.25f), plumeColour.Shade(-0.15f)), 5f);
            // Max with the plume's own distance trims the light streaks to its outline.
            c.Fill(p => MathF.Max(Sdf.Tapered(p, V(116, 40), V(94, 16), 6, 3), plume(p)), plumeColour.Shade(0.45f), V(86, 10), V(124, 46));
            c.Fill(p => MathF.Max(Sdf.Tapered(p, V(108, 46), V(70, 30), 5, 3), plume(p)), plumeColour.Shade(0.45f), V(62, 24), V(114, 52));
        }
        else
        {
            Plume(c, look);
        }

        if (look.ShieldForm == HeroShield.Heater)
        {
            // heater shield on the back arm
            Vector2[] shieldPts = [V(34, 138), V(96, 138), V(96, 176), V(65, 218), V(34, 176)];
            // Grown by 4 for the metal rim; the field below is the same polygon shrunk by 4, so
            // the rim shows 8 pixels wide.
            Func<Vector2, float> shield = p => Sdf.Polygon(p, shieldPts) - 4f;
            Outlined(c, shield, V(28, 132), V(102, 224), gold.Shade(-0.05f), 5f);
            Clipped(c, p => Sdf.Polygon(p, shieldPts) + 4f, shield, V(36, 140), V(94, 214), Paint.Vertical(look.Shield.Shade(0.2f), look.Shield.Shade(-0.2f)));
        }
        else
        {
            Shield(c, look);
        }

        if (look.Sign == Emblem.Star)
        {
            // The star skips EmblemArt and so has no ink edge; it also sits two pixels higher than
            // the other signs.
            c.Star(V(65, 170), 16, 7, 5, 0, look.Emblem);
        }
        else
        {
            EmblemArt.Paint(c, look.Sign, V(65, 172), 15, look.Emblem);
        }

        // legs and boots, toes pointing right
        foreach (var (x, dx) in new[] { (106f, -2f), (142f, 4f) })
        {
            Outlined(c, p => Sdf.Segment(p, V(x, 210), V(x + dx, 232), 22), V(x - 14, 198), V(x + 16, 244), steelDark, 5f);
            // The boot reaches 14 pixels behind the ankle and 18 in front, which turns the toes
            // right: for the leg at x = 142 the ankle is at 146 and the boot spans 132 to 164.
            Outlined(c, p => Sdf.Box(p, V(x + dx - 14, 228), V(x + dx + 18, 244), 7), V(x - 16, 226), V(x + 24, 246), leather, 4f);
        }

        // torso: armour under a blue tabard with a belt
        Func<Vector2, float> torso = p => Sdf.Box(p, V(84, 148), V(166, 226), 26);
        Outlined(c, torso, V(84, 148), V(166, 226), Paint.Vertical(steel, steelDark), 5f);
        // The box runs down to 230 but the torso ends at 226, so the overlap gives the hem the
        // torso's rounded corners.
        Func<Vector2, float> cloth = p => MathF.Max(Sdf.Box(p, V(98, 150), V(154, 230), 12), torso(p));
        c.Fill(cloth, Paint.Vertical(tabard.Shade(0.15f), tabard.Shade(-0.2f)), V(98, 150), V(154, 226));
        // Goes between the cloth and the belt, so the belt and buckle stay on top of the second
        // colour.
        TabardCut(c, look, cloth);
        Clipped(c, p => MathF.Abs(p.Y - 206f) - 6f, torso, V(84, 198), V(166, 214), leather);
        c.RoundedRect(V(118, 200), V(134, 212), 3, gold);

        // front arm, reaching forward to the hilt
        Outlined(c, p => Sdf.Segment(p, V(148, 166), V(178, 186), 22), V(134, 152), V(192, 200), Paint.Vertical(steel, steelDark), 5f);
        if (look.Pauldrons)
        {
            // The ellipse would reach y = 180; cutting it at 170 gives the shoulder plate a flat
            // lower edge.
            Outlined(c, p => MathF.Max(Sdf.Ellipse(p, V(150, 162), V(26, 18)), p.Y - 170f), V(124, 144), V(176, 172), Paint.Vertical(look.Trim.Light, look.Trim.Dark), 4f);
            c.Circle(V(150, 156), 4, look.Trim.Light.Shade(0.4f));
        }

        // the helmet: a big steel dome with a band, a crest and a T-shaped visor facing right
        var head = V(122, 100);
        // The band, the ridge and the visor are clipped to this function, so they fit the round
        // dome and the box of the great helm alike. A new helmet shape needs only another function
        // here.
        Func<Vector2, float> helmet = look.Helm == HeroHelmet.Great ? p => Sdf.Box(p, head - V(56, 60), head + V(56, 56), 24) : p => Sdf.Circle(p, head, 58);
        Outlined(c, helmet, head - new Vector2(58), head + new Vector2(58), Paint.Radial(helm.Shade(0.6f), helm));
        CelShade(c, helmet, head - new Vector2(60), head + new Vector2(60), helmDark.Shade(0.25f), White, 12f);
        Clipped(c, p => MathF.Abs(p.Y - 138f) - 7f, helmet, V(60, 128), V(184, 150), helmDark.Shade(0.1f));
        for (int i = 0; i < 5; i++)
        {
            c.Circle(V(80 + (i * 22), 138), 3, helm.Shade(0.4f));
        }

        // A ridge 8 pixels wide that leans with the height: its middle is at x = 108 for y = 40
        // and about x = 121 for y = 128.
        Clipped(c, p => MathF.Abs(p.X - (108f + ((p.Y - 40f) * 0.15f))) - 4f, helmet, V(90, 40), V(130, 128), helm.Shade(0.5f));
        if (look.Visor == HeroVisor.Slit)
        {
            // Min joins the eye slot and the upright breathing slot into one opening, so no seam
            // shows between them.
            Func<Vector2, float> visor = p => MathF.Min(Sdf.Box(p, V(128, 90), V(186, 108), 8), Sdf.Box(p, V(146, 100), V(156, 134), 4));
            Clipped(c, visor, p => helmet(p) + 3f, V(126, 88), V(184, 136), Ink);
        }
        else
        {
            Visor(c, look, helmet);
        }

        if (look.Eyes is { } eyes)
        {
            // The glow goes under the eyes. A look without an eye colour gets plain white eyes and
            // no glow.
            GlowDisc(c, V(153, 99), 34, eyes, 0.35f);
            c.Circle(V(140, 99), 5.5f, eyes);
            c.Circle(V(166, 99), 5.5f, eyes);
        }
        else
        {
            c.Circle(V(140, 99), 5.5f, White);
            c.Circle(V(166, 99), 5.5f, White);
        }

        Gloss(c, V(94, 66), V(20, 10), -35);
        OnHelmet(c, look);
    }

    /// <summary>The knight knocked flat on his back, sword dropped, dizzy stars over the helmet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void PaintKnightDown(ArtCanvas c, HeroLook look)
    {
        // A canvas of its own, because the crosses drawn below must not end up in the cached body.
        var upright = new ArtCanvas(c.Width, c.Height);
        Array.Copy(Body(look).Pixels, upright.Pixels, upright.Pixels.Length);
        // the eyes in the visor become crosses
        foreach (float x in new[] { 140f, 166f })
        {
            // The ink disc of radius 7 wipes out the open eye of radius 5.5 before the cross is
            // drawn.
            upright.Circle(V(x, 99), 7f, Ink);
            upright.Fill(p => MathF.Min(Sdf.Segment(p, V(x - 5, 94), V(x + 5, 104), 3.5f), Sdf.Segment(p, V(x - 5, 104), V(x + 5, 94), 3.5f)), White, V(x - 8, 90), V(x + 8, 108));
        }

        // a quarter turn: the head goes to the left, the front faces up
        int lowest = 0;
        // Finds the lowest row the turned figure will touch. Row y of the result is column Width -
        // 1 - y of the upright picture, so a figure whose leftmost pixel is at x = 28 on a canvas
        // of 256 has its lowest row at 227.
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

        // Moves the figure so that its lowest row lands on y = 250: a lowest row of 227 gives a
        // drop of 23.
        int drop = 250 - lowest;
        for (int y = 0; y < c.Height; y++)
        {
            int sy = y - drop;
            // Rows with no source row after the shift are skipped and keep what c already held.
            if (sy < 0 || sy >= c.Height)
            {
                continue;
            }

            for (int x = 0; x < c.Width; x++)
            {
                // The helmet's centre at (122, 100) goes to x = 100 and row 133 before the drop,
                // and the boots near y = 244 go to x = 244, so he lies with his head to the left.
                c.Pixels[(y * c.Width) + x] = upright[c.Width - 1 - sy, x];
            }
        }

        // the sword on the ground beside him
        Vector2[] blade = [V(120, 236), V(228, 240), V(244, 244), V(228, 248), V(120, 250)];
        // The same straight sword for every look, whatever look.Weapon says; only its colours
        // follow the look. It is drawn after the turn, in the final picture's coordinates.
        Outlined(c, p => Sdf.Polygon(p, blade), V(118, 234), V(246, 252), Paint.Vertical(look.Blade.Light, look.Blade.Base), 3f);
        Outlined(c, p => Sdf.Segment(p, V(116, 228), V(118, 254), 8), V(108, 222), V(126, 256), look.Trim.Base, 3f);
        c.Circle(V(100, 243), 7, Ink);
        c.Circle(V(100, 243), 4.5f, look.Trim.Base);

        foreach (var (x, y, r) in new[] { (36f, 96f, 12f), (76f, 78f, 15f), (116f, 92f, 11f) })
        {
            // The ink star is 4 pixels larger at the points and 3 at the notches: for r = 12 that
            // is 16 and 8.4 under a gold star of 12 and 5.4.
            c.Star(V(x, y), r + 4, (r * 0.45f) + 3, 5, 10, Ink);
            c.Star(V(x, y), r, r * 0.45f, 5, 10, Paint.Vertical(Palette.StarGold.Light, Palette.StarGold.Dark));
        }
    }
}
