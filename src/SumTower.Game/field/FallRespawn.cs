using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A fall below the field costs the runner a life and puts it back, standing, on the nearest platform ahead, where it
/// waits a moment and blinks before it runs on. The fall that takes the last life lays it there for good, under
/// the lose popup the hero opens as it dies.
/// </summary>
public sealed class FallRespawn : Component
{
    public Player? player;
    public PlayerMovement? movement;
    public Rigidbody2D? body;

    /// <summary>The picture that blinks.</summary>
    public Drawable? look;

    public RunPlatforms platforms = new();

    /// <summary>Below this height the runner has fallen.</summary>
    public float fallY = -7f;

    /// <summary>Height of the runner's origin above the top of the platform it stands on.</summary>
    public float standHeight = 0.8f;

    /// <summary>How far in from the platform's left end the runner is put back.</summary>
    public float landInset = 1f;

    /// <summary>Seconds the runner waits before running on, so the player can see where it is.</summary>
    public float holdSeconds = 0.6f;

    public float blinkSeconds = 1.2f;
    public float blinkPeriod = 0.16f;

    /// <summary>Falls so far in this run.</summary>
    public int falls;

    private float holdLeft;
    private float blinkLeft;
    private bool down;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Blink(dt);
        if (holdLeft > 0f)
        {
            holdLeft -= dt;
            if (holdLeft <= 0f && !down && movement is not null)
            {
                movement.enabled = true;
            }
        }

        if (down || player is null || transform.position.Y >= fallY)
        {
            return;
        }

        falls++;
        player.TakeHit();
        down = Player.health <= 0;
        PutBack();
        if (down)
        {
            // lying where it landed; the lose popup is up
            blinkLeft = 0f;
            SetAlpha(1f);
        }
    }

    private void PutBack()
    {
        var p = transform.position;
        var platform = platforms.NearestAhead(p.X);
        if (platform is not null && RunPlatforms.TrySpan(platform, out float left, out float right, out float top))
        {
            float x = MathF.Min(left + landInset, (left + right) * 0.5f);
            transform.position = new Vector3(x, top + standHeight, p.Z);
        }

        if (body is not null)
        {
            body.velocity = Vector2.Zero;
        }

        // the controls would set the running speed again at once: they wait (and a dead runner stays down)
        if (movement is not null)
        {
            movement.enabled = false;
        }

        holdLeft = holdSeconds;
        blinkLeft = down ? 0f : blinkSeconds;
    }

    private void Blink(float dt)
    {
        if (blinkLeft <= 0f)
        {
            return;
        }

        blinkLeft -= dt;
        if (blinkLeft <= 0f)
        {
            SetAlpha(1f);
            return;
        }

        bool dim = (int)(blinkLeft / (blinkPeriod * 0.5f)) % 2 == 0;
        SetAlpha(dim ? 0.25f : 1f);
    }

    private void SetAlpha(float alpha)
    {
        if (look is not null)
        {
            look.color = Color.white.WithAlpha(alpha);
        }
    }
}
