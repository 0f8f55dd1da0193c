/*
 * Paints the wide battle background and a ground strip that tiles sideways. Each scene is built
 * from back to front out of height curves, which are local functions of x where a smaller value is
 * higher up. Land and Band fill along those curves, and trees, pebbles and tufts ask the same
 * curves for their height, so reshaping a curve moves what stands on it. Scatter comes from Hash,
 * with different number ranges keeping one kind of detail independent of another.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;
using static SumTower.Desktop.Art.Scenery;

namespace SumTower.Desktop.Art;

public static partial class BattleArt
{
    // ---------- direct row painters for the wide scenery ----------

    /// <summary>The band between two height curves, in one colour or a gradient across the band.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Band(ArtCanvas c, Func<float, float> upper, Func<float, float> lower, Rgba top, Rgba bottom)
    {
        // Goes column by column so that each curve is evaluated once per column, at the pixel's
        // centre.
        for (int x = 0; x < c.Width; x++)
        {
            float a = upper(x + 0.5f), b = lower(x + 0.5f);
            int y0 = Math.Max(0, (int)MathF.Floor(a));
            int y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(b));
            for (int y = y0; y <= y1; y++)
            {
                // Coverage is the part of the row below the upper curve times the part above the
                // lower one, which smooths both edges. For a band from 10.25 to 12.5, row 10 gets
                // 0.75, row 11 gets 1, row 12 gets 0.5 and row 13 gets 0 and is skipped.
                float cover = Math.Clamp(y + 1f - a, 0f, 1f) * Math.Clamp(b - y, 0f, 1f);
                if (cover > 0f)
                {
                    // The divisor is held at 1 or more, so a very thin band does not divide by
                    // almost nothing.
                    FillEngine.Blend(c, x, y, top.Lerp(bottom, (y - a) / MathF.Max(1f, b - a)), cover);
                }
            }
        }
    }

    private static void PaintBattleBackground(ArtCanvas c)
    {
        const float W = 1024f;
        // pale toward the horizon, with a warm haze low in the middle
        var look = WorldLooks.Battle;
        Sky(c, look.Sky, V(W / 2f, 260f), V(W * 0.45f, 130f), look.Glow, 0.45f, null, softGlow: false);

        // The call inside needs the class name, because this local function hides the imported
        // method of the same name.
        void Cloud(Vector2 at, float scale, byte alpha) =>
            Scenery.Cloud(c, at, scale, FairCloud, Palette.White.WithAlpha(alpha), Palette.CloudFoot.WithAlpha(alpha), Palette.CloudShadow.WithAlpha(alpha));

        // The first two clouds are the smallest and faintest and sit lowest, so they read as far
        // away; the larger ones come after and may overlap them.
        Cloud(V(300, 168), 0.55f, 170);
        Cloud(V(740, 176), 0.5f, 160);
        Cloud(V(190, 84), 0.95f, 255);
        Cloud(V(470, 56), 0.7f, 245);
        Cloud(V(660, 104), 1.1f, 255);
        Cloud(V(880, 66), 0.8f, 245);

        // distant mountains, hazy blue, with a castle on the ridge
        float Far(float x) => 252f + (26f * MathF.Sin((x * 0.0075f) + 1.1f)) + (14f * MathF.Sin((x * 0.023f) + 0.3f)) - (10f * MathF.Sin(x * 0.051f));
        // Each land must run on below the deepest dip of the next curve, or sky would show between
        // them. The hills dip to 327 at most and this land ends at 340; the meadow dips to 345 and
        // the hills end at 352.
        Land(c, Far, look.Far, look.FarShade, 210, 320, until: 340);
        HazyCastle(c, V(690, Far(690) + 10f), 0.6f);

        // rolling green hills with round trees
        float Mid(float x) => 304f + (14f * MathF.Sin((x * 0.011f) + 2.2f)) + (9f * MathF.Sin((x * 0.029f) + 0.8f));
        Land(c, Mid, look.Mid, look.MidShade, 280, 350, until: 352);
        foreach (float x in new[] { 96f, 128f, 392f, 414f, 560f, 846f, 876f, 930f })
        {
            // The tree's own x feeds the hash, so its radius, from 12 to under 20, stays the same
            // until the tree is moved.
            float r = 12f + (8f * Hash((int)x));
            float y = Mid(x) - (r * 0.6f);
            DistantTree(c, V(x, y + 3), V(r, r), V(-r * 0.25f, -3), V(r * 0.8f, r * 0.8f), Palette.Leaf.Dark, Palette.Leaf.Light);
        }

        // the meadow and the dirt road the monsters walk
        float Meadow(float x) => 340f + (5f * MathF.Sin((x * 0.02f) + 0.4f));
        Land(c, Meadow, look.Ground, look.GroundShade, 340, 512, until: 512);
        float Upper(float x) => 398f + (5f * MathF.Sin((x * 0.013f) + 0.5f));
        float Lower(float x) => 470f + (5f * MathF.Sin((x * 0.017f) + 2f));
        // Painted first and three pixels wider on both sides, so a border remains once the road
        // covers the middle.
        Band(c, x => Upper(x) - 3f, x => Lower(x) + 3f, look.RoadEdge, look.RoadEdgeShade);
        Band(c, Upper, Lower, look.Road, look.RoadShade);
        Band(c, x => Upper(x) + 22f, x => Upper(x) + 25f, Palette.Earth.Dark, Palette.Earth.Dark);
        Band(c, x => Lower(x) - 20f, x => Lower(x) - 17f, Palette.Earth.Dark, Palette.Earth.Dark);
        for (int i = 0; i < 40; i++)
        {
            // Three consecutive hash numbers per pebble give unrelated x, y and size. The centre
            // stays at least 8 pixels inside both road curves, which are never closer than 62.
            float x = 40f + (Hash(i * 3) * (W - 80f));
            float y = Upper(x) + 8f + (Hash((i * 3) + 1) * (Lower(x) - Upper(x) - 16f));
            float r = 3f + (Hash((i * 3) + 2) * 4f);
            c.Ellipse(V(x, y + 1), V(r * 1.4f, r), Palette.Pebble.Dark);
            c.Ellipse(V(x - 0.5f, y - 0.5f), V(r * 1.1f, r * 0.7f), Palette.Pebble.Light);
        }

        // tufts along both road edges and flowers in the grass
        for (int i = 0; i < 34; i++)
        {
            float x = 14f + (i * 30f) + (Hash(i + 100) * 16f);
            Tuft(c, V(x, Upper(x) + 2f), 1f, Palette.Grass.Shadow, spread: 0f);
            float x2 = 22f + (i * 30f) + (Hash(i + 200) * 16f);
            Tuft(c, V(x2, Lower(x2) + 4f), 1.1f, Palette.Hills.Shadow, spread: 0f);
        }

        Rgba[] petals = [Palette.White, Palette.Lemon, Palette.PetalPink, Palette.PetalLilac];
        for (int i = 0; i < 46; i++)
        {
            float x = 30f + (Hash(i + 300) * (W - 60f));
            // Even flowers fall between 352 and 388 and odd ones between 482 and 506, clear of the
            // road and its border, which stay within 390 to 478.
            float y = i % 2 == 0 ? 352f + (Hash(i + 400) * 36f) : 482f + (Hash(i + 400) * 24f);
            // Four colours against two alternating rows means the upper grass gets only the first
            // and third colour, and the lower grass the second and fourth.
            Blossom(c, V(x, y), petals[i % petals.Length]);
        }
    }

    /// <summary>A strip of turf over earth whose left and right edges meet, so it tiles sideways.</summary>
    private static void PaintGroundStrip(ArtCanvas c)
    {
        float w = c.Width;
        // A whole k makes the wave's value at x = 0 and x = w equal; a fractional k would leave a
        // step at the seam.
        float Wave(float x, float k, float phase) => MathF.Sin((x / w * MathF.PI * 2f * k) + phase);
        float Grass(float x) => 22f + (4f * Wave(x, 4, 0.3f)) + (2f * Wave(x, 9, 1.7f));
        float Soil(float x) => 46f + (3f * Wave(x, 3, 1f)) + (1.5f * Wave(x, 7, 0.2f));
        Land(c, Grass, Palette.Grass.Base, Palette.Grass.Dark, 18, 56, until: 60);
        Land(c, Soil, Palette.Earth.Base, Palette.Earth.Shadow, 44, 128, until: 128);
        Band(c, x => Soil(x) - 2f, x => Soil(x) + 2f, Palette.TurfRoots, Palette.Leather.Shadow);
        Band(c, x => Grass(x) - 1f, x => Grass(x) + 3f, Palette.Grass.Light, Palette.Grass.Base);

        // stones and tufts repeat across the seam, so each is drawn once more a width away when near an edge
        void Wrapped(float x, Action<float> draw)
        {
            draw(x);
            // At x = 10 the stone is drawn again at w + 10, so the part cut off on the left
            // appears on the right. The 24 must exceed half the widest thing drawn; a stone
            // reaches at most 14.
            if (x < 24f)
            {
                draw(x + w);
            }
            else if (x > w - 24f)
            {
                draw(x - w);
            }
        }

        for (int i = 0; i < 18; i++)
        {
            float x0 = Hash(i + 500) * w;
            float y = 66f + (Hash(i + 600) * 52f);
            float r = 4f + (Hash(i + 700) * 6f);
            Wrapped(x0, x =>
            {
                c.Ellipse(V(x, y + 1), V(r * 1.4f, r), Palette.Leather.Shadow);
                c.Ellipse(V(x - 0.5f, y - 0.8f), V(r * 1.15f, r * 0.7f), Palette.Pebble.Base);
            });
        }

        for (int i = 0; i < 16; i++)
        {
            // The height is taken inside the callback, and the curve repeats every width, so both
            // copies stand equally high.
            Wrapped((i * 32f) + (Hash(i + 800) * 12f), x => Tuft(c, V(x, Grass(x) + 3f), 0.9f, Palette.Grass.Dark, spread: 0f));
        }
    }
}
