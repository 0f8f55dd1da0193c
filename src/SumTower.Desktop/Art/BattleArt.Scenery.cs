using System.Numerics;
using System.Runtime.CompilerServices;
using static SumTower.Desktop.Art.ArtKit;

namespace SumTower.Desktop.Art;

public static partial class BattleArt
{
    // ---------- the tower ----------

    private static readonly Rgba Stone = Palette.Stone.Light;
    private static readonly Rgba StoneDark = Palette.Stone.Base;
    private static readonly Rgba Mortar = Palette.Stone.Dark;
    private static readonly Rgba Banner = Palette.ClothRed;

    private const float CrownLeft = 16, CrownRight = 240, CrownTop = 96, CrownBottom = 174;
    private const float WallLeft = 38, WallRight = 218, WallBottom = 470;

    private static readonly Vector2[] Corbel = [new(CrownLeft + 6, CrownBottom - 2), new(CrownRight - 6, CrownBottom - 2), new(WallRight, CrownBottom + 22), new(WallLeft, CrownBottom + 22)];

    /// <summary>The tower's silhouette as overlapping boxes: merlons, crown, wall, plinth (min, max, corner radius).</summary>
    private static readonly (Vector2 Min, Vector2 Max, float R)[] TowerBlocks =
    [
        (new(CrownLeft, CrownTop), new(CrownLeft + 40, CrownTop + 36), 3),
        (new(CrownLeft + 61.33f, CrownTop), new(CrownLeft + 101.33f, CrownTop + 36), 3),
        (new(CrownLeft + 122.67f, CrownTop), new(CrownLeft + 162.67f, CrownTop + 36), 3),
        (new(CrownLeft + 184, CrownTop), new(CrownLeft + 224, CrownTop + 36), 3),
        (new(CrownLeft, CrownTop + 28), new(CrownRight, CrownBottom), 3),
        (new(WallLeft, CrownBottom), new(WallRight, WallBottom + 4), 2),
        (new(WallLeft - 14, WallBottom), new(WallRight + 14, 504), 4),
    ];

