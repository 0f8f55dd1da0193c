using System.Numerics;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Faults;

public sealed class CleanedMonsterTests
{
    [Fact]
    public void AMonsterMarkedPastTheResetLineTakesItsNumberAlongWhenTheCleanerSwitchesItOff()
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 10;
        // already past the reset line, so crossing it can no longer end the turn
        var at = new Vector3(BattleScene.HeroX + BattleScene.ResetLineOffset - 1.3f, BattleScene.LaneY, 0f);
        var monster = f.Monster(at, 3);
        f.Host.Step(2);
        BattlePlay.CutThrough(f, monster.transform.position);
        Assert.True(monster.touchBlade);
        Assert.Equal(3, f.Math.numberMath);

        Assert.True(f.Host.StepUntil(() => !monster.gameObject.activeSelf, 1200));
        Assert.Equal(0, GameController.countEnemy);
        Assert.Equal(0, f.Math.numberMath);
        Assert.False(monster.touchBlade);
        Assert.True(monster.oneTouch);
        Assert.False(monster.markRing!.activeSelf);

        // its recycled copy is left standing by an exact sum it took no part in, and is touched like any other
        var again = f.FieldPoint(0f);
        monster.transform.position = again;
        monster.gameObject.SetActive(true);
        monster.numberEnemy = 4;
        monster.speed = 0f;
        f.Host.Step(2);
        f.Math.numberMath = f.Math.totalMath;
        f.Host.StepSeconds(0.5f);
        Assert.True(monster.gameObject.activeSelf);
        Assert.Equal(0, GameController.countEnemy);

        f.Math.totalMath = 10;
        BattlePlay.CutThrough(f, again);
        Assert.True(monster.touchBlade);
        Assert.Equal(4, f.Math.numberMath);
    }
}
