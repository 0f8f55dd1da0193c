using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A bar with a handle whose length is <see cref="size"/> (the visible part) and whose place is <see cref="value"/>
/// (0 at the start, 1 at the end). The handle is laid out by its anchors inside its parent (the sliding area) and can
/// be dragged; pressing beside it jumps it there.
/// </summary>
public sealed class Scrollbar : Selectable, IDragTarget
{
    private float raw;
    private float sizeValue = 0.2f;
    private float grab;

    public SliderDirection direction = SliderDirection.LeftToRight;

    public RectTransform? handleRect;

    /// <summary>Snaps the value to this many positions (0 or 1: no snapping).</summary>
    public int numberOfSteps;

    public UiEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => Snap(raw);
        set => Set(value, true);
    }

    /// <summary>Length of the handle as a fraction of the bar.</summary>
    public float size
    {
        get => sizeValue;
        set
        {
            sizeValue = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private float Snap(float v)
    {
        v = Mathf.Clamp01(float.IsNaN(v) ? 0f : v);
        return numberOfSteps > 1 ? MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1) : v;
    }

    private void Set(float v, bool notify)
    {
        float before = value;
        raw = Snap(v);
        UpdateVisuals();
        if (notify && raw != before)
        {
            onValueChanged.Invoke(raw);
        }
    }

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>Places the handle to show the value and the size.</summary>
    public void UpdateVisuals()
    {
        if (handleRect is null)
        {
            return;
        }

        float start = value * (1f - sizeValue);
        if (Reversed)
        {
            start = 1f - start - sizeValue;
        }

        var lo = handleRect.anchorMin;
        var hi = handleRect.anchorMax;
        Slider.SetAxis(ref lo, Axis, start);
        Slider.SetAxis(ref hi, Axis, start + sizeValue);
        handleRect.anchorMin = lo;
        handleRect.anchorMax = hi;
    }

    private Rect Area()
    {
        var area = handleRect?.transform.parent?.gameObject.GetComponent<RectTransform>();
        return area is not null
            ? area.GetScreenRect()
            : RectTransform.FrameOf(gameObject, Run).WorldRect.Scaled(RectTransform.CanvasScaleOf(gameObject));
    }

    private static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    void IDragTarget.BeginDrag(UiPointer pointer)
    {
        if (!IsInteractable() || handleRect is null)
        {
            return;
        }

        var handle = handleRect.GetScreenRect();
        // pressed on the handle: keep hold of the point grabbed; beside it: the handle jumps under the pointer
        grab = handle.Contains(pointer.position) ? Along(pointer.position - handle.center, Axis) : 0f;
        Follow(pointer.position);
    }

    void IDragTarget.Drag(UiPointer pointer)
    {
        if (IsInteractable() && handleRect is not null)
        {
            Follow(pointer.position);
        }
    }

    void IDragTarget.EndDrag(UiPointer pointer)
    {
    }

    private void Follow(Vector2 screen)
    {
        var area = Area();
        int axis = Axis;
        float areaMin = Along(area.min, axis);
        float areaLen = Along(area.size, axis);
        float handleLen = areaLen * sizeValue;
        float travel = areaLen - handleLen;
        if (travel <= 0f)
        {
            return;
        }

        float centre = Along(screen, axis) - grab;
        float t = Mathf.Clamp01((centre - areaMin - (handleLen * 0.5f)) / travel);
        value = Reversed ? 1f - t : t;
    }
}
