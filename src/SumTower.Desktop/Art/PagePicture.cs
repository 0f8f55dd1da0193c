namespace SumTower.Desktop.Art;

/// <summary>One packed page waiting for its upload: its size, its mip chain (gone once uploaded) and its keys.</summary>
public sealed class PagePicture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public Rgba[]? Chain { get; internal set; }

    public List<string> Keys { get; } = [];
}
