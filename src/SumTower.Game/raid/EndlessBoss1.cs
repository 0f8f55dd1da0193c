using System.Collections;
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The first raid boss: hovers, tilted, just ahead of the hero and throws its fire every three seconds while it has
/// health left. Its attack plays over its idle state without leaving it.
/// </summary>
public sealed class EndlessBoss1 : EndlessBoss
{
    public const string IdleState = "Idle";

    /// <summary>Seconds between two throws.</summary>
    public const float AttackWait = 3f;

    /// <summary>The class-level health every copy of this boss shares.</summary>
    [ClassState]
    public static int boss1EndlessHealth;

    public Transform? target;

    /// <summary>Share of the remaining way to its place covered each physics step.</summary>
    public float smoothTime = 0.5f;

    public float distanceTarget;
    public float aspectRatio;
    public Transform? firePoint;
    public Prefab? fire;
    public bool startAttack;

    /// <summary>The idle animation (the boss's other state).</summary>
    public string idle = "idle";

    protected override int Health
    {
        get => boss1EndlessHealth;
        set => boss1EndlessHealth = value;
    }

    protected override string FirstState => IdleState;

    protected override bool AttacksOnContact => false;

    protected override (string animation, bool loop, float timeScale) AnimationFor(string state) =>
        state == AttackState ? (attack, false, 1.5f) : (idle, true, 1f);

    protected override void Start()
    {
        Debug.Log("Start");
        target = FindHero();
        aspectRatio = (float)Screen.width / Screen.height;
        distanceTarget = HoverDistance(aspectRatio, firstBoss: true, distanceTarget);
        base.Start();
    }

    /// <summary>An attack plays its animation but leaves the state at idle, remembered to come back to.</summary>
    public override void SetCharacterState(string state)
    {
        if (state == AttackState)
        {
            previosState = currentState;
            var (a, loop, scale) = AnimationFor(state);
            SetAnimation(a, loop, scale);
            return;
        }

        var (animation, loops, timeScale) = AnimationFor(state);
        SetAnimation(animation, loops, timeScale);
        currentState = state;
    }

    public override void AnimationEntry_Complete(TrackEntry entry)
    {
        _ = entry;
        if (currentState == IdleState && previosState.Length > 0)
        {
            SetCharacterState(previosState);
        }
    }

    protected override void FixedUpdate()
    {
        transform.rotation = -30f;
        if (!startAttack)
        {
            StartRoutine(SpeedIncrease());
            startAttack = true;
        }

        if (target is not null)
        {
            var goal = new Vector3(target.position.X + distanceTarget, target.position.Y - 0.1f, target.position.Z);
            var p = transform.position;
            transform.position = p + ((goal - p) * Math.Clamp(smoothTime, 0f, 1f));
        }

        ShowHealth();
        if (boss1EndlessHealth <= 0)
        {
            Die();
        }
    }

    /// <summary>Every three seconds, while alive: the attack and one fire from the fire point.</summary>
    public IEnumerator SpeedIncrease()
    {
        yield return new WaitForSeconds(AttackWait);
        if (boss1EndlessHealth < 1)
        {
            yield break;
        }

        Debug.Log("boss1EndlessHealth");
        SetCharacterState(AttackState);
        if (fire is not null && firePoint is not null)
        {
            Instantiate(fire, firePoint.position, firePoint.rotation);
        }

        StartRoutine(SpeedIncrease());
    }

    protected override void BeforeExplosion() => StopAllRoutines();

    protected override void Dropped() => startAttack = false;
}
