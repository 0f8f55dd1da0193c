using System.Numerics;
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The art of the upgrade screen (track cards and icons, the ten-step bar, the full-track marker, the tip box) and
/// of the daily calendar (day tiles claimed, today's and locked, the tick, the padlock, the arrow, the coin of the
/// fountain). Same ink outline, gold rims and bright faces as the rest of the menus.
/// </summary>
public static partial class MenuArt
{
    /// <summary>Steps of an upgrade track: the bar is drawn as that many cells.</summary>
    private const int BarCells = ProgressKeys.UpgradeSteps;

    internal static readonly (string Key, int Width, int Height)[] UpgradeSizes =
    [
        (ArtKeys.UpgradeCard, 288, 376),
        (ArtKeys.UpgradeHealth, 132, 132),
        (ArtKeys.UpgradeTime, 132, 132),
        (ArtKeys.UpgradeBomb, 132, 132),
        (ArtKeys.UpgradeBarBack, 320, 48),
        (ArtKeys.UpgradeBarFill, 320, 36),
        (ArtKeys.UpgradeFull, 280, 120),
        (ArtKeys.UpgradeTip, 380, 64),
        (ArtKeys.DailyTileClaimed, 140, 160),
        (ArtKeys.DailyTileToday, 140, 160),
        (ArtKeys.DailyTileLocked, 140, 160),
        (ArtKeys.DailyCheck, 64, 64),
        (ArtKeys.DailyLock, 48, 56),
        (ArtKeys.DailyArrow, 64, 64),
        (ArtKeys.DailyBurstCoin, 48, 48),
    ];

    /// <summary>The upgrade screen's and the calendar's pieces.</summary>
    public static void RegisterUpgrades(ArtLibrary lib)
    {
        foreach (var (key, w, h) in UpgradeSizes)
        {
            lib.Add(key, w, h, UpgradePainter(key));
        }
    }

    private static Action<ArtCanvas> UpgradePainter(string key) => key switch
    {
        ArtKeys.UpgradeCard => PaintUpgradeCard,
        ArtKeys.UpgradeHealth => c => TrackIcon(c, Palette.HeartRed, HealthGlyph),
        ArtKeys.UpgradeTime => c => TrackIcon(c, Palette.ClothBlue, HourglassGlyph),
        ArtKeys.UpgradeBomb => c => TrackIcon(c, Palette.ClothOrange, BombGlyph),
        ArtKeys.UpgradeBarBack => PaintStepSlot,
        ArtKeys.UpgradeBarFill => PaintStepFill,
        ArtKeys.UpgradeFull => PaintFullMarker,
        ArtKeys.UpgradeTip => PaintTipBox,
        ArtKeys.DailyTileClaimed => c => DayTile(c, Palette.ClothGreen, Palette.ClothGreenDark, 150),
        ArtKeys.DailyTileToday => PaintTodayTile,
        ArtKeys.DailyTileLocked => c => DayTile(c, Palette.ColdStone.Light, Palette.ColdStone.Dark, 255),
        ArtKeys.DailyCheck => PaintTick,
        ArtKeys.DailyLock => c => Padlock(c, V(24, 30), 30, 2.5f),
        ArtKeys.DailyArrow => PaintArrow,
        ArtKeys.DailyBurstCoin => PaintBurstCoin,
        _ => throw new ArgumentException($"no painter for {key}", nameof(key)),
    };

    /// <summary>A track's card: a deep blue board in a gold rim, lighter at the top where the icon sits.</summary>
    private static void PaintUpgradeCard(ArtCanvas c)
    {
        c.RoundedRect(V(6, 12), V(282, 372), 30, Ink.WithAlpha(80));
        c.RoundedRect(V(4, 4), V(284, 366), 30, Ink);
        c.RoundedRect(V(9, 9), V(279, 361), 26, Paint.Vertical(GoldLight, GoldDark));
        c.RoundedRect(V(16, 16), V(272, 354), 20, Ink);
        c.RoundedRect(V(19, 19), V(269, 351), 18, Paint.Vertical(Palette.LevelBlue, Palette.ClothBlueDark.Shade(-0.35f)));
        c.Circle(V(144, 86), 74, Paint.Radial(Palette.LevelBlueLight.WithAlpha(120), Palette.LevelBlue.WithAlpha(0)));
        c.RoundedRect(V(28, 26), V(260, 50), 12, White.WithAlpha(40));
    }

