using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A picture in the UI: an art key (null draws a plain rectangle in the colour), tinted, optionally partly filled.
/// </summary>
public sealed class Image : UiElement
{
    private float fill = 1f;

    public Image() => raycastTarget = true;

    /// <summary>Art key the host's art library knows; null or empty is a solid rectangle.</summary>
    public string? sprite;

    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts: 0 left/bottom/top, 1 right/top/right … (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise unless turned off.</summary>
    public bool fillClockwise = true;

    /// <summary>How the art fills the rectangle: stretched, or at its own proportions (the host knows the art's shape).</summary>
    public ImageFit fit = ImageFit.Stretch;

    /// <summary>Keeps the art's own width-to-height ratio inside the rectangle (<see cref="ImageFit.Contain"/>).</summary>
    public bool preserveAspect
    {
        get => fit != ImageFit.Stretch;
        set => fit = value ? ImageFit.Contain : ImageFit.Stretch;
    }

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>
    /// Where art of width-to-height ratio <paramref name="artAspect"/> is drawn for the rectangle
    /// <paramref name="box"/> under <see cref="fit"/>: the box itself when stretched, a centred rectangle of the art's
    /// shape inside it (contain) or around it (cover, to be cut back to the box).
    /// </summary>
    public Rect ArtRect(Rect box, float artAspect) => FitRect(box, artAspect, fit);

    /// <inheritdoc cref="ArtRect"/>
    public static Rect FitRect(Rect box, float artAspect, ImageFit fit)
    {
        if (fit == ImageFit.Stretch || !(artAspect > 0f) || !float.IsFinite(artAspect) || box.width <= 0f || box.height <= 0f)
        {
            return box;
        }

        // contain fits the art's wider side to the box, cover its narrower side
        bool artWider = artAspect > box.width / box.height;
        var size = artWider == (fit == ImageFit.Contain)
            ? new Vector2(box.width, box.width / artAspect)
            : new Vector2(box.height * artAspect, box.height);
        var c = box.center;
        return new Rect(c.X - (size.X / 2f), c.Y - (size.Y / 2f), size.X, size.Y);
    }
}
