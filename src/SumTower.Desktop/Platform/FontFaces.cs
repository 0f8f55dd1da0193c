namespace SumTower.Desktop.Platform;

/// <summary>The font files the game draws with: a regular face for text and, when there is one, a bold face for numbers.</summary>
public sealed record FontFaces(string Regular, string? Bold);
