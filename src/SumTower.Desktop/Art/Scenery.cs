using System.Numerics;
using System.Runtime.CompilerServices;

namespace SumTower.Desktop.Art;

/// <summary>
/// One painter per scenery piece (sky, cloud, land, hills and peaks, trees, tufts, flowers, paths, cottages,
/// castles, birds), shared by the menus, the battle and the run field; a piece's look is its parameters. They paint
/// whole rows or small specialised shapes rather than evaluating delegates over the full picture, because the big
/// pictures are painted at start-up.
/// </summary>
internal static partial class Scenery
{
    private static readonly Rgba Ink = Palette.Ink;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The scenery's own scatter, so trees grown from the same seed look alike in every picture.</summary>
    private static float Hash(int n) => BaseArt.Hash(n, 0x632BE5ABu);

    /// <summary>Each piece alone on a small canvas, for the scenery contact sheet.</summary>
    internal static IReadOnlyList<SheetCell> Pieces =>
    [
        Piece("sky", 256, 192, c => Sky(c, [(0f, Palette.SkyBlue), (192f, Palette.SkyPale)], V(190, 50), 90, Palette.Sunlight, 0.7f)),
        Piece("cloud", 256, 128, c => Cloud(c, V(120, 70), 1f, Palette.White, Palette.CloudShadow)),
        Piece("cloud/fair", 256, 128, c => Cloud(c, V(120, 70), 1f, FairCloud, Palette.White, Palette.CloudFoot, Palette.CloudShadow)),
        Piece("cloud/soft", 256, 128, c => Cloud(c, V(120, 70), 1f, SoftCloud, Palette.DuskCloud.Light, Palette.DuskCloud.Dark, Palette.DuskCloud.Shadow.WithAlpha(128))),
        Piece("land", 256, 128, c => RimmedLand(c, x => 60f + (14f * MathF.Sin(x * 0.03f)), Palette.Grass.Light, Palette.Grass.Dark, 40, 128, Palette.Grass.Shadow, 3f)),
        Piece("peaks", 256, 160, c => Peaks(c, 150, [(80f, 30f, 70f), (170f, 50f, 80f)], Palette.Ice.Base, Palette.Ice.Dark, Palette.Ice.Light, 3f, Ink)),
        Piece("tree", 160, 160, c => RoundTree(c, V(80, 150), 60, Palette.Leaf.Base, 3f, 1)),
        Piece("pine", 160, 160, c => Pine(c, V(80, 155), 140, Palette.PineGreen, 3f, snow: true)),
        Piece("cottage", 160, 160, c => Cottage(c, V(80, 140), 90, Palette.ClothRed, 3f)),
        Piece("path", 256, 160, c => Path(c, V(40, 20), V(200, 60), V(40, 100), V(160, 160), 8f, 60f, Palette.Earth.Dark, Palette.Earth.Light, 3f)),
        Piece("tuft", 64, 48, c => Tuft(c, V(32, 40), 2f, Palette.Grass.Shadow)),
        Piece("flower", 64, 64, c => Flower(c, V(32, 32), 20f, Palette.PetalPink)),
        Piece("bird", 64, 48, c => Bird(c, V(32, 24), 10f, Palette.Ink)),
    ];

    private static SheetCell Piece(string name, int width, int height, Action<ArtCanvas> paint) => new("scenery/" + name, new ArtRecipe(width, height, paint));

    /// <summary>Soft sun rays: wedges fanning out from the light, fading with distance.</summary>
    internal readonly record struct RaySet(int Count, float WidthFraction, Rgba Colour, byte Alpha, float TurnDeg, float Radius);

    /// <summary>
    /// The sky as the first, opaque layer: a vertical run through colour stops (pixel rows), brightened toward a
    /// light by a round glow, with optional rays from the light. Everything in it is soft, so it is worked out on a
    /// grid of every other pixel and smoothly filled in between, a quarter of the work for the biggest layer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Sky(ArtCanvas c, (float Y, Rgba Colour)[] stops, Vector2 light, float glowRadius, Rgba glow, float strength, RaySet? rays = null) =>
        Sky(c, stops, light, new Vector2(glowRadius), glow, strength, rays, softGlow: true);

