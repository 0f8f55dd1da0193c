using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Throws a fireball from a random pool at a random spawn point every <see cref="TimedRandomSpawner.spawnRate"/>
/// seconds, once the hero has opened the gate by running through a "TimeSpawn" trigger.
/// </summary>
public sealed class EndlessSpawner : TimedRandomSpawner
{
    /// <summary>Timed fireballs are blocked while set; the hero running through a "TimeSpawn" trigger opens them.</summary>
    [ClassState]
    public static bool timeSpawn;

    public FireBallManager[] firesM = [];

    protected override int PoolCount => firesM.Length;

    protected override GameObject TakeFrom(int pool) => firesM[pool].GetHealth();

    protected override void Start()
    {
        timeSpawn = true;
        Debug.Log("timeSpawn" + (timeSpawn ? "True" : "False"));
    }

    protected override void Update()
    {
        if (!timeSpawn)
        {
            base.Update();
        }
    }
}
