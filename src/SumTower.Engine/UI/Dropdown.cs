using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A closed box showing the chosen option; a click opens a list of every option over the whole UI (with an invisible
/// blocker behind it that closes the list when clicked), and a click on an item picks it. The list is built from the
/// look fields below when it opens and destroyed when it closes.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int index;
    private GameObject? blocker;
    private GameObject? list;

    /// <summary>One entry of the list: a text and an optional art key shown beside it.</summary>
    public sealed class OptionData(string text, string? image = null)
    {
        public string text { get; set; } = text;

        public string? image { get; set; } = image;
    }

    public List<OptionData> options { get; } = [];

    /// <summary>Shows the chosen option's text.</summary>
    public Label? captionText;

    /// <summary>Shows the chosen option's image, when options have one.</summary>
    public Image? captionImage;

    public UiEvent<int> onValueChanged { get; } = new();

    /// <summary>Height of one item of the open list, canvas units.</summary>
    public float itemHeight = 44f;

    public string? listSprite;

    public Color listColor = Color.white;

    public string? itemSprite;

    public Color itemColor = Color.white;

    /// <summary>Tint of the item under the pointer.</summary>
    public Color itemHighlightColor = new(0.85f, 0.92f, 1f);

    /// <summary>Tint of the item that is the current value.</summary>
    public Color itemSelectedColor = new(0.75f, 0.87f, 1f);

    public Color itemTextColor = new(0.15f, 0.15f, 0.2f);

    /// <summary>Font size of the items; 0 takes the caption's.</summary>
    public float itemFontSize;

    /// <summary>Index of the chosen option; setting it shows it and reports a change.</summary>
    public int value
    {
        get => index;
        set => Set(value, true);
    }

    public bool IsExpanded => list is not null;

    /// <summary>The open list's object (null while closed); its children are the items, in option order.</summary>
    public GameObject? listObject => list;

    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void ClearOptions()
    {
        options.Clear();
        index = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts)
        {
            options.Add(new OptionData(t));
        }

        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> items)
    {
        options.AddRange(items);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption (after the options changed).</summary>
    public void RefreshShownValue()
    {
        var option = index >= 0 && index < options.Count ? options[index] : null;
        captionText?.SetText(option?.text ?? string.Empty);
        if (captionImage is not null)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = !string.IsNullOrEmpty(option?.image);
        }
    }

    private void Set(int v, bool notify)
    {
        int next = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = next != index;
        index = next;
        RefreshShownValue();
        if (changed && notify)
        {
            onValueChanged.Invoke(index);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    internal override void OnClick(UiPointer pointer)
    {
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list below the box (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable() || options.Count == 0)
        {
            return;
        }

        var canvas = FindRootCanvas();
        if (canvas is null)
        {
            return;
        }

        var box = RectTransform.FrameOf(gameObject, Run).WorldRect;
        var canvasSize = canvas.size;
        float height = itemHeight * options.Count;
        float top = box.yMin - height >= 0f || box.yMax + height > canvasSize.Y ? box.yMin : box.yMax + height;

        blocker = new GameObject("Blocker");
        blocker.transform.SetParent(canvas.transform, false);
        blocker.AddComponent<RectTransform>().StretchToParent();
        blocker.AddComponent<Image>().color = Color.clear;
        blocker.AddComponent<DropdownCloser>().owner = this;

        list = new GameObject("Dropdown List");
        list.transform.SetParent(canvas.transform, false);
        var listRt = list.AddComponent<RectTransform>();
        listRt.anchorMin = Vector2.Zero;
        listRt.anchorMax = Vector2.Zero;
        listRt.pivot = new Vector2(0f, 1f);
        listRt.anchoredPosition = new Vector2(box.xMin, top);
        listRt.sizeDelta = new Vector2(box.width, height);
        var back = list.AddComponent<Image>();
        back.sprite = listSprite;
        back.color = listColor;

        float fontSize = itemFontSize > 0f ? itemFontSize : captionText?.fontSize ?? 28f;
        for (int i = 0; i < options.Count; i++)
        {
            var item = new GameObject("Item " + i + ": " + options[i].text);
            item.transform.SetParent(list.transform, false);
            var rt = item.AddComponent<RectTransform>();
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.anchoredPosition = new Vector2(0f, -i * itemHeight);
            rt.sizeDelta = new Vector2(0f, itemHeight);
            var img = item.AddComponent<Image>();
            img.sprite = itemSprite;
            img.color = itemColor;
            var pick = item.AddComponent<DropdownItem>();
            pick.owner = this;
            pick.index = i;
            var tinted = Color.white;
            pick.colors = new ColorBlock
            {
                normalColor = i == index ? itemSelectedColor : tinted,
                highlightedColor = itemHighlightColor,
                pressedColor = itemSelectedColor,
                disabledColor = tinted.WithAlpha(0.5f),
                colorMultiplier = 1f,
                fadeDuration = 0f,
            };

            var textObj = new GameObject("Item Label");
            textObj.transform.SetParent(item.transform, false);
            textObj.AddComponent<RectTransform>().StretchToParent(8f);
            var label = textObj.AddComponent<Label>();
            label.text = options[i].text;
            label.fontSize = fontSize;
            label.color = itemTextColor;
            label.alignment = TextAnchor.MiddleLeft;
            label.wrap = false;
        }
    }

    /// <summary>Closes the list if it is open.</summary>
    public void Hide()
    {
        Remove(ref list);
        Remove(ref blocker);
    }

    private static void Remove(ref GameObject? go)
    {
        if (go is null)
        {
            return;
        }

        // gone from the UI at once; removed from the scene at the end of the frame
        go.SetActive(false);
        go.world?.Destroy(go, 0f);
        go = null;
    }

    private Canvas? FindRootCanvas()
    {
        Canvas? root = null;
        for (var p = transform; p is not null; p = p.parent)
        {
            if (p.gameObject.GetComponent<Canvas>() is { } c)
            {
                root = c;
            }
        }

        return root;
    }

    internal void Pick(int i)
    {
        Hide();
        value = i;
    }

    /// <summary>One item of the open list.</summary>
    internal sealed class DropdownItem : Selectable
    {
        public Dropdown? owner;
        public int index;

        internal override void OnClick(UiPointer pointer) => owner?.Pick(index);
    }

    /// <summary>The invisible sheet behind the open list: a click beside the list closes it.</summary>
    internal sealed class DropdownCloser : Selectable
    {
        public Dropdown? owner;

        internal override void OnClick(UiPointer pointer) => owner?.Hide();
    }
}
