using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The art of the menus: the main menu backdrop and logo emblem, level-group cards, level buttons, round menu icons,
/// panels and ribbons, the win banner and the opening cut scene. Same bright palette and dark outline as the battle;
/// the tower, knight and monsters in the big pictures are the battle's own sprites, so the story shows the game's cast.
/// </summary>
public static partial class MenuArt
{
    private static readonly Rgba Ink = Palette.Ink;
    private static readonly Rgba White = Palette.White;
    private static readonly Rgba Gold = Palette.Gold.Base;
    private static readonly Rgba GoldLight = Palette.Gold.Light;
    private static readonly Rgba GoldDark = Palette.Gold.Dark;
    private static readonly Rgba RibbonRed = Palette.ClothRed;
    private static readonly Rgba Paper = Palette.Paper.Base;
    private static readonly Rgba PaperDeep = Palette.Paper.Dark;
    private static readonly Rgba PaperEdge = Palette.Paper.Shadow;
    private static readonly Rgba Steel = Palette.Metal.Base;
    private static readonly Rgba SteelDark = Palette.Metal.Shadow;
    private static readonly Rgba Wood = Palette.Leather.Base;

    /// <summary>Every fixed key this painter registers, with its size.</summary>
    internal static readonly (string Key, int Width, int Height)[] Sizes =
    [
        (ArtKeys.MenuSky, 1024, 576),
        (ArtKeys.Logo, 768, 256),
        (ArtKeys.MenuGroup(1), 384, 480),
        (ArtKeys.MenuGroup(2), 384, 480),
        (ArtKeys.MenuGroup(3), 384, 480),
        (ArtKeys.MenuGroup(4), 384, 480),
        (ArtKeys.GroupLocked, 384, 480),
        (ArtKeys.Level, 160, 160),
        (ArtKeys.LevelLocked, 160, 160),
        (ArtKeys.LevelStar, 64, 64),
        (ArtKeys.WidePanel, 768, 384),
        (ArtKeys.Ribbon, 512, 128),
        (ArtKeys.CutScene(1), 960, 540),
        (ArtKeys.CutScene(2), 960, 540),
        (ArtKeys.CutScene(3), 960, 540),
        (ArtKeys.WinBanner, 640, 200),
        (ArtKeys.ThreeStars, 384, 128),
    ];

    public static void Register(ArtLibrary lib)
    {
        foreach (var (key, w, h) in Sizes)
        {
            lib.Add(key, w, h, Painter(key));
        }

        IconLooks.Register(lib, ArtKeys.MenuIconPrefix);
    }

    private static Action<ArtCanvas> Painter(string key) => key switch
    {
        ArtKeys.MenuSky => PaintBackdrop,
        ArtKeys.Logo => PaintLogo,
        _ when key == ArtKeys.MenuGroup(1) => c => PaintGroupCard(c, 0),
        _ when key == ArtKeys.MenuGroup(2) => c => PaintGroupCard(c, 1),
        _ when key == ArtKeys.MenuGroup(3) => c => PaintGroupCard(c, 2),
        _ when key == ArtKeys.MenuGroup(4) => c => PaintGroupCard(c, 3),
        ArtKeys.GroupLocked => PaintGroupLocked,
        ArtKeys.Level => PaintLevelOpen,
        ArtKeys.LevelLocked => PaintLevelLocked,
        ArtKeys.LevelStar => PaintLevelStar,
        ArtKeys.WidePanel => PaintWidePanel,
        ArtKeys.Ribbon => PaintTitleRibbon,
        _ when key == ArtKeys.CutScene(1) => PaintCutSunrise,
        _ when key == ArtKeys.CutScene(2) => PaintCutHorde,
        _ when key == ArtKeys.CutScene(3) => PaintCutHope,
        ArtKeys.WinBanner => PaintWinBanner,
        ArtKeys.ThreeStars => PaintThreeStars,
        _ => throw new ArgumentException($"no painter for {key}", nameof(key)),
    };

    // ---------- the battle's cast, reused ----------

    private static readonly Lazy<ArtLibrary> BattleSprites = new(() =>
    {
        var lib = new ArtLibrary();
        BattleArt.Register(lib);
        return lib;
    });

