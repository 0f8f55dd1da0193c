using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A ribbon behind a moving object (the blade, a flying coin). Each frame, after every update, the transform's world
/// position is recorded once it has moved <see cref="minVertexDistance"/> from the last recorded point; between
/// records the newest vertex follows the transform. Points live <see cref="time"/> seconds of game time, so the ribbon
/// freezes with the game when it is paused and stretches in slow motion, staying in step with what it follows.
/// Points sit in a ring buffer allocated once (<see cref="capacity"/>); when it is full the oldest point goes.
/// Index 0 is the oldest vertex; the last one is the newest, where <see cref="startWidth"/> and <see cref="startColor"/> apply.
/// </summary>
public sealed class TrailRenderer : Drawable
{
    private struct Point
    {
        public Vector3 position;
        public double born;
    }

    private Point[] ring = new Point[DefaultCapacity];
    private int first;
    private int count;
    private bool hasHead;
    private Vector3 headPosition;

    public const int DefaultCapacity = 128;

    /// <summary>Seconds of game time a point lives.</summary>
    public float time = 0.5f;

    public float startWidth = 0.2f;

    public float endWidth;

    public float widthMultiplier = 1f;

    public Color startColor = Color.white;

    public Color endColor = Color.white.WithAlpha(0f);

    /// <summary>World distance the object must move before a new point is recorded.</summary>
    public float minVertexDistance = 0.1f;

    /// <summary>When off, no new points are recorded and the ribbon fades out.</summary>
    public bool emitting = true;

    /// <summary>How the host draws the ribbon; the default is a plain one.</summary>
    public TrailStyle style;

    /// <summary>Most points kept; changing it reallocates and clears the trail.</summary>
    public int capacity
    {
        get => ring.Length;
        set
        {
            int n = Math.Max(2, value);
            if (n != ring.Length)
            {
                ring = new Point[n];
                Clear();
            }
        }
    }

    /// <summary>Vertices to draw: the recorded points plus the live head.</summary>
    public int positionCount => count + (hasHead ? 1 : 0);

    private double Now => VisualsState.RunOf(this).Clock.time;

    /// <summary>Forgets every point (a teleport, the start of a new swipe).</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
        hasHead = false;
    }

    /// <summary>Records a point now, whatever the distance rule says.</summary>
    public void AddPosition(Vector3 position)
    {
        Push(position, Now);
        hasHead = false;
    }

    public Vector3 GetPosition(int index)
    {
        if (index == count && hasHead)
        {
            return headPosition;
        }

        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside the trail's {positionCount} vertices.");
        }

        return ring[(first + index) % ring.Length].position;
    }

    /// <summary>Game seconds since a vertex was recorded (0 for the head).</summary>
    public float GetAge(int index)
    {
        if (index == count && hasHead)
        {
            return 0f;
        }

        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside the trail's {positionCount} vertices.");
        }

        return (float)(Now - ring[(first + index) % ring.Length].born);
    }

    /// <summary>Age as a fraction of the lifetime: 0 at the head, towards 1 at the tail.</summary>
    public float GetNormalizedAge(int index) => time <= 0f ? 1f : Mathf.Clamp01(GetAge(index) / time);

    public float GetWidth(int index) => Mathf.Lerp(startWidth, endWidth, GetNormalizedAge(index)) * widthMultiplier;

    public Color GetColor(int index) => Color.Lerp(startColor, endColor, GetNormalizedAge(index)) * color;

    /// <summary>Copies the vertices oldest first into <paramref name="into"/>; returns how many were written.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        int n = Math.Min(into.Length, positionCount);
        for (int i = 0; i < n; i++)
        {
            into[i] = GetPosition(i);
        }

        return n;
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        double now = Now;
        while (count > 0 && now - ring[first].born >= time)
        {
            first = (first + 1) % ring.Length;
            count--;
        }

        hasHead = false;
        if (!emitting || time <= 0f)
        {
            return;
        }

        var here = transform.position;
        if (count == 0)
        {
            Push(here, now);
            return;
        }

        var last = ring[(first + count - 1) % ring.Length].position;
        if (Vector3.DistanceSquared(last, here) >= minVertexDistance * minVertexDistance)
        {
            Push(here, now);
        }
        else if (here != last)
        {
            hasHead = true;
            headPosition = here;
        }
    }

    private void Push(Vector3 position, double born)
    {
        if (count == ring.Length)
        {
            first = (first + 1) % ring.Length;
            count--;
        }

        ring[(first + count) % ring.Length] = new Point { position = position, born = born };
        count++;
    }

    public override Bounds bounds
    {
        get
        {
            int n = positionCount;
            if (n == 0)
            {
                return new Bounds(transform.position, Vector3.Zero);
            }

            var lo = GetPosition(0);
            var hi = lo;
            for (int i = 1; i < n; i++)
            {
                var p = GetPosition(i);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }

            var m = new Vector3(MathF.Max(startWidth, endWidth) * widthMultiplier * 0.5f, MathF.Max(startWidth, endWidth) * widthMultiplier * 0.5f, 0f);
            return new Bounds((lo + hi) * 0.5f, hi - lo + (m * 2f));
        }
    }
}
