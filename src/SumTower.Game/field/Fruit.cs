using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A decorative fruit tossed up into the field; the blade slices it into its cut copy.</summary>
public sealed class Fruit : Component
{
    public const float DefaultStartForce = 15f;

    /// <summary>The sliced fruit; it removes itself.</summary>
    public Prefab? fruitSlicedTemplate;

    public float startForce = DefaultStartForce;

    public Rigidbody2D? rb;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        var up = transform.up;
        rb?.AddForce(new Vector2(up.X, up.Y) * startForce, ForceMode2D.Impulse);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag("Blade"))
        {
            return;
        }

        var from = transform.position;
        var to = other.transform.position;
        var direction = new Vector2(to.X - from.X, to.Y - from.Y);

        // the cut faces the blade; a blade dead on the centre gives no direction, so the fruit's own turn is kept
        float rotation = direction.LengthSquared() > 0f
            ? MathF.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg
            : transform.rotation;

        if (fruitSlicedTemplate is not null)
        {
            Instantiate(fruitSlicedTemplate, from, rotation);
        }

        Destroy(gameObject);
    }
}
