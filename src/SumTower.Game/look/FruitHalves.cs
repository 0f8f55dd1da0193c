using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A sliced fruit: the two halves fly apart across the cut, tumble, fall and fade, and the copy removes itself.
/// The copy is turned to face the blade, so "across the cut" is its own up and down.
/// </summary>
public sealed class FruitHalves : Component
{
    public const float Lifetime = 1.4f;

    public Transform? top;
    public Transform? bottom;
    public SpriteRenderer? topSprite;
    public SpriteRenderer? bottomSprite;

    /// <summary>How fast the halves part, units per second.</summary>
    public float part = 2.6f;

    public float gravity = 9f;

    private Vector2 topVelocity;
    private Vector2 bottomVelocity;
    private float age;

    protected override void Start()
    {
        Destroy(gameObject, Lifetime);
        var up = transform.up;
        var across = new Vector2(up.X, up.Y) * part;
        topVelocity = across + new Vector2(0f, 1.5f);
        bottomVelocity = -across + new Vector2(0f, 1.5f);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        topVelocity.Y -= gravity * dt;
        bottomVelocity.Y -= gravity * dt;
        Move(top, topVelocity, dt, 1f);
        Move(bottom, bottomVelocity, dt, -1f);

        float alpha = Mathf.Clamp01((Lifetime - age) / 0.45f);
        Fade(topSprite, alpha);
        Fade(bottomSprite, alpha);
    }

    private static void Move(Transform? half, Vector2 velocity, float dt, float sense)
    {
        if (half is null)
        {
            return;
        }

        var p = half.position;
        half.position = new Vector3(p.X + (velocity.X * dt), p.Y + (velocity.Y * dt), p.Z);
        half.localRotation += sense * 140f * dt;
    }

    private static void Fade(SpriteRenderer? sprite, float alpha)
    {
        if (sprite is not null)
        {
            sprite.color = sprite.color.WithAlpha(alpha);
        }
    }
}
