namespace SumTower.Game;

/// <summary>Drops ordinary gold coins on the field.</summary>
public sealed class GoldGenerator : GoldSpawner
{
}
