using SumTower.Engine;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Faults;

public sealed class SceneStartTests
{
    public enum Exit
    {
        Restart,
        Menu,
        Win,
    }

    [Theory]
    [InlineData(Exit.Restart, "G1L01")]
    [InlineData(Exit.Menu, "MainMenu")]
    [InlineData(Exit.Win, "G1L02")]
    public void LeavingABattleDuringSlowMotionStartsTheNextSceneWithSoundAndNormalSpeed(Exit exit, string next)
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("timeActive", 1));
        BattlePlay.Click(f.Host, f.Tower.timeObject!);
        // slow motion silences the game a moment in and gives it back only at its end
        f.Host.StepSeconds(2f);
        Assert.Equal(Tower.SlowTimeScale, Time.timeScale);
        Assert.True(AudioListener.pause);

        var left = GameController.Instance;
        if (exit == Exit.Win)
        {
            GameController.countEnemy = (int)f.Host.Component<EndLevel>()!.checkEnemy;
        }
        else
        {
            BattlePlay.Click(f.Host, "Pause");
            f.Host.Step(40);
            BattlePlay.Click(f.Host, exit.ToString());
        }

        Assert.True(f.Host.StepUntil(() => f.Host.ActiveScene!.name == next && !ReferenceEquals(GameController.Instance, left), 300));
        f.Host.Step(3);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }
}
