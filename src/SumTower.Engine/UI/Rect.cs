using System.Numerics;

namespace SumTower.Engine;

/// <summary>An axis-aligned rectangle, origin at its bottom-left corner, y up (canvas units or screen pixels).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public float xMin => x;

    public float yMin => y;

    public float xMax => x + width;

    public float yMax => y + height;

    public Vector2 min => new(x, y);

    public Vector2 max => new(x + width, y + height);

    public Vector2 size => new(width, height);

    public Vector2 center => new(x + (width * 0.5f), y + (height * 0.5f));

    /// <summary>Inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    public bool Overlaps(Rect other) => other.x < xMax && x < other.xMax && other.y < yMax && y < other.yMax;

    /// <summary>The common part of two rectangles (empty, zero-sized, when they do not meet).</summary>
    public Rect Intersect(Rect other)
    {
        float x0 = MathF.Max(x, other.x);
        float y0 = MathF.Max(y, other.y);
        float x1 = MathF.Min(xMax, other.xMax);
        float y1 = MathF.Min(yMax, other.yMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : MinMax(x0, y0, x1, y1);
    }

    public Rect Scaled(float factor) => new(x * factor, y * factor, width * factor, height * factor);

    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"(x:{x:0.##}, y:{y:0.##}, w:{width:0.##}, h:{height:0.##})");
}
