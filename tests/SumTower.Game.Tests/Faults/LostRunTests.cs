/*
 * Checks that a lost battle stays lost: behind the lose popup, neither a filled kill quota nor a
 * cut of the blade may change the result. Both tests lose the hero through BattlePlay.LoseTheHero,
 * then try the forbidden action and compare gold, kills and marks with their values after the
 * loss.
 */
using SumTower.Engine;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Faults;

public sealed class LostRunTests
{
    [Fact]
    public void ALostRunIsNotWonByReachingTheQuotaBehindTheLosePopup()
    {
        using var f = new BattleSceneFixture();
        BattlePlay.LoseTheHero(f);
        int gold = GameController.Gold;
        var end = f.Host.Component<EndLevel>()!;

        // Fills the quota only after the loss; the two seconds that follow give a wrong win time
        // to show itself.
        GameController.countEnemy = (int)end.checkEnemy;
        f.Host.StepSeconds(2f);

        Assert.Equal("G1L01", f.Host.ActiveScene!.name);
        Assert.False(f.Host.FindAny("WinPanel")!.activeSelf);
        Assert.Equal(gold, GameController.Gold);
        Assert.Equal(1, f.Host.Store.GetInt("Levels", 1));
        // Exactly one such line means the run was settled once, by the loss, and not again by the
        // quota.
        Assert.Equal(1, f.Host.LogLines.Count(l => l.StartsWith("countEnemyTotal", StringComparison.Ordinal)));
        Assert.NotEqual(EndLevel.WinTimeScale, Time.timeScale);
    }

    [Fact]
    public void TheBladeDoesNotCutBehindTheLosePopup()
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 50;
        var at = f.FieldPoint(0f);
        var monster = f.Monster(at, 3);
        monster.speed = 0f;
        f.Host.Step(2);

        // the same cut marks it while the hero lives
        BattlePlay.CutThrough(f, at);
        Assert.True(monster.touchBlade);
        Assert.Equal(3, f.Math.numberMath);

        BattlePlay.LoseTheHero(f);
        // The overshoots have cleared the mark, so a mark found later could only come from the
        // second cut.
        Assert.False(monster.touchBlade);
        int kills = GameController.countEnemy;

        // past the overshoot's unmark window, so a touch would stay marked
        f.Host.StepSeconds(1f);
        f.Math.totalMath = 50;
        BattlePlay.CutThrough(f, at);
        Assert.False(monster.touchBlade);
        Assert.Equal(0, f.Math.numberMath);
        Assert.Equal(kills, GameController.countEnemy);
    }
}
