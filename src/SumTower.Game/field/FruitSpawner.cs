using System.Collections;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Now and then throws a fresh fruit in at a random spawn point; an unsliced fruit is gone 5 s later.</summary>
public sealed class FruitSpawner : Component
{
    public Prefab? fruitTemplate;
    public Transform[] spawnPoints = [];
    public float minDelay = 10f;
    public float maxDelay = 100f;

    protected override void Start() => StartRoutine(SpawnFruits());

    private IEnumerator SpawnFruits()
    {
        while (true)
        {
            yield return new WaitForSeconds(GameRandom.Range(minDelay, maxDelay));
            if (spawnPoints.Length == 0)
            {
                continue;
            }

            var point = spawnPoints[GameRandom.Range(0, spawnPoints.Length)];
            var fruit = Instantiate(fruitTemplate!, point.position, point.rotation);
            Destroy(fruit, 5f);
        }
    }
}
