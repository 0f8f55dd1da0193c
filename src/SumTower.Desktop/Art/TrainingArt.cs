using System.Numerics;
using SumTower.Game;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

/// <summary>
/// The training field's pictures: a school slate in a wooden frame for the instruction panels (chalk on a board:
/// this is a lesson), a white-gloved pointing hand for the guide lines' tips, a soft chalk dot for their starts,
/// and the river stones of the free "draw your own sum" moment. Same dark outline as the battle.
/// </summary>
public static class TrainingArt
{
    private static readonly Rgba Ink = Palette.Ink;
    private static readonly Rgba White = Palette.White;
    private static readonly Rgba WoodLight = new(204, 142, 82);
    private static readonly Rgba Wood = new(158, 98, 52);
    private static readonly Rgba WoodDeep = new(108, 62, 30);
    private static readonly Rgba SlateTop = new(52, 92, 76);
    private static readonly Rgba SlateBottom = new(30, 62, 52);
    private static readonly Rgba Glove = new(250, 248, 242);
    private static readonly Rgba GloveShade = new(206, 204, 214);
    private static readonly Rgba StoneLight = new(214, 222, 230);
    private static readonly Rgba StoneDeep = new(128, 142, 160);

    /// <summary>Every key this painter registers, with its size in pixels.</summary>
    internal static readonly (string Key, int Width, int Height)[] Sizes =
    [
        (ArtKeys.TrainingBoard, 1024, 280),
        (ArtKeys.TrainingFinger, 128, 128),
        (ArtKeys.TrainingStone, 128, 128),
        (ArtKeys.TrainingChalkDot, 64, 64),
    ];

    public static void Register(ArtLibrary lib)
    {
        foreach (var (key, w, h) in Sizes)
        {
            lib.Add(key, w, h, Painter(key));
        }
    }

    private static Action<ArtCanvas> Painter(string key) => key switch
    {
        ArtKeys.TrainingBoard => PaintBoard,
        ArtKeys.TrainingFinger => PaintFinger,
        ArtKeys.TrainingStone => PaintStone,
        ArtKeys.TrainingChalkDot => PaintChalkDot,
        _ => throw new ArgumentException($"no painter for {key}", nameof(key)),
    };

    /// <summary>
    /// The slate: a dark green board with chalk dust wiped across it, in a bevelled wooden frame with brass nails
    /// at its corners. Its frame is thin beside the board, so it stretches over panels of any width.
    /// </summary>
    private static void PaintBoard(ArtCanvas c)
    {
        var min = V(14, 10);
        var max = V(1010, 264);
        const float Frame = 20f;
        c.RoundedRect(min + V(6, 10), max + V(6, 12), 22, Ink.WithAlpha(80));
        c.RoundedRect(min - new Vector2(5), max + new Vector2(5), 26, Ink);
        c.RoundedRect(min, max, 22, Paint.Vertical(WoodLight, WoodDeep));

        // grain along the frame: thin darker streaks, lighter on the top edge where the light falls
        for (int i = 0; i < 9; i++)
        {
            float y = min.Y + 3f + (i * 2.2f);
            c.Line(V(min.X + 30f + (Hash(i) * 60f), y), V(max.X - 30f - (Hash(i + 9) * 80f), y), 1.2f, (i % 3 == 0 ? WoodLight.Shade(0.2f) : Wood.Shade(-0.2f)).WithAlpha(120));
            float yb = max.Y - 3f - (i * 2.2f);
            c.Line(V(min.X + 40f + (Hash(i + 20) * 70f), yb), V(max.X - 20f - (Hash(i + 30) * 60f), yb), 1.2f, WoodDeep.Shade(-0.2f).WithAlpha(110));
        }

        var inMin = min + new Vector2(Frame);
        var inMax = max - new Vector2(Frame);
        c.RoundedRect(inMin - new Vector2(3), inMax + new Vector2(3), 10, Ink.WithAlpha(220));
        c.RoundedRect(inMin, inMax, 8, Paint.Vertical(SlateTop, SlateBottom));

        // chalk dust left by a wiping cloth: wide, faint arcs
        for (int i = 0; i < 7; i++)
        {
            var at = V(inMin.X + 80f + (Hash(i + 40) * (inMax.X - inMin.X - 160f)), inMin.Y + 40f + (Hash(i + 50) * (inMax.Y - inMin.Y - 80f)));
            c.Ellipse(at, V(90f + (Hash(i + 60) * 110f), 16f + (Hash(i + 70) * 18f)), White.WithAlpha((byte)(8 + (Hash(i + 80) * 10f))));
        }

        // the board's top edge catches a little light; its lower rim sits in shadow
        c.Line(V(inMin.X + 10f, inMin.Y + 3f), V(inMax.X - 10f, inMin.Y + 3f), 2f, White.WithAlpha(40));
        c.Line(V(inMin.X + 10f, inMax.Y - 3f), V(inMax.X - 10f, inMax.Y - 3f), 3f, Ink.WithAlpha(70));

        foreach (var nail in new[] { V(min.X + 11f, min.Y + 11f), V(max.X - 11f, min.Y + 11f), V(min.X + 11f, max.Y - 11f), V(max.X - 11f, max.Y - 11f) })
        {
            c.Circle(nail, 6.5f, Ink);
            c.Circle(nail, 5f, Paint.Radial(Palette.Gold.Light, Palette.Gold.Shadow));
        }
    }

