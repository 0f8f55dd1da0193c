using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A polyline through a list of points, its width and colour blended from the first point to the last. Points are
/// world positions, or local to the transform when <see cref="useWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Drawable
{
    private Vector3[] points = new Vector3[2];
    private int count;

    public float startWidth = 0.1f;

    public float endWidth = 0.1f;

    public float widthMultiplier = 1f;

    public Color startColor = Color.white;

    public Color endColor = Color.white;

    public bool useWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    /// <summary>How the host strokes it ("solid", "dashed", "glow" …); null is a plain stroke.</summary>
    public string? style;

    /// <summary>Number of points; growing keeps the old ones and adds points at the origin.</summary>
    public int positionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            if (n > points.Length)
            {
                Array.Resize(ref points, Math.Max(n, points.Length * 2));
            }

            for (int i = count; i < n; i++)
            {
                points[i] = Vector3.Zero;
            }

            count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside the line's {count} points.");
        }

        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside the line's {count} points.");
        }

        return points[index];
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>The points as set (world or local, see <see cref="useWorldSpace"/>).</summary>
    public ReadOnlySpan<Vector3> positions => points.AsSpan(0, count);

    /// <summary>A point in world space, whatever the line's space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : transform.TransformPoint(p);
    }

    /// <summary>Width at a fraction 0..1 along the line.</summary>
    public float WidthAt(float t) => Mathf.Lerp(startWidth, endWidth, t) * widthMultiplier;

    /// <summary>Colour at a fraction 0..1 along the line, with the tint.</summary>
    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t) * color;

    public override Bounds bounds
    {
        get
        {
            if (count == 0)
            {
                return new Bounds(transform.position, Vector3.Zero);
            }

            Span<Vector3> world = count <= 64 ? stackalloc Vector3[count] : new Vector3[count];
            for (int i = 0; i < count; i++)
            {
                world[i] = GetWorldPosition(i);
            }

            return Bounds.Around(world, MathF.Max(startWidth, endWidth) * widthMultiplier * 0.5f);
        }
    }
}
