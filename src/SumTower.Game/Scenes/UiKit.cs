using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Building blocks for the scenes' user interface, so every screen shares one look: a canvas, anchored rectangles,
/// pictures, outlined labels, juicy buttons, sliders, popup panels that open and close with a spring over a darkened
/// backdrop, and the full-screen transition overlay of the animated scene switch. Positions and sizes are canvas
/// units of the 1280×720 reference layout; an anchor is a fraction of the parent's rectangle (0,0 bottom-left).
/// </summary>
public static class UiKit
{
    /// <summary>Name of the object the popups and their backdrops look for.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>Dark outline and curtain ink of the interface.</summary>
    public static readonly Color Ink = Color.Rgb(43, 27, 61);

    /// <summary>Warm text colour on dark art.</summary>
    public static readonly Color Cream = Color.Rgb(255, 247, 226);

    /// <summary>The warmer cream of the big plaque numbers (target, distance) and the level name.</summary>
    public static readonly Color PlaqueText = Color.Rgb(255, 246, 214);

    /// <summary>Gold of highlights and coins.</summary>
    public static readonly Color Gold = Color.Rgb(255, 210, 90);

    /// <summary>Brown of text drawn on the light panel art.</summary>
    public static readonly Color PanelText = Color.Rgb(90, 50, 20);

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The scene's canvas, named "Canvas", laid out for 1280×720.</summary>
    public static Canvas CreateCanvas(string name = CanvasName, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280f, 720f);
        // "expand": the whole 1280×720 layout always fits; wider windows gain room at the sides, taller ones above and below
        canvas.matchWidthOrHeight = Screen.width * 720 >= Screen.height * 1280 ? 1f : 0f;
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<RectTransform>();
        return canvas;
    }

    /// <summary>A rectangle whose pivot (its centre) sits <paramref name="position"/> away from an anchor point of the parent.</summary>
    public static RectTransform AddRect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle filling its parent, less a margin on every side.</summary>
    public static RectTransform AddStretched(GameObject parent, string name, float margin = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.StretchToParent(margin);
        return rt;
    }

    /// <summary>A picture by art key (null for a plain rectangle in <paramref name="color"/>).</summary>
    public static Image AddImage(GameObject parent, string name, string? art, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var rt = AddRect(parent, name, anchor, position, size);
        return Picture(rt.gameObject, art, color);
    }

    /// <summary>A picture filling its parent (less a margin).</summary>
    public static Image AddFullImage(GameObject parent, string name, string? art, Color? color = null, float margin = 0f)
    {
        var rt = AddStretched(parent, name, margin);
        return Picture(rt.gameObject, art, color);
    }

    /// <summary>
    /// Outlined text from the strings table, cream on dark by default, readable over busy art. The label shows the
    /// translation of <paramref name="key"/> (filled with <paramref name="args"/> for a format key) and remembers
    /// both; an empty key leaves it blank for a component to fill.
    /// </summary>
    public static Label AddLabel(GameObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 36f, Color? color = null, bool outline = true, object?[]? args = null)
    {
        var label = AddFigure(parent, name, string.Empty, anchor, position, size, fontSize, color, outline);
        if (!string.IsNullOrEmpty(key))
        {
            LocalizedText.Show(label, key, args ?? []);
        }

        return label;
    }

    /// <summary>
    /// A label for a figure ("0", "+0", "100%"): a number a component keeps up to date, shown as it is rather than
    /// looked up, styled as <see cref="AddLabel"/>.
    /// </summary>
    public static Label AddFigure(GameObject parent, string name, string figure, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 36f, Color? color = null, bool outline = true)
    {
        var rt = AddRect(parent, name, anchor, position, size);
        var label = rt.gameObject.AddComponent<Label>();
        label.text = figure;
        label.fontSize = fontSize;
        label.bold = true;
        label.color = color ?? Cream;
        label.outline = outline;
        label.outlineColor = Ink;
        label.outlineWidth = MathF.Max(2f, fontSize / 14f);
        label.shrinkToFit = true;
        label.minFontSize = MathF.Min(fontSize, 14f);
        label.wrap = false;
        return label;
    }

    /// <summary>
    /// A button with its art (<see cref="ArtKeys.Button"/>, <see cref="ArtKeys.ButtonBlue"/>, <see cref="ArtKeys.RoundButton"/> …), a caption by text key
    /// (its child "Caption"; none when empty) and an optional click listener. It swells under the pointer and squashes when pressed.
    /// </summary>
    public static Button AddButton(GameObject parent, string name, string art, string captionKey, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null, float fontSize = 0f)
    {
        var rt = AddRect(parent, name, anchor, position, size);
        var go = rt.gameObject;
        Picture(go, art, null);
        var button = go.AddComponent<Button>();
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }

        if (!string.IsNullOrEmpty(captionKey))
        {
            float textSize = fontSize > 0f ? fontSize : MathF.Min(48f, size.Y * 0.45f);
            // the art's lip sits below its face, so the text rides a little high
            var label = AddLabel(go, "Caption", captionKey, Center, new Vector2(0f, size.Y * 0.05f), new Vector2(size.X - 24f, size.Y * 0.8f), textSize);
            label.raycastTarget = false;
        }

        go.AddComponent<ButtonJuice>();
        return button;
    }

    /// <summary>A read-only progress bar: the bar art with a fill that stretches with the value (0 to 1).</summary>
    public static Slider AddSlider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float margin = 6f)
    {
        var rt = AddRect(parent, name, anchor, position, size);
        var go = rt.gameObject;
        Picture(go, ArtKeys.BarBack, null).raycastTarget = false;
        var area = AddStretched(go, "Fill Area", margin);
        var fill = AddStretched(area.gameObject, "Fill");
        fill.sizeDelta = Vector2.Zero;
        Picture(fill.gameObject, ArtKeys.BarFill, null).raycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>
    /// A popup panel on the canvas: the panel art with an optional title, an <see cref="Animator"/> holding the
    /// "Open" and "Close" states, the <see cref="PopupAnimation"/> that turns them into a springy scale, and the
    /// <see cref="Popup"/> itself; the title is a text key. Panels start inactive, as popups wait in the scene until something opens them;
    /// add the content as children of the returned popup's object.
    /// </summary>
    public static Popup AddPopup(GameObject canvas, string name, Vector2 size, string? titleKey = null, string art = ArtKeys.Panel, bool active = false)
    {
        var rt = AddRect(canvas, name, Center, Vector2.Zero, size);
        var go = rt.gameObject;
        Picture(go, art, null);
        var animator = go.AddComponent<Animator>();
        PopupAnimation.AddStates(animator);
        go.AddComponent<PopupAnimation>();
        var popup = go.AddComponent<Popup>();
        if (!string.IsNullOrEmpty(titleKey))
        {
            AddLabel(go, "Title", titleKey, Top, new Vector2(0f, -56f), new Vector2(size.X - 120f, 72f), 48f, Gold);
        }

        go.SetActive(active);
        return popup;
    }

    /// <summary>
    /// The round red close control in the popup's top-right corner; it calls <see cref="Popup.Close"/>, or
    /// <see cref="Popup.Close1"/> for a popup that paused the game.
    /// </summary>
    public static Button AddCloseButton(Popup popup, bool resumesGame = false)
    {
        var button = AddButton(popup.gameObject, "Close", ArtKeys.ButtonRed, TextKeys.Common_Close, TopRight, new Vector2(-18f, -18f), new Vector2(84f, 84f), fontSize: 44f);
        button.onClick.AddListener(resumesGame ? popup.Close1 : popup.Close);
        return button;
    }

    /// <summary>
    /// The transition overlay of the animated scene switch, on a canvas of its own drawn above everything else:
    /// a curtain with glowing edges that sweeps across the screen, carrying a loading card (a turning coin, the
    /// progress bar <see cref="StartMenu.LoadingProgressBar"/> and the percentage <see cref="StartMenu.LoadingPercentage"/>).
    /// Build it in every scene that switches with <see cref="StartMenu.SwitchToScene"/>.
    /// </summary>
    public static StartMenu AddTransitionOverlay(string name = "StartMenu", int sortingOrder = 1000)
    {
        var canvas = CreateCanvas("TransitionCanvas", sortingOrder);
        var root = AddStretched(canvas.gameObject, name).gameObject;
        root.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<Animator>();
        SceneTransition.AddStates(animator);

        // invisible, but it keeps the pointer off the screen below for the whole transition
        AddFullImage(root, "Blocker", null, Color.clear);
        var curtain = AddFullImage(root, "Curtain", null, Color.Rgb(58, 38, 104));
        var cloth = curtain.gameObject;
        Edge(cloth, "Leading edge", 1f, 0f);
        Edge(cloth, "Trailing edge", 0f, 1f);
        Sparkle(cloth, "Star 1", new Vector2(0.14f, 0.78f), 64f, 0.55f);
        Sparkle(cloth, "Star 2", new Vector2(0.86f, 0.70f), 48f, 0.45f);
        Sparkle(cloth, "Star 3", new Vector2(0.22f, 0.20f), 40f, 0.35f);
        Sparkle(cloth, "Star 4", new Vector2(0.80f, 0.24f), 72f, 0.5f);

        var card = AddRect(cloth, "Content", Center, Vector2.Zero, new Vector2(600f, 260f));
        var cardGroup = card.gameObject.AddComponent<CanvasGroup>();
        cardGroup.alpha = 0f;
        var coin = AddImage(card.gameObject, "Spinner", ArtKeys.GoldCoin, Top, new Vector2(0f, -40f), new Vector2(96f, 96f));
        coin.raycastTarget = false;
        var barBack = AddImage(card.gameObject, "LoadingBar", ArtKeys.BarBack, Center, new Vector2(0f, -14f), new Vector2(520f, 48f));
        barBack.raycastTarget = false;
        var fill = AddFullImage(barBack.gameObject, "LoadingProgressBar", ArtKeys.BarFill, null, 7f);
        fill.raycastTarget = false;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        var percent = AddFigure(card.gameObject, "LoadingPercentage", "100%", Bottom, new Vector2(0f, 40f), new Vector2(300f, 60f), 44f, Gold);
        percent.raycastTarget = false;

        var look = root.AddComponent<SceneTransition>();
        look.curtain = curtain.rectTransform;
        look.content = card;
        look.contentGroup = cardGroup;
        look.spinner = coin.transform;

        var menu = root.AddComponent<StartMenu>();
        menu.LoadingPercentage = percent;
        menu.LoadingProgressBar = fill;
        menu.componentAnimator = animator;
        return menu;
    }

    /// <summary>The transition overlay of a scene being built, which declares the art the overlay draws.</summary>
    public static StartMenu AddTransitionOverlay(SceneBuildContext context)
    {
        context.PrepareArt(ArtKeys.UiPrefix);
        context.PrepareArt(ArtKeys.GoldCoin);
        context.PrepareArt(ArtKeys.Star);
        return AddTransitionOverlay();
    }

    private static Image Picture(GameObject go, string? art, Color? color)
    {
        var image = go.AddComponent<Image>();
        image.sprite = art;
        image.color = color ?? Color.white;
        return image;
    }

    // a glowing stripe just outside one side of the curtain, so the sweep reads as a moving edge
    private static void Edge(GameObject curtain, string name, float side, float pivotX)
    {
        var go = new GameObject(name);
        go.transform.SetParent(curtain.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(side, 0f);
        rt.anchorMax = new Vector2(side, 1f);
        rt.pivot = new Vector2(pivotX, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(14f, 0f);
        Picture(go, null, Gold).raycastTarget = false;
        var shine = new GameObject("Shine");
        shine.transform.SetParent(go.transform, false);
        var line = shine.AddComponent<RectTransform>();
        line.anchorMin = new Vector2(0.5f, 0f);
        line.anchorMax = new Vector2(0.5f, 1f);
        line.sizeDelta = new Vector2(4f, 0f);
        Picture(shine, null, Color.white.WithAlpha(0.8f)).raycastTarget = false;
    }

    private static void Sparkle(GameObject parent, string name, Vector2 anchor, float size, float alpha)
    {
        var star = AddImage(parent, name, ArtKeys.Star, anchor, Vector2.Zero, new Vector2(size, size), Gold.WithAlpha(alpha));
        star.raycastTarget = false;
    }
}
