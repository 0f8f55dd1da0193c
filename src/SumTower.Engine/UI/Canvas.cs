using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// The root of a screen-space UI. Its children are laid out in canvas units against
/// <see cref="referenceResolution"/>, scaled to the laid-out screen by matching its width, its height or a blend
/// (<see cref="matchWidthOrHeight"/>: 0 width, 1 height, blended in log space), so a layout made for 1280×720 reads
/// the same from 4:3 to 20:9. Canvas space has its origin at the bottom-left corner, y up. Canvases draw by
/// <see cref="sortingOrder"/> (then creation order), above the world.
/// </summary>
public sealed class Canvas : Component
{
    private UiSystem? system;
    internal long sequence;

    public Vector2 referenceResolution = new(1280f, 720f);

    public float matchWidthOrHeight = 0.5f;

    public int sortingOrder;

    /// <summary>When off, one canvas unit is one screen pixel.</summary>
    public bool scaleWithScreenSize = true;

    private ProgramRun Run => VisualsState.RunOf(this);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            if (!isRootCanvas)
            {
                return rootCanvas.scaleFactor;
            }

            if (!scaleWithScreenSize || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            {
                return 1f;
            }

            var s = Run.Screen;
            float logW = MathF.Log2(Math.Max(1, s.width) / referenceResolution.X);
            float logH = MathF.Log2(Math.Max(1, s.height) / referenceResolution.Y);
            return MathF.Pow(2f, Mathf.Lerp(logW, logH, matchWidthOrHeight));
        }
    }

    /// <summary>The whole canvas in canvas units (the screen divided by the scale).</summary>
    public Vector2 size
    {
        get
        {
            var s = Run.Screen;
            float k = scaleFactor;
            return new Vector2(s.width / k, s.height / k);
        }
    }

    /// <summary>True unless another canvas is above this one in the hierarchy.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var p = transform.parent; p is not null; p = p.parent)
            {
                if (p.gameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var p = transform.parent; p is not null; p = p.parent)
            {
                if (p.gameObject.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / scaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * scaleFactor;

    public Rect CanvasToScreen(Rect canvasRect) => canvasRect.Scaled(scaleFactor);

    protected internal override void Awake()
    {
        system = UiSystem.For(Run);
        system.Register(this);
    }

    protected internal override void OnDestroy() => system?.Unregister(this);
}
