using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A 2D shape on an object. It takes part in physics while it is active and enabled; a trigger only reports
/// overlaps (<see cref="Component.OnTriggerEnter"/> and its siblings), a solid one also holds dynamic bodies out.
/// Its body is the <see cref="Rigidbody2D"/> on the same object or the nearest ancestor; colliders without one are
/// fixed scenery.
/// </summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;

    /// <summary>Centre of the shape relative to the object, in its local space (scaled and rotated with it).</summary>
    public Vector2 offset;

    // the physics world's bookkeeping; the id changes at every registration so a re-enabled collider is a new partner
    internal PhysicsWorld? physics;
    internal int physicsId;
    internal bool registered;
    internal bool inList;

    // this step's state, refreshed at the start of each step
    internal ColliderShape shape;
    internal Rigidbody2D? body;
    internal bool participates;
    internal int layerIndex;
    internal Collider2D? nextOnBody;

    /// <summary>The body that moves this collider: on the same object or the nearest ancestor; null for scenery.</summary>
    public Rigidbody2D? attachedRigidbody => PhysicsWorld.FindBody(gameObject);

    /// <summary>World axis-aligned box around the shape, as it is now.</summary>
    public Bounds bounds
    {
        get
        {
            var s = ComputeShape();
            var size = s.max - s.min;
            var c = (s.min + s.max) * 0.5f;
            return new Bounds(new Vector3(c, transform.position.Z), new Vector3(size, 0f));
        }
    }

    /// <summary>
    /// Whether this collider touched <paramref name="other"/> in the last physics step: an overlap with a trigger, or
    /// a solid contact (within <see cref="PhysicsWorld.ContactOffset"/>) with a dynamic body.
    /// </summary>
    public bool IsTouching(Collider2D other) => physics is not null && physics.IsTouching(this, other);

    /// <summary>Whether this collider touched any collider on the layers of <paramref name="layerMask"/> in the last step.</summary>
    public bool IsTouchingLayers(int layerMask = ~0) => physics is not null && physics.IsTouchingLayers(this, layerMask);

    /// <summary>Whether a world point lies in the shape (edges included), as the object is placed now.</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().Contains(point);

    internal ColliderShape ComputeShape()
    {
        BuildShape(out var s);
        return s;
    }

    internal abstract void BuildShape(out ColliderShape s);

    /// <summary>World centre of the shape: the object's position moved by the local offset.</summary>
    private protected Vector2 WorldCenter(Transform t)
    {
        if (offset == Vector2.Zero)
        {
            var p = t.position;
            return new Vector2(p.X, p.Y);
        }

        var w = t.TransformPoint(new Vector3(offset, 0f));
        return new Vector2(w.X, w.Y);
    }
}

/// <summary>A circle; its radius grows with the larger of the object's two world scale factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override void BuildShape(out ColliderShape s)
    {
        var t = transform;
        var scale = t.lossyScale;
        float k = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        s = ColliderShape.Circle(WorldCenter(t), radius * k);
    }
}

/// <summary>A rectangle; scaled by the object's world scale and turned with its rotation (an oriented box).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    // scenery rarely turns, so the last rotation's sine and cosine are kept
    private float cachedRotation;
    private float cachedCos = 1f;
    private float cachedSin;

    internal override void BuildShape(out ColliderShape s)
    {
        var t = transform;
        var scale = t.lossyScale;
        float rot = t.rotation;
        if (rot != cachedRotation)
        {
            (cachedSin, cachedCos) = MathF.SinCos(rot * Mathf.Deg2Rad);
            cachedRotation = rot;
        }

        var half = new Vector2(size.X * scale.X, size.Y * scale.Y) * 0.5f;
        s = ColliderShape.Box(WorldCenter(t), half, cachedCos, cachedSin);
    }
}
