using System.Diagnostics;
using System.Globalization;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Bench;

/// <summary>
/// A headless G1L01 battle with 30 monsters on the field and a bot that keeps swiping exact sums: throughput,
/// managed bytes per frame (kills and their explosions included) and gen-0 collections.
/// </summary>
public static class BattleBench
{
    private const int Monsters = 30;

    private static (GameHost Host, SumBot Bot) Start()
    {
        MathLogic.LevelMath = 0;
        Enemy.LevelEnemy = 0;
        var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 11, Culture = CultureInfo.InvariantCulture });
        host.LoadScene("G1L01");
        // a crowded field: the level's generator fed fast from a grid of points over the right of the field, six
        // lanes deep so thirty monsters fit with the room a lane keeps between two of them
        host.Component<MonsterBudget>()!.maxMonsters = Monsters;
        var generator = host.Component<MonsterGenerator>()!;
        generator.spawnRate = 0.15f;
        host.Step(1);
        var origin = generator.spawnPoints[0].position;
        var points = new List<Transform>();
        for (int column = 0; column < 6; column++)
        {
            for (int lane = 0; lane < 6; lane++)
            {
                var point = new GameObject("BenchSpawn").transform;
                point.position = origin + new System.Numerics.Vector3(-(column * 1.8f), -1f + (lane * 0.4f), 0f);
                points.Add(point);
            }
        }

        generator.spawnPoints = [.. points];
        // the bench plays one endless level: no quota
        host.Component<EndLevel>()!.checkEnemy = float.MaxValue;
        host.Step(2);
        var bot = new SumBot(host);
        // fill the field before measuring
        host.StepUntil(() => ActiveMonsters(host) >= Monsters, 20_000);
        return (host, bot);
    }

    private static int ActiveMonsters(GameHost host)
    {
        int n = 0;
        foreach (var go in MonsterManager.monsters)
        {
            if (go.activeInHierarchy)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The bench plays for ever: the tower never falls and a stray overshoot never ends the run.</summary>
    private static void KeepTowerStanding(GameHost host)
    {
        if (host.FindWithTag("Tower")?.GetComponent<Tower>() is { } tower)
        {
            tower.towerHealth = 1000;
        }

        Player.health = Player.StartLives;
    }

    private static void Play(GameHost host, SumBot bot, long frames)
    {
        long end = host.Run.Clock.frameCount + frames;
        while (host.Run.Clock.frameCount < end)
        {
            KeepTowerStanding(host);
            bot.PlayTurn();
        }
    }

    public static void Run(TextWriter output)
    {
        var (host, bot) = Start();
        using (host)
        {
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 2)
            {
                Play(host, bot, 600);
            }

            const int frames = 10_000;
            int kills0 = GameController.countEnemy;
            int turns0 = bot.Turns;
            int gen0 = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long f0 = host.Run.Clock.frameCount;
            var sw = Stopwatch.StartNew();
            Play(host, bot, frames);
            sw.Stop();
            long after = GC.GetAllocatedBytesForCurrentThread();
            long played = host.Run.Clock.frameCount - f0;
            double simulated = played * host.Options.FrameTime;
            output.WriteLine($"battle headless throughput: {simulated / sw.Elapsed.TotalSeconds:F0}x real time ({ActiveMonsters(host)} monsters on the field, {bot.Turns - turns0} exact sums, {GameController.countEnemy - kills0} kills in {played} frames)");
            output.WriteLine($"battle allocation per frame: {(after - before) / (double)played:F1} bytes (gen-0 collections: {GC.CollectionCount(0) - gen0})");
        }
    }
}
