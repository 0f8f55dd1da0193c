using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>Where a prepared key sits: its page in the batch and its rectangle there, and what of it is not clear (null: all of it may be).</summary>
public readonly record struct PlacedArt(string Key, int Page, Rectangle Source, int Width, int Height, ArtCover? Cover = null);
