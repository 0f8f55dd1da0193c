namespace SumTower.Desktop.Art;

/// <summary>One cell of a contact sheet: what to call it and how to paint it.</summary>
public sealed record SheetCell(string Label, ArtRecipe Recipe);
