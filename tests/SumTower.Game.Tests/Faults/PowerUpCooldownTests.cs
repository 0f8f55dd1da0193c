/*
 * Checks that the bomb and slow motion cannot be used again while they cool down. The guard is
 * tested at two levels: a click on the control must not reach the button under the countdown
 * cover, and a direct call to the tower's method must have no effect either. The tests share a
 * fixture from Owned, whose save already holds both power-ups.
 */
using SumTower.Engine;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Faults;

public sealed class PowerUpCooldownTests
{
    public enum PowerUp
    {
        SlowMotion,
        Bomb,
    }

    /// <summary>
    /// The flags are set in the prepare step because they must be in the store before the battle
    /// scene reads them.
    /// </summary>
    private static BattleSceneFixture Owned() => new(prepare: s =>
    {
        s.SetInt("timeActive", 1);
        s.SetInt("bombActive", 1);
    });

    private static GameObject Control(BattleSceneFixture f, PowerUp p) => p == PowerUp.Bomb ? f.Tower.bombObject! : f.Tower.timeObject!;

    private static bool Cooling(Tower t, PowerUp p) => p == PowerUp.Bomb ? t.activeBombTimer : t.activeTimeTimer;

    [Theory]
    [InlineData(PowerUp.SlowMotion)]
    [InlineData(PowerUp.Bomb)]
    public void AClickOnTheCountdownCoverDoesNotReachThePowerUpBeneath(PowerUp p)
    {
        using var f = Owned();
        var control = Control(f, p);
        int presses = 0;
        // Counts presses at the button itself, so the test can tell a click stopped by the cover
        // from one that arrived and was then ignored.
        control.GetComponent<Button>()!.onClick.AddListener(() => presses++);

        BattlePlay.Click(f.Host, control);
        Assert.Equal(1, presses);
        Assert.True(Cooling(f.Tower, p));

        // past the effect itself, well inside the cool-down
        f.Host.StepSeconds(6f);
        Assert.True(Cooling(f.Tower, p));
        BattlePlay.Click(f.Host, control);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void TheBombDoesNotClearTheFieldAgainDuringItsCoolDown()
    {
        using var f = Owned();
        var bomb = f.Tower.bombObject!;
        // With its speed at 0 the monster stays in the field until the bomb goes off.
        f.Monster(f.FieldPoint(0f), 2).speed = 0f;
        BattlePlay.Click(f.Host, bomb);
        f.Host.Step(3);
        Assert.Equal(1, GameController.countEnemy);

        f.Host.StepSeconds(1f);
        var second = f.Monster(f.FieldPoint(0f), 2);
        second.speed = 0f;
        f.Host.Step(2);
        float remaining = f.Tower.bombTimer;

        BattlePlay.Click(f.Host, bomb);
        // Calls the bomb's method directly, past button and cover, so the method has to refuse by
        // itself.
        f.Tower.AllEnevyDelete();
        f.Host.Step(3);

        Assert.True(second.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);
        Assert.False(f.Tower.allEnemyDie);
        // The timer runs downwards. A lower value shows that the old countdown went on, while a
        // restart would have lifted it again.
        Assert.True(f.Tower.bombTimer < remaining);
    }

    [Fact]
    public void SlowMotionDoesNotStartAgainDuringItsCoolDown()
    {
        using var f = Owned();
        f.Tower.TimeScale();
        // Long enough for the effect to end, as the normal time scale shows, but not the
        // cool-down.
        f.Host.StepSeconds(5.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.Tower.activeTimeTimer);
        float remaining = f.Tower.timeTimer;

        f.Tower.TimeScale();
        f.Host.StepSeconds(2f);

        Assert.Equal(1f, Time.timeScale);
        // Slow motion pauses the sound shortly after it starts, so sound still playing two seconds
        // later confirms that no second run began.
        Assert.False(AudioListener.pause);
        Assert.True(f.Tower.timeTimer < remaining);
    }
}
