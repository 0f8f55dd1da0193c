using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Pool of fireballs (its hand-out keeps the name GetHealth, which the raid spawner calls).</summary>
public sealed class FireBallManager : ObjectPool
{
    public Prefab? fireBall;
    public int fireBallAmount;
    public Transform? generatorPoint;

    /// <summary>Shared by every instance and kept across scenes; the instance that started last decides it.</summary>
    [ClassState]
    public static List<GameObject> fireBalls = [];

    protected override Prefab? Template => fireBall;

    protected override int Amount => fireBallAmount;

    protected override Transform? Parent => generatorPoint;

    protected override List<GameObject> Copies
    {
        get => fireBalls;
        set => fireBalls = value;
    }

    public GameObject GetHealth() => HandOut();
}
