using System.Numerics;
using System.Runtime.CompilerServices;

namespace SumTower.Desktop.Art;

/// <summary>
/// The one fill every shape of every painter goes through: a generic loop over a small shape struct that samples the
/// distance only near edges, in solid, vertical or radial paint. It runs once, at start-up, before tiered
/// compilation would optimise it, so the loop is compiled optimised from the first call, and per-pixel colour work
/// stays in small inlined helpers: calling an ordinary helper per pixel from such a loop (a clamped lerp, a
/// float-to-byte cast) cost more than all the rest.
/// </summary>
internal static class FillEngine
{
    /// <summary>How far along a row a distance is trusted: a margin for the approximate ellipse and smooth unions.</summary>
    public const float Trust = 0.8f;

    /// <summary>Trust for a function that need not be a distance (a warped or scaled field): every pixel is sampled.</summary>
    public const float Exact = 0f;

    /// <summary>A colour between two (t in 0..1), cheap enough for per-pixel use inside the fill loops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(int)(a.R + ((b.R - a.R) * t) + 0.5f),
        (byte)(int)(a.G + ((b.G - a.G) * t) + 0.5f),
        (byte)(int)(a.B + ((b.B - a.B) * t) + 0.5f),
        (byte)(int)(a.A + ((b.A - a.A) * t) + 0.5f));

    /// <summary>A channel value to a byte: through int, as a direct float-to-byte cast costs more and the value is in range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte B8(float v) => (byte)(int)MathF.Min(255f, v + 0.5f);

    /// <summary>Straight RGBA "over" blending, the canvas's own rule, with a shortcut for opaque full cover.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(ArtCanvas c, int x, int y, Rgba s, float coverage)
    {
        ref var dst = ref c.Pixels[(y * c.Width) + x];
        if (coverage >= 1f && s.A == 255)
        {
            dst = s;
            return;
        }

        float sa = s.A / 255f * coverage;
        if (dst.A == 0)
        {
            // over nothing, the colour is kept and only the cover is taken
            dst = new Rgba(s.R, s.G, s.B, B8(sa * 255f));
            return;
        }

        if (dst.A == 255)
        {
            // over an opaque picture the alpha stays full and no division is needed
            float k = 1f - sa;
            dst = new Rgba(B8((s.R * sa) + (dst.R * k)), B8((s.G * sa) + (dst.G * k)), B8((s.B * sa) + (dst.B * k)));
            return;
        }

        float da = dst.A / 255f;
        float oa = sa + (da * (1f - sa));
        if (oa <= 0f)
        {
            return;
        }

        float kd = da * (1f - sa);
        float inv = 1f / oa;
        dst = new Rgba(B8(((s.R * sa) + (dst.R * kd)) * inv), B8(((s.G * sa) + (dst.G * kd)) * inv), B8(((s.B * sa) + (dst.B * kd)) * inv), B8(oa * 255f));
    }

    /// <summary>
    /// Fills a shape, grown by <paramref name="grow"/> pixels (an outline is the shape grown, in ink), with the paint
    /// laid across the box min..max: a vertical gradient from min.Y to max.Y, a radial one from the box's centre to
    /// half its longer side. A <paramref name="softness"/> above 1 widens the soft edge to that many pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill<T>(ArtCanvas c, T shape, Paint paint, Vector2 min, Vector2 max, float grow = 0f, float softness = 1f, float trust = Trust)
        where T : struct, IShape
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - grow - 2));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y - grow - 2));
        int x1 = Math.Min(c.Width - 1, (int)MathF.Ceiling(max.X + grow + 2));
        int y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(max.Y + grow + 2));
        float span = MathF.Max(1f, max.Y - min.Y);
        float inv = 1f / softness;
        bool radial = paint.Kind == PaintKind.Radial;
        var centre = (min + max) / 2f;
        float radius = MathF.Max(1f, MathF.Max(max.X - min.X, max.Y - min.Y) / 2f);
        for (int y = y0; y <= y1; y++)
        {
            var row = paint.Kind == PaintKind.Vertical ? paint.From.Lerp(paint.To, (y + 0.5f - min.Y) / span) : paint.From;
            int x = x0;
            while (x <= x1)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = (shape.Distance(p) - grow) * inv;
                if (!radial)
                {
                    x = Run(c, x, x1, y, d, row, trust);
                    continue;
                }

                if (d >= 1.5f)
                {
                    x += 1 + (int)((d - 0.5f) * trust);
                    continue;
                }

                // inside a radial paint the colour still changes per pixel, but the shape need not be asked again
                int end = d <= -1.5f ? Math.Min(x1, x + (int)((-d - 0.5f) * trust)) : x;
                float cover = MathF.Min(1f, 0.5f - d);
                for (; x <= end; x++)
                {
                    if (cover > 0f)
                    {
                        float t = MathF.Min(1f, Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius);
                        Blend(c, x, y, Mix(paint.From, paint.To, t), cover);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Paints what one distance sample at (x, y) tells and returns the next pixel to sample. The distances are (close
    /// to) true distances, so a pixel that far outside or inside vouches for its neighbours along the row: those are
    /// skipped or filled solid without being sampled, and only pixels near an edge are sampled one by one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Run(ArtCanvas c, int x, int x1, int y, float d, Rgba col, float trust = Trust)
    {
        if (d >= 1.5f)
        {
            return x + 1 + (int)((d - 0.5f) * trust);
        }

        if (d <= -1.5f)
        {
            int end = Math.Min(x1, x + (int)((-d - 0.5f) * trust));
            if (col.A == 255)
            {
                c.Pixels.AsSpan((y * c.Width) + x, end - x + 1).Fill(col);
                return end + 1;
            }

            for (; x <= end; x++)
            {
                Blend(c, x, y, col, 1f);
            }

            return x;
        }

        float cover = 0.5f - d;
        if (cover > 0f)
        {
            Blend(c, x, y, col, MathF.Min(cover, 1f));
        }

        return x + 1;
    }
}
