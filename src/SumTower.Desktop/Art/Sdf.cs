using System.Numerics;
using System.Runtime.CompilerServices;

namespace SumTower.Desktop.Art;

/// <summary>
/// Signed distance functions (pixels, y down, negative inside) that every painter composes into shapes the canvas
/// primitives cannot make on their own: unions, cut-outs, clipped shading, hearts and arcs. They run per pixel
/// during start-up, before tiered compilation would get round to optimising them, so they are compiled optimised
/// from the first call.
/// </summary>
internal static class Sdf
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        // a close approximation of the true distance that stays smooth across the edge
        var q = p - c;
        float k0 = new Vector2(q.X / r.X, q.Y / r.Y).Length();
        float k1 = new Vector2(q.X / (r.X * r.X), q.Y / (r.Y * r.Y)).Length();
        return k1 == 0f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Box(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var c = (min + max) / 2f;
        var half = (max - min) / 2f;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
        return (pa - (ba * h)).Length() - (thickness / 2f);
    }

    /// <summary>A segment whose thickness runs from <paramref name="ta"/> at a to <paramref name="tb"/> at b (horns, legs).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Tapered(Vector2 p, Vector2 a, Vector2 b, float ta, float tb)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
        return (pa - (ba * h)).Length() - ((ta + ((tb - ta) * h)) / 2f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    /// <summary>A heart whose bottom tip is at <paramref name="tip"/> and whose height is about 1.1 × size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Heart(Vector2 p, Vector2 tip, float size)
    {
        var q = new Vector2(MathF.Abs(p.X - tip.X) / size, (tip.Y - p.Y) / size);
        float d;
        if (q.Y + q.X > 1f)
        {
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - (MathF.Sqrt(2f) / 4f);
        }
        else
        {
            float a = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            float b = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0f)));
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }

        return d * size;
    }

    /// <summary>
    /// A band of the given thickness along a circle, from angle <paramref name="from"/> clockwise to
    /// <paramref name="to"/> (degrees, 0 = right, 90 = down), with round ends.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Arc(Vector2 p, Vector2 c, float r, float from, float to, float thickness)
    {
        var q = p - c;
        float a = MathF.Atan2(q.Y, q.X) * 180f / MathF.PI;
        float span = Mod(to - from, 360f);
        if (Mod(a - from, 360f) <= span)
        {
            return MathF.Abs(q.Length() - r) - (thickness / 2f);
        }

        float d0 = Vector2.Distance(p, c + (Dir(from) * r));
        float d1 = Vector2.Distance(p, c + (Dir(to) * r));
        return MathF.Min(d0, d1) - (thickness / 2f);
    }

    public static Vector2 Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>
    /// Turns a point about a centre by minus <paramref name="degrees"/>: an upright shape evaluated at the turned point
    /// appears turned that many degrees clockwise.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector2 Rotate(Vector2 p, Vector2 centre, float degrees)
    {
        float a = -degrees * MathF.PI / 180f;
        float s = MathF.Sin(a), k = MathF.Cos(a);
        var q = p - centre;
        return centre + new Vector2((q.X * k) - (q.Y * s), (q.X * s) + (q.Y * k));
    }

    /// <summary>A union whose seam is rounded off over <paramref name="k"/> pixels, so blobs merge organically.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float SmoothUnion(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + (0.5f * (b - a) / k), 0f, 1f);
        return (b * (1f - h)) + (a * h) - (k * h * (1f - h));
    }

    private static float Mod(float x, float m) => ((x % m) + m) % m;
}

/// <summary>
/// A distance function sampled once at every pixel centre. Shapes that are filled several times (outline, body,
/// shading crescents, clipped patches) and shared by every colour of a creature are evaluated once instead of per fill.
/// </summary>
internal sealed class SdfGrid
{
    private readonly float[] values;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SdfGrid(int width, int height, Func<Vector2, float> distance)
    {
        Width = width;
        Height = height;
        values = new float[width * height];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                values[(y * width) + x] = d;
                if (d < 0f)
                {
                    min = Vector2.Min(min, new Vector2(x, y));
                    max = Vector2.Max(max, new Vector2(x + 1, y + 1));
                }
            }
        }

        Min = min;
        Max = max;
    }

    /// <summary>Top left of the box around the inside, so fills need not visit the empty rest.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The distance at the pixel containing <paramref name="p"/>; far outside beyond the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(Vector2 p)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
        return x < 0 || y < 0 || x >= Width || y >= Height ? 1e4f : values[(y * Width) + x];
    }
}

/// <summary>A shape known at compile time, so a fill loop over it is specialised and inlined (no delegate per pixel).</summary>
internal interface IShape
{
    float Distance(Vector2 p);
}

/// <summary>Any distance function: the fill cannot inline it, but still samples it only near edges.</summary>
internal readonly record struct SdfShape(Func<Vector2, float> Function) : IShape
{
    public float Distance(Vector2 p) => Function(p);
}

internal readonly record struct CircleShape(Vector2 Centre, float Radius) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;
}

internal readonly record struct RingShape(Vector2 Centre, float Radius, float HalfThickness) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, Centre) - Radius) - HalfThickness;
}

internal readonly record struct SegmentShape(Vector2 A, Vector2 B, float Thickness) : IShape
{
    public float Distance(Vector2 p) => Sdf.Segment(p, A, B, Thickness);
}

internal readonly record struct BoxShape(Vector2 Min, Vector2 Max, float Radius) : IShape
{
    public float Distance(Vector2 p) => Sdf.Box(p, Min, Max, Radius);
}

internal readonly record struct BoxRingShape(Vector2 Min, Vector2 Max, float Radius, float HalfThickness) : IShape
{
    public float Distance(Vector2 p) => MathF.Abs(Sdf.Box(p, Min, Max, Radius)) - HalfThickness;
}

internal readonly record struct EllipseRingShape(Vector2 Centre, Vector2 Radii, float HalfThickness) : IShape
{
    public float Distance(Vector2 p) => MathF.Abs(Sdf.Ellipse(p, Centre, Radii)) - HalfThickness;
}

internal readonly record struct PolygonShape(Vector2[] Points) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => Sdf.Polygon(p, Points);
}

internal readonly record struct EllipseShape(Vector2 Centre, Vector2 Radii) : IShape
{
    public float Distance(Vector2 p) => Sdf.Ellipse(p, Centre, Radii);
}
