/*
 * Checks how painted art is packed into pages, how a page's pixel buffer lives and dies, and how
 * mip levels are averaged. The packing tests build a small library through Boxes, hand its keys to
 * ArtAtlas.Prepare and inspect the placements and pages that come back, while the mip tests feed
 * hand-made texels straight to ArtAtlas.WithMipmaps. Prepared art owns its page pixels, so each
 * test reads them before its using scope ends.
 */
using SumTower.Desktop.Art;

namespace SumTower.Desktop.Tests.Art;

public sealed class ArtAtlasTests
{
    /// <summary>
    /// Registers one solid red box per size as box/0, box/1 and so on. Each box fills its canvas to
    /// the corners, so a texel read anywhere inside a placement must be pure red.
    /// </summary>
    private static ArtLibrary Boxes(params (int Width, int Height)[] sizes)
    {
        var lib = new ArtLibrary();
        for (int i = 0; i < sizes.Length; i++)
        {
            lib.Add("box/" + i, sizes[i].Width, sizes[i].Height, c => c.RoundedRect(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(c.Width, c.Height), 0, new Rgba(255, 0, 0)));
        }

        return lib;
    }

    [Fact]
    public void PreparedArtIsPackedWithoutOverlapsInsideItsPagesAndNamesWhatNobodyPaints()
    {
        // Twelve boxes from 200 × 100 up to 860 × 430, so the packer has to mix sizes. The key
        // list adds one key without a painter, which must end up in Missing, and repeats box/0,
        // which must still be placed once: 12 placements, not 13.
        var lib = Boxes([.. Enumerable.Range(0, 12).Select(i => (200 + (i * 60), (200 + (i * 60)) / 2))]);
        using var prepared = ArtAtlas.Prepare(lib, [.. lib.Keys, "nobody/paints/this", "box/0"]);
        Assert.Equal(["nobody/paints/this"], prepared.Missing);
        Assert.Equal(12, prepared.Placed.Count);
        foreach (var a in prepared.Placed)
        {
            var page = prepared.Pages[a.Page];
            Assert.Contains(a.Key, page.Keys);
            // At least three texels stay free between a piece and each side of its page.
            Assert.InRange(a.Source.X, 3, page.Width - a.Width - 3);
            Assert.InRange(a.Source.Y, 3, page.Height - a.Height - 3);
            foreach (var b in prepared.Placed)
            {
                // Two boxes overlap only if they do so on both axes. The strict comparisons let
                // pieces share an edge: one ending at x 100 and another starting at 100 pass.
                bool overlap = a.Key != b.Key && a.Page == b.Page
                    && a.Source.X < b.Source.X + b.Width && b.Source.X < a.Source.X + a.Width
                    && a.Source.Y < b.Source.Y + b.Height && b.Source.Y < a.Source.Y + a.Height;
                Assert.False(overlap, $"{a.Key} overlaps {b.Key}");
            }

            // the art itself is in the page picture where the entry says
            var px = page.Pixels!.Span[((int)a.Source.Y * page.Width) + (int)a.Source.X + 5];
            Assert.Equal(new Rgba(255, 0, 0), px);
        }
    }

    /// <summary>A page is as large as its art needs (to the next multiple of 32, padding included), not a full page.</summary>
    [Theory]
    [InlineData(100, 50, 1, 128, 64)]
    [InlineData(2000, 30, 1, 2016, 64)]
    [InlineData(500, 500, 4, 2048, 512)]
    [InlineData(1500, 1500, 2, 1536, 1536)]
    public void PagesAreSizedToTheArtTheyHold(int width, int height, int count, int pageWidth, int pageHeight)
    {
        // The 100 × 50 case shows the sizing: three texels of padding on each side make 106 × 56,
        // which rounds up to 128 × 64.
        var lib = Boxes([.. Enumerable.Repeat((width, height), count)]);
        using var prepared = ArtAtlas.Prepare(lib, lib.Keys);
        var first = prepared.Pages[0];
        Assert.Equal((pageWidth, pageHeight), (first.Width, first.Height));
        // The buffer holds the whole mip chain, not just the full-size level.
        Assert.Equal(ArtAtlas.MipChainLength(pageWidth, pageHeight), first.Pixels!.Length);
        // The row with two pieces is the 1500 square one, where each piece needs a page of its
        // own.
        Assert.Equal(count == 2 ? 2 : 1, prepared.Pages.Count);
    }

