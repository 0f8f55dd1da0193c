/*
 * Runs the pinata and fruit spawners in headless hosts and counts the live objects they leave
 * behind. PinataHost and FruitHost build a scene holding one spawner with an empty template, and
 * each test then advances the clock and checks how many copies exist, where they stand and when
 * they vanish. Both kinds of object last five seconds, so a live count reflects recent spawns and
 * not the total made. Fruit delays are drawn at random, so those tests check ranges where the
 * pinata tests check exact counts.
 */
using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.Tests.Field.FieldKit;

namespace SumTower.Game.Tests.Field;

public sealed class SpawnerRoutineTests
{
    private static GameHost PinataHost(float spawnTime, float spawnRate)
    {
        return GameTestHost.WithBuilder(_ =>
        {
            var s = new GameObject("PinatoSpawn").AddComponent<PinatoSpawn>();
            s.fireTemplate = new Prefab("Pinata", _ => { });
            s.spawnPoints = new GameObject("PinataPoint").transform;
            s.spawnPoints.position = new Vector3(3f, 4f, 0f);
            s.spawnPoints.rotation = 90f;
            s.spawnTime = spawnTime;
            s.spawnRate = spawnRate;
        });
    }

    /// <summary>
    /// In both rows spawnTime is smaller than spawnRate (1 against 5, 2 against 2.5), and twenty
    /// seconds bring nothing. The tests below use 1 against 0.5, which does spawn.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(2f, 2.5f)]
    public void APinataRoutineWhoseFirstWaitEndsTooEarlyNeverMakesOne(float spawnTime, float spawnRate)
    {
        using var host = PinataHost(spawnTime, spawnRate);
        host.StepSeconds(20f);
        Assert.Equal(0, Live(host, "Pinata"));
    }

    [Fact]
    public void PinatasComeEveryWaitAtThePointAndEachLastsFiveSeconds()
    {
        using var host = PinataHost(1f, 0.5f);
        host.StepSeconds(0.9f);
        Assert.Equal(0, Live(host, "Pinata"));

        // The clock now stands at about 1.1 s, just past the first one-second wait, so Single can
        // find exactly one pinata.
        host.StepSeconds(0.2f);
        var first = host.Run.Objects.Single(o => !o.isDestroyed && o.name == "Pinata");
        Assert.Equal(new Vector3(3f, 4f, 0f), first.transform.position);
        Assert.Equal(90f, first.transform.rotation, 4);

        // At about 3.1 s the pinatas made near 1, 2 and 3 s are all still within their five
        // seconds.
        host.StepSeconds(2f);
        Assert.Equal(3, Live(host, "Pinata"));

        // from the sixth second on, the oldest vanish as fast as new ones come
        host.StepSeconds(6.5f);
        Assert.Equal(5, Live(host, "Pinata"));
        Assert.True(first.isDestroyed);
    }

    [Fact]
    public void PinatasStopWhileThePinataSpawnerIsOff()
    {
        using var host = PinataHost(1f, 0.5f);
        host.StepSeconds(1.5f);
        Assert.Equal(1, Live(host, "Pinata"));

        // Only the spawner is switched off. The pinata already made still runs out its own five
        // seconds, so the count falls to 0 and does not stay at 1.
        host.FindAny("PinatoSpawn")!.SetActive(false);
        host.StepSeconds(10f);
        Assert.Equal(0, Live(host, "Pinata"));
    }

    private static void BuildFruit(Action<FruitSpawner>? configure)
    {
        var s = new GameObject("FruitSpawner").AddComponent<FruitSpawner>();
        s.fruitTemplate = new Prefab("Fruit", _ => { });
        s.spawnPoints = [Point("A", new Vector3(-2f, 0f, 0f), 15f), Point("B", new Vector3(2f, 0f, 0f), -15f)];
        configure?.Invoke(s);
    }

    private static GameHost FruitHost(Action<FruitSpawner>? configure = null, int seed = 1) =>
        GameTestHost.WithBuilder(_ => BuildFruit(configure), seed);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void WithTheDefaultDelaysTheFirstFruitComesBetweenTenAndAHundredSecondsAndLastsFive(int seed)
    {
        using var host = FruitHost(seed: seed);
        Assert.Equal(10f, host.Component<FruitSpawner>()!.minDelay);
        Assert.Equal(100f, host.Component<FruitSpawner>()!.maxDelay);

        host.StepSeconds(9.9f);
        Assert.Equal(0, Live(host, "Fruit"));

        // The budget is 6000 frames, or 100 s on top of the 9.9 already run. The range check on
        // the clock is therefore what enforces the upper limit, with 0.1 s of slack for frame
        // steps.
        Assert.True(host.StepUntil(() => Live(host, "Fruit") > 0, 60 * 100));
        Assert.InRange(Time.time, 10f, 100.1f);
        var fruit = host.Run.Objects.Single(o => !o.isDestroyed && o.name == "Fruit");
        // Position and rotation are compared as a pair, so a fruit at one point with the other
        // point's angle would fail.
        Assert.Contains((fruit.transform.position.X, fruit.transform.rotation), new[] { (-2f, 15f), (2f, -15f) });

        host.StepSeconds(4.9f);
        Assert.False(fruit.isDestroyed);
        host.StepSeconds(0.2f);
        Assert.True(fruit.isDestroyed);
    }

    [Fact]
    public void FruitsKeepComingAtDrawnIntervalsFromEveryPoint()
    {
        using var host = FruitHost(s => (s.minDelay, s.maxDelay) = (1f, 2f));
        var made = new List<GameObject>();
        // Fruits vanish after five seconds, so the total has to be gathered on each of the 3600
        // frames; a count at the end would miss the earlier ones.
        for (int i = 0; i < 60 * 60; i++)
        {
            host.Step();
            made.AddRange(host.Run.Objects.Where(o => !o.isDestroyed && o.name == "Fruit" && !made.Contains(o)));
        }

        // one a second to one every two seconds over a minute
        Assert.InRange(made.Count, 29, 60);
        Assert.Contains(made, f => f.transform.position.X == -2f);
        Assert.Contains(made, f => f.transform.position.X == 2f);
        // A five-second life with gaps of one to two seconds leaves between 5 / 2, rounded down to
        // 2, and 5 / 1 = 5 fruits alive.
        Assert.InRange(Live(host, "Fruit"), 2, 5);
    }
}
