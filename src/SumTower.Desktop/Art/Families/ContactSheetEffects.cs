using System.Numerics;
using SumTower.Engine;
using SumTower.Game;
using EColor = SumTower.Engine.Color;

namespace SumTower.Desktop.Art;

/// <summary>
/// The still pictures of the effect looks, painted on the CPU, for the shop's cards and the contact sheets: an
/// explosion as a frozen frame of its particle layers a moment after it went off, a blade trail as a swipe-shaped
/// ribbon of its width and colours with its glow, core and sparkle. Both sit on the field's sky, so light-adding particles and dark smoke read as they do in a
/// battle.
/// </summary>
internal static class ContactSheetEffects
{
    /// <summary>The moment the explosions are frozen at: sparks well out, smoke still thick.</summary>
    public const float Moment = 0.16f;

    private const int Size = ContactSheet.Cell;

    /// <summary>Pixels per world unit: an explosion's whole spread fits a cell.</summary>
    private const float ExplosionScale = 56f;

    /// <summary>Pixels per world unit for trails: a ribbon as wide as it is on a 1280×720 window, about.</summary>
    private const float TrailScale = 80f;

    private const float Step = 1f / 60f;

    public static IEnumerable<string> ExplosionKeys => Enumerable.Range(0, ExplosionLooks.All.Count).Select(ArtKeys.ExplosionPreview);

    public static IEnumerable<string> TrailKeys => Enumerable.Range(0, TrailLooks.All.Count).Select(ArtKeys.TrailPreview);

    /// <summary>Every particle shape the game paints, wherever it is registered, for the pictures to throw.</summary>
    private static readonly Lazy<ArtLibrary> Sprites = new(Rendering.Renderer.CreateLibrary);

    /// <summary>The still pictures of the effects as art keys ("fx/explosion/N", "fx/trail/N"), for shop cards and the sheets.</summary>
    public static void Register(ArtLibrary lib)
    {
        lib.AddFamily(ArtKeys.ExplosionPreviewPrefix, ExplosionKeys, key => FamilyKeys.Index(key, ArtKeys.ExplosionPreviewPrefix, ExplosionLooks.All.Count) is { } row
            ? new ArtRecipe(Size, Size, c => PaintExplosion(c, Sprites.Value, ExplosionLooks.All[row], row))
            : null);
        lib.AddFamily(ArtKeys.TrailPreviewPrefix, TrailKeys, key => FamilyKeys.Index(key, ArtKeys.TrailPreviewPrefix, TrailLooks.All.Count) is { } row
            ? new ArtRecipe(Size, Size, c => PaintTrail(c, Sprites.Value, TrailLooks.All[row], row))
            : null);
    }

    public static IEnumerable<SheetCell> Explosions(ArtLibrary lib) => ExplosionKeys.Select(k => new SheetCell(k, lib.Find(k)!));

    public static IEnumerable<SheetCell> Trails(ArtLibrary lib) => TrailKeys.Select(k => new SheetCell(k, lib.Find(k)!));

    private static void Backdrop(ArtCanvas c) =>
        c.RoundedRect(Vector2.Zero, new Vector2(c.Width, c.Height), 0f, Paint.Vertical(Palette.SkyBlue, Palette.SkyBlue.Shade(0.6f)));

