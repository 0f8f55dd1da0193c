using System.Numerics;
using System.Runtime.CompilerServices;

namespace SumTower.Desktop.Art;

/// <summary>
/// Painting helpers the battle, field and menu painters share: outlined, clipped and cel-shaded shapes, gloss
/// spots, and soft glows. The lambdas run per pixel during start-up, so they are
/// compiled optimised from the first call.
/// </summary>
internal static class ArtKit
{
    private static readonly Rgba Ink = Palette.Ink;

    public static Vector2 V(float x, float y) => new(x, y);

    public static float Hash(int n) => BaseArt.Hash(n);

    /// <summary>The box round a set of points.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }

    /// <summary>A shape with the dark outline around it: the outline is the same shape grown by the line width.</summary>
    public static void Outlined(ArtCanvas c, Func<Vector2, float> d, Vector2 min, Vector2 max, Paint fill, float line = BattleArt.Line)
    {
        var grow = new Vector2(line + 2f);
        c.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => d(p) - line, Ink, min - grow, max + grow);
        c.Fill(d, fill, min, max);
    }

    /// <summary>
    /// Cel shading of a filled shape: a darker crescent on the lower right and a lighter one on the upper left
    /// (light comes from the top left), both clipped to the shape.
    /// </summary>
    public static void CelShade(ArtCanvas c, Func<Vector2, float> d, Vector2 min, Vector2 max, Rgba dark, Rgba light, float depth)
    {
        var shift = new Vector2(depth, depth * 1.15f);
        c.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(d(p), -d(p + shift)), dark, min, max);
        var rim = shift * 0.45f;
        c.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(d(p), -d(p - rim)), light, min, max);
    }

    public static void Clipped(ArtCanvas c, Func<Vector2, float> shape, Func<Vector2, float> clip, Vector2 min, Vector2 max, Paint fill) =>
        c.Fill([MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(shape(p), clip(p)), fill, min, max);

    /// <summary>A white highlight: an ellipse turned <paramref name="degrees"/> clockwise about its centre.</summary>
    public static void Gloss(ArtCanvas c, Vector2 at, Vector2 r, float degrees, byte alpha = 150) =>
        c.Fill(p => Sdf.Ellipse(Sdf.Rotate(p, at, degrees), at, r), Palette.White.WithAlpha(alpha), at - new Vector2(r.X + r.Y), at + new Vector2(r.X + r.Y));

    /// <summary>A soft disc of light, brightest in the middle, fading to nothing at its radius.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void GlowDisc(ArtCanvas c, Vector2 o, float radius, Rgba colour, float peak)
    {
        int x0 = Math.Max(0, (int)(o.X - radius)), x1 = Math.Min(c.Width - 1, (int)(o.X + radius));
        int y0 = Math.Max(0, (int)(o.Y - radius)), y1 = Math.Min(c.Height - 1, (int)(o.Y + radius));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float t = 1f - (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), o) / radius);
                if (t > 0f)
                {
                    FillEngine.Blend(c, x, y, colour, peak * t * t);
                }
            }
        }
    }

    /// <summary>An angle in radians, from a cheap polynomial good to about 0.01 rad: plenty for soft rays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float FastAtan2(float y, float x)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        float a = MathF.Min(ax, ay) / MathF.Max(MathF.Max(ax, ay), 1e-9f);
        float s = a * a;
        float r = ((((-0.0464964749f * s) + 0.15931422f) * s) - 0.327622764f) * s * a + a;
        if (ay > ax)
        {
            r = 1.57079637f - r;
        }

        if (x < 0f)
        {
            r = 3.14159274f - r;
        }

        return y < 0f ? -r : r;
    }

    /// <summary>
    /// Draws a painted picture scaled down (or up) with its top left at <paramref name="at"/>. Each target pixel
    /// averages a small grid of source samples, so thin outlines stay smooth instead of breaking up. An optional grade
    /// pulls the colours toward a light (dusk, haze) by <paramref name="gradeAmount"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Stamp(ArtCanvas dst, ArtCanvas src, Vector2 at, float scale, Rgba grade = default, float gradeAmount = 0f)
    {
        int w = (int)MathF.Ceiling(src.Width * scale), h = (int)MathF.Ceiling(src.Height * scale);
        int n = Math.Clamp((int)MathF.Ceiling(1f / scale), 1, 3);
        int ox = (int)MathF.Round(at.X), oy = (int)MathF.Round(at.Y);
        float inv = 1f / scale;
        for (int dy = 0; dy < h; dy++)
        {
            int y = oy + dy;
            if (y < 0 || y >= dst.Height)
            {
                continue;
            }

            for (int dx = 0; dx < w; dx++)
            {
                int x = ox + dx;
                if (x < 0 || x >= dst.Width)
                {
                    continue;
                }

                float r = 0, g = 0, b = 0, a = 0;
                for (int j = 0; j < n; j++)
                {
                    int sy = (int)((dy + ((j + 0.5f) / n)) * inv);
                    if (sy >= src.Height)
                    {
                        continue;
                    }

                    for (int i = 0; i < n; i++)
                    {
                        int sx = (int)((dx + ((i + 0.5f) / n)) * inv);
                        if (sx >= src.Width)
                        {
                            continue;
                        }

                        var s = src.Pixels[(sy * src.Width) + sx];
                        float sa = s.A;
                        r += s.R * sa;
                        g += s.G * sa;
                        b += s.B * sa;
                        a += sa;
                    }
                }

                if (a <= 0f)
                {
                    continue;
                }

                var col = new Rgba((byte)(int)(r / a), (byte)(int)(g / a), (byte)(int)(b / a));
                if (gradeAmount > 0f)
                {
                    col = FillEngine.Mix(col, grade, gradeAmount);
                }

                FillEngine.Blend(dst, x, y, col, a / (n * n * 255f));
            }
        }
    }
}