    /// <summary>A track's icon: a gold-rimmed medallion of the track's colour with its glyph in white.</summary>
    private static void TrackIcon(ArtCanvas c, Rgba face, Func<Vector2, float> glyph)
    {
        var at = V(66, 64);
        Medallion(c, at, 56, face, 5f);
        c.Fill(p => glyph(p - V(0, 3)), Ink.WithAlpha(90), V(20, 20), V(112, 116));
        Inked(c, glyph, V(22, 18), V(110, 110), Paint.Vertical(White, Palette.GlyphShade), 3f);
    }

    /// <summary>A heart over a small tower battlement: more health for the tower.</summary>
    private static float HealthGlyph(Vector2 p)
    {
        float heart = Sdf.Heart(p, V(66, 96), 46f);
        float plus = MathF.Min(Sdf.Box(p, V(60, 46), V(72, 78), 2f), Sdf.Box(p, V(50, 56), V(82, 68), 2f));
        return MathF.Max(heart, -plus);
    }

    /// <summary>An hourglass: slow motion that comes round sooner.</summary>
    private static float HourglassGlyph(Vector2 p)
    {
        float glass = Sdf.Polygon(p, [V(42, 36), V(90, 36), V(70, 64), V(90, 92), V(42, 92), V(62, 64)]) - 3f;
        float caps = MathF.Min(Sdf.Box(p, V(36, 28), V(96, 38), 3f), Sdf.Box(p, V(36, 90), V(96, 100), 3f));
        return MathF.Min(glass, caps);
    }

    /// <summary>A round bomb with its fuse: the bomb, ready sooner.</summary>
    private static float BombGlyph(Vector2 p)
    {
        float body = Sdf.Circle(p, V(62, 72), 28f);
        float cap = Sdf.Box(p, V(70, 36), V(86, 50), 3f);
        float fuse = Sdf.Segment(p, V(80, 40), V(92, 28), 4f);
        return MathF.Min(MathF.Min(body, cap), fuse);
    }

    /// <summary>The empty bar: a dark slot holding ten cells, so the steps still to buy read as places.</summary>
    private static void PaintStepSlot(ArtCanvas c)
    {
        c.RoundedRect(V(1, 3), V(319, 47), 14, Ink.WithAlpha(80));
        c.RoundedRect(V(1, 1), V(319, 45), 14, Ink);
        c.RoundedRect(V(4, 4), V(316, 42), 11, Palette.ColdStone.Shadow);
        StepCells(c, 8f, 304f, 9f, 37f, (min, max) => c.RoundedRect(min, max, 5, Palette.ColdStone.Dark));
    }

    /// <summary>The filled bar: ten glowing gold cells, drawn over the slot's cells so a step fills exactly one.</summary>
    private static void PaintStepFill(ArtCanvas c) =>
        StepCells(c, 3f, 314f, 3f, 33f, (min, max) =>
        {
            c.RoundedRect(min, max, 5, Paint.Vertical(Palette.Gold.Light, Palette.Gold.Dark));
            c.RoundedRect(min + V(3, 2), V(max.X - 3, min.Y + 9), 3, White.WithAlpha(110));
        });

    private static void StepCells(ArtCanvas c, float left, float width, float top, float bottom, Action<Vector2, Vector2> cell)
    {
        float step = width / BarCells;
        for (int i = 0; i < BarCells; i++)
        {
            cell(V(left + (i * step) + 2f, top), V(left + ((i + 1) * step) - 2f, bottom));
        }
    }

    /// <summary>The full-track marker: a gold plaque with a star at each end, for the words over it.</summary>
    private static void PaintFullMarker(ArtCanvas c)
    {
        c.RoundedRect(V(8, 22), V(272, 112), 26, Ink.WithAlpha(80));
        c.RoundedRect(V(8, 16), V(272, 104), 26, Ink);
        c.RoundedRect(V(13, 21), V(267, 99), 22, Paint.Vertical(Palette.AwardStarLight, Palette.AwardStarDark));
        c.RoundedRect(V(24, 26), V(256, 44), 9, White.WithAlpha(90));
        GoldStar(c, V(30, 60), 24, 0f, 3f);
        GoldStar(c, V(250, 60), 24, 0f, 3f);
        Sparkle(c, V(58, 18), 10, White);
        Sparkle(c, V(226, 104), 8, White);
    }

