using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The look of the transition overlay, driven by its animator. "Closing" ("sceneEnd") sweeps a curtain across the
/// screen from the left while the loading card pops in, then holds ("Covered") and tells the <see cref="StartMenu"/>
/// that the screen is hidden. "Opening" ("sceneStart") sweeps the curtain on to the right, uncovering the new scene,
/// and goes back to "Hidden", where the overlay neither shows nor catches the pointer. Everything runs on real time,
/// so a switch made from a paused game still plays.
/// </summary>
public sealed class SceneTransition : Component
{
    public const string HiddenState = "Hidden";
    public const string ClosingState = "Closing";
    public const string CoveredState = "Covered";
    public const string OpeningState = "Opening";
    public const float ClosingLength = 0.5f;
    public const float OpeningLength = 0.5f;

    private Animator? animator;
    private CanvasGroup? group;
    private float spin;

    /// <summary>The full-screen curtain that sweeps across.</summary>
    public RectTransform? curtain;

    /// <summary>The loading card (bar, percentage, spinner) riding on the curtain.</summary>
    public RectTransform? content;

    /// <summary>The fade of the loading card.</summary>
    public CanvasGroup? contentGroup;

    /// <summary>An icon that turns while the overlay shows.</summary>
    public Transform? spinner;

    /// <summary>Degrees a second the spinner turns.</summary>
    public float spinSpeed = -240f;

    /// <summary>Gives an animator the overlay's states and the two triggers, unless it has them already.</summary>
    public static void AddStates(Animator target)
    {
        if (target.HasState(ClosingState))
        {
            return;
        }

        target.AddState(HiddenState, 1f, loop: true);
        target.AddState(ClosingState, ClosingLength);
        target.AddState(CoveredState, 1f, loop: true);
        target.AddState(OpeningState, OpeningLength);
        target.defaultState = HiddenState;
        target.useUnscaledTime = true;
        target.AddTransition(Animator.AnyState, ClosingState).WhenTrigger(StartMenu.SceneEndTrigger);
        target.AddTransition(Animator.AnyState, OpeningState).WhenTrigger(StartMenu.SceneStartTrigger);
        target.AddTransition(ClosingState, CoveredState).AfterExitTime(1f);
        target.AddTransition(OpeningState, HiddenState).AfterExitTime(1f);
    }

    /// <summary>The ease of both sweeps: slow off the mark, quick through the middle, gentle at the end.</summary>
    public static float Sweep(float t)
    {
        t = Mathf.Clamp01(t);
        return t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        AddStates(animator);
        animator.stateCompleted += OnStateCompleted;
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

        // the new scene is drawn once before any start step: cover it already if it is to be uncovered
        Apply(StartMenu.shouldPlayOpeningAnimation ? CoveredState : HiddenState, 0f);
    }

    protected override void OnDestroy()
    {
        if (animator is not null)
        {
            animator.stateCompleted -= OnStateCompleted;
        }
    }

    protected override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Apply(info.name, info.normalizedTime);
        if (spinner is not null && group is { alpha: > 0f })
        {
            spin += spinSpeed * Time.unscaledDeltaTime;
            spinner.localRotation = spin;
        }
    }

    private void Apply(string state, float normalizedTime)
    {
        // how far the curtain is from covering the screen: -1 off to the left, 0 covering, 1 off to the right
        float offset;
        float card;
        switch (state)
        {
            case ClosingState:
                offset = Sweep(normalizedTime) - 1f;
                card = Mathf.Clamp01((normalizedTime - 0.45f) / 0.55f);
                break;
            case CoveredState:
                offset = 0f;
                card = 1f;
                break;
            case OpeningState:
                offset = Sweep(normalizedTime);
                card = 1f - Mathf.Clamp01(normalizedTime / 0.35f);
                break;
            default:
                offset = -1f;
                card = 0f;
                break;
        }

        bool shown = offset > -1f && offset < 1f;
        if (group is not null)
        {
            group.alpha = shown ? 1f : 0f;

            // while the curtain moves the screen below is on its way out (or not yet in): keep clicks off it
            group.blocksRaycasts = shown;
        }

        if (curtain is not null)
        {
            float width = curtain.size.X;
            curtain.anchoredPosition = new Vector2(offset * width, 0f);
        }

        if (contentGroup is not null)
        {
            contentGroup.alpha = card;
        }

        if (content is not null)
        {
            float pop = state == ClosingState ? PopupAnimation.OpenCurve(card) : 1f;
            float s = 0.85f + (0.15f * pop);
            content.transform.localScale = new Vector3(s, s, 1f);
        }
    }

    private void OnStateCompleted(string state)
    {
        if (state == ClosingState)
        {
            GetComponent<StartMenu>()?.OnAnimationOver();
        }
    }
}
