using System.Numerics;

namespace SumTower.Desktop.Art;

/// <summary>A straight (non-premultiplied) RGBA colour in bytes, as textures store it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public Rgba WithAlpha(byte a) => new(R, G, B, a);

    public Rgba Lerp(Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            (byte)(R + ((to.R - R) * t)),
            (byte)(G + ((to.G - G) * t)),
            (byte)(B + ((to.B - B) * t)),
            (byte)(A + ((to.A - A) * t)));
    }

    /// <summary>Lighter (positive) or darker (negative) by a fraction.</summary>
    public Rgba Shade(float amount) =>
        amount >= 0 ? Lerp(new Rgba(255, 255, 255, A), amount) : Lerp(new Rgba(0, 0, 0, A), -amount);
}

/// <summary>How a shape is filled: one colour, or a vertical or radial gradient across the shape's box.</summary>
public readonly record struct Paint(Rgba From, Rgba To, PaintKind Kind = PaintKind.Solid)
{
    public static implicit operator Paint(Rgba c) => new(c, c);

    public static Paint Vertical(Rgba top, Rgba bottom) => new(top, bottom, PaintKind.Vertical);

    public static Paint Radial(Rgba centre, Rgba edge) => new(centre, edge, PaintKind.Radial);
}

public enum PaintKind
{
    Solid,
    Vertical,
    Radial,
}

/// <summary>
/// A managed RGBA picture that art is painted into once, before it becomes a texture. Shapes are signed distance
/// fields with a one-pixel soft edge, so every outline is anti-aliased without multisampling. Coordinates are pixels,
/// origin top left, y down.
/// </summary>
public sealed class ArtCanvas
{
    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Rgba[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Rgba[] Pixels { get; }

    public Rgba this[int x, int y] => Pixels[(y * Width) + x];

    /// <summary>Fills everything a distance function calls inside (negative), blending over what is there.</summary>
    public void Fill(Func<Vector2, float> distance, Paint paint, Vector2 boxMin, Vector2 boxMax, float softness = 1f)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(boxMin.X - 2));
        int y0 = Math.Max(0, (int)MathF.Floor(boxMin.Y - 2));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(boxMax.X + 2));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(boxMax.Y + 2));
        var size = boxMax - boxMin;
        var centre = (boxMin + boxMax) / 2f;
        float radius = MathF.Max(1f, MathF.Max(size.X, size.Y) / 2f);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = distance(p);
                float coverage = Math.Clamp(0.5f - (d / softness), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                Rgba c = paint.Kind switch
                {
                    PaintKind.Vertical => paint.From.Lerp(paint.To, size.Y <= 0 ? 0 : (p.Y - boxMin.Y) / size.Y),
                    PaintKind.Radial => paint.From.Lerp(paint.To, Vector2.Distance(p, centre) / radius),
                    _ => paint.From,
                };
                Blend(x, y, c, coverage);
            }
        }
    }

    private void Blend(int x, int y, Rgba c, float coverage)
    {
        ref var dst = ref Pixels[(y * Width) + x];
        float sa = c.A / 255f * coverage;
        float da = dst.A / 255f;
        float oa = sa + (da * (1f - sa));
        if (oa <= 0f)
        {
            return;
        }

        byte Mix(byte s, byte d) => (byte)Math.Clamp(MathF.Round(((s * sa) + (d * da * (1f - sa))) / oa), 0f, 255f);
        dst = new Rgba(Mix(c.R, dst.R), Mix(c.G, dst.G), Mix(c.B, dst.B), (byte)Math.Clamp(MathF.Round(oa * 255f), 0f, 255f));
    }

    public void Circle(Vector2 centre, float radius, Paint paint) =>
        Fill(p => Vector2.Distance(p, centre) - radius, paint, centre - new Vector2(radius), centre + new Vector2(radius));

    public void Ring(Vector2 centre, float radius, float thickness, Paint paint) =>
        Fill(p => MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness / 2f), paint, centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness));

    public void Ellipse(Vector2 centre, Vector2 radii, Paint paint) =>
        Fill(p => BattleSdf.Ellipse(p, centre, radii), paint, centre - radii, centre + radii);

    /// <summary>An ellipse outline of the given thickness.</summary>
    public void EllipseRing(Vector2 centre, Vector2 radii, float thickness, Paint paint) =>
        Fill(p => MathF.Abs(BattleSdf.Ellipse(p, centre, radii)) - (thickness / 2f), paint, centre - radii - new Vector2(thickness), centre + radii + new Vector2(thickness));

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/>, at most half its shorter side.</summary>
    public void RoundedRect(Vector2 min, Vector2 max, float radius, Paint paint) =>
        Fill(p => BattleSdf.Box(p, min, max, radius), paint, min, max);

    public void RoundedRectOutline(Vector2 min, Vector2 max, float radius, float thickness, Paint paint) =>
        Fill(p => MathF.Abs(BattleSdf.Box(p, min, max, radius)) - (thickness / 2f), paint, min - new Vector2(thickness), max + new Vector2(thickness));

    /// <summary>A convex or concave polygon (even-odd), edges anti-aliased.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        var pts = points.ToArray();
        var (min, max) = ArtKit.Bounds(pts);
        Fill(p => BattleSdf.Polygon(p, pts), paint, min, max);
    }

    /// <summary>A thick line with round caps.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Paint paint)
    {
        var min = Vector2.Min(a, b) - new Vector2(thickness);
        var max = Vector2.Max(a, b) + new Vector2(thickness);
        Fill(p => BattleSdf.Segment(p, a, b, thickness), paint, min, max);
    }

    /// <summary>A regular star with <paramref name="points"/> tips.</summary>
    public void Star(Vector2 centre, float outer, float inner, int points, float rotationDeg, Paint paint) =>
        Polygon(StarPoints(centre, outer, inner, points, rotationDeg), paint);

    /// <summary>
    /// The corners of a regular star, tips and notches alternating, the first tip straight up when
    /// <paramref name="rotationDeg"/> is 0 and turning clockwise with it.
    /// </summary>
    internal static Vector2[] StarPoints(Vector2 centre, float outer, float inner, int points, float rotationDeg)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (rotationDeg * MathF.PI / 180f) + (i * MathF.PI / points) - (MathF.PI / 2f);
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return pts;
    }

    /// <summary>Adds a soft dark halo under everything painted so far (drop shadow / outline glow).</summary>
    public void Shadow(Vector2 offset, float blur, byte alpha)
    {
        var src = (Rgba[])Pixels.Clone();
        int r = Math.Max(1, (int)blur);
        var shadow = new float[Pixels.Length];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int sx = x - (int)offset.X, sy = y - (int)offset.Y;
                float sum = 0f;
                int n = 0;
                for (int k = -r; k <= r; k += Math.Max(1, r / 3))
                {
                    int xx = sx + k, yy = sy;
                    if (xx >= 0 && yy >= 0 && xx < Width && yy < Height)
                    {
                        sum += src[(yy * Width) + xx].A;
                    }

                    xx = sx;
                    yy = sy + k;
                    if (xx >= 0 && yy >= 0 && xx < Width && yy < Height)
                    {
                        sum += src[(yy * Width) + xx].A;
                    }

                    n += 2;
                }

                shadow[(y * Width) + x] = sum / n / 255f;
            }
        }

        for (int i = 0; i < Pixels.Length; i++)
        {
            var top = src[i];
            Pixels[i] = new Rgba(0, 0, 0, (byte)(shadow[i] * alpha));
            Blend(i % Width, i / Width, top, 1f);
        }
    }
}
