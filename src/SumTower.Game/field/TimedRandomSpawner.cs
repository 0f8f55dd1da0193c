using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Every <see cref="spawnRate"/> seconds of game clock, wakes one copy from a randomly chosen pool at a randomly
/// chosen spawn point. At most one object per frame; nothing happens while the clock stands still (time scale 0).
/// </summary>
public abstract class TimedRandomSpawner : Component
{
    public Transform[] spawnPoints = [];

    /// <summary>Game-clock time of the last spawn.</summary>
    public float nextSpawn;

    public float spawnRate;

    protected abstract int PoolCount { get; }

    protected abstract GameObject TakeFrom(int pool);

    protected override void Update()
    {
        float now = Time.time;
        if (!(now > nextSpawn + spawnRate))
        {
            return;
        }

        // a scene left without pools or points simply spawns nothing
        if (PoolCount == 0 || spawnPoints.Length == 0)
        {
            return;
        }

        nextSpawn = now;
        var copy = TakeFrom(GameRandom.Range(0, PoolCount));
        var point = spawnPoints[GameRandom.Range(0, spawnPoints.Length)];
        copy.transform.position = point.position;
        copy.SetActive(true);
    }
}
