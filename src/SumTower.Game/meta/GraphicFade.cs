using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A cross-fade of a UI branch's rendered alpha, kept apart from its colour the way a backdrop needs it: the colour
/// says how dark the backdrop is, this says how far it has faded in. It drives the <see cref="CanvasGroup"/> on the
/// same object (added when missing) and advances with game time unless told otherwise, so a paused game holds it.
/// </summary>
public sealed class GraphicFade : Component
{
    private CanvasGroup? group;
    private float from;
    private float to;
    private float duration;
    private float elapsed;
    private bool running;

    /// <summary>Fades on real time instead of game time.</summary>
    public bool ignoreTimeScale;

    /// <summary>The rendered alpha now, 0 to 1.</summary>
    public float alpha
    {
        get => Group.alpha;
        set
        {
            running = false;
            Group.alpha = Mathf.Clamp01(value);
        }
    }

    /// <summary>Whether a fade is still under way.</summary>
    public bool isFading => running;

    /// <summary>The alpha the running (or last) fade heads for.</summary>
    public float targetAlpha => running ? to : Group.alpha;

    private CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    /// <summary>Starts a fade from the current alpha to <paramref name="target"/>; a zero duration jumps there.</summary>
    public void CrossFadeAlpha(float target, float seconds, bool realTime = false)
    {
        ignoreTimeScale = realTime;
        from = Group.alpha;
        to = Mathf.Clamp01(target);
        duration = MathF.Max(0f, seconds);
        elapsed = 0f;
        running = true;
        if (duration <= 0f)
        {
            Finish();
        }
    }

    protected override void Awake() => _ = Group;

    protected override void Update()
    {
        if (!running)
        {
            return;
        }

        elapsed += ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (elapsed >= duration)
        {
            Finish();
            return;
        }

        Group.alpha = from + ((to - from) * (elapsed / duration));
    }

    private void Finish()
    {
        Group.alpha = to;
        running = false;
    }
}
