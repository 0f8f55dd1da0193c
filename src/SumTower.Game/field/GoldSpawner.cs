using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The gold feed shared by the ordinary and the magnet gold spawners; all hand out from the shared gold list.</summary>
public abstract class GoldSpawner : TimedRandomSpawner
{
    public GoldManager[] goldM = [];

    protected override int PoolCount => goldM.Length;

    protected override GameObject TakeFrom(int pool) => goldM[pool].GetGold();
}