    /// <summary>
    /// The sky with an oval glow of the given radii round the light: a soft glow fades with the square of the
    /// distance, a hazy one (<paramref name="softGlow"/> false) evenly to its rim.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Sky(ArtCanvas c, (float Y, Rgba Colour)[] stops, Vector2 light, Vector2 glowRadii, Rgba glow, float strength, RaySet? rays, bool softGlow)
    {
        var ray = rays ?? new RaySet(1, 0f, glow, 0, 0f, 0f);
        float sector = MathF.PI * 2f / ray.Count;
        float turn = ray.TurnDeg * MathF.PI / 180f;
        float rr = ray.Radius * ray.Radius;
        var inv = new Vector2(1f / glowRadii.X, 1f / glowRadii.Y);
        int gw = (c.Width / 2) + 2, gh = (c.Height / 2) + 2;
        var grid = new Rgba[gw * gh];
        for (int j = 0; j < gh; j++)
        {
            // grid point j sits on the centre of pixel row 2j
            float py = (2 * j) + 0.5f;
            var row = StopColour(stops, py);
            float ly = py - light.Y;
            for (int i = 0; i < gw; i++)
            {
                float lx = (2 * i) + 0.5f - light.X;
                float d2 = (lx * lx) + (ly * ly);
                float gx = lx * inv.X, gy = ly * inv.Y;
                float g2 = (gx * gx) + (gy * gy);
                var col = row;
                if (g2 < 1f || d2 < rr)
                {
                    float dist = MathF.Sqrt(d2);
                    float g = 1f - MathF.Sqrt(g2);
                    if (g > 0f)
                    {
                        col = FillEngine.Mix(row, glow, (softGlow ? g * g : g) * strength);
                    }

                    if (d2 < rr && dist > 1f)
                    {
                        float f = (ArtKit.FastAtan2(ly, lx) - turn) / sector;
                        f -= MathF.Floor(f);
                        float off = MathF.Abs(f - 0.5f) * sector * dist;
                        // the ray's edge is softened over two pixels, as the grid is two pixels apart
                        float cover = Math.Clamp((((ray.WidthFraction * 0.5f * sector * dist) - off) / 2f) + 0.5f, 0f, 1f);
                        if (cover > 0f)
                        {
                            float fade = 1f - (dist / ray.Radius);
                            col = FillEngine.Mix(col, ray.Colour, ray.Alpha / 255f * fade * fade * cover);
                        }
                    }
                }

                grid[(j * gw) + i] = col;
            }
        }

        // in between, pixels are the average of their two or four grid neighbours: first along the grid rows, then
        // the odd rows from the two rows around them
        int w = c.Width;
        var wide = new Rgba[w * gh];
        for (int j = 0; j < gh; j++)
        {
            for (int x = 0; x < w; x++)
            {
                int k = (j * gw) + (x >> 1);
                wide[(j * w) + x] = (x & 1) == 0 ? grid[k] : Average(grid[k], grid[k + 1]);
            }
        }

        var px = c.Pixels;
        for (int y = 0; y < c.Height; y++)
        {
            int j = y >> 1;
            if ((y & 1) == 0)
            {
                Array.Copy(wide, j * w, px, y * w, w);
                continue;
            }

            for (int x = 0; x < w; x++)
            {
                px[(y * w) + x] = Average(wide[(j * w) + x], wide[((j + 1) * w) + x]);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Rgba Average(Rgba a, Rgba b) =>
        new((byte)((a.R + b.R + 1) >> 1), (byte)((a.G + b.G + 1) >> 1), (byte)((a.B + b.B + 1) >> 1), (byte)((a.A + b.A + 1) >> 1));

    internal static Rgba StopColour((float Y, Rgba Colour)[] stops, float y)
    {
        if (y <= stops[0].Y)
        {
            return stops[0].Colour;
        }

        for (int i = 1; i < stops.Length; i++)
        {
            if (y <= stops[i].Y)
            {
                return stops[i - 1].Colour.Lerp(stops[i].Colour, (y - stops[i - 1].Y) / (stops[i].Y - stops[i - 1].Y));
            }
        }

        return stops[^1].Colour;
    }

    /// <summary>
    /// Everything below a height curve, down to <paramref name="depth"/> pixels under it and above row
    /// <paramref name="until"/>, in a vertical gradient between <paramref name="gradTop"/> and
    /// <paramref name="gradBottom"/>; the edge is anti-aliased vertically.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Land(ArtCanvas c, Func<float, float> height, Rgba top, Rgba bottom, float gradTop, float gradBottom, float depth = float.MaxValue, int until = int.MaxValue)
    {
        var rows = new Rgba[c.Height];
        for (int y = 0; y < c.Height; y++)
        {
            rows[y] = top.Lerp(bottom, (y - gradTop) / MathF.Max(1f, gradBottom - gradTop));
        }

        var heights = new float[c.Width];
        float highest = float.MaxValue;
        for (int x = 0; x < c.Width; x++)
        {
            heights[x] = height(x + 0.5f);
            highest = MathF.Min(highest, heights[x]);
        }

        // row by row, so the writes run along memory
        for (int y = Math.Max(0, (int)MathF.Floor(highest)); y < Math.Min(until, c.Height); y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                float h = heights[x];
                if (y + 1f > h && y <= h + depth)
                {
                    FillEngine.Blend(c, x, y, rows[y], MathF.Min(1f, y + 1f - h));
                }
            }
        }
    }

    /// <summary>A land layer with a darker rim line along its top, the cartoon outline of near hills.</summary>
    internal static void RimmedLand(ArtCanvas c, Func<float, float> height, Rgba top, Rgba bottom, float gradTop, float gradBottom, Rgba rim, float rimWidth)
    {
        // the rim needs only a strip: the layer itself covers everything below it
        Land(c, x => height(x) - rimWidth, rim, rim, 0, 1, rimWidth + 2f);
        Land(c, height, top, bottom, gradTop, gradBottom);
    }

    /// <summary>Soft sun rays: wedges fanning out from a point, fading with distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="squash">the fade reaches only this fraction of the radius up and down, so a wide, low picture
    /// shows no rays cut off by its top or bottom edge</param>
    internal static void Rays(ArtCanvas c, Vector2 from, float radius, int count, float widthFraction, Rgba colour, byte alpha, float turnDeg, float squash = 1f)
    {
        int x0 = Math.Max(0, (int)(from.X - radius)), x1 = Math.Min(c.Width - 1, (int)(from.X + radius));
        int y0 = Math.Max(0, (int)(from.Y - (radius * squash))), y1 = Math.Min(c.Height - 1, (int)(from.Y + (radius * squash)));
        float sector = MathF.PI * 2f / count;
        float turn = turnDeg * MathF.PI / 180f;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var q = new Vector2(x + 0.5f - from.X, y + 0.5f - from.Y);
                float dist = q.Length();
                float reach = new Vector2(q.X, q.Y / squash).Length();
                if (reach >= radius || dist < 1f)
                {
                    continue;
                }

                float a = ArtKit.FastAtan2(q.Y, q.X) - turn;
                float f = a / sector;
                f -= MathF.Floor(f);
                // distance from the wedge's middle line, in pixels at this radius, gives the soft edge
                float off = MathF.Abs(f - 0.5f) * sector * dist;
                float half = widthFraction * 0.5f * sector * dist;
                float cover = Math.Clamp(half - off + 0.5f, 0f, 1f);
                if (cover > 0f)
                {
                    float fade = 1f - (reach / radius);
                    FillEngine.Blend(c, x, y, colour, alpha / 255f * fade * fade * cover);
                }
            }
        }
    }

