using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Brings a boss from the boss pool every <see cref="spawnRate"/> seconds, at the generation point, with every boss
/// class's health full again, once the hero has opened the gate by running through a "TimeBoss" trigger.
/// </summary>
public sealed class BossGenerator : Component
{
    /// <summary>Boss generation is blocked while set; the hero running through a "TimeBoss" trigger opens it.</summary>
    [ClassState]
    public static bool timeBoss;

    public float nextSpawn;
    public float spawnRate;
    public Transform? generationPoint;

    /// <summary>The boss pools; only the first is used.</summary>
    public BossManager[] firesM = [];

    protected override void Start()
    {
        timeBoss = true;
        Debug.Log("timeBoss" + (timeBoss ? "True" : "False"));
    }

    protected override void Update()
    {
        if (timeBoss || !(Time.time > nextSpawn + spawnRate))
        {
            return;
        }

        nextSpawn = Time.time;
        if (firesM.Length == 0)
        {
            return;
        }

        var boss = firesM[0].GetBoss();
        if (generationPoint is not null)
        {
            boss.transform.position = generationPoint.position;
        }

        boss.SetActive(true);
        EndlessBoss1.boss1EndlessHealth = EndlessBoss.FullHealth;
        EndlessBoss2.boss2EndlessHealth = EndlessBoss.FullHealth;
        EndlessBoss3.boss3EndlessHealth = EndlessBoss.FullHealth;
        EndlessBoss4.boss4EndlessHealth = EndlessBoss.FullHealth;
    }
}
