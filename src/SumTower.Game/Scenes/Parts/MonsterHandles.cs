namespace SumTower.Game;

/// <summary>What the monster part built: one pool per monster kind, the generator drawing from them, and the budget.</summary>
public sealed record MonsterHandles(MonsterManager[] Pools, MonsterGenerator Generator, MonsterBudget Budget);
