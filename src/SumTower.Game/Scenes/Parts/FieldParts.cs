using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The pieces every field with the hero builds the same way: the camera and its sky, the row of lives, the pause
/// button with its popup, the lose screen the hero opens when it dies, and the small kit of children, sounds,
/// particle bursts, trigger circles and pictures the other parts are made of.
/// </summary>
public static class FieldParts
{
    public static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    public static AudioSource Sound(GameObject on, string clip)
    {
        var source = on.AddComponent<AudioSource>();
        source.clip = Clip(clip);
        return source;
    }

    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    /// <summary>One clip object per sound, shared: every explosion and fruit copy asks for its sound again.</summary>
    public static AudioClip Clip(string name)
    {
        lock (Clips)
        {
            if (!Clips.TryGetValue(name, out var clip))
            {
                clip = new AudioClip(name);
                Clips[name] = clip;
            }

            return clip;
        }
    }

    /// <summary>A particle effect of the given look on the object.</summary>
    public static ParticleEffect AddBurst(GameObject go, in BurstLook look, bool playOnAwake)
    {
        var p = go.AddComponent<ParticleEffect>();
        p.style = look.Style;
        p.burstCount = look.Count;
        p.duration = look.Duration;
        p.lifetime = look.Lifetime;
        p.speedMin = look.SpeedMin;
        p.speedMax = look.SpeedMax;
        p.startSize = look.StartSize;
        p.endSize = look.EndSize;
        p.startColor = look.Start;
        p.endColor = look.End;
        p.sortingOrder = look.Order;
        p.direction = look.Direction;
        p.spread = look.Spread;
        p.gravity = look.Gravity;
        p.damping = look.Damping;
        p.lifetimeVariation = look.LifetimeVariation;
        p.sizeVariation = look.SizeVariation;
        p.spinMin = look.SpinMin;
        p.spinMax = look.SpinMax;
        p.playOnAwake = playOnAwake;
        return p;
    }

    /// <summary>A trigger circle, what every touchable thing of the fields has.</summary>
    public static CircleCollider2D Trigger(GameObject go, float radius)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        return c;
    }

    /// <summary>A square sprite on a child of its own.</summary>
    public static SpriteRenderer Picture(GameObject parent, string name, string sprite, float size, int order)
    {
        var go = Child(parent.transform, name);
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = sprite;
        s.size = new Vector2(size, size);
        s.sortingOrder = order;
        return s;
    }

    /// <summary>
    /// The field camera, 5 units up and down from its middle. It keeps the height at every window shape, so wider
    /// windows see further right, toward what comes at the hero.
    /// </summary>
    public static GameObject FieldCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.backgroundColor = background;
        var fit = go.AddComponent<CameraConstantWidth>();
        fit.DefaultResolution = new Vector2(1280f, 720f);
        fit.WidthOrHeight = 1f;
        return go;
    }

    /// <summary>The sky, riding with the camera so every window shape sees a full one.</summary>
    public static void Backdrop(GameObject cameraGo, string sprite)
    {
        var bg = Child(cameraGo.transform, "Background");
        bg.transform.localPosition = new Vector3(0f, 0f, 40f);
        var sky = bg.AddComponent<SpriteRenderer>();
        sky.sprite = sprite;
        sky.size = new Vector2(24f, 12f);
        sky.sortingOrder = -100;
    }

    /// <summary>The hero's lives as a row of hearts in the top left corner.</summary>
    public static HealthSystem Lives(GameObject root)
    {
        var health = root.AddComponent<HealthSystem>();
        health.numberOfLives = Player.StartLives;
        health.fullLive = ArtKeys.HeartFull;
        health.emptyLive = ArtKeys.HeartEmpty;
        for (int i = 0; i < Player.StartLives; i++)
        {
            var heart = UiKit.AddImage(root, "Life" + (i + 1), ArtKeys.HeartFull, UiKit.TopLeft, new Vector2(52f + (i * 66f), -48f), new Vector2(62f, 62f));
            heart.raycastTarget = false;
            health.lives.Add(heart);
        }

        return health;
    }

    /// <summary>
    /// The pause button (and P, and Esc through the screen's <see cref="EscapeControl"/>) with its popup of Resume,
    /// Restart, Menu and Settings; the lose screen blocks it while it shows.
    /// </summary>
    public static PauseControl Pause(GameObject root, GameController controller, GameObject loseScreen)
    {
        var popup = UiKit.AddPopup(root, "PausePopup", new Vector2(560f, 420f), TextKeys.Pause_Title);
        var go = popup.gameObject;
        UiKit.AddButton(go, "Resume", ArtKeys.Button, TextKeys.Pause_Resume, UiKit.Center, new Vector2(0f, 60f), new Vector2(320f, 96f), popup.Close1);
        UiKit.AddButton(go, "Restart", ArtKeys.ButtonBlue, TextKeys.Common_Restart, UiKit.Center, new Vector2(-90f, -60f), new Vector2(170f, 86f), controller.ResetLevel, 32f);
        UiKit.AddButton(go, "Menu", ArtKeys.ButtonRed, TextKeys.Common_Menu, UiKit.Center, new Vector2(90f, -60f), new Vector2(170f, 86f), () => controller.LoadLvl("MainMenu"), 32f);
        // opens over the pause popup, which stays beneath it, so closing the settings leaves the game paused
        var settings = SettingsScreen.Build(root);
        UiKit.AddButton(go, "Settings", ArtKeys.ButtonBlue, TextKeys.Menu_Settings, UiKit.Center, new Vector2(0f, -158f), new Vector2(350f, 64f), settings.Open, 30f);

        var pause = root.AddComponent<PauseControl>();
        pause.pausePanel = go;
        pause.blockingPanels.Add(loseScreen);
        root.AddComponent<EscapeControl>().pause = pause;
        UiKit.AddButton(root, "Pause", ArtKeys.IconPause, string.Empty, UiKit.TopRight, new Vector2(-54f, -48f), new Vector2(78f, 78f), pause.Toggle);
        return pause;
    }

    /// <summary>
    /// Moves the pause popup and the panels that block it (the lose screen, a win panel) after every other child of
    /// their canvas, so no bar, label or button of the HUD is drawn over a popup. Called once the scene's HUD is built.
    /// </summary>
    public static void PopupsOnTop(PauseControl pause)
    {
        foreach (var panel in pause.blockingPanels.Append(pause.pausePanel))
        {
            if (panel is not null && CanvasChild(panel.transform) is { } branch)
            {
                branch.SetAsLastSibling();
            }
        }

        static Transform? CanvasChild(Transform t)
        {
            for (var p = t; p.parent is not null; p = p.parent)
            {
                if (p.parent.gameObject.GetComponent<Canvas>() is not null)
                {
                    return p;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// The lose screen: a holder tagged "EndGameLose" whose first child (returned as Screen, asleep until the hero
    /// dies) holds the popup tagged "Lose", which settles the run through the controller; its title is a text key.
    /// </summary>
    public static LoseScreenHandles LoseScreen(GameObject root, GameController controller, Vector2 size, string titleKey)
    {
        var holder = UiKit.AddStretched(root, "EndGameLose").gameObject;
        holder.tag = "EndGameLose";
        var inner = UiKit.AddStretched(holder, "LoseScreen").gameObject;
        var popup = UiKit.AddPopup(inner, "LosePopup", size, titleKey, active: true);
        popup.gameObject.tag = "Lose";
        popup.TargetObj = controller.gameObject;
        // the run is over: the player answers the lose screen with its buttons, Esc does not wave it away
        popup.closesOnEscape = false;
        return new LoseScreenHandles(inner, popup.gameObject);
    }
}
