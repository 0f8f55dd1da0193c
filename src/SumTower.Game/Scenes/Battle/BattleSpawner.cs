using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The battle scene's own monster feed: a fixed set of monster copies made inactive up front, one of them woken at
/// the spawn point every few seconds while fewer than the cap walk the field.
/// </summary>
public sealed class BattleSpawner : Component
{
    public List<Prefab> monsters = [];
    public int copiesPerTemplate = 6;
    public float spawnRate = 2.5f;
    public float firstDelay = 1f;
    public int maxActive = 8;
    public Transform? spawnPoint;

    /// <summary>Lanes the monsters walk in, as y offsets from the spawn point (a little depth to the crowd).</summary>
    public float[] lanes = [0f, -0.4f, 0.35f];

    /// <summary>A lane takes a new monster only when the last one has walked this far on, so badges never stack.</summary>
    public float minGap = 1.7f;

    /// <summary>Extra distance behind the spawn point, drawn per monster, so a fast feed does not stack them.</summary>
    public float spawnJitterX;

    private readonly List<GameObject> pool = [];
    private float timer;

    public IReadOnlyList<GameObject> Pool => pool;

    /// <summary>A random lane whose newest monster has moved at least <see cref="minGap"/> away from the spawn point.</summary>
    private bool TryPickLane(Vector3 at, out float lane)
    {
        lane = 0f;
        if (lanes.Length == 0)
        {
            return true;
        }

        int first = GameRandom.Range(0, lanes.Length);
        for (int k = 0; k < lanes.Length; k++)
        {
            float candidate = lanes[(first + k) % lanes.Length];
            if (LaneIsFree(at.X, at.Y + candidate))
            {
                lane = candidate;
                return true;
            }
        }

        return false;
    }

    private bool LaneIsFree(float x, float y)
    {
        foreach (var go in pool)
        {
            if (!go.activeInHierarchy)
            {
                continue;
            }

            var p = go.transform.position;
            if (MathF.Abs(p.Y - y) < 0.05f && MathF.Abs(p.X - x) < minGap)
            {
                return false;
            }
        }

        return true;
    }

    protected override void Start()
    {
        foreach (var prefab in monsters)
        {
            for (int i = 0; i < copiesPerTemplate; i++)
            {
                var go = Instantiate(prefab, spawnPoint?.position ?? transform.position);
                go.SetActive(false);
                pool.Add(go);
            }
        }

        timer = firstDelay;
    }

    protected override void FixedUpdate()
    {
        timer -= Time.deltaTime;
        if (timer > 0f)
        {
            return;
        }

        timer = spawnRate;
        int active = 0;
        foreach (var go in pool)
        {
            if (go.activeInHierarchy)
            {
                active++;
            }
        }

        if (active >= maxActive || pool.Count == 0)
        {
            return;
        }

        // pick a random free copy so the templates mix
        int start = GameRandom.Range(0, pool.Count);
        for (int k = 0; k < pool.Count; k++)
        {
            var go = pool[(start + k) % pool.Count];
            if (go.activeInHierarchy)
            {
                continue;
            }

            var at = spawnPoint?.position ?? transform.position;
            if (!TryPickLane(at, out float lane))
            {
                return;
            }

            // lower lanes are nearer the viewer: smaller z draws on top
            float back = spawnJitterX > 0f ? GameRandom.Range(0f, spawnJitterX) : 0f;
            go.transform.position = new Vector3(at.X + back, at.Y + lane, lane);
            go.SetActive(true);
            return;
        }
    }
}
