using SumTower.Engine;

namespace SumTower.Engine.Tests.Visuals;

public sealed class TextFitTests
{
    // a monospaced stand-in for a font: every character half as wide as the size
    private static float Measure(string line, float size) => line.Length * size * 0.5f;

    private static (float Size, List<string> Lines) Fit(string text, float width, float height, float size, bool wrap, bool shrink, float minSize = 10f)
    {
        var lines = new List<string>();
        var widths = new List<float>();
        float used = TextFit.Fit(text, width, height, size, wrap, shrink, minSize, 1f, Measure, lines, widths);
        Assert.Equal(lines.Select(l => Measure(l, used)), widths);
        return (used, lines);
    }

    [Theory]
    // fits as it is: nothing changes
    [InlineData("Play", 200f, 40f, 40f, false, true, 40f, "Play")]
    // a one-line caption too wide shrinks, staying on one line
    [InlineData("Einstellungen", 200f, 40f, 40f, false, true, 29.16f, "Einstellungen")]
    // too wide even at the smallest size: wraps there
    [InlineData("Standardwerte wiederherstellen", 120f, 40f, 40f, false, true, 16f, "Standardwerte|wiederherstelle|n")]
    // a wrapping paragraph breaks at the width and keeps its size while the lines fit the height
    [InlineData("one two three four", 100f, 100f, 20f, true, true, 20f, "one two|three four")]
    // a wrapping paragraph too tall shrinks until its lines fit
    [InlineData("one two three four", 100f, 34f, 20f, true, true, 16.2f, "one two|three four")]
    // no shrinking asked: a wide label keeps its size and its one line
    [InlineData("Einstellungen", 200f, 40f, 40f, false, false, 40f, "Einstellungen")]
    // line breaks of the text itself always stand
    [InlineData("a\nb", 200f, 100f, 20f, false, true, 20f, "a|b")]
    public void ATextShrinksToItsMinimumThenWraps(string text, float width, float height, float size, bool wrap, bool shrink, float usedSize, string lines)
    {
        var (used, laid) = Fit(text, width, height, size, wrap, shrink, minSize: 16f);

        Assert.Equal(usedSize, used, 0.01f);
        Assert.Equal(lines.Split('|'), laid);
    }

    [Fact]
    public void AtTheSmallestSizeNoLineIsWiderThanTheBox()
    {
        var (used, laid) = Fit("Vertikale Synchronisation Bildschirmwackeln", 90f, 20f, 30f, false, true, minSize: 12f);

        Assert.Equal(12f, used);
        Assert.All(laid, l => Assert.True(Measure(l, used) <= 90f, l));
        Assert.Equal("Vertikale Synchronisation Bildschirmwackeln".Replace(" ", string.Empty, StringComparison.Ordinal), string.Concat(laid));
    }
}