    private static readonly ConcurrentDictionary<string, Lazy<ArtCanvas>> SpriteCache = new(StringComparer.Ordinal);

    /// <summary>A battle sprite painted once and shared by every menu picture that shows it.</summary>
    private static ArtCanvas Sprite(string key) =>
        SpriteCache.GetOrAdd(key, k => new Lazy<ArtCanvas>(() => BattleSprites.Value.Paint(k) ?? throw new InvalidOperationException($"battle art has no {k}"))).Value;

    /// <summary>Stamps a sprite so that the middle of its bottom edge lands on <paramref name="foot"/>.</summary>
    private static void StampFoot(ArtCanvas dst, string key, Vector2 foot, float scale, Rgba grade = default, float gradeAmount = 0f)
    {
        var src = Sprite(key);
        ArtKit.Stamp(dst, src, foot - new Vector2(src.Width * scale / 2f, src.Height * scale), scale, grade, gradeAmount);
    }

    // ---------- shared shapes ----------

    private static Vector2 V(float x, float y) => new(x, y);

    private static float Hash(int n) => BaseArt.Hash(n, 0x632BE5ABu);

    /// <summary>A shape with the dark outline round it: the same shape grown by the line width, in ink, first.</summary>
    private static void Inked(ArtCanvas c, Func<Vector2, float> d, Vector2 min, Vector2 max, Paint fill, float line)
    {
        var grow = new Vector2(line + 2f);
        c.Fill(p => d(p) - line, Ink, min - grow, max + grow);
        c.Fill(d, fill, min, max);
    }

