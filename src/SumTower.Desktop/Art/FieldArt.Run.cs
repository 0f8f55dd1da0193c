using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;
using static SumTower.Desktop.Art.Scenery;

namespace SumTower.Desktop.Art;

public static partial class FieldArt
{
    // ---------- floating platforms ----------

    /// <summary>Outline width of the platforms, about 2 px on screen at 128 px per world unit.</summary>
    private const float PlatformLine = 4.5f;

    private const float GrassTop = PlatformLine;
    private const float GrassBottom = 34f;

    private static readonly Rgba Earth = Palette.PlatformEarth.Base;
    private static readonly Rgba EarthDeep = Palette.PlatformEarth.Dark;
    private static readonly Rgba Grass = Palette.Grass.Base;

    /// <summary>
    /// A floating slab of earth under a cap of turf. The top of the outline is the top row of the picture, so what
    /// the hero stands on is where the art begins; the turf overhangs the earth at both rounded ends. Every width is
    /// painted by the same rules, so the three platforms share one look.
    /// </summary>
    private static void PaintPlatform(ArtCanvas c)
    {
        float w = c.Width;
        int seed = c.Width;
        var earthGrid = new SdfGrid(c.Width, c.Height, p => EarthShape(p, w, seed));
        var grassGrid = new SdfGrid(c.Width, c.Height, p => TurfShape(p, w, seed));
        Func<Vector2, float> earth = earthGrid.At;
        Func<Vector2, float> grass = grassGrid.At;
        var all = V(0, 0);
        var end = V(w, c.Height);

        c.Fill(p => MathF.Min(earth(p), grass(p)) - PlatformLine, Ink, all, end);
        c.Fill(earth, Paint.Vertical(Earth, EarthDeep), V(0, GrassBottom - 10), end);

        // darker layers in the earth and stones set into it
        foreach (var (y, k) in new[] { (64f, 0.031f), (90f, 0.023f) })
        {
            Clipped(c, p => MathF.Abs(p.Y - y - (4f * MathF.Sin((p.X * k) + y))) - 2.2f, earth, V(0, y - 8), V(w, y + 8), EarthDeep.Shade(-0.2f).WithAlpha(110));
        }

        int stones = Math.Max(4, (int)(w / 52f));
        for (int i = 0; i < stones * 3; i++)
        {
            var at = V(20f + (Hash(seed + 900 + i) * (w - 40f)), 48f + (Hash(seed + 1900 + i) * 60f));
            if (earth(at) < -5f)
            {
                c.Circle(at, 1.6f + (Hash(seed + 2900 + i) * 1.4f), EarthDeep.Shade(-0.25f).WithAlpha(150));
            }
        }

        for (int i = 0; i < stones; i++)
        {
            float x = 30f + (((i + 0.35f + (0.3f * Hash(seed + (i * 5)))) / stones) * (w - 60f));
            float y = 54f + (Hash(seed + (i * 5) + 1) * 46f);
            var r = V(7f + (Hash(seed + (i * 5) + 2) * 7f), 5f + (Hash(seed + (i * 5) + 3) * 4f));
            var at = V(x, y);
            if (earth(at) > -r.X - 4f)
            {
                continue;
            }

            c.Ellipse(at + V(0, 1.5f), r + V(2.5f, 2.5f), Palette.StoneHollow.WithAlpha(200));
            c.Ellipse(at, r, Paint.Vertical(Palette.CobbleLight, Palette.Cobble));
            c.Ellipse(at - V(r.X * 0.25f, r.Y * 0.35f), r * V(0.5f, 0.35f), White.WithAlpha(120));
        }

        CelShade(c, earth, all, end, EarthDeep.Shade(-0.3f).WithAlpha(150), Palette.PlatformEarth.Light.WithAlpha(110), 9f);
        // the turf casts a shadow on the earth just under it
        c.Fill(p => MathF.Max(earth(p), grass(p - V(0, 7))), Palette.PlatformEarth.Shadow.WithAlpha(120), V(0, GrassBottom - 4), V(w, GrassBottom + 24));

        c.Fill(grass, Paint.Vertical(Palette.Turf.Base, Palette.Turf.Dark), all, V(w, GrassBottom + 16));
        Clipped(c, p => MathF.Abs(p.Y - (GrassTop + 4.5f)) - 2.5f, p => grass(p) + 3f, all, V(w, 16), Palette.Turf.Light);
        CelShade(c, grass, all, V(w, GrassBottom + 16), Palette.Turf.Shadow.WithAlpha(120), White.WithAlpha(0), 5f);

        // blades of grass drawn into the turf, and a few flowers
        for (int i = 0; i < (int)(w / 14f); i++)
        {
            float x = 10f + (i * 14f) + (Hash(seed + 4000 + i) * 8f);
            float y = 17f + (Hash(seed + 5000 + i) * 12f);
            float lean = (Hash(seed + 6000 + i) - 0.5f) * 6f;
            var foot = V(x, y + 7f);
            if (grass(foot) < -2f)
            {
                c.Fill(p => Sdf.Tapered(p, foot, V(x + lean, y), 3f, 0.8f), Palette.Grass.Shadow.WithAlpha(200), V(x - 6, y - 2), V(x + 6, y + 9));
            }
        }

        Rgba[] petals = [White, Palette.Lemon, Palette.PetalPink];
        for (int i = 0; i < (int)(w / 90f); i++)
        {
            var at = V(40f + (((i + Hash(seed + 7000 + i)) / (int)(w / 90f)) * (w - 80f)), 16f + (Hash(seed + 8000 + i) * 8f));
            Blossom(c, at, petals[i % petals.Length], Ink.WithAlpha(160));
        }
    }

