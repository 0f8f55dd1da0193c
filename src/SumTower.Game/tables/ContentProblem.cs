namespace SumTower.Game;

/// <summary>What is wrong with one field of a row: the field's path in the row and the reason.</summary>
internal readonly record struct ContentProblem(string Field, string What);
