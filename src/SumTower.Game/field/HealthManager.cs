using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Pool of health bonuses.</summary>
public sealed class HealthManager : ObjectPool
{
    public Prefab? health;
    public int healthAmount;
    public Transform? poolsHealth;

    /// <summary>Shared by every instance and kept across scenes; the instance that started last decides it.</summary>
    [ClassState]
    public static List<GameObject> healths = [];

    protected override Prefab? Template => health;

    protected override int Amount => healthAmount;

    protected override Transform? Parent => poolsHealth;

    protected override List<GameObject> Copies
    {
        get => healths;
        set => healths = value;
    }

    public GameObject GetHealth() => HandOut();
}