    /// <summary>The explosion frozen <paramref name="moment"/> seconds after it went off (the sheet's moment when not given).</summary>
    internal static void PaintExplosion(ArtCanvas c, ArtLibrary lib, ExplosionLook look, int row, float moment = Moment)
    {
        Backdrop(c);
        var origin = new Vector2(c.Width / 2f, c.Height * 0.56f);
        int seed = row * 31;
        foreach (var (_, layer) in look.Layers().OrderBy(l => l.Look.Order))
        {
            var sprite = Sprite(lib, layer.Style);
            var rng = new Random(++seed);
            for (int i = 0; i < layer.Count; i++)
            {
                // the same draws as a burst makes, then the same motion, step by step up to the moment
                float dir = (layer.Direction + Range(rng, -layer.Spread / 2f, layer.Spread / 2f)) * MathF.PI / 180f;
                float speed = Range(rng, layer.SpeedMin, layer.SpeedMax);
                float life = layer.Lifetime * (1f - (layer.LifetimeVariation * rng.NextSingle()));
                float size = layer.StartSize * (1f - (layer.SizeVariation * rng.NextSingle()));
                float rotation = Range(rng, 0f, 360f);
                float spin = Range(rng, layer.SpinMin, layer.SpinMax);
                if (moment >= life)
                {
                    continue;
                }

                var p = Vector2.Zero;
                var v = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * speed;
                float drag = Math.Clamp(layer.Damping * Step, 0f, 1f);
                for (float t = 0f; t < moment; t += Step)
                {
                    v = (v + new Vector2(0f, -layer.Gravity * Step)) * (1f - drag);
                    p += v * Step;
                }

                float age = moment / life;
                float grown = size * (layer.StartSize <= 0f ? 0f : float.Lerp(1f, layer.EndSize / layer.StartSize, age));
                var at = origin + (new Vector2(p.X, -p.Y) * ExplosionScale);
                Particle(c, sprite, at, grown * ExplosionScale, rotation + (spin * moment), EColor.Lerp(layer.Start, layer.End, age), layer.Style.Blend);
            }
        }
    }

    internal static void PaintTrail(ArtCanvas c, ArtLibrary lib, TrailLook look, int row)
    {
        Backdrop(c);

        // a swipe from low left to high right, oldest point first, the blade at the end
        var from = new Vector2(24f, 150f);
        var bend = new Vector2(60f, 40f);
        var to = new Vector2(168f, 52f);
        var path = new Vector2[32];
        for (int i = 0; i < path.Length; i++)
        {
            float t = i / (path.Length - 1f);
            path[i] = Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);
        }

        if (look.Glow)
        {
            // the halo the renderer lays under a glowing ribbon: wider, fainter, adding light
            Ribbon(c, path, look, 2.6f, 0.35f, ParticleBlend.Additive);
        }

