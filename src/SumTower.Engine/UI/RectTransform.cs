using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle (or the canvas). The anchors are fractions of
/// the parent's rectangle; when they are apart the rectangle stretches with the parent. <see cref="sizeDelta"/> is
/// the size beyond the anchors' span, <see cref="anchoredPosition"/> moves the pivot from its anchor reference point
/// (the anchors' span blended by the pivot), and the pivot is the fraction of the rectangle that point sits at.
/// The transform's local scale scales the rectangle and its children about the pivot; its rotation turns the drawing
/// about the pivot (hit tests stay axis-aligned). A parent object without a RectTransform is passed through.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);

    public Vector2 anchorMax = new(0.5f, 0.5f);

    public Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 anchoredPosition;

    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var delta = value - offsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var delta = value - offsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
        }
    }

    /// <summary>The rectangle in its own space: origin at the pivot, unscaled.</summary>
    public Rect rect
    {
        get
        {
            var f = ResolveFrame();
            return new Rect(-pivot.X * f.size.X, -pivot.Y * f.size.Y, f.size.X, f.size.Y);
        }
    }

    /// <summary>The size as laid out, before the transform's scale.</summary>
    public Vector2 size => ResolveFrame().size;

    /// <summary>Fills the parent, with a margin in canvas units on every side.</summary>
    public void StretchToParent(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * margin, -2f * margin);
    }

    /// <summary>Sets the laid-out size, whatever the anchors (changes <see cref="sizeDelta"/>).</summary>
    public void SetSize(Vector2 value)
    {
        var parent = ContainerFrame(transform.parent, VisualsState.RunOf(this));
        sizeDelta = value - ((anchorMax - anchorMin) * parent.size);
    }

    /// <summary>The rectangle in canvas units (bottom-left origin), scale included.</summary>
    public Rect GetWorldRect() => ResolveFrame().WorldRect;

    /// <summary>The rectangle in screen pixels of the laid-out screen (bottom-left origin).</summary>
    public Rect GetScreenRect() => GetWorldRect().Scaled(CanvasScaleOf(gameObject));

    /// <summary>Whether a screen point falls in the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => GetScreenRect().Contains(screen);

    /// <summary>A canvas point in this rectangle's own space (origin at the pivot, unscaled).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        var f = ResolveFrame();
        var d = canvasPoint - f.pivotCanvas;
        return new Vector2(f.scale.X == 0f ? 0f : d.X / f.scale.X, f.scale.Y == 0f ? 0f : d.Y / f.scale.Y);
    }

    /// <summary>A point of this rectangle's own space in canvas units.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        var f = ResolveFrame();
        return f.pivotCanvas + (local * f.scale);
    }

    /// <summary>How the layout resolved: where the pivot is on the canvas, the size, the accumulated scale and turn.</summary>
    internal readonly struct Frame(Vector2 pivotCanvas, Vector2 pivot, Vector2 size, Vector2 scale, float rotation)
    {
        public readonly Vector2 pivotCanvas = pivotCanvas;
        public readonly Vector2 pivot = pivot;
        public readonly Vector2 size = size;
        public readonly Vector2 scale = scale;
        public readonly float rotation = rotation;

        public Rect WorldRect
        {
            get
            {
                var a = pivotCanvas - (pivot * size * scale);
                var b = a + (size * scale);
                return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            }
        }
    }

    internal Frame ResolveFrame()
    {
        if (gameObject.GetComponent<Canvas>() is { isRootCanvas: true } own)
        {
            // a root canvas always covers the whole screen
            return new Frame(Vector2.Zero, Vector2.Zero, own.size, Vector2.One, 0f);
        }

        var parent = ContainerFrame(transform.parent, VisualsState.RunOf(this));
        var parentMin = -parent.pivot * parent.size;
        var reference = parentMin + (Vector2.Lerp(anchorMin, anchorMax, pivot) * parent.size) + anchoredPosition;
        var sz = ((anchorMax - anchorMin) * parent.size) + sizeDelta;
        var ls = transform.localScale;
        return new Frame(
            parent.pivotCanvas + (parent.scale * reference),
            pivot,
            sz,
            parent.scale * new Vector2(ls.X, ls.Y),
            parent.rotation + transform.localRotation);
    }

    /// <summary>The frame children of <paramref name="t"/> lay out in: the nearest RectTransform or root canvas.</summary>
    internal static Frame ContainerFrame(Transform? t, ProgramRun run)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var go = p.gameObject;
            if (go.GetComponent<Canvas>() is { } canvas && canvas.isRootCanvas)
            {
                return new Frame(Vector2.Zero, Vector2.Zero, canvas.size, Vector2.One, 0f);
            }

            if (go.GetComponent<RectTransform>() is { } rt)
            {
                return rt.ResolveFrame();
            }
        }

        // outside any canvas: the bare screen, one unit per pixel
        return new Frame(Vector2.Zero, Vector2.Zero, new Vector2(run.Screen.width, run.Screen.height), Vector2.One, 0f);
    }

    /// <summary>The frame an object occupies: its own rectangle, or for a bare object the container it sits in.</summary>
    internal static Frame FrameOf(GameObject go, ProgramRun run) => ContainerFrame(go.transform, run);

    /// <summary>Screen pixels per canvas unit for an object: its root canvas's scale, 1 outside any canvas.</summary>
    internal static float CanvasScaleOf(GameObject go)
    {
        Canvas? root = null;
        for (var p = go.transform; p is not null; p = p.parent)
        {
            if (p.gameObject.GetComponent<Canvas>() is { } c)
            {
                root = c;
            }
        }

        return root?.scaleFactor ?? 1f;
    }
}
