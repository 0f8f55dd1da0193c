using System.Numerics;
using SumTower.Game;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

public static partial class BattleArt
{
    private static readonly Rgba HeartRed = Palette.HeartRed;

    private static void RegisterIcons(ArtLibrary lib)
    {
        lib.Add(ArtKeys.HeartFull, 128, 128, c => PaintHeart(c, full: true));
        lib.Add(ArtKeys.HeartEmpty, 128, 128, c => PaintHeart(c, full: false));
        IconLooks.Register(lib, ArtKeys.BattleIconPrefix);
        lib.Add(ArtKeys.TargetFrame, 384, 160, PaintTargetFrame);
    }

    private static void PaintHeart(ArtCanvas c, bool full)
    {
        var tip = V(64, 114);
        const float Size = 90f;
        Func<Vector2, float> heart = p => Sdf.Heart(p, tip, Size);
        var min = V(4, 8);
        var max = V(124, 120);
        c.Fill(p => heart(p - V(0, 4)) - 6f, Ink.WithAlpha(70), min, max + V(0, 6));
        c.Fill(p => heart(p) - 6f, Ink, min, max);
        if (full)
        {
            c.Fill(heart, Paint.Vertical(HeartRed.Shade(0.25f), HeartRed.Shade(-0.15f)), min, max);
            CelShade(c, heart, min, max, HeartRed.Shade(-0.25f), HeartRed.Shade(0.4f), 9f);
            Gloss(c, V(40, 46), V(15, 9), -40);
        }
        else
        {
            // a hollow slot: dark, with a faint rim, so a lost life still shows where it was
            c.Fill(heart, Palette.HeartHollow, min, max);
            c.Fill(p => MathF.Abs(heart(p) + 7f) - 2f, Palette.HeartHollowRim, min, max);
        }
    }

    /// <summary>The slow-motion icon's picture: an hourglass's glass bulbs with sand running down.</summary>
    internal static void Hourglass(ArtCanvas c)
    {
        Vector2[] glass = [V(46, 40), V(82, 40), V(68, 62), V(82, 84), V(46, 84), V(60, 62)];
        c.Fill(p => Sdf.Polygon(p, glass) - 3f, Ink, V(38, 34), V(90, 90));
        c.Fill(p => Sdf.Polygon(p, glass), Palette.Glass, V(40, 36), V(88, 88));
        c.Polygon([V(53, 48), V(75, 48), V(64, 59)], Palette.StarGold.Base);
        c.Polygon([V(48, 82), V(80, 82), V(64, 69)], Palette.StarGold.Base);
        c.Line(V(64, 58), V(64, 76), 2.5f, Palette.StarGold.Base);
    }

    /// <summary>The hourglass's frame bars, pressed in white over the glass.</summary>
    internal static float HourglassFrame(Vector2 p) => MathF.Min(Sdf.Box(p, V(38, 30), V(90, 41), 5), Sdf.Box(p, V(38, 83), V(90, 94), 5));

    /// <summary>The bomb icon's picture: a round bomb with a cap, a fuse and a spark.</summary>
    internal static void Bomb(ArtCanvas c)
    {
        var o = V(58, 70);
        c.Circle(o, 28, Ink);
        c.Circle(o, 24, Paint.Radial(Palette.BombLight, Palette.BombDark));
        c.Ellipse(o - V(9, 10), V(8, 5), White.WithAlpha(150));
        Func<Vector2, float> cap = p => Sdf.Box(Sdf.Rotate(p, V(76, 50), 45), V(68, 44), V(84, 56), 3);
        c.Fill(p => cap(p) - 3f, Ink, V(62, 34), V(90, 66));
        c.Fill(cap, Palette.BombCap, V(64, 36), V(88, 64));
        c.Fill(p => Sdf.Arc(p, V(92, 52), 12, 195, 285, 4), Palette.Fuse, V(76, 34), V(100, 56));
        c.Star(V(94, 34), 13, 5, 6, 10, Palette.StarGold.Base);
        c.Star(V(94, 34), 7, 3, 6, 40, White);
    }

    internal static float PauseBars(Vector2 p) => MathF.Min(Sdf.Box(p, V(43, 38), V(58, 86), 5), Sdf.Box(p, V(70, 38), V(85, 86), 5));

    private static readonly Vector2[] Roof = [new(30, 62), new(64, 32), new(98, 62)];

    /// <summary>A house with a chimney and a door, for the home icon.</summary>
    internal static float House(Vector2 p)
    {
        float d = MathF.Min(Sdf.Polygon(p, Roof) - 3f, Sdf.Box(p, V(42, 56), V(86, 92), 4));
        d = MathF.Min(d, Sdf.Box(p, V(76, 36), V(86, 56), 2));
        return MathF.Max(d, -Sdf.Box(p, V(57, 70), V(71, 96), 3));
    }

    /// <summary>A ribbon banner with a cream plaque in the middle; the target number is written on the plaque.</summary>
    private static void PaintTargetFrame(ArtCanvas c)
    {
        var ribbon = Palette.ClothRed;
        // ribbon tails behind the plaque, notched at the ends, with darker folds
        foreach (float side in new[] { -1f, 1f })
        {
            float cx = 192f;
            Vector2 P(float dx, float y) => V(cx + (side * dx), y);
            Vector2[] tail = [P(150, 56), P(188, 56), P(168, 92), P(188, 128), P(150, 128)];
            Vector2[] fold = [P(150, 112), P(150, 128), P(132, 112)];
            var (tmin, tmax) = Bounds(tail);
            var (fmin, fmax) = Bounds(fold);
            Outlined(c, p => Sdf.Polygon(p, tail), tmin, tmax, Paint.Vertical(ribbon.Shade(0.1f), ribbon.Shade(-0.25f)), 4f);
            Outlined(c, p => Sdf.Polygon(p, fold), fmin, fmax, ribbon.Shade(-0.45f), 3f);
        }

        var min = V(44, 16);
        var max = V(340, 144);
        c.RoundedRect(min + V(0, 6), max + V(0, 6), 34, Ink.WithAlpha(80));
        c.RoundedRect(min - V(4, 4), max + V(4, 4), 38, Ink);
        c.RoundedRect(min, max, 34, Paint.Vertical(Palette.Gold.Base.Shade(0.35f), Palette.Gold.Dark));
        c.RoundedRect(min + V(10, 10), max - V(10, 10), 25, Ink.WithAlpha(200));
        c.RoundedRect(min + V(12, 12), max - V(12, 12), 23, Paint.Vertical(Palette.ScrollLight, Palette.Scroll));
        c.RoundedRect(min + V(24, 16), max - V(24, 86), 6, White.WithAlpha(120));
        // studs on the rim, away from the number
        foreach (var at in new[] { V(60, 80), V(324, 80) })
        {
            c.Circle(at, 7, Ink);
            c.Circle(at, 5, Paint.Radial(White, Palette.Gold.Base));
        }

        c.Star(V(192, 18), 15, 6.5f, 5, 0, Ink);
        c.Star(V(192, 18), 11, 5, 5, 0, Paint.Vertical(Palette.StarGold.Light, Palette.StarGold.Dark));
    }
}