        Ribbon(c, path, look, 1f, 1f, ParticleBlend.Normal);
        if (look.Core is { } core)
        {
            Ribbon(c, path, look, look.CoreWidth, 1f, ParticleBlend.Normal, core);
        }
        if (look.Sparkle is { } sparkle)
        {
            var sprite = Sprite(lib, sparkle.Style);
            var rng = new Random(row + 1);
            int count = Math.Max(1, (int)(sparkle.Count * look.Time / MathF.Max(sparkle.Duration, 0.01f)));
            for (int i = 0; i < count; i++)
            {
                float age = rng.NextSingle();
                var at = path[(int)((1f - age) * (path.Length - 1))] + new Vector2(Range(rng, -1f, 1f), Range(rng, -1f, 1f)) * (sparkle.SpeedMax * age * TrailScale * 0.2f);
                float size = float.Lerp(sparkle.StartSize, sparkle.EndSize, age) * TrailScale;
                Particle(c, sprite, at, size, Range(rng, 0f, 360f), EColor.Lerp(sparkle.Start, sparkle.End, age), sparkle.Style.Blend);
            }
        }
    }

    /// <summary>
    /// A ribbon through the path, its width and colour running from the look's start at the newest point to its end
    /// at the oldest, round at both ends as the renderer's cap makes it; the core's colour instead, at the ribbon's
    /// fade, for the core.
    /// </summary>
    private static void Ribbon(ArtCanvas c, Vector2[] path, TrailLook look, float widthScale, float alphaScale, ParticleBlend blend, EColor? core = null)
    {
        int last = path.Length - 1;
        var bestEdge = new float[c.Width * c.Height];
        var bestAge = new float[bestEdge.Length];
        Array.Fill(bestEdge, float.MaxValue);
        Array.Fill(bestAge, 1f);

        // each piece of the path only near itself: farther off it is never the nearest piece of a pixel the ribbon covers
        float reach = MathF.Max(look.Width * TrailScale * widthScale / 2f, 0.25f) + 2f;
        for (int i = 0; i < last; i++)
        {
            var a = path[i];
            var ab = path[i + 1] - a;
            var min = Vector2.Min(a, path[i + 1]) - new Vector2(reach);
            var max = Vector2.Max(a, path[i + 1]) + new Vector2(reach);
            int x0 = Math.Max(0, (int)min.X), x1 = Math.Min(c.Width - 1, (int)max.X);
            int y0 = Math.Max(0, (int)min.Y), y1 = Math.Min(c.Height - 1, (int)max.Y);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var q = new Vector2(x + 0.5f, y + 0.5f);
                    float s = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
                    float age = 1f - ((i + s) / last);
                    float half = float.Lerp(look.Width, 0f, age) * TrailScale * widthScale / 2f;
                    float edge = Vector2.Distance(q, a + (ab * s)) - MathF.Max(half, 0.25f);
                    int at = (y * c.Width) + x;
                    if (edge < bestEdge[at])
                    {
                        bestEdge[at] = edge;
                        bestAge[at] = age;
                    }
                }
            }
        }

        for (int at = 0; at < bestEdge.Length; at++)
        {
            float cover = Math.Clamp(0.5f - bestEdge[at], 0f, 1f);
            if (cover > 0f)
            {
                var colour = EColor.Lerp(look.Start, look.End, bestAge[at]);
                colour = core is { } tint ? tint.WithAlpha(tint.a * colour.a) : colour;
                Put(c, at % c.Width, at / c.Width, colour.WithAlpha(colour.a * alphaScale * cover), blend);
            }
        }
    }

    /// <summary>One particle: its sprite turned, scaled to <paramref name="size"/> pixels and tinted, as the renderer draws it.</summary>
    private static void Particle(ArtCanvas c, ArtCanvas sprite, Vector2 at, float size, float degrees, EColor tint, ParticleBlend blend)
    {
        size = MathF.Max(1f, size);
        float r = size * 0.71f;
        float cos = MathF.Cos(degrees * MathF.PI / 180f), sin = MathF.Sin(degrees * MathF.PI / 180f);
        int x0 = Math.Max(0, (int)(at.X - r)), x1 = Math.Min(c.Width - 1, (int)(at.X + r));
        int y0 = Math.Max(0, (int)(at.Y - r)), y1 = Math.Min(c.Height - 1, (int)(at.Y + r));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // back into the sprite's square, turned the other way
                float dx = x + 0.5f - at.X, dy = y + 0.5f - at.Y;
                float u = (((dx * cos) + (dy * sin)) / size) + 0.5f;
                float v = (((-dx * sin) + (dy * cos)) / size) + 0.5f;
                if (u < 0f || u >= 1f || v < 0f || v >= 1f)
                {
                    continue;
                }

                var s = sprite[(int)(u * sprite.Width), (int)(v * sprite.Height)];
                var colour = new EColor(s.R / 255f, s.G / 255f, s.B / 255f, s.A / 255f) * tint;
                Put(c, x, y, colour, blend);
            }
        }
    }

    private static void Put(ArtCanvas c, int x, int y, EColor colour, ParticleBlend blend)
    {
        if (colour.a <= 0f)
        {
            return;
        }

        if (blend == ParticleBlend.Additive)
        {
            ref var dst = ref c.Pixels[(y * c.Width) + x];
            dst = new Rgba(Add(dst.R, colour.r, colour.a), Add(dst.G, colour.g, colour.a), Add(dst.B, colour.b, colour.a), dst.A);
            return;
        }

        FillEngine.Blend(c, x, y, new Rgba(Byte(colour.r), Byte(colour.g), Byte(colour.b)), colour.a);
    }

    private static ArtCanvas Sprite(ArtLibrary lib, ParticleStyle style)
    {
        var key = style.Sprite ?? ArtKeys.FxDot;
        return lib.Paint(key) ?? throw new InvalidOperationException($"a particle layer names {key}, which has no art");
    }

    private static float Range(Random rng, float min, float max) => min + ((max - min) * rng.NextSingle());

    private static byte Add(byte dst, float channel, float alpha) => (byte)Math.Min(255f, dst + (channel * alpha * 255f));

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f, 0f, 255f);
}
