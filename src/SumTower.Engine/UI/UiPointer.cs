namespace SumTower.Engine;

/// <summary>The pointer as a UI handler sees it: screen pixels and the movement since the last frame.</summary>
public readonly record struct UiPointer(System.Numerics.Vector2 position, System.Numerics.Vector2 delta, System.Numerics.Vector2 pressPosition);
