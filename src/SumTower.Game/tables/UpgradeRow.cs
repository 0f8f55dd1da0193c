namespace SumTower.Game;

/// <summary>One tower upgrade track as the designer writes it in upgrades.json: its name and the gold a step costs.</summary>
public sealed record UpgradeRow(string Track, int Price);
