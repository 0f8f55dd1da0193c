namespace SumTower.Engine;

/// <summary>
/// Base of the widgets the pointer works (button, toggle, slider, scrollbar, dropdown). A widget reacts when the
/// pointer hits one of its graphics or a graphic below it in the hierarchy. Its state (normal, highlighted, pressed,
/// disabled) tints its <see cref="targetGraphic"/> with <see cref="colors"/>, fading on real time so a paused game's
/// menu still responds. Pressed shows while the press that began here is held over it.
/// </summary>
public abstract class Selectable : Component
{
    private bool interactableFlag = true;
    private UiElement? target;
    private bool targetChosen;
    private bool fading;
    private Color fadeFrom;
    private Color fadeTo;
    private double fadeStart;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>Off: the widget shows its disabled tint and ignores the pointer (it still covers what is below).</summary>
    public bool interactable
    {
        get => interactableFlag;
        set => interactableFlag = value;
    }

    /// <summary>The graphic tinted by the state; the widget's own Image (or other graphic) unless set.</summary>
    public UiElement? targetGraphic
    {
        get
        {
            ChooseTarget();
            return target;
        }

        set
        {
            if (target is not null && ReferenceEquals(target.tintSource, this))
            {
                target.tintSource = null;
            }

            target = value;
            targetChosen = true;
            if (value is not null)
            {
                value.tintSource = this;
            }
        }
    }

    /// <summary>The pointer is over the widget.</summary>
    public bool isHovered { get; internal set; }

    /// <summary>A press began on the widget and is still held.</summary>
    public bool isPressed { get; internal set; }

    public SelectionState currentState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (isPressed)
            {
                return isHovered ? SelectionState.Pressed : SelectionState.Normal;
            }

            return isHovered ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable, active and not locked by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactableFlag || !isActiveAndEnabled)
        {
            return false;
        }

        CanvasGroup.Evaluate(gameObject, out _, out bool groups, out _);
        return groups;
    }

    protected ProgramRun Run => VisualsState.RunOf(this);

    protected internal override void Awake() => ChooseTarget();

    protected internal override void OnDisable()
    {
        isHovered = false;
        isPressed = false;
    }

    /// <summary>The tint for the current state, faded from the previous one.</summary>
    internal Color CurrentTint()
    {
        double now = Run.Clock.unscaledTime;
        var goal = colors.For(currentState);
        if (!fading)
        {
            fading = true;
            fadeFrom = goal;
            fadeTo = goal;
            fadeStart = now;
        }
        else if (goal != fadeTo)
        {
            fadeFrom = TintAt(now);
            fadeTo = goal;
            fadeStart = now;
        }

        return TintAt(now);
    }

    private Color TintAt(double now)
    {
        float d = colors.fadeDuration;
        float t = d <= 0f ? 1f : (float)((now - fadeStart) / d);
        return Color.Lerp(fadeFrom, fadeTo, t);
    }

    private void ChooseTarget()
    {
        if (targetChosen || gameObjectOrNull is null)
        {
            return;
        }

        // the graphic may be added after the widget: keep looking until one is there
        target = GetComponent<Image>() ?? GetComponent<UiElement>();
        targetChosen = target is not null;
        if (target is not null && target.tintSource is null)
        {
            target.tintSource = this;
        }
    }

    internal virtual void OnPointerEnter()
    {
    }

    internal virtual void OnPointerExit()
    {
    }

    internal virtual void OnPointerDown(UiPointer pointer)
    {
    }

    internal virtual void OnPointerUp(UiPointer pointer)
    {
    }

    /// <summary>The press was released over the widget it began on.</summary>
    internal virtual void OnClick(UiPointer pointer)
    {
    }
}
