using System.Diagnostics;
using System.Globalization;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Bench;

/// <summary>
/// A headless G1L01 battle with a crowded field and a bot that keeps swiping exact sums: throughput, managed bytes
/// per frame (kills and their explosions included) and gen-0 collections at 30 monsters, and the cost of a frame at
/// 10, 30, 100 and 300. Every figure is counted in frames from the seed, so kills and bytes repeat run after run;
/// only the clock readings vary, and they are given as the median, min and max of several blocks.
/// </summary>
public static class BattleBench
{
    private const int WarmUpFrames = 20_000;
    private const int BlockFrames = 100_000;
    private const int Blocks = 5;

    /// <summary>A block of 300 monsters at 100,000 frames would take nearly a minute: the big fields play shorter blocks.</summary>
    private static int FramesPerBlock(int monsters) => monsters >= 300 ? 20_000 : BlockFrames;

    /// <summary>G1L01 with <paramref name="monsters"/> on the field, the tower kept standing by <see cref="Play"/>.</summary>
    public static (GameHost Host, SumBot Bot) Start(int monsters, int screenWidth = 1280, int screenHeight = 720)
    {
        MathLogic.LevelMath = 0;
        Enemy.LevelEnemy = 0;
        var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 11, Culture = CultureInfo.InvariantCulture, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        host.LoadScene("G1L01");
        // a crowded field: the level's generator fed fast from a grid of points over the right of the field, six
        // columns wide and as many lanes deep as the count needs, so the monsters fit with the room a lane keeps
        // between two of them
        host.Component<MonsterBudget>()!.maxMonsters = monsters;
        var generator = host.Component<MonsterGenerator>()!;
        generator.spawnRate = 0.15f;
        host.Step(1);
        var origin = generator.spawnPoints[0].position;
        var points = new List<Transform>();
        int lanes = Math.Max(6, (monsters + 5) / 6);
        float laneGap = Math.Min(0.4f, 2.4f / lanes);
        for (int column = 0; column < 6; column++)
        {
            for (int lane = 0; lane < lanes; lane++)
            {
                var point = new GameObject("BenchSpawn").transform;
                point.position = origin + new System.Numerics.Vector3(-(column * 1.8f), -1f + (lane * laneGap), 0f);
                points.Add(point);
            }
        }

        generator.spawnPoints = [.. points];
        // the bench plays one endless level: no quota
        host.Component<EndLevel>()!.checkEnemy = float.MaxValue;
        host.Step(2);
        var bot = new SumBot(host);
        // fill the field before measuring
        host.StepUntil(() => ActiveMonsters() >= monsters, 20_000);
        return (host, bot);
    }

    private static int ActiveMonsters()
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
    public static void KeepTowerStanding(GameHost host)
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

    /// <summary>What a run of blocks saw: wall time of each block, and the frame-counted figures of the whole run.</summary>
    private sealed record BlockRun(double[] Seconds, long Frames, int Kills, int Sums, long Bytes, int Gen0, int OnField, double FrameTime)
    {
        /// <summary>Simulated seconds per wall-clock second of each block.</summary>
        public double[] Speeds => [.. Seconds.Select(s => Frames / (double)Seconds.Length * FrameTime / s)];

        /// <summary>Microseconds per frame of each block.</summary>
        public double[] Micros => [.. Seconds.Select(s => s * 1e6 / (Frames / (double)Seconds.Length))];
    }

    private static BlockRun Measure(int monsters, int blocks)
    {
        var (host, bot) = Start(monsters);
        using (host)
        {
            Play(host, bot, WarmUpFrames);
            int frames = FramesPerBlock(monsters);
            int kills0 = GameController.countEnemy;
            int turns0 = bot.Turns;
            int gen0 = GC.CollectionCount(0);
            long f0 = host.Run.Clock.frameCount;
            var seconds = new double[blocks];
            long bytes = 0;
            for (int b = 0; b < blocks; b++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                Play(host, bot, frames);
                seconds[b] = Stopwatch.GetElapsedTime(start).TotalSeconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            return new BlockRun(seconds, host.Run.Clock.frameCount - f0, GameController.countEnemy - kills0, bot.Turns - turns0,
                bytes, GC.CollectionCount(0) - gen0, ActiveMonsters(), host.Options.FrameTime);
        }
    }

    /// <summary>Throughput and allocation at 30 monsters.</summary>
    public static void Run(TextWriter output)
    {
        var m = Measure(30, Blocks);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battle headless throughput: {Stats.Line(m.Speeds, "F0")}x real time ({m.OnField} monsters on the field, {m.Sums} exact sums, {m.Kills} kills in {m.Frames} frames: {Blocks} blocks of {m.Frames / Blocks} after {WarmUpFrames} warm-up frames)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"battle allocation per frame: {m.Bytes / (double)m.Frames:F1} bytes (gen-0 collections: {m.Gen0})"));
    }

    /// <summary>Microseconds per frame at each field size, and how 300 monsters compare with 30.</summary>
    public static void RunScale(TextWriter output)
    {
        double median30 = 0, median300 = 0;
        foreach (int monsters in (int[])[10, 30, 100, 300])
        {
            var m = Measure(monsters, Blocks);
            double median = Stats.Median(m.Micros);
            if (monsters == 30)
            {
                median30 = median;
            }
            else if (monsters == 300)
            {
                median300 = median;
            }

            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"battle cost at {monsters} monsters: {Stats.Line(m.Micros, "F1")} µs per frame ({m.OnField} on the field at the end, {m.Kills} kills in {m.Frames} frames: {Blocks} blocks of {m.Frames / Blocks})"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"battle cost ratio 300/30: {median300 / median30:F1} (medians)"));
    }
}
