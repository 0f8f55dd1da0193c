using System.Numerics;
using System.Runtime.CompilerServices;
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The art of the fields: gold coins and their glint, the coin magnet and its pull, health and speed pickups, the
/// fruit to slice and their halves, the floating platforms of the run and its backdrop. Same cartoon palette and dark
/// outline as the battle; particle sprites are white so their tint reads.
/// </summary>
public static partial class FieldArt
{
    private static readonly Rgba Ink = Palette.Ink;
    private static readonly Rgba White = Palette.White;
    private static readonly Rgba Gold = Palette.PickupGold.Base;
    private static readonly Rgba GoldLight = Palette.PickupGold.Light;
    private static readonly Rgba GoldDeep = Palette.PickupGold.Shadow;
    private static readonly Rgba Violet = Palette.Crystal.Dark;
    private static readonly Rgba VioletLight = Palette.VioletMist;
    private static readonly Rgba VioletDeep = Palette.Crystal.Shadow;
    private static readonly Rgba MagnetRed = Palette.MagnetRed;
    private static readonly Rgba Silver = Palette.Silver;
    private static readonly Rgba SilverDark = Palette.SilverDark;

    /// <summary>Every key this painter registers, with its size in pixels.</summary>
    internal static readonly (string Key, int Width, int Height)[] Sizes =
    [
        (ArtKeys.Coin, 128, 128),
        (ArtKeys.CoinGlint, 64, 64),
        (ArtKeys.MagnetCoin, 128, 128),
        (ArtKeys.MagnetPull, 256, 256),
        (ArtKeys.HeroMagnet, 128, 128),
        (ArtKeys.HeroMagnetAura, 256, 256),
        (ArtKeys.Health, 128, 128),
        (ArtKeys.Speed, 128, 128),
        (ArtKeys.FxSpeed, 64, 64),
        (ArtKeys.FxJuice, 64, 64),
        (ArtKeys.Fruit(0), 128, 128),
        (ArtKeys.Fruit(1), 128, 128),
        (ArtKeys.Fruit(2), 128, 128),
        (ArtKeys.Fruit(3), 128, 128),
        (ArtKeys.FruitTop(0), 128, 128),
        (ArtKeys.FruitBottom(0), 128, 128),
        (ArtKeys.FruitTop(1), 128, 128),
        (ArtKeys.FruitBottom(1), 128, 128),
        (ArtKeys.FruitTop(2), 128, 128),
        (ArtKeys.FruitBottom(2), 128, 128),
        (ArtKeys.FruitTop(3), 128, 128),
        (ArtKeys.FruitBottom(3), 128, 128),
        (ArtKeys.Platform(3), 384, 128),
        (ArtKeys.Platform(5), 640, 128),
        (ArtKeys.Platform(7), 896, 128),
        (ArtKeys.RunSky, 1024, 512),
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
        ArtKeys.Coin => c => PaintCoin(c, magnet: false),
        ArtKeys.CoinGlint => PaintGlint,
        ArtKeys.MagnetCoin => c => PaintCoin(c, magnet: true),
        ArtKeys.MagnetPull => PaintMagnetPull,
        ArtKeys.HeroMagnet => PaintMagnet,
        ArtKeys.HeroMagnetAura => PaintMagnetAura,
        ArtKeys.Health => PaintHealth,
        ArtKeys.Speed => PaintSpeed,
        ArtKeys.FxSpeed => PaintSpeedStreak,
        ArtKeys.FxJuice => PaintJuice,
        ArtKeys.RunSky => PaintRunBackdrop,
        _ when key.StartsWith(ArtKeys.FruitPrefix, StringComparison.Ordinal) => FruitPainter(key),
        _ when key.StartsWith(ArtKeys.PlatformPrefix, StringComparison.Ordinal) => c => PaintPlatform(c),
        _ => throw new ArgumentException($"no painter for {key}", nameof(key)),
    };

    // ---------- shared painting helpers (the rest are in ArtKit) ----------

    /// <summary>Fills a shape with a colour that varies per pixel (diagonal bevels, ring lighting).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shaded(ArtCanvas c, Func<Vector2, float> d, Vector2 min, Vector2 max, Func<Vector2, Rgba> colour)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - 2)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - 2));
        int x1 = Math.Min(c.Width - 1, (int)MathF.Ceiling(max.X + 2)), y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(max.Y + 2));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float cover = Math.Clamp(0.5f - d(p), 0f, 1f);
                if (cover > 0f)
                {
                    FillEngine.Blend(c, x, y, colour(p), cover);
                }
            }
        }
    }

    /// <summary>
    /// A soft ring of light: opacity falls off as a bell curve either side of the radius, and to nothing at the
    /// centre, so whatever sits inside stays uncovered.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void GlowRing(ArtCanvas c, Vector2 o, float radius, float width, Rgba colour, float peak)
    {
        float reach = radius + (width * 3f);
        int x0 = Math.Max(0, (int)(o.X - reach)), x1 = Math.Min(c.Width - 1, (int)(o.X + reach));
        int y0 = Math.Max(0, (int)(o.Y - reach)), y1 = Math.Min(c.Height - 1, (int)(o.Y + reach));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float t = (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), o) - radius) / width;
                float a = peak * MathF.Exp(-t * t);
                if (a > 0.004f)
                {
                    FillEngine.Blend(c, x, y, colour, a);
                }
            }
        }
    }

    /// <summary>A four-point sparkle: two long thin spikes and two short diagonal ones.</summary>
    private static void Sparkle(ArtCanvas c, Vector2 o, float size, Rgba colour)
    {
        c.Star(o, size, size * 0.16f, 4, 0, colour);
        c.Star(o, size * 0.45f, size * 0.12f, 4, 45, colour.WithAlpha((byte)(colour.A * 0.8f)));
        c.Circle(o, size * 0.16f, colour);
    }

    /// <summary>0 on the lit (top left) side of a centre, 1 on the shadowed (bottom right) side.</summary>
    private static float Shadowside(Vector2 p, Vector2 o)
    {
        var q = p - o;
        float len = q.Length();
        return len < 1e-3f ? 0.5f : Math.Clamp(0.5f + (0.5f * (q.X + q.Y) / (len * 1.41421f)), 0f, 1f);
    }
}
