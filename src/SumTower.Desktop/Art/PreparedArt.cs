namespace SumTower.Desktop.Art;

/// <summary>
/// Art painted and packed off the main thread, waiting for its upload (<see cref="ArtAtlas.Adopt"/>, which frees each
/// page's pixels). Disposing it frees whatever pixels are left, for art that is never uploaded.
/// </summary>
public sealed record PreparedArt(IReadOnlyList<PagePicture> Pages, IReadOnlyList<PlacedArt> Placed, IReadOnlyList<string> Missing) : IDisposable
{
    public void Dispose()
    {
        foreach (var page in Pages)
        {
            page.FreePixels();
        }
    }
}
