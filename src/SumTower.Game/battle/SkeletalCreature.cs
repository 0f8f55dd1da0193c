using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The state and animation switching shared by every creature drawn with a skeletal animation: one track, one
/// animation per state, and a one-shot "Attack" that returns to the state it interrupted when it completes.
/// A creature names its animations per state in <see cref="AnimationFor"/>.
/// </summary>
public abstract class SkeletalCreature : Component
{
    public const string AttackState = "Attack";

    private Action<TrackEntry>? onComplete;

    /// <summary>The creature's skeletal animation; taken from the object (or a child) when the scene leaves it empty.</summary>
    public SkeletonAnimation? skeletonAnimation;

    public string currentState = string.Empty;
    public string currentAnimation = string.Empty;
    public string previosState = string.Empty;

    /// <summary>The animation, loop flag and time scale of a state.</summary>
    protected abstract (string animation, bool loop, float timeScale) AnimationFor(string state);

    protected override void Awake() => FindSkeleton();

    protected void FindSkeleton() => skeletonAnimation ??= GetComponent<SkeletonAnimation>() ?? GetComponentInChildren<SkeletonAnimation>(true);

    public void SetAnimation(string animation, bool loop, float timeScale)
    {
        if (animation == currentAnimation)
        {
            return;
        }

        FindSkeleton();
        if (skeletonAnimation is not null)
        {
            var entry = skeletonAnimation.state.SetAnimation(0, animation, loop);
            entry.timeScale = timeScale;
            entry.Complete += onComplete ??= AnimationEntry_Complete;
        }

        currentAnimation = animation;
    }

    public virtual void SetCharacterState(string state)
    {
        if (state == AttackState)
        {
            if (currentState == AttackState)
            {
                return;
            }

            previosState = currentState;
        }

        var (animation, loop, timeScale) = AnimationFor(state);
        SetAnimation(animation, loop, timeScale);
        currentState = state;
    }

    /// <summary>Heard at the end of every play (every loop of a looping one): an attack gives way to the previous state.</summary>
    public virtual void AnimationEntry_Complete(TrackEntry entry)
    {
        _ = entry;
        if (currentState == AttackState)
        {
            SetCharacterState(previosState);
        }
    }

    /// <summary>Tints the whole skeleton (red while marked).</summary>
    protected void TintSkeleton(Color color)
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.skeleton.color = color;
        }
    }
}
