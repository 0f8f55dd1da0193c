using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Sends number monsters from the monster pools onto the field.</summary>
public sealed class MonsterGenerator : TimedRandomSpawner
{
    public MonsterManager[] firesM = [];

    protected override int PoolCount => firesM.Length;

    protected override GameObject TakeFrom(int pool) => firesM[pool].GetMonster();
}