    /// <summary>A white-gloved hand pointing up and left; the fingertip is the picture's middle, where the line is drawn.</summary>
    private static void PaintFinger(ArtCanvas c)
    {
        var tip = V(64, 64);
        var knuckle = V(86, 90);
        var palm = V(98, 104);

        // outline first, then the glove over it
        c.Line(tip, knuckle, 22f, Ink);
        c.Ellipse(palm, V(26, 22), Ink);
        c.Ellipse(V(78, 108), V(13, 9), Ink);
        c.Line(tip, knuckle, 14f, Paint.Vertical(Glove, GloveShade));
        c.Ellipse(palm, V(21, 17), Paint.Radial(Glove, GloveShade));
        c.Ellipse(V(78, 108), V(9, 5.5f), Glove);

        // folded fingers under the index, and the seams of the glove
        for (int i = 0; i < 3; i++)
        {
            var f = V(104f - (i * 2f), 90f + (i * 7f));
            c.Ellipse(f, V(10, 5), Ink.WithAlpha(200));
            c.Ellipse(f, V(8, 3.5f), Glove);
        }

        c.Line(V(90, 114), V(110, 116), 2f, GloveShade.Shade(-0.2f));
        Gloss(c, V(70, 70), V(6, 3), 48, 160);

        // a small spark at the tip: this is where the chalk touches
        GlowDisc(c, tip, 12f, White, 0.9f);
    }

    /// <summary>A smooth river stone, lit from the upper left, wide enough for its number.</summary>
    private static void PaintStone(ArtCanvas c)
    {
        var o = V(64, 66);
        c.Ellipse(o + V(3, 7), V(56, 44), Ink.WithAlpha(70));
        c.Ellipse(o, V(57, 48), Ink);
        c.Ellipse(o, V(52, 43), Paint.Radial(StoneLight, StoneDeep));
        c.Ellipse(o + V(4, 10), V(40, 26), StoneDeep.WithAlpha(50));
        c.Ellipse(o - V(2, 4), V(38, 28), StoneLight.Shade(0.25f).WithAlpha(150));
        Gloss(c, V(42, 40), V(14, 6), -30, 170);
        c.Circle(V(86, 84), 2.5f, StoneDeep.Shade(-0.2f));
        c.Circle(V(40, 86), 1.8f, StoneDeep.Shade(-0.2f));
    }

    /// <summary>A soft dot of chalk light.</summary>
    private static void PaintChalkDot(ArtCanvas c)
    {
        GlowDisc(c, V(32, 32), 30f, new Rgba(255, 240, 170), 0.85f);
        c.Circle(V(32, 32), 7f, White);
    }
}
