using System.Collections;
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A modal panel that lives, inactive, in the scene's canvas and is shown over a darkened backdrop. Callers activate
/// the panel first and then call one of the open operations; the close operations play the panel's "Close" state,
/// fade the backdrop away and put the panel back to sleep half a second (of game time) later. <see cref="Open1"/>
/// and <see cref="Close1"/> also pause and resume the game; <see cref="Open2"/> settles the lost run a moment later.
/// </summary>
public sealed class Popup : Component
{
    public const string BackgroundName = "PopupBackground";
    public const float FadeInSeconds = 0.4f;
    public const float FadeOutSeconds = 0.2f;
    public const float DestroyDelay = 0.5f;

    /// <summary>Colour of the darkened backdrop.</summary>
    public Color backgroundColor = new(10f / 255f, 10f / 255f, 10f / 255f, 0.6f);

    /// <summary>The backdrop of the last open; destroyed when the popup finishes closing.</summary>
    public GameObject? m_background;

    /// <summary>The object carrying the game controller; only popups that settle a run need it.</summary>
    public GameObject? TargetObj;

    public GameController? gameController;

    /// <summary>Whether Esc may close this popup; a result screen the player must answer (the lose screen) says no.</summary>
    public bool closesOnEscape = true;

    /// <summary>Whether the last open stopped the game (<see cref="Open1"/>), so closing it by key resumes it.</summary>
    public bool pausedGame;

    private Routine? closing;

    /// <summary>Shown and not on its way out.</summary>
    public bool isOpen => gameObject.activeInHierarchy && closing is not { isRunning: true };

    protected override void Start() => gameController = TargetObj?.GetComponent<GameController>();

    // a panel put away or dropped with its scene no longer holds the music down
    protected override void OnDisable() => PopupAudio.Forget(this);

    protected override void OnDestroy() => PopupAudio.Forget(this);

    public void Open()
    {
        PopupAudio.Opened(this);
        ResumeIfClosing();
        pausedGame = false;
        AddBackground();
    }

    public void Open1()
    {
        PopupAudio.Opened(this);
        ResumeIfClosing();
        pausedGame = true;
        AddBackground1();
        Time.timeScale = 0f;
    }

    public void Open2()
    {
        PopupAudio.Opened(this);
        ResumeIfClosing();
        pausedGame = false;
        Invoke(nameof(SetTotal), 0.001f);
        AddBackground();
    }

    public void Close()
    {
        PopupAudio.Closed(this);
        var animator = GetComponent<Animator>();
        if (animator is not null && animator.GetCurrentAnimatorStateInfo(0).IsName(PopupAnimation.OpenState))
        {
            animator.Play(PopupAnimation.CloseState);
        }

        RemoveBackground();
        var backdrop = m_background;
        if (gameObject.activeInHierarchy)
        {
            StopRoutine(closing);
            closing = StartRoutine(RunPopupDestroy(backdrop));
        }
        else
        {
            // nothing runs on a hidden panel: clear its backdrop at once rather than leave it darkening the screen
            DestroyBackground(backdrop);
        }
    }

    public void Close1()
    {
        Close();
        Time.timeScale = 1f;
    }

    public void SetTotal()
    {
        gameController ??= TargetObj?.GetComponent<GameController>();
        if (gameController is null)
        {
            Debug.LogError($"Popup '{name}' has no game controller to settle the run with.");
            return;
        }

        gameController.TotalCoin();
    }

    private void AddBackground() => CreateBackground();

    private void AddBackground1() => CreateBackground();

    private void CreateBackground()
    {
        // a second open without a close would orphan the old backdrop over the screen for good
        DestroyBackground(m_background);

        var backdrop = new GameObject(BackgroundName);
        m_background = backdrop;
        var rect = backdrop.AddComponent<RectTransform>();
        var image = backdrop.AddComponent<Image>();
        image.sprite = null;
        image.color = backgroundColor;
        var fade = backdrop.AddComponent<GraphicFade>();
        fade.alpha = 0f;
        fade.CrossFadeAlpha(1f, FadeInSeconds);

        var canvas = GameObject.Find("Canvas");
        if (canvas is null)
        {
            Debug.LogError($"Popup '{name}' found no object named \"Canvas\" for its backdrop.");
            return;
        }

        backdrop.transform.localScale = Vector3.One;
        rect.sizeDelta = canvas.GetComponent<Canvas>()?.size ?? rect.sizeDelta;
        backdrop.transform.SetParent(canvas.transform, false);
        backdrop.transform.SetSiblingIndex(BranchUnder(canvas.transform).GetSiblingIndex());
    }

    /// <summary>
    /// The popup itself when it sits right on the canvas, else its ancestor that does, so the backdrop lands behind
    /// the popup's whole branch instead of at an index that belongs to another parent.
    /// </summary>
    private Transform BranchUnder(Transform canvas)
    {
        for (var t = transform; t.parent is not null; t = t.parent)
        {
            if (ReferenceEquals(t.parent, canvas))
            {
                return t;
            }
        }

        return transform;
    }

    private void RemoveBackground()
    {
        if (m_background is { isDestroyed: false } backdrop && backdrop.GetComponent<Image>() is not null)
        {
            var fade = backdrop.GetComponent<GraphicFade>() ?? backdrop.AddComponent<GraphicFade>();
            fade.CrossFadeAlpha(0f, FadeOutSeconds);
        }
    }

    private IEnumerator RunPopupDestroy(GameObject? backdrop)
    {
        yield return new WaitForSeconds(DestroyDelay);
        closing = null;
        gameObject.SetActive(false);
        DestroyBackground(backdrop);
    }

    private void DestroyBackground(GameObject? backdrop)
    {
        if (backdrop is null)
        {
            return;
        }

        if (ReferenceEquals(m_background, backdrop))
        {
            m_background = null;
        }

        Destroy(backdrop);
    }

    /// <summary>Opening again while a close is still under way keeps the panel: the pending put-away is called off.</summary>
    private void ResumeIfClosing()
    {
        if (closing is not { isRunning: true })
        {
            return;
        }

        StopRoutine(closing);
        closing = null;
        var animator = GetComponent<Animator>();
        if (animator is not null && !animator.GetCurrentAnimatorStateInfo(0).IsName(PopupAnimation.OpenState))
        {
            animator.Play(PopupAnimation.OpenState);
        }
    }
}
