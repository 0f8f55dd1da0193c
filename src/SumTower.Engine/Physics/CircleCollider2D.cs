using System.Numerics;

namespace SumTower.Engine;

/// <summary>A circle; its radius grows with the larger of the object's two world scale factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private protected override Vector2 ShapeParameters => new(radius, 0f);

    private protected override void Build(Vector2 center, float rotation, Vector3 scale, out ColliderShape s)
    {
        float k = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        s = ColliderShape.Circle(center, radius * k);
    }
}
