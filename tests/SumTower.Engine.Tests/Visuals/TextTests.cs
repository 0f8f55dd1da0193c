/*
 * Checks how integers become text under a format and a culture, and how labels keep that text.
 * Formats.Format takes the culture as an argument or, when it is left out, from the current
 * program run, so those calls need a run to exist first. Label and WorldText pass a number and a
 * format through SetNumber, and repeating the same value must neither allocate nor raise the text
 * version.
 */
using System.Globalization;
using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

[Collection(VisualsCollection.Name)]
public sealed class TextTests
{
    private const string Nbsp = "\u00A0";

    /// <summary>
    /// An empty culture name selects the invariant culture. Zero counts as non-negative for the
    /// signed format, giving +0, and D2 pads digits without counting the sign, so -3 becomes -03.
    /// </summary>
    [Theory]
    [InlineData("en-US", "N0", 1234, "1,234")]
    [InlineData("en-US", "N0", -1234567, "-1,234,567")]
    [InlineData("ru-RU", "N0", 1234, "1" + Nbsp + "234")]
    [InlineData("ru-RU", "N0", 1234567, "1" + Nbsp + "234" + Nbsp + "567")]
    [InlineData("", "N0", 1234, "1,234")]
    [InlineData("en-US", "+0", 5, "+5")]
    [InlineData("en-US", "+0", -5, "-5")]
    [InlineData("ru-RU", "+0", 0, "+0")]
    [InlineData("", "+0", 1234, "+1234")]
    [InlineData("en-US", "D2", 7, "07")]
    [InlineData("ru-RU", "D2", 7, "07")]
    [InlineData("", "D2", 123, "123")]
    [InlineData("", "D2", -3, "-03")]
    [InlineData("ru-RU", null, 1234, "1234")]
    [InlineData("en-US", "0000", 42, "0042")]
    public void NumbersFollowTheFormatAndTheCulture(string culture, string? format, int value, string expected)
    {
        var ci = culture.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(culture);
        Assert.Equal(expected, Formats.Format(value, format, ci));

        // The same result is expected when the culture comes from the run instead of the argument.
        using var run = new ProgramRun(new ProgramRunOptions { Seed = 1, Culture = ci });
        Assert.Equal(expected, Formats.Format(value, format));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("hi-IN")]
    public void SharedSmallNumbersReadAsEveryCultureWritesThem(string culture)
    {
        var ci = CultureInfo.GetCultureInfo(culture);
        // The values sit on both sides of the first group separator, 999 and 1000, and include a
        // negative.
        foreach (int value in new[] { 0, 7, 42, 999, 1000, -5 })
        {
            Assert.Equal(value.ToString("N0", ci), Formats.Format(value, Formats.Thousands, ci));
            Assert.Equal(value.ToString(ci), Formats.Format(value, null, ci));
        }

        // shared: asking again gives the same string, not a new one
        Assert.Same(Formats.Format(42, null, ci), Formats.Format(42, Formats.Thousands, ci));
    }

    [Fact]
    public void TheNamedShortcutsUseTheRunsCulture()
    {
        using var run = new ProgramRun(new ProgramRunOptions { Seed = 1, Culture = CultureInfo.GetCultureInfo("en-US") });
        Assert.Equal("12,345", Formats.N0(12345));
        Assert.Equal("+3", Formats.Plus0(3));
        Assert.Equal("09", Formats.D2(9));
        // The same number is asked for again after the switch, so text made for the earlier
        // culture must not be returned.
        run.Culture = CultureInfo.GetCultureInfo("ru-RU");
        Assert.Equal("12" + Nbsp + "345", Formats.N0(12345));
    }

    [Fact]
    public void SettingTheSameNumberAgainAllocatesNothing()
    {
        using var run = new ProgramRun(new ProgramRunOptions { Seed = 1, Culture = CultureInfo.GetCultureInfo("en-US") });
        var canvas = UiKit.NewCanvas();
        var label = UiKit.Rect("score", canvas.transform, Vector2.Zero, new Vector2(200f, 50f)).gameObject.AddComponent<Label>();
        var badge = new GameObject("badge").AddComponent<WorldText>();

        // These calls do the formatting once, outside the measured loop. The label is then set to
        // other text and back, so it ends on the number it will be given again; the version is
        // read only after that.
        label.SetNumber(12345, Formats.Thousands);
        badge.SetNumber(-7, Formats.Signed);
        label.SetText("warm");
        label.SetNumber(12345, Formats.Thousands);
        int version = label.textVersion;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            label.SetNumber(12345, Formats.Thousands);
            badge.SetNumber(-7, Formats.Signed);
            label.SetText(label.text);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("12,345", label.text);
        Assert.Equal("-7", badge.text);
        // An unchanged version shows that the repeated calls were not treated as text changes.
        Assert.Equal(version, label.textVersion);
    }

    [Fact]
    public void ANewNumberFormatOrTextReplacesTheShownOne()
    {
        using var run = new ProgramRun(new ProgramRunOptions { Seed = 1, Culture = CultureInfo.InvariantCulture });
        var label = new GameObject("l").AddComponent<Label>();

        label.SetNumber(5, Formats.Signed);
        Assert.Equal("+5", label.text);
        // The number is still 5, so a repeat check has to compare the format as well as the value.
        label.SetNumber(5, Formats.TwoDigits);
        Assert.Equal("05", label.text);
        label.SetNumber(6, Formats.TwoDigits);
        Assert.Equal("06", label.text);
        // Direct text comes between two identical SetNumber calls; the second must still replace
        // it rather than be skipped as a repeat.
        label.text = "GO!";
        label.SetNumber(6, Formats.TwoDigits);
        Assert.Equal("06", label.text);
        label.SetText(null);
        Assert.Equal(string.Empty, label.text);
    }
}
