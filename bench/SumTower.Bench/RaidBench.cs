using System.Diagnostics;
using System.Globalization;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Bench;

/// <summary>
/// A headless raid (Raid50D: the charging boss that throws fireballs at its turns, the timed fireballs, pinatas) with
/// 20 monsters on the field and the raid bot jumping, swiping sums and slicing: throughput, managed bytes per frame and
/// gen-0 collections over 10,000 frames. The hero keeps its lives and the tower stands, so the run never ends.
/// </summary>
public static class RaidBench
{
    private const int WarmUpFrames = 30_000;
    private const int BlockFrames = 10_000;
    private const int Blocks = 5;
    private const int Monsters = 20;

    public static void Run(TextWriter output)
    {
        var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 13, Culture = CultureInfo.InvariantCulture, ScreenWidth = 1280, ScreenHeight = 720 });
        using (host)
        {
            host.LoadScene("Raid50D");
            host.Step(1);
            host.Component<MonsterBudget>()!.maxMonsters = Monsters;
            var generator = host.Component<MonsterGenerator>()!;
            generator.spawnRate = 0.25f;
            generator.spawnPoints = SpreadPoints(generator.spawnPoints[0]);
            // a boss out nearly all the time, renewed soon after the bot has cut it down
            host.Component<BossGenerator>()!.spawnRate = 6f;
            BossGenerator.timeBoss = false;
            EndlessSpawner.timeSpawn = false;
            var bot = new RaidBot(host);
            Play(host, bot, WarmUpFrames);

            int kills0 = GameController.countEnemy;
            int gen0 = GC.CollectionCount(0);
            var seconds = new double[Blocks];
            long bytes = 0;
            int bosses = 0, fireballs = 0, monsters = 0;
            for (int b = 0; b < Blocks; b++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                Play(host, bot, BlockFrames);
                seconds[b] = Stopwatch.GetElapsedTime(start).TotalSeconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                bosses = Math.Max(bosses, Count(BossManager.monsters));
                fireballs = Math.Max(fireballs, Count(FireBallManager.fireBalls));
                monsters = Math.Max(monsters, Count(MonsterManager.monsters));
            }

            long frames = (long)BlockFrames * Blocks;
            var speeds = seconds.Select(s => BlockFrames * host.Options.FrameTime / s).ToArray();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"raid headless throughput: {Stats.Line(speeds, "F0")}x real time ({Monsters} monsters fed, up to {monsters} on the field, bosses out up to {bosses}, fireballs up to {fireballs}, {GameController.countEnemy - kills0} kills, {GameController.clickPinato} pinatas in {frames} frames: {Blocks} blocks of {BlockFrames} after {WarmUpFrames} warm-up frames)"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"raid allocation per frame: {bytes / (double)frames:F1} bytes (gen-0 collections: {GC.CollectionCount(0) - gen0})"));
        }
    }

    /// <summary>
    /// The feed spread over the right half of the rig, six columns by four lanes, so twenty monsters stand apart
    /// enough for the bot to pick them one by one (the level's three lane points would stack them).
    /// </summary>
    private static Transform[] SpreadPoints(Transform lane)
    {
        var origin = lane.localPosition;
        var points = new List<Transform>();
        for (int column = 0; column < 6; column++)
        {
            for (int row = 0; row < 4; row++)
            {
                var point = new GameObject("BenchSpawn").transform;
                point.SetParent(lane.parent, false);
                point.localPosition = origin + new System.Numerics.Vector3(-(column * 2.2f), -0.45f + (row * 0.3f), 0f);
                points.Add(point);
            }
        }

        return [.. points];
    }

    private static void Play(GameHost host, RaidBot bot, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            BattleBench.KeepTowerStanding(host);
            bot.Frame();
        }
    }

    private static int Count(List<GameObject> pool)
    {
        int n = 0;
        foreach (var go in pool)
        {
            n += go.activeInHierarchy ? 1 : 0;
        }

        return n;
    }
}
