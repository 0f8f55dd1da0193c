using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Bosses 2 and 4: hover ahead of the hero and, every <see cref="spawnRate"/> seconds, charge left at 10 to the left
/// border, turn, run back right at 20 and take up hovering again once they have left the right border.
/// </summary>
public abstract class ChargingBoss : EndlessBoss
{
    public const float ChargeSpeed = -10f;
    public const float ReturnSpeed = 20f;

    public Transform? target;
    public float smoothTime;
    public float distanceTarget;
    public float aspectRatio;
    public bool bossAttack;
    public bool bossSpeed;
    public float nextSpawn;
    public float spawnRate;
    public Rigidbody2D? rb;

    /// <summary>Where the boss hovers, relative to the hero.</summary>
    protected abstract Vector3 HoverOffset { get; }

    /// <summary>Whether the bar shows the health first in the step (boss 4) or last (boss 2).</summary>
    protected abstract bool HealthFirst { get; }

    protected override (string animation, bool loop, float timeScale) AnimationFor(string state) =>
        state == AttackState ? (attack, false, AttackTimeScale) : (walk, true, 1f);

    /// <summary>How fast the attack animation plays.</summary>
    protected abstract float AttackTimeScale { get; }

    protected override void Start()
    {
        target = FindHero();
        rb ??= GetComponent<Rigidbody2D>();
        aspectRatio = (float)Screen.width / Screen.height;
        distanceTarget = HoverDistance(aspectRatio, firstBoss: false, distanceTarget);
        base.Start();
    }

    protected override void FixedUpdate()
    {
        if (HealthFirst)
        {
            ShowHealth();
        }

        if (Time.time > nextSpawn + spawnRate)
        {
            nextSpawn = Time.time;
            bossAttack = true;
            SetVelocity(new Vector2(ChargeSpeed, 0f));
            ChargeStarted();
        }

        if (bossSpeed)
        {
            SetVelocity(new Vector2(ReturnSpeed, 0f));
        }

        if (!bossAttack)
        {
            if (target is not null)
            {
                var goal = target.position + new Vector3(distanceTarget, 0f, 0f) + HoverOffset;
                var p = transform.position;
                transform.position = p + ((goal - p) * Math.Clamp(smoothTime * Time.fixedDeltaTime, 0f, 1f));
            }

            SetVelocity(Vector2.Zero);
        }

        if (!HealthFirst)
        {
            ShowHealth();
        }

        if (Health <= 0)
        {
            Die();
        }
    }

    /// <summary>What else a charge's start does (boss 4 withdraws a fireball request).</summary>
    protected virtual void ChargeStarted()
    {
    }

    private void SetVelocity(Vector2 v)
    {
        if (rb is not null)
        {
            rb.velocity = v;
        }
    }
}