    private static void PaintTower(ArtCanvas c)
    {
        // flag on a pole above the battlements, streaming to the right
        Outlined(c, p => Sdf.Segment(p, V(128, 16), V(128, 100), 6), V(120, 8), V(136, 104), Palette.Wood.Base, 3f);
        Vector2[] flag = [V(131, 20), V(150, 15), V(172, 22), V(192, 17), V(214, 24), V(198, 40), V(214, 56), V(192, 51), V(172, 58), V(150, 53), V(131, 60)];
        Outlined(c, p => Sdf.Polygon(p, flag), V(128, 12), V(216, 60), Paint.Vertical(Banner.Shade(0.2f), Banner.Shade(-0.15f)), 4f);
        c.Star(V(162, 38), 11, 5, 5, 0, Gold);
        c.Circle(V(128, 12), 8 + 3, Ink);
        c.Circle(V(128, 12), 8, Paint.Radial(Gold.Shade(0.5f), GoldDark));

        // every block grown in ink first, then every block in mortar: overlapping pieces share one outline
        var grow = new Vector2(Line);
        foreach (var (bmin, bmax, r) in TowerBlocks)
        {
            c.RoundedRect(bmin - grow, bmax + grow, r + Line, Ink);
        }

        c.Polygon(Corbel, Ink, Line);
        foreach (var (bmin, bmax, r) in TowerBlocks)
        {
            c.RoundedRect(bmin, bmax, r, Mortar);
        }

        c.Polygon(Corbel, Mortar);

        // stone courses, staggered, each stone a little different
        int n = 0;
        void Course(float top, float height, float left, float right, float width, float offset)
        {
            for (float x = left - offset; x < right; x += width)
            {
                float x0 = MathF.Max(x, left) + 2f, x1 = MathF.Min(x + width, right) - 2f;
                if (x1 - x0 < 6f)
                {
                    continue;
                }

                float h = Hash(n++);
                var tone = Stone.Lerp(StoneDark, h * 0.8f);
                c.RoundedRect(V(x0, top + 2), V(x1, top + height - 2), 4, Paint.Vertical(tone.Shade(0.3f), tone.Shade(-0.08f)));
            }
        }

        for (int i = 0; i < 4; i++)
        {
            float x = CrownLeft + (i * 61.33f);
            Course(CrownTop, 30, x, x + 40, 40, 0);
        }

        Course(CrownTop + 30, 22, CrownLeft, CrownRight, 44, 10);
        Course(CrownTop + 52, 22, CrownLeft, CrownRight, 44, 32);
        int row = 0;
        for (float y = CrownBottom + 22; y < WallBottom; y += 26, row++)
        {
            Course(y, MathF.Min(26, WallBottom - y), WallLeft, WallRight, 46, row % 2 == 0 ? 12 : 35);
        }

        Course(WallBottom, 34, WallLeft - 14, WallRight + 14, 52, 20);

        // machicolations under the crown
        for (float x = CrownLeft + 16; x < CrownRight - 16; x += 24)
        {
            c.RoundedRect(V(x, CrownBottom + 2), V(x + 10, CrownBottom + 16), 5, Ink.WithAlpha(200));
        }

        // light from the left: a darker right side, a pale left edge
        var shade = Ink.WithAlpha(45);
        const float ShadeX = WallRight - 34f;
        c.RoundedRect(V(ShadeX, CrownTop), V(CrownLeft + 224, CrownTop + 28), 3, shade);
        c.RoundedRect(V(ShadeX, CrownTop + 28), V(CrownRight, CrownBottom), 3, shade);
        c.RoundedRect(V(ShadeX, CrownBottom), V(WallRight, WallBottom), 0, shade);
        c.RoundedRect(V(ShadeX, WallBottom), V(WallRight + 14, 504), 4, shade);
        c.RoundedRect(V(WallLeft, CrownBottom + 22), V(WallLeft + 6, WallBottom), 0, White.WithAlpha(60));

        // arrow slit and a round window
        c.RoundedRect(V(119, 214), V(137, 272), 8, Ink);
        c.RoundedRect(V(110, 236), V(146, 248), 5, Ink);
        c.Circle(V(128, 338), 20, Stone.Shade(0.3f));
        c.Circle(V(128, 338), 15, Ink);
        c.Fill(p => MathF.Min(Sdf.Segment(p, V(128, 324), V(128, 352), 4), Sdf.Segment(p, V(114, 338), V(142, 338), 4)), Mortar.Shade(0.2f), V(110, 320), V(146, 356));

        // two banners hang from the crown, one each side
        foreach (float x in new[] { 52f, 176f })
        {
            Vector2[] cloth = [V(x, CrownBottom + 16), V(x + 28, CrownBottom + 16), V(x + 28, 300), V(x + 14, 288), V(x, 300)];
            Outlined(c, p => Sdf.Polygon(p, cloth), V(x, CrownBottom + 14), V(x + 28, 302), Paint.Vertical(Banner.Shade(0.15f), Banner.Shade(-0.2f)), 4f);
            c.Fill(p => MathF.Max(Sdf.Polygon(p, cloth), -(Sdf.Polygon(p, cloth) + 4f)), Gold, V(x, CrownBottom + 14), V(x + 28, 302));
            Vector2[] gem = [V(x + 14, 220), V(x + 22, 236), V(x + 14, 252), V(x + 6, 236)];
            c.Polygon(gem, Gold);
            PolygonEdge(c, gem);
            c.RoundedRect(V(x - 4, CrownBottom + 10), V(x + 32, CrownBottom + 18), 3, Palette.Wood.Base);
        }

        // an arched door of planks in a stone arch
        Func<Vector2, float> door = p => MathF.Min(Sdf.Box(p, V(98, 432), V(158, 506), 2), Sdf.Circle(p, V(128, 432), 30));
        c.Fill(p => door(p) - 14f, Ink, V(80, 388), V(176, 508));
        c.Fill(p => door(p) - 10f, Paint.Vertical(Stone.Shade(0.25f), Stone), V(80, 390), V(176, 508));
        for (int i = 0; i < 7; i++)
        {
            var dir = Sdf.Dir(180f + (i * 30f));
            c.Line(V(128, 432) + (dir * 30f), V(128, 432) + (dir * 40f), 2.5f, Mortar);
        }

        c.Fill(p => door(p) - 3f, Ink, V(92, 398), V(164, 508));
        c.Fill(door, Paint.Vertical(Palette.Wood.Light, Palette.Wood.Dark), V(98, 402), V(158, 506));
        foreach (float x in new[] { 113f, 128f, 143f })
        {
            Clipped(c, p => MathF.Abs(p.X - x) - 1.5f, door, V(x - 3, 400), V(x + 3, 506), Palette.Wood.Shadow);
        }

        foreach (float y in new[] { 446f, 484f })
        {
            Clipped(c, p => MathF.Abs(p.Y - y) - 4f, door, V(96, y - 6), V(160, y + 6), Palette.Stone.Shadow);
        }

        c.Ring(V(148, 468), 6, 3, Gold);

        // moss and ivy soften the stone
        foreach (var (x, y, r) in new[] { (26f, 474f, 12f), (40f, 468f, 9f), (228f, 476f, 11f), (218f, 470f, 8f), (40f, 404f, 7f), (46f, 384f, 6f) })
        {
            c.Circle(V(x, y), r + 3, Ink);
            c.Circle(V(x, y), r, Paint.Radial(Rgba.Hex(0x9BE07A), Rgba.Hex(0x4E9E36)));
        }

        c.Line(V(40, 470), V(44, 376), 3, Rgba.Hex(0x3E7E2A));
        foreach (float y in new[] { 440f, 420f, 396f })
        {
            c.Ellipse(V(50, y), V(8, 5), Rgba.Hex(0x5DB044));
        }
    }

