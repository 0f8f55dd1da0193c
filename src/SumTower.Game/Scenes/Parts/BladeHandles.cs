using SumTower.Engine;

namespace SumTower.Game;

/// <summary>What the blade part built: the blade object (named and tagged "Blade") and its component.</summary>
public sealed record BladeHandles(GameObject Root, Blade Blade);
