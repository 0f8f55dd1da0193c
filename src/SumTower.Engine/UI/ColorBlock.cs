/*
 * Turns a selection state into a final tint: For picks that state's colour, then scales it by
 * colorMultiplier.
 */
namespace SumTower.Engine;

/// <summary>Tints of a selectable's target graphic per state, with a short fade between them (real time).</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;
    /// <summary>
    /// Zero in a default struct, which makes For return fully transparent black whatever the
    /// colours are.
    /// </summary>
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
        // Any state without its own arm falls back to normalColor.
        var c = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        float m = colorMultiplier;
        // Alpha is scaled too, and only the top is capped: multiplier 2 takes the default disabled
        // tint (0.78, alpha 0.5) to opaque white.
        return new Color(Math.Min(1f, c.r * m), Math.Min(1f, c.g * m), Math.Min(1f, c.b * m), Math.Min(1f, c.a * m));
    }
}
