namespace SumTower.Desktop.Art;

/// <summary>Art painted and packed off the main thread, waiting for its upload (<see cref="ArtAtlas.Adopt"/>).</summary>
public sealed record PreparedArt(IReadOnlyList<PagePicture> Pages, IReadOnlyList<PlacedArt> Placed, IReadOnlyList<string> Missing);
