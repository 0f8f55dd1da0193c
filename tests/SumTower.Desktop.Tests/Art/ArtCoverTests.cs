using SumTower.Desktop.Art;

namespace SumTower.Desktop.Tests.Art;

/// <summary>What of a piece of art is not clear: every part that holds anything, or that the filter reaches it from, is kept.</summary>
public sealed class ArtCoverTests
{
    private const int PageW = 160;
    private const int PageH = 96;

    // the art sits at (16, 8) on its page, 128 × 64 texels
    private const int X = 16;
    private const int Y = 8;
    private const int ArtW = 128;
    private const int ArtH = 64;

    private static ArtCover? Measure(params (int X, int Y)[] held)
    {
        var page = new Rgba[PageW * PageH];
        foreach (var (x, y) in held)
        {
            page[(y * PageW) + x] = new Rgba(200, 100, 50, 1);
        }

        return ArtCover.Measure(page, PageW, PageH, X, Y, ArtW, ArtH);
    }

    [Fact]
    public void ClearArtHasNothingToDrawAndFullArtIsDrawnWhole()
    {
        var clear = Measure();
        Assert.NotNull(clear);
        Assert.Equal(0, clear.Box.Area);
        Assert.Empty(clear.Bands);

        var page = Enumerable.Repeat(new Rgba(1, 2, 3, 255), PageW * PageH).ToArray();
        Assert.Null(ArtCover.Measure(page, PageW, PageH, X, Y, ArtW, ArtH));
    }

    public static TheoryData<int, int, TexelRect, TexelRect[]> OneTexel => new()
    {
        // a texel in the middle: the box reaches four texels round it, the band is its cell
        { X + 40, Y + 20, new TexelRect(36, 16, 45, 25), [new TexelRect(32, 16, 48, 32)] },
        // two texels from a cell's edge: the filter reaches the next cell's edge from there too
        { X + 46, Y + 20, new TexelRect(42, 16, 51, 25), [new TexelRect(32, 16, 64, 32)] },
        // just outside the art, on the page: its edge samples it (bands are a row of cells high)
        { X - 1, Y + 30, new TexelRect(0, 26, 4, 35), [new TexelRect(0, 16, 16, 32), new TexelRect(0, 32, 16, 48)] },
        // the last corner of the art, whose cells are cut short by its edge
        { X + ArtW - 1, Y + ArtH - 1, new TexelRect(123, 59, 128, 64), [new TexelRect(112, 48, 128, 64)] },
    };

    [Theory]
    [MemberData(nameof(OneTexel))]
    public void OneTexelIsKeptWithTheFiltersReachRoundIt(int x, int y, TexelRect box, TexelRect[] bands)
    {
        var cover = Measure((x, y));
        Assert.NotNull(cover);
        Assert.Equal(box, cover.Box);
        Assert.Equal(bands, cover.Bands);
    }
}
