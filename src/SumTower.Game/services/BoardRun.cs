namespace SumTower.Game;

/// <summary>One line of a local leaderboard: who, how many, and when.</summary>
public sealed record BoardRun(string Name, long Score, DateTimeOffset Date);