    /// <summary>Outlines a small polygon with a thin dark line.</summary>
    private static void PolygonEdge(ArtCanvas c, Vector2[] pts)
    {
        var (min, max) = Bounds(pts);
        c.Fill(p => MathF.Abs(Sdf.Polygon(p, pts)) - 1.5f, Ink, min - new Vector2(3), max + new Vector2(3));
    }

    // ---------- direct row painters for the wide scenery ----------

    /// <summary>The band between two height curves, in one colour or a gradient across the band.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Band(ArtCanvas c, Func<float, float> upper, Func<float, float> lower, Rgba top, Rgba bottom)
    {
        for (int x = 0; x < c.Width; x++)
        {
            float a = upper(x + 0.5f), b = lower(x + 0.5f);
            int y0 = Math.Max(0, (int)MathF.Floor(a));
            int y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(b));
            for (int y = y0; y <= y1; y++)
            {
                float cover = Math.Clamp(y + 1f - a, 0f, 1f) * Math.Clamp(b - y, 0f, 1f);
                if (cover > 0f)
                {
                    FillEngine.Blend(c, x, y, top.Lerp(bottom, (y - a) / MathF.Max(1f, b - a)), cover);
                }
            }
        }
    }

    /// <summary>The sky, pale toward the horizon, with a warm haze low in the middle; written straight in, it is the first layer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sky(ArtCanvas c, int rows)
    {
        var top = Rgba.Hex(0x55B2F2);
        var horizon = Rgba.Hex(0xD8F2FF);
        var haze = Rgba.Hex(0xFFFBEA);
        for (int y = 0; y < rows; y++)
        {
            var row = top.Lerp(horizon, y / 330f);
            float dy = (y - 260f) / 130f;
            for (int x = 0; x < c.Width; x++)
            {
                float dx = (x - (c.Width / 2f)) / (c.Width * 0.45f);
                float glow = 1f - MathF.Sqrt((dx * dx) + (dy * dy));
                if (glow <= 0f)
                {
                    c.Pixels[(y * c.Width) + x] = row;
                    continue;
                }

                float t = glow * 0.45f;
                c.Pixels[(y * c.Width) + x] = new Rgba((byte)(row.R + ((haze.R - row.R) * t)), (byte)(row.G + ((haze.G - row.G) * t)), (byte)(row.B + ((haze.B - row.B) * t)));
            }
        }
    }

    /// <summary>Puffs of a cloud: offset from its centre and radius, in units of its scale.</summary>
    private static readonly Vector3[] CloudPuffs = [new(-62, 8, 26), new(-30, -8, 34), new(8, -20, 40), new(46, -4, 32), new(74, 10, 22), new(0, 12, 30)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float CloudDistance(Vector2 p, Vector2 at, float scale)
    {
        float d = float.MaxValue;
        foreach (var q in CloudPuffs)
        {
            d = MathF.Min(d, Sdf.Circle(p, at + (new Vector2(q.X, q.Y) * scale), q.Z * scale));
        }

        // a flat bottom, as fair-weather clouds have
        return MathF.Max(d, p.Y - (at.Y + (26f * scale)));
    }

    /// <summary>A puffy cloud: overlapping circles as one shape, a bluish underside peeking out below.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Cloud(ArtCanvas c, Vector2 at, float scale, byte alpha)
    {
        var under = Palette.CloudShadow.WithAlpha(alpha);
        var top = new Rgba(255, 255, 255, alpha);
        var bottom = Rgba.Hex(0xEEF6FD, alpha);
        float drop = 7f * scale;
        int x0 = Math.Max(0, (int)(at.X - (94 * scale))), x1 = Math.Min(c.Width - 1, (int)(at.X + (100 * scale)));
        int y0 = Math.Max(0, (int)(at.Y - (64 * scale))), y1 = Math.Min(c.Height - 1, (int)(at.Y + (36 * scale)));
        for (int y = y0; y <= y1; y++)
        {
            var col = top.Lerp(bottom, (y - y0) / (float)Math.Max(1, y1 - y0));
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float shadow = Math.Clamp(0.5f - (CloudDistance(p - new Vector2(0, drop), at, scale) / 1.5f), 0f, 1f);
                if (shadow > 0f)
                {
                    FillEngine.Blend(c, x, y, under, shadow);
                }

                float cover = Math.Clamp(0.5f - (CloudDistance(p, at, scale) / 1.5f), 0f, 1f);
                if (cover > 0f)
                {
                    FillEngine.Blend(c, x, y, col, cover);
                }
            }
        }
    }

    private static void PaintBattleBackground(ArtCanvas c)
    {
        const float W = 1024f;
        Sky(c, 345);

        Cloud(c, V(300, 168), 0.55f, 170);
        Cloud(c, V(740, 176), 0.5f, 160);
        Cloud(c, V(190, 84), 0.95f, 255);
        Cloud(c, V(470, 56), 0.7f, 245);
        Cloud(c, V(660, 104), 1.1f, 255);
        Cloud(c, V(880, 66), 0.8f, 245);

        // distant mountains, hazy blue, with a castle on the ridge
        float Far(float x) => 252f + (26f * MathF.Sin((x * 0.0075f) + 1.1f)) + (14f * MathF.Sin((x * 0.023f) + 0.3f)) - (10f * MathF.Sin(x * 0.051f));
        Terrain(c, Far, Rgba.Hex(0xB2C8E6), Rgba.Hex(0xCADDF0), 210, 320, 340);
        Castle(c, V(690, Far(690) + 10f), 0.6f);

        // rolling green hills with round trees
        float Mid(float x) => 304f + (14f * MathF.Sin((x * 0.011f) + 2.2f)) + (9f * MathF.Sin((x * 0.029f) + 0.8f));
        Terrain(c, Mid, Rgba.Hex(0xA6DC8C), Rgba.Hex(0x82C665), 280, 350, 352);
        foreach (float x in new[] { 96f, 128f, 392f, 414f, 560f, 846f, 876f, 930f })
        {
            float r = 12f + (8f * Hash((int)x));
            float y = Mid(x) - (r * 0.6f);
            c.Ellipse(V(x, y + 3), V(r, r), Palette.Leaf.Dark);
            c.Ellipse(V(x - (r * 0.25f), y), V(r * 0.8f, r * 0.8f), Palette.Leaf.Light);
        }

        // the meadow and the dirt road the monsters walk
        float Meadow(float x) => 340f + (5f * MathF.Sin((x * 0.02f) + 0.4f));
        Terrain(c, Meadow, Palette.Grass.Base, Palette.Grass.Dark, 340, 512, 512);
        float Upper(float x) => 398f + (5f * MathF.Sin((x * 0.013f) + 0.5f));
        float Lower(float x) => 470f + (5f * MathF.Sin((x * 0.017f) + 2f));
        Band(c, x => Upper(x) - 3f, x => Lower(x) + 3f, Rgba.Hex(0x9A7444), Rgba.Hex(0x8A6638));
        Band(c, Upper, Lower, Palette.Earth.Light, Rgba.Hex(0xCCA266));
        Band(c, x => Upper(x) + 22f, x => Upper(x) + 25f, Palette.Earth.Dark, Palette.Earth.Dark);
        Band(c, x => Lower(x) - 20f, x => Lower(x) - 17f, Palette.Earth.Dark, Palette.Earth.Dark);
        for (int i = 0; i < 40; i++)
        {
            float x = 40f + (Hash(i * 3) * (W - 80f));
            float y = Upper(x) + 8f + (Hash((i * 3) + 1) * (Lower(x) - Upper(x) - 16f));
            float r = 3f + (Hash((i * 3) + 2) * 4f);
            c.Ellipse(V(x, y + 1), V(r * 1.4f, r), Rgba.Hex(0xA27B4A));
            c.Ellipse(V(x - 0.5f, y - 0.5f), V(r * 1.1f, r * 0.7f), Rgba.Hex(0xD9B57E));
        }

        // tufts along both road edges and flowers in the grass
        for (int i = 0; i < 34; i++)
        {
            float x = 14f + (i * 30f) + (Hash(i + 100) * 16f);
            Tuft(c, V(x, Upper(x) + 2f), 1f, Palette.Grass.Shadow);
            float x2 = 22f + (i * 30f) + (Hash(i + 200) * 16f);
            Tuft(c, V(x2, Lower(x2) + 4f), 1.1f, Rgba.Hex(0x4A9232));
        }

        Rgba[] petals = [Palette.White, Palette.Lemon, Palette.PetalPink, Palette.PetalLilac];
        for (int i = 0; i < 46; i++)
        {
            float x = 30f + (Hash(i + 300) * (W - 60f));
            float y = i % 2 == 0 ? 352f + (Hash(i + 400) * 36f) : 482f + (Hash(i + 400) * 24f);
            var col = petals[i % petals.Length];
            c.Ellipse(V(x, y), V(3.2f, 3.2f), col);
            c.Ellipse(V(x, y), V(1.3f, 1.3f), Palette.StarGold.Dark);
        }
    }

    /// <summary>A distant castle in haze: keep and towers with pointed roofs, drawn about its base centre.</summary>
    private static void Castle(ArtCanvas c, Vector2 at, float k)
    {
        var castle = Rgba.Hex(0xA2B8DA);
        Vector2 T(float x, float y) => at + (V(x - 690, y) * k);
        c.RoundedRect(T(636, -44), T(748, 20), 2, castle);
        foreach (var (x, w, h) in new[] { (624f, 22f, 78f), (668f, 26f, 104f), (716f, 22f, 84f), (746f, 18f, 60f) })
        {
            c.RoundedRect(T(x, -h), T(x + w, 20), 2, castle);
            c.Polygon([T(x - 5, 1 - h), T(x + (w / 2f), -h - 30), T(x + w + 5, 1 - h)], castle.Shade(-0.06f));
        }

        c.Line(T(681, -134), T(681, -150), 2, castle.Shade(-0.1f));
        c.Polygon([T(682, -150), T(696, -146), T(682, -141)], Rgba.Hex(0xE8A0A0));
        for (float x = 640; x < 744; x += 14)
        {
            c.RoundedRect(T(x, -52), T(x + 8, -42), 1, castle);
        }

        foreach (var (x, y) in new[] { (676f, -80f), (724f, -60f), (630f, -56f) })
        {
            c.RoundedRect(T(x, y), T(x + 6, y + 12), 3f * k, Rgba.Hex(0x879ECA));
        }
    }

    /// <summary>A grass tuft of three blades standing on a point.</summary>
    private static void Tuft(ArtCanvas c, Vector2 at, float s, Rgba col)
    {
        c.Polygon([at + (V(-9, 0) * s), at + (V(-10, -10) * s), at + (V(-4, 0) * s)], col);
        c.Polygon([at + (V(-4, 0) * s), at + (V(0, -15) * s), at + (V(4, 0) * s)], col);
        c.Polygon([at + (V(4, 0) * s), at + (V(11, -9) * s), at + (V(9, 0) * s)], col);
    }

    /// <summary>A strip of turf over earth whose left and right edges meet, so it tiles sideways.</summary>
    private static void PaintGroundStrip(ArtCanvas c)
    {
        float w = c.Width;
        float Wave(float x, float k, float phase) => MathF.Sin((x / w * MathF.PI * 2f * k) + phase);
        float Grass(float x) => 22f + (4f * Wave(x, 4, 0.3f)) + (2f * Wave(x, 9, 1.7f));
        float Soil(float x) => 46f + (3f * Wave(x, 3, 1f)) + (1.5f * Wave(x, 7, 0.2f));
        Terrain(c, Grass, Palette.Grass.Base, Palette.Grass.Dark, 18, 56, 60);
        Terrain(c, Soil, Palette.Earth.Base, Palette.Earth.Shadow, 44, 128, 128);
        Band(c, x => Soil(x) - 2f, x => Soil(x) + 2f, Rgba.Hex(0x4A8A30), Palette.Leather.Shadow);
        Band(c, x => Grass(x) - 1f, x => Grass(x) + 3f, Palette.Grass.Light, Palette.Grass.Base);

        // stones and tufts repeat across the seam, so each is drawn once more a width away when near an edge
        void Wrapped(float x, Action<float> draw)
        {
            draw(x);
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
                c.Ellipse(V(x - 0.5f, y - 0.8f), V(r * 1.15f, r * 0.7f), Rgba.Hex(0xB08A5C));
            });
        }

        for (int i = 0; i < 16; i++)
        {
            Wrapped((i * 32f) + (Hash(i + 800) * 12f), x => Tuft(c, V(x, Grass(x) + 3f), 0.9f, Palette.Grass.Dark));
        }
    }
}
