using SumTower.Engine;

namespace SumTower.Game;

/// <summary>What the tower part built: the tower (tagged "Tower"), its base and its four target plates in tag order.</summary>
public sealed record TowerHandles(GameObject Root, Tower Tower, Transform Base, GameObject[] Plates);
