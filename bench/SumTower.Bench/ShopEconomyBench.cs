using System.Globalization;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Bench;

/// <summary>
/// How long the catalogue takes to earn: <see cref="SumBot"/> plays each of the 84 levels once from a fresh balance
/// (headless, seed 11, the difficulty each level's button hands it), and the line gives the gold the levels pay (coins
/// caught, kills, level bonuses) against the game time they took, then what the whole catalogue costs and how long the
/// bot's rate would take to earn it. The bot swipes faster than a person, so a player's time is longer than this.
/// </summary>
public static class ShopEconomyBench
{
    /// <summary>Game seconds a level may take before the bot gives up on it.</summary>
    private const float LevelCap = 900f;

    public static void Run(TextWriter output)
    {
        long gold = 0;
        double seconds = 0;
        int won = 0;
        var table = LevelTable.Default;
        foreach (var level in table.Levels)
        {
            var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 11, Culture = CultureInfo.InvariantCulture });
            using (host)
            {
                MathLogic.LevelMath = level.Difficulty;
                Enemy.LevelEnemy = level.Difficulty;
                host.LoadScene(level.Scene);
                host.Step(2);
                var bot = new SumBot(host);
                var end = host.Component<EndLevel>()!;
                double start = host.Run.Clock.time;
                while (end.oneGiveCoins && host.ActiveScene?.name == level.Scene && host.Run.Clock.time - start < LevelCap && Player.oneDie)
                {
                    bot.PlayTurn();
                }

                won += end.oneGiveCoins ? 0 : 1;
                seconds += host.Run.Clock.time - start;
                gold += GameController.Gold;
            }
        }

        long catalogue = ShopTable.Default.Items.Where(i => i.Family != ShopFamily.Gold).Sum(i => (long)i.Price);
        double perHour = gold / (seconds / 3600.0);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"shop economy: the 84 levels once pay {gold:N0} gold in {seconds / 60.0:F0} game minutes ({won} won by the bot), {perHour:N0} gold an hour; the catalogue costs {catalogue:N0}: {catalogue / perHour:F1} hours of play at that rate"));
    }
}
