using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>Where a prepared key sits: its page in the batch and its rectangle there.</summary>
public readonly record struct PlacedArt(string Key, int Page, Rectangle Source, int Width, int Height);
