using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The hero's body: a state (standing or lying dead) and an animator whose "JabMelee1H" state is the swing. When a
/// skeletal animation sits on the same object it is driven from both: idle loops "idle", death plays "death" once,
/// and a swing plays "JabMelee1H" once and then goes back to the pose of the state.
/// </summary>
public sealed class Character : Component
{
    public const string JabState = "JabMelee1H";
    public const string IdleAnimatorState = "Idle";

    private bool swinging;
    private Action<string>? onStateEntered;
    private Action<TrackEntry>? onSwingComplete;

    public Animator? animator;
    public SkeletonAnimation? skeletonAnimation;

    public string idleAnimation = "idle";
    public string deathAnimation = "death";
    public string jabAnimation = JabState;

    /// <summary>Length of the swing when neither the animator nor the skeleton says otherwise.</summary>
    public float jabLength = 0.4f;

    public CharacterState state { get; private set; } = CharacterState.Idle;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        animator ??= GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        if (!animator.HasState(IdleAnimatorState))
        {
            animator.AddState(IdleAnimatorState, 1f, loop: true);
        }

        if (!animator.HasState(JabState))
        {
            float length = skeletonAnimation?.GetAnimationDuration(jabAnimation) ?? jabLength;
            animator.AddState(JabState, length, loop: false);
            animator.AddTransition(JabState, IdleAnimatorState).AfterExitTime(1f);
        }

        animator.defaultState = IdleAnimatorState;
        animator.stateEntered += onStateEntered ??= StateEntered;
        ApplyPose();
    }

    protected override void OnDestroy()
    {
        if (animator is not null && onStateEntered is not null)
        {
            animator.stateEntered -= onStateEntered;
        }
    }

    /// <summary>Sets the body's state; setting the state it already has changes nothing.</summary>
    public void SetState(CharacterState value)
    {
        if (value == state)
        {
            return;
        }

        state = value;

        // standing up again waits for a swing in progress to end; dying cuts it short
        if (!swinging || value == CharacterState.DeathForward)
        {
            ApplyPose();
        }
    }

    /// <summary>
    /// Asks the animator to play a state. A state that is still playing is not started over, so a held pointer
    /// swings again and again instead of freezing on the first frame of the swing.
    /// </summary>
    public void Play(string stateName)
    {
        if (animator is null)
        {
            return;
        }

        var info = animator.GetCurrentAnimatorStateInfo(0);
        if (info.IsName(stateName) && (info.loop || info.normalizedTime < 1f))
        {
            return;
        }

        animator.Play(stateName);
    }

    private void StateEntered(string stateName)
    {
        // a dead hero keeps lying whatever the animator does
        if (stateName != JabState || state == CharacterState.DeathForward || skeletonAnimation is null)
        {
            return;
        }

        var entry = skeletonAnimation.state.SetAnimation(0, jabAnimation, false);
        entry.Complete += onSwingComplete ??= SwingComplete;
        swinging = true;
    }

    private void SwingComplete(TrackEntry entry)
    {
        _ = entry;
        ApplyPose();
    }

    private void ApplyPose()
    {
        swinging = false;
        if (skeletonAnimation is null)
        {
            return;
        }

        bool dead = state == CharacterState.DeathForward;
        string wanted = dead ? deathAnimation : idleAnimation;
        if (skeletonAnimation.state.GetCurrent(0)?.animationName != wanted)
        {
            skeletonAnimation.state.SetAnimation(0, wanted, !dead);
        }
    }
}
