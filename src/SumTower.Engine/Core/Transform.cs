using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// Position, rotation about the view axis (degrees) and scale of an object, relative to its parent. World values are
/// computed on demand from the chain of parents; the hierarchy is shallow, so nothing is cached.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPos;
    private float localRot;
    private Vector3 localScl = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    public Transform? parent { get; private set; }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => localPos;
        set => localPos = value;
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => localRot;
        set => localRot = value;
    }

    public Vector3 localScale
    {
        get => localScl;
        set => localScl = value;
    }

    public Vector3 position
    {
        get => parent is null ? localPos : parent.TransformPoint(localPos);
        set => localPos = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about the view axis in degrees.</summary>
    public float rotation
    {
        get => parent is null ? localRot : parent.rotation + localRot;
        set => localRot = parent is null ? value : value - parent.rotation;
    }

    public Vector3 lossyScale
    {
        get
        {
            if (parent is null)
            {
                return localScl;
            }

            var p = parent.lossyScale;
            return new Vector3(p.X * localScl.X, p.Y * localScl.Y, p.Z * localScl.Z);
        }
    }

    /// <summary>The object's up direction in the world (its local y axis).</summary>
    public Vector3 up
    {
        get
        {
            float r = rotation * Mathf.Deg2Rad;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
        }

        set
        {
            if (value.X == 0f && value.Y == 0f)
            {
                return;
            }

            rotation = (MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg) - 90f;
        }
    }

    public Vector3 right
    {
        get
        {
            float r = rotation * Mathf.Deg2Rad;
            return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = new Vector3(local.X * localScl.X, local.Y * localScl.Y, local.Z * localScl.Z);
        var rotated = Rotate(scaled, localRot);
        var here = rotated + localPos;
        return parent is null ? here : parent.TransformPoint(here);
    }

    /// <summary>
    /// <see cref="position"/>, <see cref="rotation"/> and <see cref="lossyScale"/> in one walk up the parents, each
    /// worked out in the same order as its own property does, so the figures are the same to the last bit.
    /// </summary>
    internal void GetWorldPose(out Vector3 worldPosition, out float worldRotation, out Vector3 worldScale) =>
        ThroughParents(localPos, out worldPosition, out worldRotation, out worldScale);

    /// <summary><see cref="TransformPoint"/> of <paramref name="local"/>, with this transform's world rotation and scale.</summary>
    private void ChainPose(Vector3 local, out Vector3 point, out float worldRotation, out Vector3 worldScale)
    {
        var scaled = new Vector3(local.X * localScl.X, local.Y * localScl.Y, local.Z * localScl.Z);
        ThroughParents(Rotate(scaled, localRot) + localPos, out point, out worldRotation, out worldScale);
    }

    /// <summary>A point already in the parent's space taken to the world, with this transform's world rotation and scale.</summary>
    private void ThroughParents(Vector3 inParent, out Vector3 point, out float worldRotation, out Vector3 worldScale)
    {
        if (parent is null)
        {
            point = inParent;
            worldRotation = localRot;
            worldScale = localScl;
            return;
        }

        parent.ChainPose(inParent, out point, out float parentRotation, out var parentScale);
        worldRotation = parentRotation + localRot;
        worldScale = new Vector3(parentScale.X * localScl.X, parentScale.Y * localScl.Y, parentScale.Z * localScl.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = parent is null ? world : parent.InverseTransformPoint(world);
        var unrotated = Rotate(inParent - localPos, -localRot);
        return new Vector3(
            localScl.X == 0f ? 0f : unrotated.X / localScl.X,
            localScl.Y == 0f ? 0f : unrotated.Y / localScl.Y,
            localScl.Z == 0f ? 0f : unrotated.Z / localScl.Z);
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        float r = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector3((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c), v.Z);
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(float degrees) => localRot += degrees;

    public int GetSiblingIndex() => parent is null ? 0 : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        Moved();
    }

    /// <summary>The hierarchy changed: the UI's lists are stale.</summary>
    private void Moved()
    {
        if (gameObject.world is { } world)
        {
            world.hierarchyVersion++;
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        for (var p = newParent; p is not null; p = p.parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
            }
        }

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        Moved();

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            if (newParent is not null)
            {
                var ps = newParent.lossyScale;
                localScale = new Vector3(
                    ps.X == 0f ? 0f : worldScale.X / ps.X,
                    ps.Y == 0f ? 0f : worldScale.Y / ps.Y,
                    ps.Z == 0f ? 0f : worldScale.Z / ps.Z);
            }
            else
            {
                localScale = worldScale;
            }
        }

        // a collider's body may be on an ancestor: the new chain may hold another one
        gameObject.world?.Run.Physics.BodiesChanged();
        gameObject.OnHierarchyChanged(wasActive);
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>True when <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }
}
