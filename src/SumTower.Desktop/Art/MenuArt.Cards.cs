using System.Numerics;
using System.Runtime.CompilerServices;
using SumTower.Game;
using static SumTower.Desktop.Art.Scenery;

namespace SumTower.Desktop.Art;

public static partial class MenuArt
{
    // the picture window inside a group card's gold frame
    private const float CardArtLeft = 32, CardArtTop = 32, CardArtRight = 352, CardArtBottom = 448, CardArtRadius = 22;

    /// <summary>The plaque of a card's lower third, where the group's number is drawn at run time.</summary>
    internal static readonly (Vector2 Min, Vector2 Max) CardPlaque = (new Vector2(64, 338), new Vector2(320, 428));

    /// <summary>
    /// A level-group card: a gold frame round a window onto the group's world (meadows, autumn forest, snowy
    /// mountains, a volcano), each with one of its monsters, and a plain plaque in the lower third for the number.
    /// </summary>
    private static void PaintGroupCard(ArtCanvas c, int world)
    {
        var scene = new ArtCanvas((int)(CardArtRight - CardArtLeft), (int)(CardArtBottom - CardArtTop));
        switch (world)
        {
            case 0:
                PaintMeadowWorld(scene);
                break;
            case 1:
                PaintAutumnWorld(scene);
                break;
            case 2:
                PaintSnowWorld(scene);
                break;
            default:
                PaintLavaWorld(scene);
                break;
        }

        CardFrame(c);
        PasteThrough(c, scene, V(CardArtLeft, CardArtTop), new BoxShape(V(CardArtLeft, CardArtTop), V(CardArtRight, CardArtBottom), CardArtRadius));

        // a soft inner shadow under the frame's top edge sets the picture back into the card
        c.Fill(p => MathF.Max(Sdf.Box(p, V(CardArtLeft, CardArtTop), V(CardArtRight, CardArtBottom), CardArtRadius), p.Y - CardArtTop - 14f), Paint.Vertical(Ink.WithAlpha(90), Ink.WithAlpha(0)), V(CardArtLeft, CardArtTop), V(CardArtRight, CardArtTop + 14f));

        var accent = WorldLooks.Worlds[world].Accent;
        var (pmin, pmax) = CardPlaque;
        c.RoundedRect(pmin + V(0, 6), pmax + V(0, 6), 30, Ink.WithAlpha(90));
        c.RoundedRect(pmin - new Vector2(5), pmax + new Vector2(5), 34, Ink);
        c.RoundedRect(pmin, pmax, 30, Paint.Vertical(GoldLight, GoldDark));
        c.RoundedRect(pmin + new Vector2(7), pmax - new Vector2(7), 24, Ink);
        c.RoundedRect(pmin + new Vector2(9), pmax - new Vector2(9), 22, Paint.Vertical(accent.Shade(0.22f), accent.Shade(-0.12f)));
        c.RoundedRect(pmin + V(20, 14), V(pmax.X - 20, pmin.Y + 30), 9, White.WithAlpha(55));

        // a gem in the world's colour crowns the frame
        c.Circle(V(192, 20), 17, Ink);
        c.Circle(V(192, 20), 13, Paint.Radial(accent.Shade(0.5f), accent.Shade(-0.1f)));
        c.Ellipse(V(187, 15), V(5, 3), White.WithAlpha(200));
    }

    /// <summary>The gold card frame with rivets in its rounded corners, and the dark window it holds.</summary>
    private static void CardFrame(ArtCanvas c)
    {
        c.RoundedRect(V(8, 16), V(380, 478), 40, Ink.WithAlpha(80));
        c.RoundedRect(V(4, 4), V(380, 472), 40, Ink);
        c.RoundedRect(V(9, 9), V(375, 467), 35, Paint.Vertical(GoldLight, GoldDark));
        // a bevel: the band's outer half catches the light, its inner half falls into shade
        c.Fill(p => MathF.Abs(Sdf.Box(p, V(9, 9), V(375, 467), 35) + 3f) - 1.5f, White.WithAlpha(110), V(9, 9), V(375, 467));
        c.Fill(p => MathF.Abs(Sdf.Box(p, V(9, 9), V(375, 467), 35) + 17f) - 2f, GoldDark.Shade(-0.15f).WithAlpha(160), V(9, 9), V(375, 467));
        c.RoundedRect(V(CardArtLeft - 4, CardArtTop - 4), V(CardArtRight + 4, CardArtBottom + 4), CardArtRadius + 4, Ink);
        foreach (var at in new[] { V(24, 24), V(360, 24), V(24, 452), V(360, 452) })
        {
            c.Circle(at, 6.5f, Ink);
            c.Circle(at, 4.5f, Paint.Radial(GoldLight, GoldDark));
        }
    }

