using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps ahead of a generation point: whenever it is no longer to the point's right it steps right by one full
/// template width plus a random gap and drops a pooled copy where it now stands. One drop per frame, so a point that
/// leaps ahead is caught up over several frames.
/// </summary>
public abstract class DistanceGenerator : Component
{
    public Transform? generationPoint;
    public float distanceMin;
    public float distanceMax;

    /// <summary>The gap drawn for the latest drop.</summary>
    public float distanceBetween;

    protected abstract int PoolCount { get; }

    /// <summary>Per pool, the width of that pool's template, measured at start.</summary>
    protected abstract float[] Widths { get; set; }

    /// <summary>The pool index drawn for the latest drop.</summary>
    protected abstract int Selector { get; set; }

    protected abstract float MeasureTemplate(int pool);

    protected abstract GameObject TakeFrom(int pool);

    /// <summary>The height of the next drop; platforms keep the generator's own.</summary>
    protected virtual float NextHeight(float y) => y;

    protected override void Start()
    {
        var widths = new float[PoolCount];
        for (int i = 0; i < widths.Length; i++)
        {
            widths[i] = MeasureTemplate(i);
        }

        Widths = widths;
    }

    protected override void Update()
    {
        var own = transform.position;
        if (!(own.X < generationPoint!.position.X) || PoolCount == 0)
        {
            return;
        }

        distanceBetween = GameRandom.Range(distanceMin, distanceMax);
        int pick = GameRandom.Range(0, PoolCount);
        Selector = pick;
        float y = NextHeight(own.Y);

        // the whole template width, not half: copies are dropped edge to edge plus the gap
        transform.position = new Vector3(own.X + Widths[pick] + distanceBetween, y, own.Z);

        var copy = TakeFrom(pick);
        copy.transform.position = transform.position;
        copy.transform.rotation = transform.rotation;
        copy.SetActive(true);
    }

    /// <summary>The x size of a template's box collider (on the template itself, else on its first child that has one).</summary>
    protected static float ColliderWidth(Prefab template)
    {
        var proto = template.prototype;
        var box = proto.GetComponent<BoxCollider2D>() ?? proto.GetComponentInChildren<BoxCollider2D>(true);
        return box!.size.X;
    }

    /// <summary>The x size of a template's drawn sprite.</summary>
    protected static float SpriteWidth(Prefab template)
    {
        var proto = template.prototype;
        var sprite = proto.GetComponent<SpriteRenderer>() ?? proto.GetComponentInChildren<SpriteRenderer>(true);
        return sprite!.size.X;
    }
}
