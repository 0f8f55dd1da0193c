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
    internal Transform? tf;
    internal int physicsId;
    internal bool registered;
    internal bool inList;

    // the body found for it, looked up again when bodies come or go
    internal Rigidbody2D? body;
    internal int bodySeenAt = -1;

    // what the shape was built from, so unmoved scenery is not rebuilt each step
    private bool shapeCached;
    private Vector3 cachedPosition;
    private float cachedRotation;
    private Vector3 cachedScale;
    private Vector2 cachedOffset;
    private Vector2 cachedParameters;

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

    /// <summary>The shape as the object stands now (queries between steps).</summary>
    internal ColliderShape ComputeShape()
    {
        var t = transform;
        t.GetWorldPose(out var position, out float rotation, out var scale);
        Build(Center(t, position), rotation, scale, out var s);
        return s;
    }

    /// <summary>Brings the world's copy of the shape up to date; a root object that has not moved keeps last step's.</summary>
    internal void RefreshShape(ref ColliderShape shape)
    {
        var t = tf ??= transform;
        Vector3 position;
        float rotation;
        Vector3 scale;
        if (t.parent is null)
        {
            // a root's world pose is its local one
            position = t.localPosition;
            rotation = t.localRotation;
            scale = t.localScale;
            var k = ShapeParameters;
            if (shapeCached && position == cachedPosition && rotation == cachedRotation && scale == cachedScale && offset == cachedOffset && k == cachedParameters)
            {
                return;
            }

            shapeCached = true;
            cachedPosition = position;
            cachedRotation = rotation;
            cachedScale = scale;
            cachedOffset = offset;
            cachedParameters = k;
        }
        else
        {
            // a parent's move is not visible from here; the pose comes in one walk up the parents
            shapeCached = false;
            t.GetWorldPose(out position, out rotation, out scale);
        }

        Build(Center(t, position), rotation, scale, out shape);
    }

    /// <summary>The world's copy of the shape was dropped or overwritten: build it afresh next time.</summary>
    internal void ForgetShape() => shapeCached = false;

    /// <summary>The sizes the shape is made from (radius, or width and height).</summary>
    private protected abstract Vector2 ShapeParameters { get; }

    /// <summary>The world shape from the object's world centre, rotation (degrees) and scale.</summary>
    private protected abstract void Build(Vector2 center, float rotation, Vector3 scale, out ColliderShape s);

    private Vector2 Center(Transform t, Vector3 position)
    {
        if (offset == Vector2.Zero)
        {
            return new Vector2(position.X, position.Y);
        }

        var w = t.TransformPoint(new Vector3(offset, 0f));
        return new Vector2(w.X, w.Y);
    }
}