    /// <summary>A page's pixels start transparent (the gaps between pieces stay so) and, once freed, are never read.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(ArtAtlas.MaxPageSize * 1000)]
    public void PagePixelsStartTransparentAndCannotBeReadOnceFreed(int length)
    {
        var pixels = new PagePixels(length);
        Assert.Equal(length, pixels.Length);
        Assert.Equal(length * 4L, pixels.Bytes);
        Assert.False(pixels.Span.ContainsAnyExcept(default(Rgba)));
        pixels.Span.Fill(new Rgba(1, 2, 3));
        pixels.Dispose();
        // A second Dispose must do nothing, so owners may free the same pixels twice.
        pixels.Dispose();
        Assert.Throws<ObjectDisposedException>(() => pixels.Span.Length);
    }

    [Fact]
    public void MipLevelsKeepTheColourOfArtBesideTransparencyAndAverageItsCover()
    {
        const int Size = ArtAtlas.MaxPageSize;
        var page = new Rgba[Size * Size];
        // one opaque red texel of four in the corner block, and a half-covered green block beside it
        page[0] = new Rgba(255, 0, 0);
        page[2] = new Rgba(0, 200, 0, 128);
        page[3] = new Rgba(0, 200, 0, 128);
        page[Size + 2] = new Rgba(0, 200, 0, 128);
        page[Size + 3] = new Rgba(0, 200, 0, 128);
        var chain = ArtAtlas.WithMipmaps(page, Size, Size);
        int level1 = page.Length;
        // One opaque texel and three clear ones average to 255 / 4, rounded to 64, in alpha only.
        // The red stays at 255 because clear texels add no colour, which would otherwise darken
        // the art's edges.
        Assert.Equal(new Rgba(255, 0, 0, 64), chain[level1]);
        Assert.Equal(new Rgba(0, 200, 0, 128), chain[level1 + 1]);
        // the chain runs down to a single texel
        int texels = 0;
        // Adds up the square levels from the full page down to 1 × 1 as the expected chain length.
        for (int size = Size; size >= 1; size /= 2)
        {
            texels += size * size;
        }

        Assert.Equal(texels, chain.Length);
        Assert.Equal(0, chain[^1].G);
    }

    [Fact]
    public void AWidePageKeepsHalvingItsLongSideOnceTheShortOneIsOneTexel()
    {
        // 8 × 2: levels 8×2, 4×1, 2×1, 1×1, each texel the mean of the (clamped) block above it
        var page = Enumerable.Range(0, 16).Select(i => new Rgba((byte)(i < 8 ? i * 16 : 0), 0, 0)).ToArray();
        // The top row is 0, 16, 32 up to 112 and the bottom row is 0. Level 1 is therefore 4, 20,
        // 36, 52, as (0 + 16 + 0 + 0) / 4 = 4; level 2 is 12, 44; the last texel is 28. The levels
        // start at indexes 16, 20 and 22.
        var chain = ArtAtlas.WithMipmaps(page, 8, 2);
        Assert.Equal(4, ArtAtlas.MipLevels(8, 2));
        Assert.Equal(16 + 4 + 2 + 1, chain.Length);
        Assert.Equal(new Rgba(4, 0, 0), chain[16]);
        Assert.Equal(new Rgba(52, 0, 0), chain[19]);
        Assert.Equal(new Rgba(12, 0, 0), chain[20]);
        Assert.Equal(new Rgba(28, 0, 0), chain[^1]);
    }
}
