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

        /// <summary>A win on the last level of a world, which hands over to the next world's level select.</summary>
        WinLastOfWorld,
    }

    [Theory]
    [InlineData(Exit.Restart, "G1L01")]
    [InlineData(Exit.Menu, "MainMenu")]
    [InlineData(Exit.Win, "G1L02")]
    [InlineData(Exit.WinLastOfWorld, "Group2")]
    public void LeavingABattleDuringSlowMotionStartsTheNextSceneWithSoundAndNormalSpeed(Exit exit, string next)
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("timeActive", 1));
        BattlePlay.Click(f.Host, f.Tower.timeObject!);
        // slow motion silences the game a moment in and gives it back only at its end
        f.Host.StepSeconds(2f);
        Assert.Equal(Tower.SlowTimeScale, Time.timeScale);
        Assert.True(AudioListener.pause);

        var left = GameController.Instance;
        if (exit is Exit.Win or Exit.WinLastOfWorld)
        {
            var end = f.Host.Component<EndLevel>()!;
            if (exit == Exit.WinLastOfWorld)
            {
                end.nameScene = next;
            }

            GameController.countEnemy = (int)end.checkEnemy;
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
