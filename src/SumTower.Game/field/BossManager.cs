using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Pool of raid bosses.</summary>
public sealed class BossManager : ObjectPool
{
    public Prefab? monster;
    public int monsterAmount;
    public Transform? monsterPoint;

    /// <summary>Shared by every instance and kept across scenes; the instance that started last decides it.</summary>
    [ClassState]
    public static List<GameObject> monsters = [];

    protected override Prefab? Template => monster;

    protected override int Amount => monsterAmount;

    protected override Transform? Parent => monsterPoint;

    protected override List<GameObject> Copies
    {
        get => monsters;
        set => monsters = value;
    }

    public GameObject GetBoss() => HandOut();
}
