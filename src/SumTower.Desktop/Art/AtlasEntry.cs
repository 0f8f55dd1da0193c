using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>Where a piece of art sits in the atlas, its size as painted, and what of it is not clear (null: all of it may be).</summary>
public readonly record struct AtlasEntry(Texture2D Texture, Rectangle Source, int Width, int Height, ArtCover? Cover = null);
