/*
 * Exercises the on-disk cache of prepared art by writing real painted pages to a temporary folder
 * and reading them back. An entry is addressed by its set of keys, so the tests ask the cache for
 * the path whenever they need to damage or look for the file. The painters are shared by the whole
 * class, but each test gets its own folder, which Dispose removes afterwards.
 */
using SumTower.Desktop.Art;

namespace SumTower.Desktop.Tests.Art;

/// <summary>Painted art kept between runs reads back exactly, and anything that is not a whole entry is never used.</summary>
public sealed class ArtCacheTests : IDisposable
{
    private static readonly ArtLibrary Library = SumTower.Desktop.Rendering.Renderer.CreateLibrary();
    private static readonly string[] Keys = ["coin", "star", "ui/button"];
    /// <summary>
    /// xUnit makes a new instance for each test, so the random suffix keeps tests and parallel runs
    /// out of each other's entries.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sumtower-artcache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may end without one having been
        // created.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_entry_reads_back_the_same_pages_places_and_pixels()
    {
        var cache = new ArtCache(folder);
        using var painted = ArtAtlas.Prepare(Library, Keys);
        Assert.True(cache.Write(Keys, painted));

        // the key set names the entry, in any order
        using var read = cache.TryRead(Keys.Reverse());
        Assert.NotNull(read);
        Assert.Equal(painted.Placed, read.Placed);
        Assert.Equal(painted.Missing, read.Missing);
        Assert.Equal(painted.Pages.Count, read.Pages.Count);
        for (int p = 0; p < painted.Pages.Count; p++)
        {
            Assert.Equal((painted.Pages[p].Width, painted.Pages[p].Height), (read.Pages[p].Width, read.Pages[p].Height));
            Assert.Equal(painted.Pages[p].Keys, read.Pages[p].Keys);
            Assert.Equal(painted.Pages[p].Pixels!.Span.ToArray(), read.Pages[p].Pixels!.Span.ToArray());
        }

        // A subset of the written keys is a different entry, so it must miss rather than return
        // the larger one.
        Assert.Null(cache.TryRead(["coin", "star"]));
    }

    [Theory]
    [InlineData("flip a pixel")]
    [InlineData("cut short")]
    [InlineData("grow")]
    [InlineData("empty")]
    [InlineData("wrong head")]
    public void A_damaged_entry_is_not_used_and_goes(string damage)
    {
        var cache = new ArtCache(folder);
        // The painted art is released before the file is damaged; from here on only the bytes on
        // disk matter.
        using (var art = ArtAtlas.Prepare(Library, Keys))
        {
            Assert.True(cache.Write(Keys, art));
        }

        string path = cache.PathFor(Keys);
        var bytes = File.ReadAllBytes(path);
        // The damage covers content, length and header separately: a changed byte halfway in, 100
        // bytes missing, four extra zeros, no bytes at all, and a changed byte near the start.
        bytes = damage switch
        {
            "flip a pixel" => Flip(bytes, bytes.Length / 2),
            "cut short" => bytes[..(bytes.Length - 100)],
            "grow" => [.. bytes, 0, 0, 0, 0],
            "empty" => [],
            _ => Flip(bytes, 9),
        };
        File.WriteAllBytes(path, bytes);

        // The failed read itself must delete the file, so the next check has to come after it.
        Assert.Null(cache.TryRead(Keys));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_cache_keeps_under_its_size_dropping_the_oldest_entries()
    {
        using var small = ArtAtlas.Prepare(Library, ["coin"]);
        // The unpainted key adds no picture but changes the key set, which gives a second entry
        // with its own path.
        using var more = ArtAtlas.Prepare(Library, ["coin", "x-unpainted"]);
        // With a limit of one byte any entry is too large, so the second write must drop the first
        // yet keep what it has just written.
        var cache = new ArtCache(folder, maxBytes: 1);
        Assert.True(cache.Write(["coin"], small));
        string first = cache.PathFor(["coin"]);
        Assert.True(cache.Write(["coin", "x-unpainted"], more));

        // over its size, the newest entry alone stays
        Assert.False(File.Exists(first));
        Assert.True(File.Exists(cache.PathFor(["coin", "x-unpainted"])));
    }

    [Fact]
    public void Art_whose_pixels_were_uploaded_is_not_kept()
    {
        var cache = new ArtCache(folder);
        using var art = ArtAtlas.Prepare(Library, Keys);
        // Freeing one page is enough: Write must refuse the whole entry and leave no file behind.
        art.Pages[0].FreePixels();
        Assert.False(cache.Write(Keys, art));
        Assert.False(File.Exists(cache.PathFor(Keys)));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a nonzero mask changes the byte whatever its value, so the damage cannot be a
        // no-op.
        copy[at] ^= 0x5A;
        return copy;
    }
}
