using System.Numerics;

namespace SumTower.Engine;

/// <summary>A rectangle; scaled by the object's world scale and turned with its rotation (an oriented box).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    // the last rotation's sine and cosine
    private float trigRotation;
    private float cos = 1f;
    private float sin;

    private protected override Vector2 ShapeParameters => size;

    private protected override void Build(Vector2 center, float rotation, Vector3 scale, out ColliderShape s)
    {
        if (rotation != trigRotation)
        {
            (sin, cos) = MathF.SinCos(rotation * Mathf.Deg2Rad);
            trigRotation = rotation;
        }

        var half = new Vector2(size.X * scale.X, size.Y * scale.Y) * 0.5f;
        s = ColliderShape.Box(center, half, cos, sin);
    }
}
