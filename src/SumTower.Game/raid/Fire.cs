using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The first boss's fire: flies left at <see cref="speed"/>, gone after three seconds or when it reaches the hero.</summary>
public sealed class Fire : Component
{
    public const float Lifetime = 3f;

    public float speed;
    public Rigidbody2D? rb;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (rb is not null)
        {
            rb.velocity = new Vector2(-speed, rb.velocity.Y);
        }

        transform.Rotate(300f);
        Destroy(gameObject, Lifetime);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (TouchMark.Carrier<Player>(other) is not null)
        {
            Destroy(gameObject);
        }
    }
}
