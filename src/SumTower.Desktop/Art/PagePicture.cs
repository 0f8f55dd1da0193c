namespace SumTower.Desktop.Art;

/// <summary>One packed page waiting for its upload: its size, its mip chain (freed once uploaded) and its keys.</summary>
public sealed class PagePicture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The page followed by its smaller levels, as the texture upload takes them; null once freed.</summary>
    public PagePixels? Pixels { get; internal set; }

    public List<string> Keys { get; } = [];

    /// <summary>Frees the chain (after its upload, or when the page is dropped).</summary>
    internal void FreePixels()
    {
        Pixels?.Dispose();
        Pixels = null;
    }
}
