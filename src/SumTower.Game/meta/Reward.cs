namespace SumTower.Game;

/// <summary>One day's reward of the daily calendar: its kind, the amount shown (and, for gold, paid), and a name nothing reads.</summary>
public sealed record Reward(RewardType Type, int Value, string Name);
