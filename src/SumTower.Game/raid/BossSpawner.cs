using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Throws exactly one fireball each time the fourth boss asks for one by raising <see cref="spawnFire"/>.</summary>
public sealed class BossSpawner : Component
{
    /// <summary>One fireball is requested while set.</summary>
    [ClassState]
    public static bool spawnFire;

    public Transform[] spawnPoints = [];
    public FireBallManager[] firesM = [];

    protected override void Start() => spawnFire = false;

    protected override void Update()
    {
        if (!spawnFire)
        {
            return;
        }

        spawnFire = false;
        if (firesM.Length == 0 || spawnPoints.Length == 0)
        {
            return;
        }

        var ball = firesM[GameRandom.Range(0, firesM.Length)].GetHealth();
        var point = spawnPoints[GameRandom.Range(0, spawnPoints.Length)];
        ball.transform.position = point.position;
        ball.SetActive(true);
    }
}
