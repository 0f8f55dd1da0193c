using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A collider's shape in world space for one step: a circle, or an oriented box given by its centre, its two unit
/// axes and its half size along them. The axis-aligned bounds around it feed the broad phase.
/// </summary>
internal struct ColliderShape
{
    public Vector2 center;
    public Vector2 axisX;
    public Vector2 axisY;
    public Vector2 half;
    public float radius;
    public bool isBox;
    public Vector2 min;
    public Vector2 max;

    public static ColliderShape Circle(Vector2 center, float radius)
    {
        radius = MathF.Max(radius, 0f);
        var r = new Vector2(radius, radius);
        return new ColliderShape
        {
            center = center,
            radius = radius,
            axisX = Vector2.UnitX,
            axisY = Vector2.UnitY,
            min = center - r,
            max = center + r,
        };
    }

    public static ColliderShape Box(Vector2 center, Vector2 half, float cos, float sin)
    {
        half = Vector2.Abs(half);
        var ax = new Vector2(cos, sin);
        var ay = new Vector2(-sin, cos);
        float ex = (MathF.Abs(cos) * half.X) + (MathF.Abs(sin) * half.Y);
        float ey = (MathF.Abs(sin) * half.X) + (MathF.Abs(cos) * half.Y);
        var e = new Vector2(ex, ey);
        return new ColliderShape
        {
            center = center,
            half = half,
            axisX = ax,
            axisY = ay,
            isBox = true,
            min = center - e,
            max = center + e,
        };
    }

    /// <summary>Moves the shape without changing it (a body pushed out of a platform).</summary>
    public void Shift(Vector2 delta)
    {
        center += delta;
        min += delta;
        max += delta;
    }

    /// <summary>Whether the point lies inside or on the edge.</summary>
    public readonly bool Contains(Vector2 p)
    {
        var d = p - center;
        if (!isBox)
        {
            return d.LengthSquared() <= radius * radius;
        }

        return MathF.Abs(Vector2.Dot(d, axisX)) <= half.X && MathF.Abs(Vector2.Dot(d, axisY)) <= half.Y;
    }
}
