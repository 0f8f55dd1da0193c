using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Pool of run-and-jump platforms.</summary>
public sealed class PlatformManager : ObjectPool
{
    public Prefab? platform;
    public int platformAmount;
    public Transform? platfrormStartPools;

    /// <summary>This instance's own copies, so each platform pool hands out only its own template.</summary>
    private List<GameObject> platforms = [];

    protected override Prefab? Template => platform;

    protected override int Amount => platformAmount;

    protected override Transform? Parent => platfrormStartPools;

    protected override List<GameObject> Copies
    {
        get => platforms;
        set => platforms = value;
    }

    public GameObject GetPlatform() => HandOut();
}
