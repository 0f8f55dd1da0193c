using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SumTower.Desktop.Art;
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Art;

/// <summary>Prepared pages go to the GPU as painted, and their pixels go the moment they are up.</summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class ArtUploadTests : IDisposable
{
    private readonly HiddenWindow window = new(64, 64, "art upload test");

    public void Dispose() => window.Dispose();

    [Fact]
    public unsafe void Adopting_uploads_each_page_as_painted_and_frees_its_pixels()
    {
        // two pages: a row of large boxes in colours of their own, so a misplaced or stale texel shows
        var lib = new ArtLibrary();
        for (int i = 0; i < 3; i++)
        {
            var colour = new Rgba((byte)(60 * (i + 1)), (byte)(200 - (50 * i)), 90, (byte)(255 - (40 * i)));
            lib.Add("box/" + i, 1200, 1300 - (300 * i), c => c.RoundedRect(new Vector2(10), new Vector2(c.Width - 10, c.Height - 10), 40, colour));
        }

        using var expected = ArtAtlas.Prepare(lib, lib.Keys);
        using var prepared = ArtAtlas.Prepare(lib, lib.Keys);
        using var atlas = new ArtAtlas();
        atlas.Adopt(prepared);

        Assert.Equal(2, atlas.PageCount);
        Assert.All(prepared.Pages, p => Assert.Null(p.Pixels));
        Assert.Equal(expected.Pages.Sum(p => p.Pixels!.Bytes), atlas.TextureBytes);
        Assert.Throws<InvalidOperationException>(() => atlas.Adopt(prepared));
        foreach (var page in expected.Pages)
        {
            Assert.True(atlas.TryGet(page.Keys[0], out var entry));
            var image = Raylib.LoadImageFromTexture(entry.Texture);
            try
            {
                Assert.Equal((page.Width, page.Height), (image.Width, image.Height));
                var uploaded = new ReadOnlySpan<Rgba>(image.Data, page.Width * page.Height);
                Assert.True(uploaded.SequenceEqual(page.Pixels!.Span[..uploaded.Length]), "the texture holds the painted page");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
