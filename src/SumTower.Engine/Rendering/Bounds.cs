using System.Numerics;

namespace SumTower.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size * 0.5f;

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    /// <summary>Whether a point lies inside in x and y (drawing is 2D, depth is ignored).</summary>
    public bool Contains(Vector2 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y;
    }

    public bool Intersects(Bounds other)
    {
        var a0 = min;
        var a1 = max;
        var b0 = other.min;
        var b1 = other.max;
        return a0.X <= b1.X && b0.X <= a1.X && a0.Y <= b1.Y && b0.Y <= a1.Y;
    }

    /// <summary>The smallest box holding a rectangle of a half size, rotated by some degrees about a centre.</summary>
    public static Bounds OfRotatedRect(Vector3 center, Vector2 halfSize, float degrees)
    {
        float r = degrees * Mathf.Deg2Rad;
        float c = MathF.Abs(MathF.Cos(r));
        float s = MathF.Abs(MathF.Sin(r));
        float hx = (halfSize.X * c) + (halfSize.Y * s);
        float hy = (halfSize.X * s) + (halfSize.Y * c);
        return new Bounds(center, new Vector3(hx * 2f, hy * 2f, 0f));
    }

    /// <summary>The box around a set of points, grown by a margin on every side.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin)
    {
        if (points.Length == 0)
        {
            return default;
        }

        var lo = points[0];
        var hi = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            lo = Vector3.Min(lo, points[i]);
            hi = Vector3.Max(hi, points[i]);
        }

        var m = new Vector3(margin, margin, 0f);
        lo -= m;
        hi += m;
        return new Bounds((lo + hi) * 0.5f, hi - lo);
    }
}
