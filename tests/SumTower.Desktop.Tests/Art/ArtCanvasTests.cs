/*
 * Pins down the painting primitives by reading single pixels back from small canvases, then checks
 * that the base art registers painters that draw something. The canvas tests choose shapes whose
 * expected values can be worked out by hand. The base art tests share one static library, whose
 * own keys supply the theory cases, so a newly registered key is tested without a change here.
 */
using System.Numerics;
using SumTower.Desktop.Art;

namespace SumTower.Desktop.Tests.Art;

public sealed class ArtCanvasTests
{
    [Fact]
    public void CircleIsSolidInsideClearOutsideAndSoftOnTheEdge()
    {
        var c = new ArtCanvas(64, 64);
        // The edge falls at x = 32 + 20.3 = 52.3, inside pixel column 52, so that pixel is neither
        // full nor clear.
        c.Circle(new Vector2(32, 32), 20.3f, new Rgba(200, 10, 10));
        Assert.Equal(new Rgba(200, 10, 10), c[32, 32]);
        Assert.Equal(0, c[2, 2].A);
        // the pixel the edge crosses is partly covered: anti-aliased, not stair-stepped
        byte edge = c[52, 32].A;
        Assert.InRange(edge, 20, 235);
    }

    [Fact]
    public void PaintingOverBlendsAndKeepsOpacity()
    {
        var c = new ArtCanvas(16, 16);
        c.RoundedRect(Vector2.Zero, new Vector2(16, 16), 0, new Rgba(0, 0, 255));
        // Alpha 128 is about half of 255, so red and blue both land near 127, while the opaque
        // layer below keeps alpha at 255.
        c.RoundedRect(Vector2.Zero, new Vector2(16, 16), 0, new Rgba(255, 0, 0, 128));
        var p = c[8, 8];
        Assert.Equal(255, p.A);
        Assert.InRange(p.R, 120, 135);
        Assert.InRange(p.B, 120, 135);
    }

    [Fact]
    public void VerticalGradientRunsTopToBottom()
    {
        var c = new ArtCanvas(8, 100);
        c.RoundedRect(Vector2.Zero, new Vector2(8, 100), 0, Paint.Vertical(new Rgba(0, 0, 0), new Rgba(255, 255, 255)));
        // Row 5 of 100 is about 5% down the ramp, near 13, and row 95 is near 243.
        Assert.True(c[4, 5].R < 30);
        Assert.True(c[4, 95].R > 225);
    }

    [Fact]
    public void PolygonFillsItsInsideOnly()
    {
        var c = new ArtCanvas(40, 40);
        // The long side runs along x + y = 40. Pixel (10, 10) lies inside it; (32, 32) is within
        // the triangle's bounding box but beyond that side, so filling the box would fail.
        c.Polygon([new Vector2(5, 5), new Vector2(35, 5), new Vector2(5, 35)], new Rgba(0, 255, 0));
        Assert.Equal(255, c[10, 10].A);
        Assert.Equal(0, c[32, 32].A);
    }
}

public sealed class BaseArtTests
{
    private static readonly ArtLibrary Library = MakeLibrary();

    private static ArtLibrary MakeLibrary()
    {
        var lib = new ArtLibrary();
        BaseArt.Register(lib);
        return lib;
    }

    public static TheoryData<string> Keys() => [.. Library.Keys];

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyPaintsSomethingVisible(string key)
    {
        var canvas = Library.Paint(key);
        Assert.NotNull(canvas);
        int opaque = canvas.Pixels.Count(p => p.A > 100);
        // More than a twentieth of the pixels must have alpha above 100; on a 100 × 100 canvas
        // that means at least 501.
        Assert.True(opaque > canvas.Pixels.Length / 20, $"{key}: only {opaque} opaque pixels");
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("coin/0")]
    public void UnknownKeysPaintNothing(string key) => Assert.Null(Library.Paint(key));

}
