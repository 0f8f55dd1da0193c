using SumTower.Engine;

namespace SumTower.Game.Tests.Testing;

/// <summary>The bench and autoplay bot on the real battle: it reads the level's monster pool, whichever pool is current.</summary>
public sealed class SumBotTests
{
    private static int KillsIn(GameHost host, SumBot bot, int frames)
    {
        int kills = GameController.countEnemy;
        for (long end = host.Run.Clock.frameCount + frames; host.Run.Clock.frameCount < end;)
        {
            if (host.FindWithTag("Tower")?.GetComponent<Tower>() is { } tower)
            {
                tower.towerHealth = 1000;
            }

            bot.PlayTurn();
        }

        return GameController.countEnemy - kills;
    }

    [Fact]
    public void OneBotKillsAgainAfterTheLevelIsLoadedAfresh()
    {
        using var host = GameTestHost.WithScene("G1L01", seed: 5);
        host.Component<EndLevel>()!.checkEnemy = float.MaxValue;
        var bot = new SumBot(host);
        Assert.True(KillsIn(host, bot, 30 * 60) > 0, "no kill in the first load");
        var firstPool = MonsterManager.monsters;

        // the new scene's pools start a new list: the monsters the bot read before are gone with the old scene
        host.LoadScene("G1L01");
        host.Step(2);
        host.Component<EndLevel>()!.checkEnemy = float.MaxValue;
        Assert.NotSame(firstPool, MonsterManager.monsters);
        Assert.True(KillsIn(host, bot, 30 * 60) > 0, "no kill after the level was loaded again");
    }
}
