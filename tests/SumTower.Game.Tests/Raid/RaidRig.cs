using SumTower.Engine;

namespace SumTower.Game.Tests.Raid;

/// <summary>A real raid scene, loaded by name and played headless.</summary>
internal sealed class RaidRig : IDisposable
{
    public RaidRig(string scene = "Raid50A", int width = 1280, int height = 720, int seed = 1, ProgressStore? store = null)
    {
        Host = GameTestHost.WithScene(scene, seed: seed, width: width, height: height, store: store);
        Host.Step();
    }

    public GameHost Host { get; }

    public GameObject Hero => Host.Find("Player")!;

    public Transform Rig => Host.Find(RaidScene.RigName)!.transform;

    /// <summary>The scene's boss copy, made by its pool (found whether active or not).</summary>
    public GameObject Boss => BossManager.monsters[0];

    /// <summary>Opens both gates, as the hero running through them does.</summary>
    public void OpenGates()
    {
        BossGenerator.timeBoss = false;
        EndlessSpawner.timeSpawn = false;
    }

    /// <summary>Steps until the boss is out, with the gates open.</summary>
    public GameObject SpawnBoss()
    {
        OpenGates();
        // the clock of a fresh run is still short of the first interval: the boss is made due now
        Host.Component<BossGenerator>()!.nextSpawn = -1000f;
        Assert.True(Host.StepUntil(() => BossManager.monsters.Count > 0 && Boss.activeSelf, 120), "no boss came");
        return Boss;
    }

    /// <summary>One blade pass through <paramref name="at"/>: in, held a few frames, out and up.</summary>
    public void Slice(GameObject at)
    {
        Host.PointerAtWorld(at.transform.position, true);
        Host.Step(3);
        Host.PointerAtWorld(at.transform.position + new System.Numerics.Vector3(0f, 9f, 0f), true);
        Host.Step(2);
        Host.PointerUp();
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
