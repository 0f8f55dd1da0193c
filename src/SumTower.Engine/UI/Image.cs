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

    /// <summary>Keeps the art's own width-to-height ratio inside the rectangle (the host knows the art's shape).</summary>
    public bool preserveAspect;

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }
}
