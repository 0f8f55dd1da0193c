namespace SumTower.Desktop.Art;

/// <summary>One packed page waiting for its upload: its size, its mip chain (freed once uploaded) and its keys.</summary>
public sealed class PagePicture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The page followed by its smaller levels, as the texture upload takes them; null once freed.</summary>
    public PagePixels? Pixels { get; internal set; }

    public List<string> Keys { get; } = [];

    /// <summary>The chain where it is still in the art cache file instead of <see cref="Pixels"/>; null once read or freed.</summary>
    internal StoredChain? Stored { get; set; }

    /// <summary>Whether the page still has its chain, in memory or in the cache file.</summary>
    public bool HasChain => Pixels is not null || Stored is not null;

    /// <summary>The chain in memory, read now from the cache file if it is still there.</summary>
    public PagePixels LoadPixels()
    {
        if (Pixels is null && Stored is { } stored)
        {
            var pixels = new PagePixels(checked((int)(stored.Bytes / 4)));
            try
            {
                stored.Read(0, System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.Span));
            }
            catch
            {
                pixels.Dispose();
                throw;
            }

            Pixels = pixels;
            Stored = null;
            stored.Dispose();
        }

        return Pixels ?? throw new InvalidOperationException("the page's pixels were freed");
    }

    /// <summary>Frees the chain (after its upload, or when the page is dropped).</summary>
    internal void FreePixels()
    {
        Pixels?.Dispose();
        Pixels = null;
        Stored?.Dispose();
        Stored = null;
    }
}
