using System.Globalization;
using System.Text;
using SumTower.Engine;

namespace SumTower.Game.Tests.Battle;

/// <summary>
/// A seeded battle played by the bot for 20,000 frames must play out exactly as the recording made before the
/// physics and spacing work was reshaped: every target change (exact sum or overshoot) with its frame, every kill and
/// coin, the monsters left standing and where.
/// </summary>
public sealed class SameSeedBattleTests
{
    private const int Frames = 20_000;

    private static string FixturePath(string scene) =>
        Path.Combine(AppContext.BaseDirectory, "Battle", "Fixtures", $"battle-{scene}.trace.txt");

    /// <summary>
    /// Plays the scene as the battle bench does (a crowded field, no kill quota, a tower that never falls) and writes
    /// one line per change of the target, the kills, the gold or a life, then the end state.
    /// </summary>
    private static string Play(string scene, int monsters)
    {
        MathLogic.LevelMath = 0;
        Enemy.LevelEnemy = 0;
        using var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 11, Culture = CultureInfo.InvariantCulture });
        host.LoadScene(scene);
        host.Component<MonsterBudget>()!.maxMonsters = monsters;
        host.Component<MonsterGenerator>()!.spawnRate = 0.15f;
        host.Component<EndLevel>()!.checkEnemy = float.MaxValue;
        host.Step(1);
        var bot = new SumBot();
        var math = host.FindWithTag("MathLogic")!.GetComponent<MathLogic>()!;
        var trace = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        int target = math.totalMath, kills = GameController.countEnemy, gold = GameController.countGold, lastSum = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            if (host.FindWithTag("Tower")?.GetComponent<Tower>() is { } tower)
            {
                tower.towerHealth = 1000;
            }

            Player.health = Player.StartLives;
            bot.NextFrame(out var world, out bool held);
            host.PointerAtWorld(world, held);
            host.Step();
            bool lostLife = Player.health < Player.StartLives;
            if (math.totalMath != target || GameController.countEnemy != kills || GameController.countGold != gold || lostLife)
            {
                trace.Append(inv, $"{frame} target {target}->{math.totalMath} sum {lastSum} kills {GameController.countEnemy} gold {GameController.countGold}{(lostLife ? " overshoot" : string.Empty)}\n");
                target = math.totalMath;
                kills = GameController.countEnemy;
                gold = GameController.countGold;
            }

            lastSum = math.numberMath;
        }

        trace.Append(inv, $"end turns {bot.Turns} kills {GameController.countEnemy} gold {GameController.countGold} target {math.totalMath} sum {math.numberMath}\n");
        foreach (var go in MonsterManager.monsters)
        {
            if (go.activeInHierarchy)
            {
                var p = go.transform.position;
                trace.Append(inv, $"monster {go.GetComponent<Enemy>()!.numberEnemy} at {p.X:F2},{p.Y:F2}\n");
            }
        }

        return trace.ToString();
    }

    [Theory]
    [InlineData("G1L01", 30)]
    [InlineData("G3L10", 12)]
    public void ASeededBattlePlaysTheRecordedGame(string scene, int monsters)
    {
        string played = Play(scene, monsters);
        string path = FixturePath(scene);
        if (Environment.GetEnvironmentVariable("SUMTOWER_RECORD_TRACE") is { } folder)
        {
            File.WriteAllText(Path.Combine(folder, Path.GetFileName(path)), played);
        }

        Assert.True(File.Exists(path), $"no recording at {path}");
        Assert.Equal(File.ReadAllText(path), played);
    }
}
