namespace SumTower.Desktop.Art;

/// <summary>One monster look: a body type, its colour from the creature palette, and the eyes' iris (null: the body's own eyes).</summary>
public sealed record MonsterLook(MonsterBody Body, Rgba Tint, Rgba? Iris = null);