    /// <summary>The earth: a slab with round ends whose underside bulges in lumps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float EarthShape(Vector2 p, float w, int seed)
    {
        float d = Sdf.Box(p, V(12, 16), V(w - 12, 108), 40);
        int lumps = Math.Max(2, (int)(w / 90f));
        for (int i = 0; i < lumps; i++)
        {
            float x = 44f + ((i + 0.5f) / lumps * (w - 88f)) + ((Hash(seed + 200 + i) - 0.5f) * 30f);
            float r = 13f + (Hash(seed + 300 + i) * 7f);
            // a lump far to the side changes nothing any fill looks at, and skipping it keeps the wide ones quick
            if (MathF.Abs(p.X - x) > r + 40f)
            {
                continue;
            }

            d = Sdf.SmoothUnion(d, Sdf.Circle(p, V(x, 122f - PlatformLine - r), r), 14f);
        }

        return d;
    }

    /// <summary>The turf: a band along the top, a little wider than the earth, with drips of grass hanging over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float TurfShape(Vector2 p, float w, int seed)
    {
        float d = Sdf.Box(p, V(3, GrassTop), V(w - 3, GrassBottom), 15);
        for (float x = 22f; x < w - 16f; x += 26f)
        {
            if (MathF.Abs(p.X - x - 4f) > 40f)
            {
                continue;
            }

            int i = (int)x;
            float r = 5f + (Hash(seed + 400 + i) * 5f);
            d = Sdf.SmoothUnion(d, Sdf.Circle(p, V(x + (Hash(seed + 500 + i) * 8f), GrassBottom - 1f + (r * 0.35f)), r), 5f);
        }

        // at each end the turf curls down over the rounded earth
        d = Sdf.SmoothUnion(d, Sdf.Circle(p, V(13, 36), 9), 6f);
        return Sdf.SmoothUnion(d, Sdf.Circle(p, V(w - 13, 36), 9), 6f);
    }

    // ---------- the run's backdrop ----------

    /// <summary>
    /// A warm late afternoon: a dusky blue sky fading to peach at a low sun, soft lit clouds and three layers of
    /// hazy hills. Colours stay muted and close in brightness, so the bright platforms in front stand out.
    /// </summary>
    private static void PaintRunBackdrop(ArtCanvas c)
    {
        float w = c.Width;
        // dusky blue, a pink-lilac band, peach, pale gold; the sun's glow comes after
        var look = WorldLooks.RunDusk;
        Sky(c, look.Sky, V(742, 292), V(1, 1), look.Glow, 0f, null, softGlow: true);
        var sun = V(742, 292);
        GlowDisc(c, sun, 330, look.Halo, 0.55f);
        GlowDisc(c, sun, 110, look.SunRim, 0.6f);
        c.Fill(p => Sdf.Circle(p, sun, 44), look.SunTop, sun - new Vector2(46), sun + new Vector2(46), 3f);

        void Cloud(Vector2 at, float scale, byte alpha) =>
            Scenery.Cloud(c, at, scale, SoftCloud, look.CloudTop.WithAlpha(alpha), look.CloudUnder.WithAlpha(alpha), Palette.DuskCloud.Shadow.WithAlpha((byte)(alpha / 2)));

        Cloud(V(170, 120), 1.05f, 225);
        Cloud(V(470, 70), 0.75f, 200);
        Cloud(V(900, 140), 0.9f, 215);
        Cloud(V(610, 210), 0.55f, 170);
        Cloud(V(330, 240), 0.5f, 150);

        foreach (var (x, y, s) in new[] { (560f, 150f, 1f), (586f, 162f, 0.8f), (540f, 170f, 0.7f) })
        {
            Bird(c, V(x, y), s, look.Birds, gliding: true);
        }

        // the hills repeat whole waves across the width, so the picture can sit beside itself
        float Wave(float x, int k, float phase) => MathF.Sin((x / w * MathF.PI * 2f * k) + phase);
        float Far(float x) => 318f + (20f * Wave(x, 2, 0.6f)) + (12f * Wave(x, 5, 2.1f)) + (5f * Wave(x, 11, 0.3f));
        float Mid(float x) => 378f + (16f * Wave(x, 3, 1.9f)) + (9f * Wave(x, 7, 0.8f));
        float Near(float x) => 442f + (12f * Wave(x, 2, 3.3f)) + (6f * Wave(x, 5, 1.2f)) + (3f * Wave(x, 13, 0.4f));
        Land(c, Far, look.Far, look.FarShade, 290, 420);
        Land(c, Mid, look.Mid, look.MidShade, 350, 470);
        // small groves of round trees standing on the middle hills, each tree's foot sunk into the slope
        for (int i = 0; i < 9; i++)
        {
            float x0 = 40f + (i * 112f) + (Hash(i + 9100) * 50f);
            int trees = 1 + (int)(Hash(i + 9300) * 3f);
            for (int t = 0; t < trees; t++)
            {
                float x = x0 + (t * 15f);
                float r = 8f + (Hash((i * 7) + t + 9200) * 7f);
                var at = V(x, Mid(x) - (r * 0.45f));
                DistantTree(c, at, V(r, r * 0.95f), V(r * 0.15f, -r * 0.2f), V(r * 0.72f, r * 0.68f), look.Trees[0], look.Trees[1], look.Trunk);
            }
        }

        Land(c, Near, look.Ground, look.GroundShade, 420, 512);
        // a warm rim of light along the near crest, from the low sun
        for (int x = 0; x < c.Width; x++)
        {
            float h = Near(x + 0.5f);
            for (int y = Math.Max(0, (int)h); y < Math.Min(c.Height, (int)h + 4); y++)
            {
                FillEngine.Blend(c, x, y, look.GroundRim, 0.45f * Math.Clamp(y + 1f - h, 0f, 1f));
            }
        }
    }
}
