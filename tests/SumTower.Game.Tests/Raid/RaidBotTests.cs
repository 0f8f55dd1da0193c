using SumTower.Engine;
using Xunit.Abstractions;

namespace SumTower.Game.Tests.Raid;

/// <summary>The raid bot plays each raid scene for five game minutes: no error, a bounded world.</summary>
public sealed class RaidBotTests(ITestOutputHelper output)
{
    public static TheoryData<string> Scenes => [.. RaidTable.SceneNames];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_bot_plays_five_minutes_of_a_raid(string scene)
    {
        using var rig = new RaidRig(scene);
        // an endless run: the hero keeps its lives, so the bot plays on for the whole five minutes
        var bot = new RaidBot(rig.Host);
        int most = 0;
        for (int minute = 0; minute < 5; minute++)
        {
            for (int frame = 0; frame < 60 * 60; frame++)
            {
                Player.health = Player.StartLives;
                bot.Frame();
            }

            most = Math.Max(most, rig.Host.Run.World.ComponentCount);
        }

        float distance = rig.Host.FindAny("Player")!.transform.position.X;
        output.WriteLine($"{scene}: {distance:0} units run, {GameController.countEnemy} kills, {GameController.clickPinato} pinatas, {bot.Jumps} jumps, at most {most} components");
        Assert.DoesNotContain(rig.Host.LogSink.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Host.LogSink.Lines, l => l.Contains("rror", StringComparison.Ordinal));
        Assert.True(distance > 1500f, $"the hero got only to {distance}");
        Assert.True(GameController.countEnemy >= 5, $"only {GameController.countEnemy} kills");
        Assert.True(GameController.clickPinato >= 10, $"only {GameController.clickPinato} pinatas");
        Assert.InRange(most, 1, 1500);
    }
}
