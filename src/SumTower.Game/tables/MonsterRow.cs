namespace SumTower.Game;

/// <summary>A monster template of a level: body type 0 to 2, colour 0 to 7, walking speed in units per second.</summary>
public readonly record struct MonsterRow(int Body, int Colour, float Speed);
