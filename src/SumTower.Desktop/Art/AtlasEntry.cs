using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>Where a piece of art sits in the atlas, and its size as painted.</summary>
public readonly record struct AtlasEntry(Texture2D Texture, Rectangle Source, int Width, int Height);
