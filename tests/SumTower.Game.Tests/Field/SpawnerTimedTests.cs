/*
 * Checks the spawners that compare the game clock with a rate on each frame and take their objects
 * from shared pools. Each test builds a spawner with its pools and points inside the scene
 * builder, steps a fixed number of frames at 60 fps, and counts the objects active in the scene.
 * Pools add to the static lists GoldManager.golds and MonsterManager.monsters, which the tests
 * read to tell reuse from growth. A rate of zero gives one spawn per frame, so in those tests the
 * frame count is also the expected spawn count.
 */
using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.Tests.Field.FieldKit;

namespace SumTower.Game.Tests.Field;

public sealed class SpawnerTimedTests
{
    /// <summary>
    /// Makes a pool whose template carries no behaviour, so nothing on a coin switches it off
    /// again. With the default amount of 0 the pool starts empty and each coin seen was made on
    /// demand. Call it from within a scene builder, since it creates game objects.
    /// </summary>
    private static GoldManager GoldPool(string template, int amount = 0)
    {
        var p = new GameObject("GoldManager").AddComponent<GoldManager>();
        p.gold = new Prefab(template, _ => { });
        p.goldAmount = amount;
        p.poolsGold = new GameObject("PoolsGold").transform;
        return p;
    }

    /// <summary>
    /// Pooled objects can exist while switched off, so being undestroyed is not enough; only those
    /// active in the hierarchy count as spawned.
    /// </summary>
    private static int Active(GameHost host, string name) =>
        host.Run.Objects.Count(o => !o.isDestroyed && o.name == name && o.activeInHierarchy);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARateOfZeroSpawnsOncePerFrameWhileTheClockRunsAndNeverWhilePaused(bool magnet)
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var rig = new GameObject("Spawner");
            GoldSpawner s = magnet ? rig.AddComponent<MagnetGoldGenerator>() : rig.AddComponent<GoldGenerator>();
            s.goldM = [GoldPool("Coin")];
            s.spawnPoints = [Point("P", new Vector3(2f, 1f, 0f))];
            s.spawnRate = 0f;
        });

        host.Step(5);
        Assert.Equal(5, Active(host, "Coin"));
        // The shared list holds exactly as many coins as were spawned, so growth adds one coin at
        // a time.
        Assert.Equal(5, GoldManager.golds.Count);

        // Frames go on while the clock stands still, which separates a spawner driven by game time
        // from one that counts frames.
        Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(5, Active(host, "Coin"));

        Time.timeScale = 1f;
        host.Step(2);
        Assert.Equal(7, Active(host, "Coin"));
        // With a rate of zero, nextSpawn equals the current time only if the spawner fired on this
        // very frame.
        Assert.Equal(Time.time, host.Component<GoldSpawner>()!.nextSpawn);
    }

    /// <summary>
    /// At 60 fps half a second is 30 frames, so spawns fall shortly after frames 30, 60 and 90. The
    /// frame counts stay clear of those edges except 58, which sits just before the second spawn.
    /// </summary>
    [Theory]
    [InlineData(40, 1)]   // first spawn once the clock passes 0.5 s
    [InlineData(58, 1)]   // the next one waits a full interval after it
    [InlineData(70, 2)]
    [InlineData(100, 3)]
    public void ARateSpacesTheSpawnsByTheGameClock(int frames, int expected)
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var s = new GameObject("Spawner").AddComponent<GoldGenerator>();
            s.goldM = [GoldPool("Coin")];
            s.spawnPoints = [Point("P", Vector3.Zero)];
            s.spawnRate = 0.5f;
        });

        host.Step(frames);
        Assert.Equal(expected, Active(host, "Coin"));
    }

    [Fact]
    public void OnePointAndOnePoolPlaceEveryMonsterAtThatPointWithItsOwnOrientation()
    {
        var at = new Vector3(4f, -2f, 3f);
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var pool = new GameObject("MonsterManager").AddComponent<MonsterManager>();
            // The template's angle of 10 differs from the point's 45 so that the final check can
            // tell which of the two a monster keeps.
            pool.monster = new Prefab("Monster", go => go.transform.rotation = 10f);
            pool.monsterAmount = 2;
            pool.poolsMonster = new GameObject("Pools").transform;
            var s = new GameObject("Spawner").AddComponent<MonsterGenerator>();
            s.firesM = [pool];
            s.spawnPoints = [Point("P", at, 45f)];
            s.spawnRate = 0f;
        });

        host.Step(6);
        var active = MonsterManager.monsters.Where(m => m.activeInHierarchy).ToList();
        Assert.Equal(6, active.Count);
        // Two monsters are made in advance and six are spawned. A total of 6, not 8, shows that
        // the first two were reused before the list grew by four.
        Assert.Equal(6, MonsterManager.monsters.Count);
        Assert.All(active, m => Assert.Equal(at, m.transform.position));
        Assert.All(active, m => Assert.Equal(10f, m.transform.rotation, 4));
    }

    [Fact]
    public void SeveralPointsAndPoolsAreAllDrawnFrom()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var s = new GameObject("Spawner").AddComponent<GoldGenerator>();
            s.goldM = [GoldPool("CoinA"), GoldPool("CoinB")];
            s.spawnPoints = [Point("P0", new Vector3(0f, 0f, 0f)), Point("P1", new Vector3(5f, 0f, 0f))];
            s.spawnRate = 0f;
        });

        // Sixty draws under the host's fixed seed are repeatable and plentiful enough for both
        // points and both pools to turn up.
        host.Step(60);
        var active = GoldManager.golds.Where(g => g.activeInHierarchy).ToList();
        Assert.Equal(60, active.Count);
        Assert.Contains(active, g => g.transform.position.X == 0f);
        Assert.Contains(active, g => g.transform.position.X == 5f);
        Assert.All(active, g => Assert.True(g.transform.position.X is 0f or 5f));

        // the shared list only grows when all are in use, each time with the asking pool's template
        Assert.Contains(active, g => g.name == "CoinA");
        Assert.Contains(active, g => g.name == "CoinB");
    }

    [Fact]
    public void ADeactivatedSpawnerStopsAndResumesWithItsOldTime()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var s = new GameObject("Spawner").AddComponent<GoldGenerator>();
            s.goldM = [GoldPool("Coin")];
            s.spawnPoints = [Point("P", Vector3.Zero)];
            s.spawnRate = 1f;
        });

        // Sixty-one frames take the clock just past the one-second rate, giving the first spawn
        // and leaving nearly a full interval until the next.
        host.Step(61);
        Assert.Equal(1, Active(host, "Coin"));
        var spawner = host.Component<GoldGenerator>()!;
        float last = spawner.nextSpawn;

        spawner.gameObject.SetActive(false);
        // Two seconds pass while the spawner is off, enough for two missed spawns, yet its stored
        // time must not move.
        host.Step(120);
        Assert.Equal(1, Active(host, "Coin"));
        Assert.Equal(last, spawner.nextSpawn);

        // long overdue: exactly one spawn on the first frame back
        spawner.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(2, Active(host, "Coin"));
    }

    [Fact]
    public void ASpawnerWithoutPointsOrPoolsSpawnsNothing()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            // Each spawner lacks one half of what it needs: the first has a pool of two ready
            // coins but no points, the second a point but no pools. The ready coins must stay
            // inactive for the count to be 0.
            var a = new GameObject("NoPoints").AddComponent<GoldGenerator>();
            a.goldM = [GoldPool("Coin", 2)];
            var b = new GameObject("NoPools").AddComponent<MonsterGenerator>();
            b.spawnPoints = [Point("P", Vector3.Zero)];
        });

        host.Step(10);
        Assert.Equal(0, Active(host, "Coin"));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception"));
    }
}
