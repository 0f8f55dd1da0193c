using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A graphic of the UI (a <see cref="Label"/> or an <see cref="Image"/>): what the host draws and what the pointer
/// hits. Its rectangle comes from the object's <see cref="RectTransform"/> (or the container it sits in).
/// </summary>
public abstract class UiElement : Component
{
    private RectTransform? rt;
    internal Selectable? tintSource;

    public Color color = Color.white;

    /// <summary>Whether the pointer can hit this graphic (and so the selectable it belongs to).</summary>
    public bool raycastTarget;

    public RectTransform? rectTransform
    {
        get
        {
            if (rt is null || rt.isDestroyed)
            {
                rt = GetComponent<RectTransform>();
            }

            return rt;
        }
    }

    /// <summary>The state tint of the selectable this graphic shows (white when none).</summary>
    public Color tint => tintSource is { } s && s.isActiveAndEnabled && !s.isDestroyed ? s.CurrentTint() : Color.white;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var p = transform; p is not null; p = p.parent)
            {
                if (p.gameObject.GetComponent<Canvas>() is { } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The rectangle in canvas units (bottom-left origin), scale included.</summary>
    public Rect GetWorldRect() => RectTransform.FrameOf(gameObject, VisualsState.RunOf(this)).WorldRect;

    /// <summary>The rectangle in screen pixels (bottom-left origin).</summary>
    public Rect GetScreenRect() => GetWorldRect().Scaled(RectTransform.CanvasScaleOf(gameObject));

    /// <summary>The colour as drawn: own colour, state tint and the alpha of the canvas groups above.</summary>
    public Color finalColor
    {
        get
        {
            CanvasGroup.Evaluate(gameObject, out float alpha, out _, out _);
            var c = color * tint;
            return c.WithAlpha(c.a * alpha);
        }
    }

    /// <summary>Whether a screen point hits this graphic's rectangle (ignoring what covers it).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => GetScreenRect().Contains(screen);
}
