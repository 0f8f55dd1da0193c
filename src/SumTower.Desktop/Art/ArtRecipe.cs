namespace SumTower.Desktop.Art;

/// <summary>A recipe for one piece of art: its size in pixels and how to paint it.</summary>
public sealed record ArtRecipe(int Width, int Height, Action<ArtCanvas> Paint);
