namespace SumTower.Engine;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>How an <see cref="Image"/> shows a <see cref="Image.fillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>Revealed from the left (or the right with origin 1).</summary>
    Horizontal,

    /// <summary>Revealed from the bottom (or the top with origin 1).</summary>
    Vertical,

    /// <summary>A pie sweep around the centre, from the top (origin 0), right (1), bottom (2) or left (3).</summary>
    Radial360,
}

/// <summary>Which way a slider or scrollbar grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>The look of a selectable at a moment.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>Tints of a selectable's target graphic per state, with a short fade between them (real time).</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    public readonly Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        float m = colorMultiplier;
        return new Color(Math.Min(1f, c.r * m), Math.Min(1f, c.g * m), Math.Min(1f, c.b * m), Math.Min(1f, c.a * m));
    }
}

/// <summary>A component that follows the pointer while it is dragged (slider, scrollbar, scroll view).</summary>
public interface IDragTarget
{
    void BeginDrag(UiPointer pointer);

    void Drag(UiPointer pointer);

    void EndDrag(UiPointer pointer);
}

/// <summary>A component that takes the scroll wheel while the pointer is over it.</summary>
public interface IScrollTarget
{
    void Scroll(float delta);
}

/// <summary>The pointer as a UI handler sees it: screen pixels and the movement since the last frame.</summary>
public readonly record struct UiPointer(System.Numerics.Vector2 position, System.Numerics.Vector2 delta, System.Numerics.Vector2 pressPosition);
