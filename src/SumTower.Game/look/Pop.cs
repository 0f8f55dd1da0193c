using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A quick scale bounce, the "pop" of something just touched: it swells and settles back in a fraction of a second
/// (real time, so it pops in slow motion too). With a sprite given it bounces the sprite's drawn size only, which
/// leaves the object's colliders, and so the game, untouched.
/// </summary>
public sealed class Pop : Component
{
    /// <summary>How much bigger it gets at the top of the bounce (0.25 = a quarter).</summary>
    public float amount = 0.25f;

    public float seconds = 0.2f;

    /// <summary>Starts from this fraction of its size and grows in instead of swelling (a new number arriving).</summary>
    public float growFrom = 1f;

    /// <summary>The sprite to bounce; the object's own scale when left empty.</summary>
    public SpriteRenderer? sprite;

    private Vector3 restScale = Vector3.One;
    private Vector2 restSize = Vector2.One;
    private float elapsed = -1f;

    public bool IsPlaying => elapsed >= 0f;

    protected override void Awake() => Rest();

    public void Play()
    {
        if (elapsed < 0f)
        {
            Rest();
        }

        elapsed = 0f;
        Apply(Factor(0f));
    }

    protected override void Update()
    {
        if (elapsed < 0f)
        {
            return;
        }

        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= seconds)
        {
            Stop();
            return;
        }

        Apply(Factor(elapsed / seconds));
    }

    protected override void OnDisable()
    {
        // a pooled badge comes back at its own size
        if (elapsed >= 0f)
        {
            Stop();
        }
    }

    /// <summary>The scale at a point of the bounce: a grow-in eased out, with the swell on top.</summary>
    private float Factor(float u)
    {
        float grow = growFrom + ((1f - growFrom) * MathF.Min(1f, u * 2f));
        return grow * (1f + (amount * MathF.Sin(MathF.PI * u) * (1f - u)));
    }

    private void Stop()
    {
        elapsed = -1f;
        Apply(1f);
    }

    private void Rest()
    {
        restScale = transform.localScale;
        if (sprite is not null)
        {
            restSize = sprite.size;
        }
    }

    private void Apply(float k)
    {
        if (sprite is not null)
        {
            sprite.size = restSize * k;
        }
        else
        {
            transform.localScale = new Vector3(restScale.X * k, restScale.Y * k, restScale.Z);
        }
    }
}
