using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A scroll view: <see cref="content"/> moves inside <see cref="viewport"/> (this object's rectangle unless set)
/// when dragged or scrolled with the wheel, coasting after a flick, and never past its edges. A press that starts on a
/// button inside and moves further than the drag threshold becomes a scroll instead of a click. Normalized positions
/// are 0 at the left/bottom and 1 at the right/top. Runs on real time, like the rest of the UI.
/// </summary>
public sealed class ScrollRect : Component, IDragTarget, IScrollTarget
{
    private Scrollbar? hBar;
    private Scrollbar? vBar;
    private bool dragging;
    private bool syncing;
    private Vector2 lastNormalized = new(float.NaN, float.NaN);

    public RectTransform? content;

    public RectTransform? viewport;

    public bool horizontal = true;

    public bool vertical = true;

    public bool inertia = true;

    /// <summary>Fraction of the coasting speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Coasting speed in canvas units per second.</summary>
    public Vector2 velocity;

    public UiEvent<Vector2> onValueChanged { get; } = new();

    public Scrollbar? horizontalScrollbar
    {
        get => hBar;
        set => Attach(ref hBar, value, OnHorizontalBar);
    }

    public Scrollbar? verticalScrollbar
    {
        get => vBar;
        set => Attach(ref vBar, value, OnVerticalBar);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private ProgramRun Run => VisualsState.RunOf(this);

    private Rect ViewRect => (viewport ?? GetComponent<RectTransform>())?.GetWorldRect()
        ?? RectTransform.FrameOf(gameObject, Run).WorldRect;

    private void Attach(ref Scrollbar? slot, Scrollbar? bar, Action<float> listener)
    {
        slot?.onValueChanged.RemoveListener(listener);
        slot = bar;
        bar?.onValueChanged.AddListener(listener);
        Sync();
    }

    private void OnHorizontalBar(float v)
    {
        if (!syncing)
        {
            horizontalNormalizedPosition = v;
        }
    }

    private void OnVerticalBar(float v)
    {
        if (!syncing)
        {
            verticalNormalizedPosition = v;
        }
    }

    private float Normalized(int axis)
    {
        if (content is null)
        {
            return axis == 0 ? 0f : 1f;
        }

        var view = ViewRect;
        var c = content.GetWorldRect();
        float spare = axis == 0 ? c.width - view.width : c.height - view.height;
        if (spare <= 0.001f)
        {
            return axis == 0 ? 0f : 1f;
        }

        float off = axis == 0 ? view.xMin - c.xMin : view.yMin - c.yMin;
        return Mathf.Clamp01(off / spare);
    }

    private void SetNormalized(int axis, float n)
    {
        if (content is null)
        {
            return;
        }

        var view = ViewRect;
        var c = content.GetWorldRect();
        float spare = axis == 0 ? c.width - view.width : c.height - view.height;
        if (spare <= 0f)
        {
            return;
        }

        float wantMin = (axis == 0 ? view.xMin : view.yMin) - (Mathf.Clamp01(n) * spare);
        float have = axis == 0 ? c.xMin : c.yMin;
        MoveContent(axis == 0 ? new Vector2(wantMin - have, 0f) : new Vector2(0f, wantMin - have));
        Sync();
    }

    /// <summary>Moves the content by a canvas-space offset on the enabled axes, kept inside its edges.</summary>
    private void MoveContent(Vector2 canvasDelta)
    {
        if (content is null)
        {
            return;
        }

        var parentScale = RectTransform.ContainerFrame(content.transform.parent, Run).scale;
        var d = new Vector2(
            parentScale.X == 0f ? 0f : canvasDelta.X / parentScale.X,
            parentScale.Y == 0f ? 0f : canvasDelta.Y / parentScale.Y);
        content.anchoredPosition += d;
        Confine();
    }

    /// <summary>Pulls the content back inside: it always covers the view, or sits at its top-left when smaller.</summary>
    private bool Confine()
    {
        if (content is null)
        {
            return false;
        }

        var view = ViewRect;
        var c = content.GetWorldRect();
        var fix = Vector2.Zero;
        if (horizontal)
        {
            fix.X = c.width <= view.width ? view.xMin - c.xMin
                : c.xMin > view.xMin ? view.xMin - c.xMin
                : c.xMax < view.xMax ? view.xMax - c.xMax : 0f;
        }

        if (vertical)
        {
            fix.Y = c.height <= view.height ? view.yMax - c.yMax
                : c.yMax < view.yMax ? view.yMax - c.yMax
                : c.yMin > view.yMin ? view.yMin - c.yMin : 0f;
        }

        if (MathF.Abs(fix.X) < 0.001f && MathF.Abs(fix.Y) < 0.001f)
        {
            return false;
        }

        var parentScale = RectTransform.ContainerFrame(content.transform.parent, Run).scale;
        content.anchoredPosition += new Vector2(
            parentScale.X == 0f ? 0f : fix.X / parentScale.X,
            parentScale.Y == 0f ? 0f : fix.Y / parentScale.Y);
        if (MathF.Abs(fix.X) >= 0.001f)
        {
            velocity.X = 0f;
        }

        if (MathF.Abs(fix.Y) >= 0.001f)
        {
            velocity.Y = 0f;
        }

        return true;
    }

    private Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0f, vertical ? v.Y : 0f);

    private float CanvasScale => RectTransform.CanvasScaleOf(gameObject);

    void IDragTarget.BeginDrag(UiPointer pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    void IDragTarget.Drag(UiPointer pointer)
    {
        var d = Mask(pointer.delta / CanvasScale);
        MoveContent(d);
        float dt = Run.Clock.unscaledDeltaTime;
        if (dt > 0f)
        {
            // a smoothed speed, so the flick at release carries the last few frames' motion
            velocity = Vector2.Lerp(velocity, d / dt, MathF.Min(1f, dt * 10f));
        }

        Sync();
    }

    void IDragTarget.EndDrag(UiPointer pointer)
    {
        dragging = false;
        if (!inertia)
        {
            velocity = Vector2.Zero;
        }
    }

    void IScrollTarget.Scroll(float delta)
    {
        // a wheel step up shows what is above: the content moves down
        MoveContent(Mask(new Vector2(0f, -delta * scrollSensitivity)));
        if (!vertical && horizontal)
        {
            MoveContent(new Vector2(delta * scrollSensitivity, 0f));
        }

        velocity = Vector2.Zero;
        Sync();
    }

    protected internal override void LateUpdate()
    {
        float dt = Run.Clock.unscaledDeltaTime;
        if (!dragging && inertia && velocity != Vector2.Zero && dt > 0f)
        {
            MoveContent(Mask(velocity * dt));
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f)
            {
                velocity = Vector2.Zero;
            }
        }
        else
        {
            Confine();
        }

        Sync();
    }

    /// <summary>Shows the position on the scrollbars and reports a change of it.</summary>
    private void Sync()
    {
        if (content is null || syncing)
        {
            return;
        }

        syncing = true;
        try
        {
            var view = ViewRect;
            var c = content.GetWorldRect();
            var n = normalizedPosition;
            if (hBar is not null)
            {
                hBar.size = c.width <= 0f ? 1f : Mathf.Clamp01(view.width / c.width);
                hBar.SetValueWithoutNotify(n.X);
            }

            if (vBar is not null)
            {
                vBar.size = c.height <= 0f ? 1f : Mathf.Clamp01(view.height / c.height);
                vBar.SetValueWithoutNotify(n.Y);
            }

            if (n != lastNormalized)
            {
                bool first = float.IsNaN(lastNormalized.X);
                lastNormalized = n;
                if (!first)
                {
                    onValueChanged.Invoke(n);
                }
            }
        }
        finally
        {
            syncing = false;
        }
    }
}
