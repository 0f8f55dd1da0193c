using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Pool of gold coins.</summary>
public sealed class GoldManager : ObjectPool
{
    public Prefab? gold;
    public int goldAmount;
    public Transform? poolsGold;

    /// <summary>Shared by every instance and kept across scenes; the instance that started last decides it.</summary>
    [ClassState]
    public static List<GameObject> golds = [];

    protected override Prefab? Template => gold;

    protected override int Amount => goldAmount;

    protected override Transform? Parent => poolsGold;

    protected override List<GameObject> Copies
    {
        get => golds;
        set => golds = value;
    }

    public GameObject GetGold() => HandOut();
}
