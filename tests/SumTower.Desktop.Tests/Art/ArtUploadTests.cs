using System.Numerics;
using System.Runtime.InteropServices;
using SumTower.Desktop.Art;
using SumTower.Desktop.Tests.Platform;

namespace SumTower.Desktop.Tests.Art;

/// <summary>Prepared pages go to the GPU as painted, and their pixels go the moment they are up.</summary>
[Collection(NativeRaylibCollection.Name)]
public sealed class ArtUploadTests : IDisposable
{
    private readonly HiddenWindow window = new(64, 64, "art upload test");

    private const int Texture2D = 0x0DE1;

    public void Dispose() => window.Dispose();

    // reads a mip level back as RGBA bytes; raylib reads only the first
    [DllImport("libGL.so.1", EntryPoint = "glGetTexImage")]
    private static extern unsafe void GlGetTexImage(int target, int level, int format, int type, void* pixels);

    [DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static extern void GlBindTexture(int target, uint texture);

    /// <param name="fromCacheFile">The pages left in an art cache file, uploaded in strips as read, rather than in memory.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public unsafe void Adopting_uploads_each_page_as_painted_and_frees_its_pixels(bool fromCacheFile)
    {
        // two pages: a row of large boxes in colours of their own, so a misplaced or stale texel shows
        var lib = new ArtLibrary();
        for (int i = 0; i < 3; i++)
        {
            var colour = new Rgba((byte)(60 * (i + 1)), (byte)(200 - (50 * i)), 90, (byte)(255 - (40 * i)));
            lib.Add("box/" + i, 1200, 1300 - (300 * i), c => c.RoundedRect(new Vector2(10), new Vector2(c.Width - 10, c.Height - 10), 40, colour));
        }

        using var expected = ArtAtlas.Prepare(lib, lib.Keys);
        string folder = Directory.CreateTempSubdirectory("sumtower-upload-").FullName;
        try
        {
            using var prepared = fromCacheFile ? Cached(folder, lib, expected) : ArtAtlas.Prepare(lib, lib.Keys);
            Assert.All(prepared.Pages, p => Assert.Equal(fromCacheFile, p.Pixels is null));
            using var atlas = new ArtAtlas();
            atlas.Adopt(prepared);
            AssertUploadedAsPainted(atlas, prepared, expected);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The art written to a cache in <paramref name="folder"/> and read back with its pixels left in the file.</summary>
    private static PreparedArt Cached(string folder, ArtLibrary lib, PreparedArt painted)
    {
        var cache = new ArtCache(folder);
        Assert.True(cache.Write(lib.Keys, painted));
        return cache.TryRead(lib.Keys, leaveInFile: true) ?? throw new InvalidOperationException("the entry just written did not read back");
    }

    private static unsafe void AssertUploadedAsPainted(ArtAtlas atlas, PreparedArt prepared, PreparedArt expected)
    {
        Assert.Equal(2, atlas.PageCount);
        Assert.All(prepared.Pages, p => Assert.False(p.HasChain));
        Assert.Equal(expected.Pages.Sum(p => p.Pixels!.Bytes), atlas.TextureBytes);
        Assert.Throws<InvalidOperationException>(() => atlas.Adopt(prepared));
        foreach (var page in expected.Pages)
        {
            Assert.True(atlas.TryGet(page.Keys[0], out var entry));
            Assert.Equal((page.Width, page.Height, ArtAtlas.MipLevels(page.Width, page.Height)), (entry.Texture.Width, entry.Texture.Height, entry.Texture.Mipmaps));
            var uploaded = new Rgba[page.Pixels!.Length];
            int at = 0;
            GlBindTexture(Texture2D, entry.Texture.Id);
            for (int level = 0, w = page.Width, h = page.Height; level < entry.Texture.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                fixed (Rgba* into = &uploaded[at])
                {
                    GlGetTexImage(Texture2D, level, 0x1908, 0x1401, into);
                }

                at += w * h;
            }

            GlBindTexture(Texture2D, 0);
            Assert.True(uploaded.AsSpan().SequenceEqual(page.Pixels.Span), "every level of the texture holds the painted chain");
        }
    }
}