    /// <summary>Fills a shape with a colour worked out per pixel from its position and its distance to the edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shade(ArtCanvas c, Func<Vector2, float> d, Vector2 min, Vector2 max, Func<Vector2, float, Rgba> colour)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - 1)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - 1));
        int x1 = Math.Min(c.Width - 1, (int)MathF.Ceiling(max.X + 1)), y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(max.Y + 1));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float dist = d(p);
                if (dist >= 1.5f)
                {
                    // far outside: the neighbours along the row are outside too
                    x += (int)((dist - 0.5f) * FillEngine.Trust);
                    continue;
                }

                float cover = Math.Clamp(0.5f - dist, 0f, 1f);
                if (cover > 0f)
                {
                    FillEngine.Blend(c, x, y, colour(p, dist), cover);
                }
            }
        }
    }

    /// <summary>A fat gold star: ink outline, rounded tips, faceted arms and a gloss spot.</summary>
    private static void GoldStar(ArtCanvas c, Vector2 centre, float r, float rotation, float line)
    {
        float round = r * 0.06f;
        var pts = ArtCanvas.StarPoints(centre, r - round, (r - round) * 0.5f, 5, rotation);
        c.Polygon([.. pts.Select(p => p + new Vector2(0, line * 0.7f))], Ink.WithAlpha(90), round + line);
        c.Polygon(pts, Ink, round + line);
        c.Polygon(pts, Paint.Vertical(Palette.AwardStarLight, Palette.AwardStarDark), round);
        // each arm is split along its ridge, one half catching the light: it reads as a raised, cut star
        var inner = ArtCanvas.StarPoints(centre, (r - round) * 0.84f, (r - round) * 0.42f, 5, rotation);
        for (int i = 0; i < 5; i++)
        {
            var tip = inner[2 * i];
            c.Polygon([centre, tip, inner[(2 * i) + 1]], Palette.Sunlight.WithAlpha(150));
            c.Polygon([centre, inner[((2 * i) + 9) % 10], tip], Palette.StarGold.Shadow.WithAlpha(70));
        }

        c.Ellipse(centre + new Vector2(-r * 0.22f, -r * 0.3f), new Vector2(r * 0.16f, r * 0.09f), White.WithAlpha(170));
    }

    /// <summary>A four-pointed sparkle.</summary>
    private static void Sparkle(ArtCanvas c, Vector2 at, float r, Rgba colour)
    {
        c.Polygon([at + V(0, -r), at + V(r * 0.22f, -r * 0.22f), at + V(r, 0), at + V(r * 0.22f, r * 0.22f), at + V(0, r), at + V(-r * 0.22f, r * 0.22f), at + V(-r, 0), at + V(-r * 0.22f, -r * 0.22f)], colour);
    }

    /// <summary>A padlock whose body is <paramref name="w"/> wide, centred on <paramref name="at"/> (shackle above).</summary>
    private static void Padlock(ArtCanvas c, Vector2 at, float w, float line)
    {
        float h = w * 0.78f;
        var bodyMin = at + V(-w / 2f, -h * 0.3f);
        var bodyMax = at + V(w / 2f, h * 0.7f);
        var hoop = V(at.X, bodyMin.Y);
        float hr = w * 0.3f, ht = w * 0.14f;
        Func<Vector2, float> shackle = p => MathF.Min(
            Sdf.Arc(p, hoop, hr, 180f, 0f, ht),
            MathF.Min(Sdf.Segment(p, hoop + V(-hr, 0), hoop + V(-hr, h * 0.2f), ht), Sdf.Segment(p, hoop + V(hr, 0), hoop + V(hr, h * 0.2f), ht)));
        var smin = hoop - new Vector2(hr + ht);
        var smax = hoop + new Vector2(hr + ht, h * 0.25f);
        c.Fill(p => shackle(p - V(0, line)) - line, Ink.WithAlpha(80), smin, smax + V(0, line * 2));
        Inked(c, shackle, smin, smax, Paint.Vertical(Steel.Shade(0.4f), SteelDark), line);
        c.Fill(p => Sdf.Arc(p, hoop + V(-ht * 0.15f, 0), hr, 200f, 250f, ht * 0.3f), White.WithAlpha(200), smin, smax);

        Func<Vector2, float> body = p => Sdf.Box(p, bodyMin, bodyMax, w * 0.16f);
        c.Fill(p => body(p - V(0, line * 1.2f)) - line, Ink.WithAlpha(90), bodyMin - new Vector2(line + 2), bodyMax + new Vector2(line + 2, line * 3));
        Inked(c, body, bodyMin, bodyMax, Paint.Vertical(Palette.Brass.Base, Palette.Brass.Dark), line);
        // a darker lower half and a bright top edge give the body its round, cast look
        c.Fill(p => MathF.Max(body(p), (bodyMin.Y + (h * 0.62f)) - p.Y), Palette.Brass.Shadow.WithAlpha(120), bodyMin, bodyMax);
        c.Fill(p => MathF.Max(body(p) + (w * 0.05f), p.Y - (bodyMin.Y + (h * 0.22f))), Palette.Brass.Light.WithAlpha(170), bodyMin, bodyMax);
        foreach (float sx in new[] { -1f, 1f })
        {
            c.Circle(at + V(sx * w * 0.34f, h * 0.52f), w * 0.045f, Palette.CoinGold.Shadow);
        }

        var hole = at + V(0, h * 0.22f);
        Func<Vector2, float> keyhole = p => MathF.Min(
            Sdf.Circle(p, hole, w * 0.1f),
            Sdf.Polygon(p, [hole + V(-w * 0.05f, 0), hole + V(w * 0.05f, 0), hole + V(w * 0.08f, w * 0.24f), hole + V(-w * 0.08f, w * 0.24f)]) - 1f);
        c.Fill(keyhole, Ink, hole - new Vector2(w * 0.14f), hole + new Vector2(w * 0.14f, w * 0.3f));
    }

    // ---------- stroke numerals, for the few numbers painted into art ----------

    /// <summary>
    /// The distance to a numeral (or "+", "=") drawn as round-capped strokes in a box <paramref name="h"/> tall and
    /// 0.6 × h wide whose top left is <paramref name="origin"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float Numeral(char ch, Vector2 p, Vector2 origin, float h, float thickness)
    {
        var q = (p - origin) / h;
        float t = thickness / h;
        float d = ch switch
        {
            '0' => MathF.Abs(Sdf.Ellipse(q, V(0.3f, 0.5f), V(0.3f, 0.5f))) - (t / 2f),
            '1' => MathF.Min(Sdf.Segment(q, V(0.34f, 0f), V(0.34f, 1f), t), Sdf.Segment(q, V(0.34f, 0f), V(0.1f, 0.2f), t)),
            '2' => MathF.Min(
                Sdf.Arc(q, V(0.3f, 0.29f), 0.28f, 180f, 30f, t),
                MathF.Min(Sdf.Segment(q, V(0.542f, 0.43f), V(0.02f, 1f), t), Sdf.Segment(q, V(0.02f, 1f), V(0.6f, 1f), t))),
            '3' => MathF.Min(Sdf.Arc(q, V(0.3f, 0.26f), 0.25f, 200f, 90f, t), Sdf.Arc(q, V(0.3f, 0.74f), 0.26f, 270f, 160f, t)),
            '4' => MathF.Min(
                Sdf.Segment(q, V(0.46f, 1f), V(0.46f, 0f), t),
                MathF.Min(Sdf.Segment(q, V(0.46f, 0f), V(0f, 0.7f), t), Sdf.Segment(q, V(0f, 0.7f), V(0.62f, 0.7f), t))),
            '5' => MathF.Min(
                MathF.Min(Sdf.Segment(q, V(0.56f, 0f), V(0.1f, 0f), t), Sdf.Segment(q, V(0.1f, 0f), V(0.07f, 0.45f), t)),
                Sdf.Arc(q, V(0.3f, 0.69f), 0.3f, 218f, 150f, t)),
            '6' => MathF.Min(MathF.Abs(Sdf.Circle(q, V(0.3f, 0.7f), 0.3f)) - (t / 2f), Sdf.Arc(q, V(0.62f, 0.7f), 0.62f, 180f, 250f, t)),
            '7' => MathF.Min(Sdf.Segment(q, V(0f, 0f), V(0.6f, 0f), t), Sdf.Segment(q, V(0.6f, 0f), V(0.2f, 1f), t)),
            '8' => MathF.Min(MathF.Abs(Sdf.Circle(q, V(0.3f, 0.25f), 0.23f)) - (t / 2f), MathF.Abs(Sdf.Circle(q, V(0.3f, 0.73f), 0.27f)) - (t / 2f)),
            '9' => MathF.Min(MathF.Abs(Sdf.Circle(q, V(0.3f, 0.3f), 0.3f)) - (t / 2f), Sdf.Arc(q, V(-0.02f, 0.3f), 0.62f, 0f, 70f, t)),
            '+' => MathF.Min(Sdf.Segment(q, V(0.3f, 0.2f), V(0.3f, 0.8f), t), Sdf.Segment(q, V(0f, 0.5f), V(0.6f, 0.5f), t)),
            '=' => MathF.Min(Sdf.Segment(q, V(0.02f, 0.27f), V(0.58f, 0.27f), t), Sdf.Segment(q, V(0.02f, 0.73f), V(0.58f, 0.73f), t)),
            _ => 1e4f,
        };
        return d * h;
    }

    /// <summary>The distance to a short string of numerals centred on <paramref name="centre"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Numerals(string text, Vector2 p, Vector2 centre, float h, float thickness)
    {
        float step = h * 0.84f;
        float width = (h * 0.6f) + ((text.Length - 1) * step);
        var origin = centre - new Vector2(width / 2f, h / 2f);
        float d = 1e4f;
        for (int i = 0; i < text.Length; i++)
        {
            d = MathF.Min(d, Numeral(text[i], p, origin + new Vector2(i * step, 0f), h, thickness));
        }

        return d;
    }

    /// <summary>Paints numerals with an ink outline, as the interface's outlined labels look.</summary>
    private static void PaintNumerals(ArtCanvas c, string text, Vector2 centre, float h, float thickness, Paint fill, float line)
    {
        float half = (h * 0.42f * text.Length) + thickness + line + 4f;
        var min = centre - new Vector2(half, (h / 2f) + thickness + line + 4f);
        var max = centre + new Vector2(half, (h / 2f) + thickness + line + 4f);
        if (line > 0f)
        {
            c.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Numerals(text, p, centre, h, thickness) - line, Ink, min, max);
        }

        c.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Numerals(text, p, centre, h, thickness), fill, min, max);
    }
}
