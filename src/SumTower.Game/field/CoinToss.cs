using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Throws a pooled coin on each activation: from its spawn spot below the field it rises to a drawn height and comes
/// down at a drawn spot near the hero, so a coin is in reach of the blade for a couple of seconds and some fall on
/// the hero. The flight is the body's own (gravity), so slow motion and pause slow and stop it like everything else.
/// </summary>
public sealed class CoinToss : Component
{
    /// <summary>Highest point of the arc, world y, drawn between the two: below the target plaque and the kill bar.</summary>
    public float apexMin = 0.5f;
    public float apexMax = 2.3f;

    /// <summary>Where the arc comes back down to <see cref="landY"/>, as x offsets from the hero.</summary>
    public float landMin = -1f;
    public float landMax = 6f;

    /// <summary>Height of the landing spot (the hero's middle).</summary>
    public float landY;

    public Rigidbody2D? rb;
    public Transform? hero;

    protected override void OnEnable()
    {
        rb ??= GetComponent<Rigidbody2D>();
        hero ??= GameObject.FindWithTag("Player")?.transform;
        if (rb is null)
        {
            return;
        }

        var from = transform.position;
        float landX = (hero?.position.X ?? from.X - 8f) + GameRandom.Range(landMin, landMax);
        rb.velocity = Launch(new Vector2(from.X, from.Y), new Vector2(landX, landY), GameRandom.Range(apexMin, apexMax), Gravity(rb));
    }

    private static float Gravity(Rigidbody2D body) => MathF.Max(0.01f, -Physics2D.gravity.Y * body.gravityScale);

    /// <summary>
    /// The launch velocity of a ballistic arc from <paramref name="from"/> over <paramref name="apex"/> down to
    /// <paramref name="to"/>; an apex below either end is lifted just above it so the arc always exists.
    /// </summary>
    public static Vector2 Launch(Vector2 from, Vector2 to, float apex, float gravity)
    {
        float top = MathF.Max(apex, MathF.Max(from.Y, to.Y) + 0.01f);
        float up = MathF.Sqrt(2f * gravity * (top - from.Y));
        float flight = (up / gravity) + MathF.Sqrt(2f * (top - to.Y) / gravity);
        return new Vector2((to.X - from.X) / flight, up);
    }
}
