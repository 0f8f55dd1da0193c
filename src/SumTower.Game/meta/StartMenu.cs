using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The full-screen transition overlay of a scene. <see cref="SwitchToScene"/> plays its closing transition while the
/// next scene loads in the background, held at the door; when the closing ends (<see cref="OnAnimationOver"/>) the
/// load goes through and the next scene's overlay opens on the new scene. The overlay's animator carries the
/// triggers "sceneEnd" (close) and "sceneStart" (open).
/// </summary>
public sealed class StartMenu : Component
{
    public const string SceneStartTrigger = "sceneStart";
    public const string SceneEndTrigger = "sceneEnd";

    /// <summary>The overlay of the current scene; set at start.</summary>
    [ClassState]
    public static StartMenu? instance;

    /// <summary>Carried over a scene change: the next scene's overlay plays its opening transition.</summary>
    [ClassState]
    public static bool shouldPlayOpeningAnimation;

    /// <summary>Shows the load percentage.</summary>
    public Label? LoadingPercentage;

    /// <summary>The progress bar, by its fill amount.</summary>
    public Image? LoadingProgressBar;

    /// <summary>The overlay's animator, looked up on the same object at start.</summary>
    public Animator? componentAnimator;

    /// <summary>The load in progress, if any.</summary>
    public AsyncLoad? loadingSceneOperation;

    protected override void Start()
    {
        instance = this;
        componentAnimator = GetComponent<Animator>();
        if (shouldPlayOpeningAnimation)
        {
            componentAnimator?.SetTrigger(SceneStartTrigger);
            if (LoadingProgressBar is not null)
            {
                LoadingProgressBar.fillAmount = 1f;
            }

            shouldPlayOpeningAnimation = false;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Starts the animated switch to the named scene.</summary>
    public static void SwitchToScene(string sceneName)
    {
        var overlay = instance;
        if (overlay is null || overlay.isDestroyed)
        {
            // a scene without an overlay still goes where it was asked to, just without the show
            Scenes.LoadScene(sceneName);
            return;
        }

        if (overlay.loadingSceneOperation is not null)
        {
            // a second press while the curtain is already falling
            return;
        }

        var load = Scenes.LoadSceneAsync(sceneName);
        if (load is null)
        {
            // unknown scene (the engine has said so): do not close a curtain that would never open again
            return;
        }

        load.allowSceneActivation = false;
        overlay.componentAnimator?.SetTrigger(SceneEndTrigger);
        overlay.loadingSceneOperation = load;
        if (overlay.LoadingProgressBar is not null)
        {
            overlay.LoadingProgressBar.fillAmount = 0f;
        }
    }

    /// <summary>The closing transition has ended: let the held load through.</summary>
    public void OnAnimationOver()
    {
        shouldPlayOpeningAnimation = true;
        if (loadingSceneOperation is not null)
        {
            loadingSceneOperation.allowSceneActivation = true;
        }
    }

    protected override void Update()
    {
        var load = loadingSceneOperation;
        if (load is null)
        {
            return;
        }

        float progress = load.progress;
        // MathF.Round sends halves to the even neighbour
        LoadingPercentage?.SetNumber((int)MathF.Round(progress * 100f), "0'%'");
        if (LoadingProgressBar is not null)
        {
            // real frame time: the curtain also runs while the game is paused
            LoadingProgressBar.fillAmount = Mathf.Lerp(LoadingProgressBar.fillAmount, progress, Time.unscaledDeltaTime * 5f);
        }
    }
}