    /// <summary>
    /// Copies a picture, its top left at <paramref name="at"/>, into the canvas through a window shape with a smooth
    /// edge; nothing outside the window is copied.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PasteThrough<T>(ArtCanvas c, ArtCanvas picture, Vector2 at, T window)
        where T : struct, IShape
    {
        int ox = (int)at.X, oy = (int)at.Y;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (ox + x < 0 || oy + y < 0 || ox + x >= c.Width || oy + y >= c.Height)
                {
                    continue;
                }

                var s = picture.Pixels[(y * picture.Width) + x];
                float cover = Math.Clamp(0.5f - window.Distance(new Vector2(ox + x + 0.5f, oy + y + 0.5f)), 0f, 1f);
                if (cover > 0f && s.A > 0)
                {
                    FillEngine.Blend(c, ox + x, oy + y, s, cover);
                }
            }
        }
    }

    private static void PaintMeadowWorld(ArtCanvas c)
    {
        var look = WorldLooks.Meadow;
        Sky(c, look.Sky, V(250, 62), 170, look.Glow, 0.9f);
        ArtKit.GlowDisc(c, V(250, 62), 56, Palette.Sunlight, 170 / 255f);
        c.Circle(V(250, 62), 26, Paint.Vertical(look.SunTop, look.SunBottom));
        Cloud(c, V(86, 74), 0.42f, White, Palette.Ice.Base);
        Cloud(c, V(214, 150), 0.3f, White.WithAlpha(230), Palette.Ice.Base.WithAlpha(230));

        Land(c, x => 196f + (14f * MathF.Sin((x * 0.03f) + 0.5f)), look.Far, look.FarShade, 180, 240);
        float Hill(float x) => 232f + (20f * MathF.Sin((x * 0.018f) + 2.6f));
        RimmedLand(c, Hill, look.Hill, look.HillShade, 210, 300, look.HillRim, 2.5f);
        StampFoot(c, ArtKeys.Tower(0), V(92, Hill(92) + 6), 0.27f);
        RoundTree(c, V(238, Hill(238) + 8), 24, Palette.Leaf.Base, 3f, 5);
        RoundTree(c, V(282, Hill(282) + 8), 17, look.Trees[0], 3f, 9);

        float Near(float x) => 288f + (6f * MathF.Sin((x * 0.025f) + 0.3f));
        RimmedLand(c, Near, Palette.Grass.Base, Palette.Grass.Shadow, 280, 416, Palette.Grass.Shadow, 3f);
        Path(c, V(112, Hill(112) + 4), V(150, 270), V(40, 300), V(120, 430), 8f, 70f, Palette.Earth.Dark, look.Road, 2.5f);
        Rgba[] petals = [White, Palette.Lemon, Palette.PetalPink, Palette.PetalLilac];
        for (int i = 0; i < 22; i++)
        {
            float x = 10f + (Hash(i + 900) * 300f);
            float y = 296f + (Hash(i + 930) * 110f);
            Flower(c, V(x, y), 4.5f, petals[i % petals.Length]);
        }

        StampFoot(c, ArtKeys.Monster(0, 0), V(240, 298), 0.42f);
    }

    private static void PaintAutumnWorld(ArtCanvas c)
    {
        var look = WorldLooks.Autumn;
        Sky(c, look.Sky, V(70, 170), 190, look.Glow, 0.9f);
        c.Circle(V(70, 170), 30, Paint.Vertical(look.SunTop, look.SunBottom));
        Land(c, x => 200f + (16f * MathF.Sin((x * 0.022f) + 1.2f)), look.Far, look.FarShade, 180, 250);

        // the forest: a pale far row of treetops, then the bright near trees
        var leaves = look.Trees;
        for (int i = 0; i < 9; i++)
        {
            float x = 8f + (i * 40f) + (Hash(i + 40) * 14f);
            float r = 22f + (Hash(i + 50) * 10f);
            c.Circle(V(x, 226f - (Hash(i + 60) * 16f)), r, leaves[i % leaves.Length].Lerp(look.Mist, 0.45f));
        }

        float Ground(float x) => 268f + (8f * MathF.Sin((x * 0.02f) + 0.6f));
        RimmedLand(c, Ground, look.Ground, look.GroundShade, 262, 416, look.GroundRim, 3f);
        RoundTree(c, V(40, 282), 52, leaves[0], 3f, 61);
        RoundTree(c, V(292, 286), 58, leaves[1], 3f, 67);
        RoundTree(c, V(140, 262), 30, leaves[2], 3f, 71);
        RoundTree(c, V(196, 258), 24, leaves[3], 3f, 73);

        // fallen and falling leaves
        for (int i = 0; i < 40; i++)
        {
            float x = Hash(i + 300) * 320f;
            float y = i < 28 ? 282f + (Hash(i + 330) * 130f) : 60f + (Hash(i + 330) * 180f);
            float a = Hash(i + 360) * 180f;
            var at = V(x, y);
            var col = leaves[i % leaves.Length];
            c.Fill(p => Sdf.Ellipse(Sdf.Rotate(p, at, a), at, V(6, 3)), col.Shade(-0.1f), at - new Vector2(8), at + new Vector2(8));
        }

        // a toadstool by the path
        var cap = V(84, 276);
        c.RoundedRect(cap + V(-8, -4), cap + V(8, 20), 5, Ink);
        c.RoundedRect(cap + V(-5, -2), cap + V(5, 18), 3, Palette.Bone);
        c.Fill(p => MathF.Max(Sdf.Ellipse(p, cap, V(22, 16)), p.Y - cap.Y) - 3f, Ink, cap - V(26, 20), cap + V(26, 4));
        c.Fill(p => MathF.Max(Sdf.Ellipse(p, cap, V(22, 16)), p.Y - cap.Y), Paint.Vertical(Palette.Coral, Palette.CoralDark), cap - V(22, 16), cap + V(22, 0));
        foreach (var d in new[] { V(-10, -7), V(4, -11), V(12, -4) })
        {
            c.Circle(cap + d, 3.2f, White);
        }

        StampFoot(c, ArtKeys.Monster(2, 4), V(234, 298), 0.4f);
    }

    private static void PaintSnowWorld(ArtCanvas c)
    {
        var look = WorldLooks.Frost;
        Sky(c, look.Sky, V(60, 50), 160, look.Glow, 0.6f);
        Peaks(c, 262, [(64f, 92f, 126f), (196f, 46f, 150f), (306f, 106f, 110f)], look.PeakLit, look.PeakShade, look.PeakSnow, 3f, Ink);
        float Snow(float x) => 246f + (12f * MathF.Sin((x * 0.02f) + 2f));
        RimmedLand(c, Snow, look.Ground, look.GroundShade, 240, 416, look.GroundRim, 3f);
        Pine(c, V(36, 300), 118, look.Trees[0], 3f, true);
        Pine(c, V(96, 270), 72, look.Trees[1], 3f, true);
        Pine(c, V(292, 304), 128, look.Trees[0], 3f, true);
        // soft blue shadows in the snow under the trees
        c.Ellipse(V(36, 302), V(34, 6), Palette.Ice.Dark.WithAlpha(150));
        c.Ellipse(V(292, 306), V(38, 6), Palette.Ice.Dark.WithAlpha(150));
        StampFoot(c, ArtKeys.Monster(1, 2), V(180, 298), 0.42f);
        for (int i = 0; i < 46; i++)
        {
            float x = Hash(i + 500) * 320f;
            float y = Hash(i + 540) * 410f;
            float r = 1.5f + (Hash(i + 580) * 2.5f);
            c.Circle(V(x, y), r, White.WithAlpha(220));
        }
    }

    private static void PaintLavaWorld(ArtCanvas c)
    {
        var look = WorldLooks.Fire;
        var glow = look.Glow;
        var lava = Palette.Lava.Dark;
        var hot = Palette.Lava.Light;
        Sky(c, look.Sky, V(160, 96), 200, glow, 0.55f);

        // smoke rising from the crater
        foreach (var (x, y, s) in new[] { (120f, 44f, 0.42f), (196f, 30f, 0.5f), (160f, 60f, 0.36f) })
        {
            Cloud(c, V(x, y), s, look.CloudTop, look.CloudUnder);
        }

        Land(c, x => 222f + (14f * MathF.Sin((x * 0.03f) + 0.3f)), look.Far, look.FarShade, 200, 260);

        // the volcano: a dark cone, lava glowing in its crater and running down its flanks
        Vector2[] cone = [V(12, 286), V(120, 104), V(136, 96), V(184, 96), V(200, 104), V(314, 286)];
        c.Polygon(cone, Ink, 3f);
        c.Fill(new PolygonShape(cone), Paint.Vertical(look.Hill, look.HillShade), V(12, 96), V(314, 286));
        c.Polygon([V(160, 96), V(184, 96), V(200, 104), V(314, 286), V(200, 286)], Palette.VolcanicRock.Dark.WithAlpha(150));
        ArtKit.GlowDisc(c, V(160, 96), 70, glow, 170 / 255f);
        c.Ellipse(V(160, 99), V(26, 6), Paint.Vertical(hot, lava));
        foreach (var (a, b, d, e) in new[]
        {
            (V(146, 100), V(130, 150), V(110, 190), V(84, 276)),
            (V(172, 100), V(186, 140), V(176, 200), V(212, 280)),
        })
        {
            Path(c, a, b, d, e, 7f, 16f, lava.Shade(-0.2f), lava, 1f);
            Path(c, a, b, d, e, 2.5f, 6f, lava, hot, 0f);
        }

        // lava bombs flung out of the crater
        foreach (var (x, y, r) in new[] { (110f, 56f, 5f), (214f, 48f, 6f), (238f, 78f, 4f), (90f, 84f, 3.5f) })
        {
            ArtKit.GlowDisc(c, V(x, y), r * 3f, glow, 160 / 255f);
            c.Circle(V(x, y), r, Paint.Vertical(hot, lava));
        }

        float Rock(float x) => 284f + (8f * MathF.Sin((x * 0.03f) + 1.4f));
        RimmedLand(c, Rock, look.Ground, look.GroundShade, 280, 416, look.GroundRim, 3f);
        // glowing cracks in the rock
        foreach (var (x0, y0, x1, y1) in new[] { (20f, 330f, 70f, 350f), (70f, 350f, 96f, 400f), (240f, 320f, 300f, 336f), (260f, 328f, 250f, 380f), (150f, 360f, 200f, 372f) })
        {
            c.Line(V(x0, y0), V(x1, y1), 7f, glow.WithAlpha(110));
            c.Line(V(x0, y0), V(x1, y1), 3f, hot);
        }

        StampFoot(c, ArtKeys.Monster(0, 1), V(238, 298), 0.42f);
        for (int i = 0; i < 30; i++)
        {
            float x = Hash(i + 700) * 320f;
            float y = 120f + (Hash(i + 730) * 280f);
            c.Circle(V(x, y), 1.5f + (Hash(i + 760) * 2f), hot.WithAlpha(230));
        }
    }

    /// <summary>
    /// The veil over a locked group card: the card's own outline darkened, two chains crossing it and a big padlock,
    /// so a locked group reads at a glance whatever world is under it.
    /// </summary>
    private static void PaintGroupLocked(ArtCanvas c)
    {
        // darker toward the rim, so the padlock in the middle stands out
        c.RoundedRect(V(4, 4), V(380, 472), 40, Paint.Radial(Palette.LockVeil.WithAlpha(160), Palette.LockVeil.WithAlpha(225)));

        Chain(c, V(44, 60), V(340, 420));
        Chain(c, V(340, 60), V(44, 420));
        ArtKit.GlowDisc(c, V(192, 214), 130, Palette.LockGlow, 70 / 255f);
        Padlock(c, V(192, 214), 150, 6f);
    }

    /// <summary>A chain of steel links from one point to another, links alternately face-on and edge-on.</summary>
    private static void Chain(ArtCanvas c, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        float angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        float length = Vector2.Distance(from, to);
        const float Pitch = 30f;
        for (int i = 0; i * Pitch <= length; i++)
        {
            var at = from + (along * (i * Pitch));
            bool face = i % 2 == 0;
            var radii = face ? V(22, 13) : V(21, 5);
            Func<Vector2, float> link = p =>
            {
                float d = Sdf.Ellipse(Sdf.Rotate(p, at, angle), at, radii);
                return face ? MathF.Abs(d + 4f) - 4.5f : d;
            };
            var box = new Vector2(26);
            c.Fill(p => link(p) - 3f, Ink, at - box, at + box);
            c.Fill(link, Paint.Vertical(Steel, SteelDark), at - box, at + box);
        }
    }
}
