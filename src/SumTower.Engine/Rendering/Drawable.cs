using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// Base of everything the host draws in the world: sprites, lines, trails, particles, skeletons and world text.
/// Drawing order is <see cref="sortingOrder"/> first, then farther objects (greater z) first, then creation order.
/// </summary>
public abstract class Drawable : Component
{
    private VisualsState? registry;
    internal long sequence;
    internal float sortDepth;

    /// <summary>Higher orders draw on top.</summary>
    public int sortingOrder;

    /// <summary>Object tint; multiplied into every colour the drawable has.</summary>
    public Color color = Color.white;

    /// <summary>True when the host should draw it this frame.</summary>
    public bool isVisible => isActiveAndEnabled;

    protected ProgramRun Run => VisualsState.RunOf(this);

    protected internal override void Awake()
    {
        registry = VisualsState.For(Run);
        sequence = registry.nextSequence++;
        registry.drawables.Add(this);
    }

    protected internal override void OnDestroy()
    {
        // order does not matter in the registry: the draw list sorts by its own keys
        var list = registry?.drawables;
        if (list is null)
        {
            return;
        }

        int i = list.IndexOf(this);
        if (i >= 0)
        {
            list[i] = list[^1];
            list.RemoveAt(list.Count - 1);
        }
    }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }
}

/// <summary>The world drawables of a run in the exact back-to-front order the host draws them.</summary>
public static class WorldDrawList
{
    private static readonly Comparison<Drawable> Order = static (a, b) =>
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = b.sortDepth.CompareTo(a.sortDepth);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    };

    /// <summary>Fills <paramref name="results"/> with the visible drawables, back to front. Allocates nothing once warm.</summary>
    public static void Collect(ProgramRun run, List<Drawable> results)
    {
        results.Clear();
        var state = VisualsState.Find(run);
        if (state is null)
        {
            return;
        }

        foreach (var d in state.drawables)
        {
            if (d.isActiveAndEnabled)
            {
                d.sortDepth = d.transform.position.Z;
                results.Add(d);
            }
        }

        results.Sort(Order);
    }
}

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
