/*
 * Build fills the scene once with a camera, a backdrop, three creatures, a coin, a line, a pointer
 * trail and a canvas, then hands over to small components that run from their own Update. Build
 * and BuildCanvas wire those components by setting public fields such as trail, label and button
 * right after adding them. The components share no state with one another; each reads the engine's
 * clock or input and changes only the objects it was given or sits on. Each reference field may be
 * null, and the Update that uses it then skips that work.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Scene 0 until the menu exists: a small showcase of what the engine draws and how it answers the pointer.</summary>
public static class DemoScene
{
    public static void Build(SceneBuildContext context)
    {
        _ = context;
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = Color.Rgb(110, 198, 255);

        Sprite("Sky", "bg/sky", new Vector3(0f, 0f, 5f), new Vector2(24f, 10f), -10);
        Sprite("Hills", "bg/hills", new Vector3(0f, -3.2f, 4f), new Vector2(24f, 6f), -9);

        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Creature" + i);
            // Index i spreads the creatures and varies them: i = 0 starts at x = -6 with speed 1.2
            // and a 0.6 s walk, i = 2 at x = 4 with speed 2.0 and a 0.8 s walk. Start positions
            // must stay within the pacer's -8 to 8 range.
            go.transform.position = new Vector3(-6f + (i * 5f), -2.6f, 0f);
            var sk = go.AddComponent<SkeletonAnimation>();
            sk.skeletonKey = $"creature/{i}/{i * 2}";
            sk.size = new Vector2(2.2f, 2.2f);
            sk.sortingOrder = 5;
            // The 0.8 s attack length equals the time DemoPacer stands still at a turn, so change
            // both together or the lunge will be cut short or outlast its pause.
            sk.SetAnimationLengths(("walk", 0.6f + (i * 0.1f)), ("attack", 0.8f), ("idle", 1.6f));
            sk.startingAnimation = "walk";
            var pacer = go.AddComponent<DemoPacer>();
            pacer.speed = 1.2f + (i * 0.4f);
            pacer.skeleton = sk;
        }

        var coin = Sprite("Coin", "coin", new Vector3(0f, 2.2f, 0f), new Vector2(1.1f, 1.1f), 6);
        coin.gameObject.AddComponent<DemoSpinner>();

        var line = new GameObject("Guide line").AddComponent<LineRenderer>();
        line.positionCount = 5;
        line.SetPosition(0, new Vector3(-8f, 3.6f, 0f));
        line.SetPosition(1, new Vector3(-6f, 1.6f, 0f));
        line.SetPosition(2, new Vector3(-4f, 3.6f, 0f));
        line.SetPosition(3, new Vector3(-2f, 1.6f, 0f));
        line.SetPosition(4, new Vector3(0f, 3.6f, 0f));
        line.startWidth = 0.12f;
        line.endWidth = 0.05f;
        line.startColor = Color.Rgb(255, 255, 255);
        line.endColor = Color.Rgb(255, 210, 90);
        line.sortingOrder = 4;

        var blade = new GameObject("Pointer trail");
        var trail = blade.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = 0.35f;
        trail.endWidth = 0f;
        trail.startColor = Color.Rgb(255, 255, 255);
        trail.endColor = Color.Rgb(120, 200, 255, 0);
        trail.style = "glow";
        trail.sortingOrder = 20;
        var follower = blade.AddComponent<DemoPointerFollower>();
        follower.trail = trail;

        BuildCanvas();
    }

    private static SpriteRenderer Sprite(string name, string art, Vector3 at, Vector2 size, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = art;
        s.size = size;
        s.sortingOrder = order;
        return s;
    }

    private static void BuildCanvas()
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<RectTransform>();

        var title = Ui(canvasGo, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 80f));
        var titleLabel = title.AddComponent<Label>();
        titleLabel.text = "SumTower";
        titleLabel.fontSize = 64f;
        titleLabel.bold = true;
        titleLabel.outline = true;
        titleLabel.outlineWidth = 3f;
        titleLabel.color = Color.Rgb(255, 236, 120);
        titleLabel.outlineColor = Color.Rgb(43, 27, 61);

        var russian = Ui(canvasGo, "Russian", new Vector2(0.5f, 1f), new Vector2(0f, -125f), new Vector2(1000f, 50f));
        var ru = russian.AddComponent<Label>();
        ru.text = "Сложи числа монстров — и башня выстрелит!";
        ru.fontSize = 34f;
        ru.outline = true;
        ru.outlineColor = Color.Rgb(43, 27, 61);

        var panel = Ui(canvasGo, "Score panel", new Vector2(0f, 1f), new Vector2(170f, -70f), new Vector2(300f, 100f));
        panel.AddComponent<Image>().sprite = "ui/panel";
        var score = Ui(panel, "Score", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 80f));
        var scoreLabel = score.AddComponent<Label>();
        scoreLabel.fontSize = 44f;
        scoreLabel.bold = true;
        scoreLabel.color = Color.Rgb(90, 50, 20);
        // The score label gets no text here; the ticker writes its first number on its first
        // Update.
        canvasGo.AddComponent<DemoTicker>().label = scoreLabel;

        var buttonGo = Ui(canvasGo, "Button", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(320f, 110f));
        var image = buttonGo.AddComponent<Image>();
        image.sprite = "ui/button";
        var button = buttonGo.AddComponent<Button>();
        // Parented to the button rather than the canvas, so the caption grows with the button when
        // the hover effect scales it.
        var caption = Ui(buttonGo, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(300f, 80f));
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.text = "Play";
        captionLabel.fontSize = 48f;
        captionLabel.bold = true;
        captionLabel.outline = true;
        captionLabel.outlineColor = Color.Rgb(30, 90, 40);
        var reaction = canvasGo.AddComponent<DemoButtonReaction>();
        reaction.button = button;
        reaction.caption = captionLabel;
        button.onClick.AddListener(reaction.Clicked);
    }

    /// <summary>
    /// Both anchors get the same point, so the size is a fixed one and the position is an offset
    /// from that point of the parent. For example, anchor (0.5, 1) with position (0, -60) lies 60
    /// units below the middle of the top edge.
    /// </summary>
    private static GameObject Ui(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }
}

/// <summary>Walks a creature back and forth, lunging at each turn.</summary>
public sealed class DemoPacer : Component
{
    public float speed = 1f;
    public SkeletonAnimation? skeleton;
    private float direction = -1f;
    /// <summary>
    /// Time.time at which the current lunge ends; the initial 0 lets the creature walk from the
    /// start.
    /// </summary>
    private float attackUntil;

    protected override void Update()
    {
        // During a lunge nothing below runs, so position and facing stay as the turning frame left
        // them.
        if (Time.time < attackUntil)
        {
            return;
        }

        if (skeleton is not null && skeleton.AnimationName != "walk")
        {
            skeleton.AnimationName = "walk";
        }

        var p = transform.position;
        p.X += direction * speed * Time.deltaTime;
        if (p.X < -8f || p.X > 8f)
        {
            // The direction flips before the facing is set below, so the creature already looks
            // back into the field while it lunges.
            direction = -direction;
            attackUntil = Time.time + 0.8f;
            if (skeleton is not null)
            {
                skeleton.AnimationName = "attack";
            }
        }

        transform.position = p;
        if (skeleton is not null)
        {
            skeleton.skeleton.flipX = direction > 0f;
        }
    }
}

/// <summary>Turns the coin like a coin on its edge.</summary>
public sealed class DemoSpinner : Component
{
    protected override void Update()
    {
        float s = MathF.Cos(Time.time * 3f);
        // The absolute cosine narrows and widens the coin without mirroring it, and the 0.08 floor
        // keeps a thin edge visible. At time 0 the width is 1; at about 0.52 s the cosine reaches
        // 0 and the floor applies.
        transform.localScale = new Vector3(MathF.Max(0.08f, MathF.Abs(s)), 1f, 1f);
    }
}

/// <summary>A number that climbs, to show labels refreshing every frame without garbage.</summary>
public sealed class DemoTicker : Component
{
    public Label? label;

    /// <summary>
    /// The figure is derived from the clock, not accumulated: 137 per second with the fraction cut
    /// off, so 10 s gives 1370.
    /// </summary>
    protected override void Update() => label?.SetNumber((int)(Time.time * 137f), "N0");
}

/// <summary>Keeps the trail on the pointer while the button is held.</summary>
public sealed class DemoPointerFollower : Component
{
    public TrailRenderer? trail;

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam is null || trail is null)
        {
            return;
        }

        // The depth of 10 is the distance from the camera at z = -10 to the field at z = 0; moving
        // the camera in Build means changing it here too.
        var p = cam.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, 10f));
        transform.position = new Vector3(p.X, p.Y, 0f);
        trail.emitting = Input.GetMouseButton(0) && !EventSystem.IsPointerOverGameObject();
        // A new press drops what is left of the previous stroke, so the two are not joined by a
        // streak across the screen.
        if (Input.GetMouseButtonDown(0))
        {
            trail.Clear();
        }
    }
}

/// <summary>Counts clicks on the demo button and shows when the pointer is over it.</summary>
public sealed class DemoButtonReaction : Component
{
    public Button? button;
    public Label? caption;
    public int clicks;

    public void Clicked()
    {
        clicks++;
        caption?.SetText(clicks == 1 ? "Clicked!" : "Clicked ×" + clicks);
        Debug.Log("Demo button clicked " + clicks);
    }

    protected override void Update()
    {
        if (button is null)
        {
            return;
        }

        float target = button.isHovered ? 1.08f : 1f;
        var s = button.transform.localScale.X;
        // Each frame closes a share of the remaining gap: at 60 frames per second the share is
        // 0.2, so a hovered button goes from 1 to 1.016, then to about 1.029. The cap of 1 stops a
        // long frame from overshooting the target, and unscaled time keeps the easing going when
        // the time scale is 0.
        s += (target - s) * MathF.Min(1f, Time.unscaledDeltaTime * 12f);
        button.transform.localScale = new Vector3(s, s, 1f);
    }
}
