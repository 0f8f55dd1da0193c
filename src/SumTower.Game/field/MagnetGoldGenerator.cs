namespace SumTower.Game;

/// <summary>Drops gold while the magnet is on; the same machine as <see cref="GoldGenerator"/>, its own pools and points.</summary>
public sealed class MagnetGoldGenerator : GoldSpawner
{
}
