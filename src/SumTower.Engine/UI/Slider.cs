using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked by pressing or dragging along it. The
/// fill stretches from the start to the value and the handle sits at the value (both by their anchors). The pointer
/// is measured against the handle's parent rectangle (the slide area), else the fill's parent, else the slider's own.
/// </summary>
public sealed class Slider : Selectable, IDragTarget
{
    private float raw;

    public float minValue;

    public float maxValue = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers;

    public SliderDirection direction = SliderDirection.LeftToRight;

    public RectTransform? fillRect;

    public RectTransform? handleRect;

    public UiEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => Clamp(raw);
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.Clamp01((value - minValue) / (maxValue - minValue));
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private float Clamp(float v)
    {
        float lo = MathF.Min(minValue, maxValue);
        float hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        float next = Clamp(v);
        float before = value;
        raw = next;
        UpdateVisuals();
        if (notify && next != before)
        {
            onValueChanged.Invoke(next);
        }
    }

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>Moves the fill and the handle to show the value.</summary>
    public void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        if (fillRect is not null)
        {
            var lo = fillRect.anchorMin;
            var hi = fillRect.anchorMax;
            SetAxis(ref lo, axis, Reversed ? 1f - n : 0f);
            SetAxis(ref hi, axis, Reversed ? 1f : n);
            fillRect.anchorMin = lo;
            fillRect.anchorMax = hi;
        }

        if (handleRect is not null)
        {
            var lo = handleRect.anchorMin;
            var hi = handleRect.anchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref lo, axis, at);
            SetAxis(ref hi, axis, at);
            handleRect.anchorMin = lo;
            handleRect.anchorMax = hi;
        }
    }

    internal static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0)
        {
            v.X = x;
        }
        else
        {
            v.Y = x;
        }
    }

    private Rect SlideArea()
    {
        var area = handleRect?.transform.parent?.gameObject.GetComponent<RectTransform>()
            ?? fillRect?.transform.parent?.gameObject.GetComponent<RectTransform>();
        if (area is not null)
        {
            return area.GetScreenRect();
        }

        return RectTransform.FrameOf(gameObject, Run).WorldRect.Scaled(RectTransform.CanvasScaleOf(gameObject));
    }

    private void FollowPointer(Vector2 screen)
    {
        if (!IsInteractable())
        {
            return;
        }

        var area = SlideArea();
        float t = Axis == 0
            ? (area.width <= 0f ? 0f : (screen.X - area.xMin) / area.width)
            : (area.height <= 0f ? 0f : (screen.Y - area.yMin) / area.height);
        t = Mathf.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }

    void IDragTarget.BeginDrag(UiPointer pointer) => FollowPointer(pointer.position);

    void IDragTarget.Drag(UiPointer pointer) => FollowPointer(pointer.position);

    void IDragTarget.EndDrag(UiPointer pointer)
    {
    }
}
