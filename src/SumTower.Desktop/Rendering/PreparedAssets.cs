using SumTower.Desktop.Art;
using SumTower.Desktop.Platform;

namespace SumTower.Desktop.Rendering;

/// <summary>The art library and the fonts being prepared off the main thread for a renderer.</summary>
public sealed record PreparedAssets(ArtLibrary Library, Task<FontLibrary.PreparedFonts> Fonts);
