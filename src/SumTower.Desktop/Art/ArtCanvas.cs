using System.Numerics;

namespace SumTower.Desktop.Art;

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
    public void Fill(Func<Vector2, float> distance, Paint paint, Vector2 boxMin, Vector2 boxMax, float softness = 1f) =>
        FillEngine.Fill(this, new SdfShape(distance), paint, boxMin, boxMax, 0f, softness, FillEngine.Exact);

    /// <summary>Fills a shape known at compile time, grown by <paramref name="grow"/> pixels (its outline, in ink).</summary>
    internal void Fill<T>(T shape, Paint paint, Vector2 boxMin, Vector2 boxMax, float grow = 0f)
        where T : struct, IShape => FillEngine.Fill(this, shape, paint, boxMin, boxMax, grow);

    public void Circle(Vector2 centre, float radius, Paint paint) =>
        Fill(new CircleShape(centre, radius), paint, centre - new Vector2(radius), centre + new Vector2(radius));

    public void Ring(Vector2 centre, float radius, float thickness, Paint paint) =>
        Fill(new RingShape(centre, radius, thickness / 2f), paint, centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness));

    public void Ellipse(Vector2 centre, Vector2 radii, Paint paint) =>
        Fill(new EllipseShape(centre, radii), paint, centre - radii, centre + radii);

    /// <summary>An ellipse outline of the given thickness.</summary>
    public void EllipseRing(Vector2 centre, Vector2 radii, float thickness, Paint paint) =>
        Fill(new EllipseRingShape(centre, radii, thickness / 2f), paint, centre - radii - new Vector2(thickness), centre + radii + new Vector2(thickness));

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/>, at most half its shorter side.</summary>
    public void RoundedRect(Vector2 min, Vector2 max, float radius, Paint paint) =>
        Fill(new BoxShape(min, max, radius), paint, min, max);

    public void RoundedRectOutline(Vector2 min, Vector2 max, float radius, float thickness, Paint paint) =>
        Fill(new BoxRingShape(min, max, radius, thickness / 2f), paint, min - new Vector2(thickness), max + new Vector2(thickness));

    /// <summary>A convex or concave polygon (even-odd), edges anti-aliased, the paint laid over its own box.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Paint paint) => Polygon(points.ToArray(), paint, 0f);

    /// <summary>A polygon grown by <paramref name="grow"/> pixels: its outline, when painted in ink under it.</summary>
    public void Polygon(Vector2[] points, Paint paint, float grow)
    {
        var (min, max) = ArtKit.Bounds(points);
        Fill(new PolygonShape(points), paint, min, max, grow);
    }

    /// <summary>A thick line with round caps.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Paint paint) =>
        Fill(new SegmentShape(a, b, thickness), paint, Vector2.Min(a, b) - new Vector2(thickness), Vector2.Max(a, b) + new Vector2(thickness));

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
            FillEngine.Blend(this, i % Width, i / Width, top, 1f);
        }
    }
}
