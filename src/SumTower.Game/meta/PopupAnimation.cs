using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The look of a popup panel's "Open" and "Close" states: it grows the panel from nothing with a springy overshoot
/// and shrinks it away with a little wind-up, reading the state and its normalized time from the panel's
/// <see cref="Animator"/>. Added next to a <see cref="Popup"/>, it brings the animator (and its two states) along
/// when the panel has none, and it restarts "Open" every time the panel is shown, as the close animation leaves the
/// panel at scale zero. Opening plays on real time, so a popup that pauses the game still pops in; closing plays on
/// game time, so a popup closed while paused stays in place until the game runs again, as its backdrop does.
/// </summary>
public sealed class PopupAnimation : Component
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const float OpenLength = 0.3f;
    public const float CloseLength = 0.2f;

    // the classic "back" easing constant: about a tenth of overshoot
    private const float Back = 1.70158f;

    private Animator? animator;

    // the size the closing shrinks from: a popup closed while still growing does not jump back to full size first
    private float closeFrom = 1f;

    /// <summary>The animator whose states this drives (the one on the panel, found or added at creation).</summary>
    public Animator? componentAnimator => animator;

    /// <summary>The panel's scale when fully open.</summary>
    public float openScale = 1f;

    /// <summary>Gives an animator the two popup states, unless it has them already.</summary>
    public static void AddStates(Animator target)
    {
        if (!target.HasState(OpenState))
        {
            target.AddState(OpenState, OpenLength);
        }

        if (!target.HasState(CloseState))
        {
            target.AddState(CloseState, CloseLength);
        }

        target.defaultState = OpenState;
    }

    /// <summary>Scale of the panel a fraction <paramref name="t"/> into the opening (overshoots past 1 on the way).</summary>
    public static float OpenCurve(float t)
    {
        t = Mathf.Clamp01(t) - 1f;
        return 1f + ((Back + 1f) * t * t * t) + (Back * t * t);
    }

    /// <summary>Scale of the panel a fraction <paramref name="t"/> into the closing (swells slightly, then shrinks to 0).</summary>
    public static float CloseCurve(float t)
    {
        t = Mathf.Clamp01(t);
        return 1f - (((Back + 1f) * t * t * t) - (Back * t * t));
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        AddStates(animator);
        animator.stateEntered += OnStateEntered;
    }

    protected override void OnEnable()
    {
        // shown again after a close: the animator still sits at the end of "Close"
        animator?.Play(OpenState);
    }

    protected override void OnDestroy()
    {
        if (animator is not null)
        {
            animator.stateEntered -= OnStateEntered;
        }
    }

    protected override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var info = animator.GetCurrentAnimatorStateInfo(0);
        float s;
        if (info.IsName(OpenState))
        {
            s = OpenCurve(info.normalizedTime);
        }
        else if (info.IsName(CloseState))
        {
            s = CloseCurve(info.normalizedTime) * closeFrom;
        }
        else
        {
            return;
        }

        s *= openScale;
        transform.localScale = new Vector3(s, s, 1f);
    }

    private void OnStateEntered(string state)
    {
        if (animator is null)
        {
            return;
        }

        animator.useUnscaledTime = state == OpenState;
        if (state == CloseState)
        {
            closeFrom = openScale == 0f ? 0f : Mathf.Clamp(transform.localScale.X / openScale, 0f, 1.2f);
        }
    }
}
