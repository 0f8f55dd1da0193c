using SumTower.Engine;

namespace SumTower.Game;

/// <summary>What the hero part built: the hero object (named and tagged "Player") and the pieces builders wire up.</summary>
public sealed record HeroHandles(GameObject Root, Player Player, Character Character, SkeletonAnimation Look);