    /// <summary>A fair-weather cloud over the battle: round puffs with crisp notches, a slightly soft edge.</summary>
    internal static readonly CloudLook FairCloud = new([new(-62, 8, 26), new(-30, -8, 34), new(8, -20, 40), new(46, -4, 32), new(74, 10, 22), new(0, 12, 30)], 0f, 26f, new(94, 64, 100, 36), 7f, 1.5f);

    /// <summary>The menu pictures' cloud: a taller middle puff, a crisp edge.</summary>
    internal static readonly CloudLook PuffCloud = new([new(-62, 8, 26), new(-30, -8, 34), new(8, -22, 40), new(46, -4, 32), new(74, 10, 22), new(0, 10, 30)], 0f, 26f, new(94, 66, 100, 30), 7f, 1f);

    /// <summary>A hazy evening cloud: puffs melted together, edges blurred over four pixels.</summary>
    internal static readonly CloudLook SoftCloud = new([new(-70, 10, 24), new(-38, -6, 32), new(2, -16, 38), new(42, -4, 30), new(76, 8, 22), new(-6, 10, 28)], 8f, 24f, new(100, 58, 104, 36), 4f, 4f);

    internal readonly record struct CloudShape(Vector2 At, float Scale, CloudLook Look) : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p)
        {
            float d = float.MaxValue;
            float k = Look.Smooth * Scale;
            foreach (var q in Look.Puffs)
            {
                float puff = Vector2.Distance(p, At + (new Vector2(q.X, q.Y) * Scale)) - (q.Z * Scale);
                d = k > 0f ? Sdf.SmoothUnion(d, puff, k) : MathF.Min(d, puff);
            }

            // fair-weather clouds have flat bottoms
            return MathF.Max(d, p.Y - (At.Y + (Look.FlatBottom * Scale)));
        }
    }

    /// <summary>A cloud of the given kind: its underside in <paramref name="under"/> peeking out below a body shaded from top to bottom.</summary>
    internal static void Cloud(ArtCanvas c, Vector2 at, float scale, CloudLook look, Rgba top, Rgba bottom, Rgba under)
    {
        var min = at - (new Vector2(look.Box.X, look.Box.Y) * scale);
        var max = at + (new Vector2(look.Box.Z, look.Box.W) * scale);
        var drop = new Vector2(0, look.Drop * scale);
        FillEngine.Fill(c, new CloudShape(at + drop, scale, look), under, min + drop, max + drop, 0f, look.Softness);
        FillEngine.Fill(c, new CloudShape(at, scale, look), Paint.Vertical(top, bottom), min, max, 0f, look.Softness);
    }

    /// <summary>A menu cloud in a body colour over a tinted underside, the body a little toward the underside at its foot.</summary>
    internal static void Cloud(ArtCanvas c, Vector2 at, float scale, Rgba body, Rgba under) =>
        Cloud(c, at, scale, PuffCloud, body, body.Lerp(under, 0.25f), under);

    /// <summary>A round broadleaf tree: a trunk and a cluster of canopy balls sharing one outline.</summary>
    internal static void RoundTree(ArtCanvas c, Vector2 foot, float size, Rgba leaf, float line, int seed)
    {
        var trunk = Palette.Leather.Base;
        float tw = size * 0.16f;
        c.RoundedRect(foot + V(-tw - line, -size * 1.1f), foot + V(tw + line, line * 0.5f), tw, Ink);
        c.RoundedRect(foot + V(-tw, -size * 1.1f), foot + V(tw, 0), tw * 0.8f, Paint.Vertical(trunk.Shade(0.1f), trunk.Shade(-0.2f)));
        Span<Vector3> balls =
        [
            new(-0.45f, -1.15f, 0.48f), new(0.42f, -1.2f, 0.5f), new(0f, -1.55f, 0.6f), new(-0.1f, -1.05f, 0.5f),
        ];
        for (int i = 0; i < balls.Length; i++)
        {
            balls[i] = new Vector3(balls[i].X + ((Hash(seed + i) - 0.5f) * 0.12f), balls[i].Y, balls[i].Z * (0.9f + (Hash(seed + i + 9) * 0.2f)));
        }

        foreach (var b in balls)
        {
            c.Circle(foot + (V(b.X, b.Y) * size), (b.Z * size) + line, Ink);
        }

        foreach (var b in balls)
        {
            c.Circle(foot + (V(b.X, b.Y) * size), b.Z * size, Paint.Vertical(leaf.Shade(0.1f), leaf.Shade(-0.18f)));
        }

        // light from the upper left
        foreach (var b in balls)
        {
            c.Circle(foot + (V(b.X - (b.Z * 0.25f), b.Y - (b.Z * 0.3f)) * size), b.Z * size * 0.5f, leaf.Shade(0.28f).WithAlpha(150));
        }
    }

    /// <summary>A fir tree of three stacked tiers, optionally with snow lying on each tier.</summary>
    internal static void Pine(ArtCanvas c, Vector2 foot, float h, Rgba needles, float line, bool snow)
    {
        float w = h * 0.42f;
        c.RoundedRect(foot + V(-h * 0.05f - line, -h * 0.2f), foot + V(h * 0.05f + line, line * 0.5f), 2, Ink);
        c.RoundedRect(foot + V(-h * 0.05f, -h * 0.2f), foot + V(h * 0.05f, 0), 1, Palette.Leather.Dark);
        var tiers = new Vector2[3][];
        for (int i = 0; i < 3; i++)
        {
            float top = -h + (i * h * 0.24f);
            float bottom = -h * (0.5f - (i * 0.15f));
            float half = w * (0.55f + (i * 0.22f));
            tiers[i] = [foot + V(0, top), foot + V(half, bottom), foot + V(-half, bottom)];
        }

        foreach (var t in tiers)
        {
            c.Polygon(t, Ink, line);
        }

        for (int i = 0; i < 3; i++)
        {
            var t = tiers[i];
            c.Fill(new PolygonShape(t), Paint.Vertical(needles.Shade(0.12f), needles.Shade(-0.15f)), new Vector2(t[2].X, t[0].Y), t[1]);
            // the tier's shaded right half
            c.Polygon([t[0], t[1], (t[1] + t[2]) / 2f], needles.Shade(-0.25f).WithAlpha(120));
            if (snow)
            {
                var apex = t[0];
                float depth = (t[1].Y - apex.Y) * 0.45f;
                float spread = (t[1].X - apex.X) * 0.45f;
                c.Polygon([apex, apex + V(spread, depth), apex + V(spread * 0.35f, depth * 0.8f), apex + V(0, depth), apex + V(-spread * 0.4f, depth * 0.78f), apex + V(-spread, depth)], Palette.Ice.Light);
            }
        }
    }

    /// <summary>A little cottage: cream walls, a pitched roof, a door and a lit window.</summary>
    internal static void Cottage(ArtCanvas c, Vector2 foot, float w, Rgba roof, float line)
    {
        float h = w * 0.62f;
        var wallMin = foot + V(-w / 2f, -h);
        var wallMax = foot + V(w / 2f, 0);
        Vector2[] roofPts = [foot + V(-w * 0.62f, -h + 1), foot + V(0, -h - (w * 0.5f)), foot + V(w * 0.62f, -h + 1)];
        c.RoundedRect(foot + V(w * 0.2f - line, -h - (w * 0.52f) - line), foot + V(w * 0.34f + line, -h), 2, Ink);
        c.RoundedRect(foot + V(w * 0.2f, -h - (w * 0.52f)), foot + V(w * 0.34f, -h), 1, Palette.Chimney);
        c.RoundedRect(wallMin - new Vector2(line), wallMax + new Vector2(line), 2, Ink);
        c.RoundedRect(wallMin, wallMax, 1, Paint.Vertical(Palette.Bone, Palette.BoneShade));
        c.Polygon(roofPts, Ink, line);
        c.Fill(new PolygonShape(roofPts), Paint.Vertical(roof.Shade(0.15f), roof.Shade(-0.15f)), V(roofPts[0].X, roofPts[1].Y), roofPts[2] + V(0, 1));
        c.RoundedRect(foot + V(-w * 0.12f - (line * 0.6f), -h * 0.62f - (line * 0.6f)), foot + V(w * 0.12f + (line * 0.6f), 0), w * 0.1f, Ink);
        c.RoundedRect(foot + V(-w * 0.12f, -h * 0.62f), foot + V(w * 0.12f, 0), w * 0.09f, Palette.Leather.Light);
        c.RoundedRect(foot + V(w * 0.22f, -h * 0.72f), foot + V(w * 0.4f, -h * 0.4f), 2, Palette.Lamplight);
        c.RoundedRect(foot + V(-w * 0.4f, -h * 0.72f), foot + V(-w * 0.22f, -h * 0.4f), 2, Palette.Lamplight);
    }

    /// <summary>
    /// A path along a cubic curve, wider toward the viewer: an edge colour laid first and the surface over it, both
    /// as flattened discs stamped along the curve.
    /// </summary>
    internal static void Path(ArtCanvas c, Vector2 a, Vector2 b, Vector2 d, Vector2 e, float widthFrom, float widthTo, Rgba edge, Rgba surface, float edgeWidth)
    {
        // discs are laid about a tenth of their width apart: the edge stays smooth and wide stretches stay cheap
        const int Samples = 600;
        var pts = new List<(Vector2 At, float W)>();
        float travelled = float.MaxValue;
        var last = a;
        for (int i = 0; i <= Samples; i++)
        {
            float t = i / (float)Samples;
            float u = 1f - t;
            var at = (u * u * u * a) + (3f * u * u * t * b) + (3f * u * t * t * d) + (t * t * t * e);
            float w = widthFrom + ((widthTo - widthFrom) * t);
            travelled += Vector2.Distance(at, last);
            last = at;
            if (travelled >= MathF.Max(1.5f, w * 0.1f) || i == Samples)
            {
                pts.Add((at, w));
                travelled = 0f;
            }
        }

        foreach (var (at, w) in pts)
        {
            var r = new Vector2((w / 2f) + edgeWidth, (w * 0.32f) + edgeWidth);
            c.Ellipse(at, r, edge);
        }

        foreach (var (at, w) in pts)
        {
            var r = new Vector2(w / 2f, w * 0.32f);
            c.Fill(new EllipseShape(at, r), Paint.Vertical(surface.Shade(0.08f), surface), at - r, at + r);
        }
    }

    /// <summary>A distant bird: two little arcs, or two straight wings when it glides.</summary>
    internal static void Bird(ArtCanvas c, Vector2 at, float s, Rgba colour, bool gliding = false)
    {
        if (gliding)
        {
            var (x, y) = (at.X, at.Y);
            c.Fill(p => MathF.Min(Sdf.Segment(p, V(x - (8 * s), y - (3 * s)), V(x, y + (2 * s)), 2.2f), Sdf.Segment(p, V(x, y + (2 * s)), V(x + (8 * s), y - (4 * s)), 2.2f)), colour, V(x - 12, y - 8), V(x + 12, y + 6));
            return;
        }

        var min = at - new Vector2(s * 2.2f);
        var max = at + new Vector2(s * 2.2f);
        c.Fill(p => MathF.Min(Sdf.Arc(p, at + V(-s, s * 0.6f), s, 220f, 320f, s * 0.3f), Sdf.Arc(p, at + V(s, s * 0.6f), s, 220f, 320f, s * 0.3f)), colour, min, max);
    }

    /// <summary>
    /// A grass tuft of three blades standing on a point; <paramref name="spread"/> reaches the blade tips that many
    /// pixels (times the scale) further out and up.
    /// </summary>
    internal static void Tuft(ArtCanvas c, Vector2 at, float s, Rgba col, float spread = 1f)
    {
        c.Polygon([at + (V(-9, 0) * s), at + (V(-10 - spread, -10 - spread) * s), at + (V(-4, 0) * s)], col);
        c.Polygon([at + (V(-4, 0) * s), at + (V(0, -15 - spread) * s), at + (V(4, 0) * s)], col);
        c.Polygon([at + (V(4, 0) * s), at + (V(11 + spread, -9 - spread) * s), at + (V(9, 0) * s)], col);
    }

    /// <summary>A tiny flower seen from afar: a disc of petal colour round an orange heart, optionally edged.</summary>
    internal static void Blossom(ArtCanvas c, Vector2 at, Rgba petal, Rgba? edge = null)
    {
        if (edge is { } e)
        {
            c.Circle(at, 4.2f, e);
        }

        c.Circle(at, 3.2f, petal);
        c.Circle(at, 1.3f, Palette.StarGold.Dark);
    }

    /// <summary>
    /// A tree far away: a round crown with a lit patch <paramref name="lightOffset"/> from its centre, standing on a
    /// stub of trunk when it has one.
    /// </summary>
    internal static void DistantTree(ArtCanvas c, Vector2 at, Vector2 crown, Vector2 lightOffset, Vector2 light, Rgba crownColour, Rgba lightColour, Rgba? trunk = null)
    {
        if (trunk is { } t)
        {
            c.RoundedRect(at + V(-1.5f, 0), at + V(1.5f, crown.X), 1, t);
        }

        c.Ellipse(at, crown, crownColour);
        c.Ellipse(at + lightOffset, light, lightColour);
    }

    internal static void Flower(ArtCanvas c, Vector2 at, float r, Rgba petals)
    {
        for (int i = 0; i < 5; i++)
        {
            var dir = Sdf.Dir((i * 72f) - 90f);
            c.Circle(at + (dir * r * 0.75f), r * 0.55f, petals);
        }

        c.Circle(at, r * 0.45f, Palette.StarGold.Dark);
    }

    /// <summary>
    /// A range of mountain peaks (x, peak height, half base width), each lit on its left flank and shaded on its
    /// right, with optional snow caps.
    /// </summary>
    internal static void Peaks(ArtCanvas c, float baseY, (float X, float Top, float Half)[] peaks, Rgba lit, Rgba shade, Rgba? snow, float line, Rgba? outline = null)
    {
        foreach (var (x, top, half) in peaks)
        {
            Vector2[] hill = [V(x - half, baseY), V(x - (half * 0.18f), top + ((baseY - top) * 0.06f)), V(x, top), V(x + (half * 0.14f), top + ((baseY - top) * 0.05f)), V(x + half, baseY)];
            if (outline is { } o)
            {
                c.Polygon(hill, o, line);
            }

            c.Fill(new PolygonShape(hill), Paint.Vertical(lit, lit.Lerp(shade, 0.3f)), V(x - half, top), V(x + half, baseY));
            Vector2[] dark = [V(x, top), V(x + (half * 0.14f), top + ((baseY - top) * 0.05f)), V(x + half, baseY), V(x + (half * 0.12f), baseY)];
            c.Polygon(dark, shade);
            if (snow is { } s)
            {
                float k = 0.3f;
                float sy = top + ((baseY - top) * k);
                float sx = half * k;
                Vector2[] cap =
                [
                    V(x, top), V(x + (half * 0.14f), top + ((baseY - top) * 0.05f)), V(x + (sx * 0.95f), sy),
                    V(x + (sx * 0.5f), sy - ((baseY - top) * 0.06f)), V(x + (sx * 0.15f), sy + ((baseY - top) * 0.03f)),
                    V(x - (sx * 0.3f), sy - ((baseY - top) * 0.07f)), V(x - (sx * 0.7f), sy + ((baseY - top) * 0.01f)), V(x - (sx * 1.05f), sy),
                    V(x - (half * 0.18f), top + ((baseY - top) * 0.06f)),
                ];
                c.Polygon(cap, s);
                c.Polygon([V(x, top), cap[1], cap[2], cap[3], cap[4]], s.Lerp(shade, 0.35f));
            }
        }
    }

    /// <summary>A distant castle in haze: keep and towers with pointed roofs, drawn about its base centre.</summary>
    internal static void HazyCastle(ArtCanvas c, Vector2 at, float k)
    {
        var castle = Palette.FarHaze.Dark;
        Vector2 T(float x, float y) => at + (V(x - 690, y) * k);
        c.RoundedRect(T(636, -44), T(748, 20), 2, castle);
        foreach (var (x, w, h) in new[] { (624f, 22f, 78f), (668f, 26f, 104f), (716f, 22f, 84f), (746f, 18f, 60f) })
        {
            c.RoundedRect(T(x, -h), T(x + w, 20), 2, castle);
            c.Polygon([T(x - 5, 1 - h), T(x + (w / 2f), -h - 30), T(x + w + 5, 1 - h)], castle.Shade(-0.06f));
        }

        c.Line(T(681, -134), T(681, -150), 2, castle.Shade(-0.1f));
        c.Polygon([T(682, -150), T(696, -146), T(682, -141)], Palette.Pennant);
        for (float x = 640; x < 744; x += 14)
        {
            c.RoundedRect(T(x, -52), T(x + 8, -42), 1, castle);
        }

        foreach (var (x, y) in new[] { (676f, -80f), (724f, -60f), (630f, -56f) })
        {
            c.RoundedRect(T(x, y), T(x + 6, y + 12), 3f * k, Palette.FarHaze.Shadow);
        }
    }

    /// <summary>A far castle: a wall, a tall keep and side towers with pointed roofs and pennants.</summary>
    internal static void Castle(ArtCanvas c, Vector2 foot, float k)
    {
        var wall = Palette.CastleWall;
        var shade = Palette.CastleWallShade;
        var roof = Palette.CastleRoof;
        Vector2 P(float x, float y) => foot + (V(x, y) * k);
        var towers = new[] { (-70f, 16f, 70f), (-32f, 20f, 100f), (20f, 24f, 126f), (62f, 16f, 80f) };
        c.RoundedRect(P(-80, -44) - new Vector2(2), P(80, 0) + new Vector2(2), 2, Ink);
        foreach (var (x, w, h) in towers)
        {
            c.RoundedRect(P(x - (w / 2f), -h) - new Vector2(2), P(x + (w / 2f), 0) + new Vector2(2), 2, Ink);
            c.Polygon([P(x - (w / 2f) - 5, -h + 1), P(x, -h - (w * 1.4f)), P(x + (w / 2f) + 5, -h + 1)], Ink, 2f);
        }

        c.RoundedRect(P(-80, -44), P(80, 0), 1, Paint.Vertical(wall, shade));
        for (float x = -78; x < 78; x += 12)
        {
            c.RoundedRect(P(x, -50), P(x + 6, -42), 1, wall);
        }

        foreach (var (x, w, h) in towers)
        {
            c.RoundedRect(P(x - (w / 2f), -h), P(x + (w / 2f), 0), 1, Paint.Vertical(wall, shade));
            c.RoundedRect(P(x + (w * 0.1f), -h), P(x + (w / 2f), 0), 0, shade.WithAlpha(150));
            c.Polygon([P(x - (w / 2f) - 5, -h + 1), P(x, -h - (w * 1.4f)), P(x + (w / 2f) + 5, -h + 1)], roof);
            c.Polygon([P(x, -h - (w * 1.4f)), P(x + (w / 2f) + 5, -h + 1), P(x + 2, -h + 1)], roof.Shade(-0.2f));
            c.RoundedRect(P(x - 2.5f, -h + 14), P(x + 2.5f, -h + 26), 2.5f * k, Palette.Lamplight);
            var tip = P(x, -h - (w * 1.4f));
            c.Line(tip, tip + V(0, -12 * k), 1.5f, Ink);
            c.Polygon([tip + V(0, -12 * k), tip + V(10 * k, -9 * k), tip + V(0, -6 * k)], Palette.Gold.Base);
        }

        c.RoundedRect(P(-9, -22) - new Vector2(2), P(9, 0), 8 * k, Ink);
        c.RoundedRect(P(-9, -22), P(9, 0), 8 * k, Palette.CastleGate);
    }

    /// <summary>Dusk: the number monsters pour over the hills toward the small, far tower.</summary>
}
