using System.Collections;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Makes a pinata every <see cref="spawnTime"/> seconds at one point. The check against <see cref="spawnRate"/>
/// happens once per wait: a wait that ends before the clock passes it ends the routine, so the scene gets no more.
/// </summary>
public sealed class PinatoSpawn : Component
{
    public Prefab? fireTemplate;
    public Transform? spawnPoints;

    /// <summary>Wait before each pinata.</summary>
    public float spawnTime;

    /// <summary>Game-clock time before which no pinata is made.</summary>
    public float spawnRate;

    protected override void Start() => StartRoutine(PinatoStart());

    private IEnumerator PinatoStart()
    {
        yield return new WaitForSeconds(spawnTime);
        if (!(Time.time > spawnRate))
        {
            yield break;
        }

        var pinata = Instantiate(fireTemplate!, spawnPoints!.position, spawnPoints.rotation);
        Destroy(pinata, 5f);
        StartRoutine(PinatoStart());
    }
}
