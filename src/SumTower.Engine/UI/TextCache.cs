using System.Globalization;

namespace SumTower.Engine;

/// <summary>
/// The text of a label and the number it last showed, so setting the same text or the same number again costs
/// nothing: no string is built and <see cref="version"/> does not move (the host keys its glyph cache on it).
/// </summary>
internal sealed class TextCache
{
    private int lastNumber;
    private string? lastFormat;
    private CultureInfo? lastCulture;
    private bool showsNumber;

    public string text { get; private set; } = string.Empty;

    public int version { get; private set; }

    public void SetText(string? value)
    {
        value ??= string.Empty;
        if (string.Equals(text, value, StringComparison.Ordinal))
        {
            // the same text: whatever number it shows, it still shows
            return;
        }

        showsNumber = false;
        text = value;
        version++;
    }

    public void SetNumber(int value, string? format, CultureInfo culture)
    {
        if (showsNumber && value == lastNumber && ReferenceEquals(culture, lastCulture) && string.Equals(format, lastFormat, StringComparison.Ordinal))
        {
            return;
        }

        var s = Formats.Format(value, format, culture);
        SetText(s);
        showsNumber = true;
        lastNumber = value;
        lastFormat = format;
        lastCulture = culture;
    }
}