    /// <summary>The tip box: a cream note with a little point up at the control it explains.</summary>
    private static void PaintTipBox(ArtCanvas c)
    {
        Vector2[] point = [V(178, 14), V(190, 2), V(202, 14)];
        c.Polygon(point, Ink, 3f);
        c.RoundedRect(V(2, 12), V(378, 62), 14, Ink);
        c.Polygon(point, Palette.ScrollLight);
        c.RoundedRect(V(5, 15), V(375, 59), 11, Paint.Vertical(Palette.ScrollLight, Palette.Scroll));
    }

    /// <summary>A day tile: an inked board of a colour; claimed days are faded, locked ones flat stone.</summary>
    private static void DayTile(ArtCanvas c, Rgba light, Rgba dark, byte alpha)
    {
        c.RoundedRect(V(4, 8), V(136, 158), 20, Ink.WithAlpha(70));
        c.RoundedRect(V(3, 3), V(137, 154), 20, Ink);
        c.RoundedRect(V(7, 7), V(133, 150), 16, Paint.Vertical(light.WithAlpha(alpha), dark.WithAlpha(alpha)));
        c.RoundedRect(V(7, 7), V(133, 44), 16, Ink.WithAlpha(70));
    }

    /// <summary>Today's tile: gold, with a glow and sparkles, so the day to claim stands out by more than colour.</summary>
    private static void PaintTodayTile(ArtCanvas c)
    {
        c.RoundedRect(V(1, 1), V(139, 159), 22, Palette.Lamplight.WithAlpha(120));
        c.RoundedRect(V(3, 3), V(137, 154), 20, Ink);
        c.RoundedRect(V(7, 7), V(133, 150), 16, Paint.Vertical(GoldLight, GoldDark));
        c.RoundedRect(V(12, 46), V(128, 145), 12, Paint.Radial(Palette.Sunlight, Palette.Gold.Base));
        c.RoundedRect(V(7, 7), V(133, 44), 16, Palette.ClothRed);
        c.RoundedRect(V(14, 10), V(126, 20), 5, White.WithAlpha(80));
        Sparkle(c, V(24, 60), 8, White);
        Sparkle(c, V(118, 134), 7, White);
    }

    /// <summary>A green disc with a white tick: claimed, or a reward ready.</summary>
    private static void PaintTick(ArtCanvas c)
    {
        c.Circle(V(32, 34), 29, Ink.WithAlpha(80));
        c.Circle(V(32, 32), 29, Ink);
        c.Circle(V(32, 32), 25, Paint.Vertical(Palette.ClothGreen, Palette.ClothGreenDark));
        Func<Vector2, float> tick = p => MathF.Min(Sdf.Segment(p, V(18, 33), V(28, 43), 7f), Sdf.Segment(p, V(28, 43), V(46, 22), 7f));
        c.Fill(tick, White, V(12, 16), V(52, 50));
    }

    /// <summary>An arrow reward's icon: a wooden shaft, a steel head and red fletching.</summary>
    private static void PaintArrow(ArtCanvas c)
    {
        c.Line(V(12, 52), V(48, 16), 9f, Ink);
        c.Line(V(12, 52), V(48, 16), 4.5f, Palette.Wood.Base);
        Vector2[] head = [V(56, 8), V(52, 28), V(36, 12)];
        c.Polygon(head, Ink, 3f);
        c.Polygon(head, Paint.Vertical(Palette.Metal.Light, Palette.Metal.Dark));
        Vector2[] feather = [V(8, 56), V(10, 40), V(18, 46), V(24, 54)];
        c.Polygon(feather, Ink, 3f);
        c.Polygon(feather, Palette.ClothRed);
    }

    /// <summary>A coin of the claim's fountain: small, bright and glinting, to read at a glance as it flies.</summary>
    private static void PaintBurstCoin(ArtCanvas c)
    {
        var at = V(24, 24);
        c.Circle(at, 21, Ink);
        c.Circle(at, 18, Paint.Radial(Palette.CoinGold.Light, Palette.CoinGold.Dark));
        c.Ring(at, 13, 2.5f, Palette.Gold.Shadow);
        c.Ellipse(V(18, 16), V(6, 3.5f), White.WithAlpha(180));
        Sparkle(c, V(36, 12), 7, White);
    }
}
