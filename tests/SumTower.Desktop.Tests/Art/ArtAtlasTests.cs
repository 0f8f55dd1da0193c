using SumTower.Desktop.Art;

namespace SumTower.Desktop.Tests.Art;

public sealed class ArtAtlasTests
{
    [Fact]
    public void PreparedArtIsPackedWithoutOverlapsInsideItsPagesAndNamesWhatNobodyPaints()
    {
        var lib = new ArtLibrary();
        for (int i = 0; i < 12; i++)
        {
            int size = 200 + (i * 60);
            lib.Add("box/" + i, size, size / 2, c => c.RoundedRect(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(c.Width, c.Height), 0, new Rgba(255, 0, 0)));
        }

        var prepared = ArtAtlas.Prepare(lib, [.. lib.Keys, "nobody/paints/this", "box/0"]);
        Assert.Equal(["nobody/paints/this"], prepared.Missing);
        Assert.Equal(12, prepared.Placed.Count);
        Assert.Equal(prepared.Pages.Count, prepared.Pixels.Length);
        foreach (var a in prepared.Placed)
        {
            Assert.InRange(a.Source.X, 3, ArtAtlas.PageSize - a.Width - 3);
            Assert.InRange(a.Source.Y, 3, ArtAtlas.PageSize - a.Height - 3);
            foreach (var b in prepared.Placed)
            {
                bool overlap = a.Key != b.Key && a.Page == b.Page
                    && a.Source.X < b.Source.X + b.Width && b.Source.X < a.Source.X + a.Width
                    && a.Source.Y < b.Source.Y + b.Height && b.Source.Y < a.Source.Y + a.Height;
                Assert.False(overlap, $"{a.Key} overlaps {b.Key}");
            }

            // the art itself is in the page picture where the entry says
            var px = prepared.Pixels[a.Page][((int)a.Source.Y * ArtAtlas.PageSize) + (int)a.Source.X + 5];
            Assert.Equal(new Rgba(255, 0, 0), px);
        }
    }

    [Fact]
    public void MipLevelsKeepTheColourOfArtBesideTransparencyAndAverageItsCover()
    {
        var page = new Rgba[ArtAtlas.PageSize * ArtAtlas.PageSize];
        // one opaque red texel of four in the corner block, and a half-covered green block beside it
        page[0] = new Rgba(255, 0, 0);
        page[2] = new Rgba(0, 200, 0, 128);
        page[3] = new Rgba(0, 200, 0, 128);
        page[ArtAtlas.PageSize + 2] = new Rgba(0, 200, 0, 128);
        page[ArtAtlas.PageSize + 3] = new Rgba(0, 200, 0, 128);
        var chain = ArtAtlas.WithMipmaps(page);
        int level1 = page.Length;
        Assert.Equal(new Rgba(255, 0, 0, 64), chain[level1]);
        Assert.Equal(new Rgba(0, 200, 0, 128), chain[level1 + 1]);
        // the chain runs down to a single texel
        int texels = 0;
        for (int size = ArtAtlas.PageSize; size >= 1; size /= 2)
        {
            texels += size * size;
        }

        Assert.Equal(texels, chain.Length);
        Assert.Equal(0, chain[^1].G);
    }
}
