namespace SumTower.Engine;

/// <summary>
/// Text in the UI. Setting the same text, or the same number in the same format, again allocates nothing, so a
/// score refreshed every frame is free. Sizes are in canvas units.
/// </summary>
public sealed class Label : UiElement
{
    private readonly TextCache cache = new();

    public float fontSize = 32f;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public bool bold;

    /// <summary>A contour around the glyphs for reading over busy art.</summary>
    public bool outline;

    public Color outlineColor = Color.black;

    public float outlineWidth = 2f;

    /// <summary>Breaks lines at the rectangle's width (otherwise one line per line break).</summary>
    public bool wrap = true;

    /// <summary>Shrinks the font (down to <see cref="minFontSize"/>) until the text fits its rectangle.</summary>
    public bool shrinkToFit;

    public float minFontSize = 10f;

    public float lineSpacing = 1f;

    public string text
    {
        get => cache.text;
        set => cache.SetText(value);
    }

    /// <summary>Changes each time the text really changes.</summary>
    public int textVersion => cache.version;

    public void SetText(string? value) => cache.SetText(value);

    /// <summary>Shows a number in a format ("N0", "+0", "D2" or any .NET one) in the run's culture.</summary>
    public void SetNumber(int value, string? format = null) =>
        cache.SetNumber(value, format, VisualsState.RunOf(this).Culture);
}
