/*
 * Tests lives, defeat, power-ups, pausing and the fit of the field to the window on a real battle
 * scene. Stored settings are passed in through the fixture's prepare callback, and the tests then
 * drive the game by writing its sum, counters or timers and stepping the host. Results are read
 * from static state such as Player.health, GameController.Gold and Time.timeScale, as well as from
 * the scene's objects. Timing matters throughout: many checks sit just before and just after a
 * delay, so the steps between them cannot be reordered.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class BattleLifeAndPowerTests
{
    /// <summary>
    /// Plants a sum of 6 against a target of 5 without any monsters; the single step lets the game
    /// judge it. Each call costs an unshielded hero one life.
    /// </summary>
    private static void Overshoot(BattleSceneFixture f)
    {
        f.Math.totalMath = 5;
        f.Math.numberMath = 6;
        f.Host.Step(1);
    }

    /// <summary>
    /// With 7 kills and 4 coins the kills are worth 7 / 3 = 2 in whole numbers, so the total is 4 +
    /// 2 = 6, and 12 when doubled.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(7, 4, false, 6)]
    [InlineData(7, 4, true, 12)]
    public void ThreeOvershootsKillTheHeroAndTheLosePopupSettlesOnce(int kills, int collected, bool doubleGold, int expectedTotal)
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("doubelGold", doubleGold ? 1 : 0));
        GameController.countEnemy = kills;
        GameController.countGold = collected;
        int goldBefore = GameController.Gold;

        Overshoot(f);
        Overshoot(f);
        // Two of the three lives are gone and the popup must not be there yet.
        Assert.Equal(1, Player.health);
        Assert.Null(GameObject.FindWithTag("Lose"));
        Overshoot(f);

        Assert.Equal(0, Player.health);
        Assert.False(Player.oneDie);
        var lose = GameObject.FindWithTag("Lose");
        Assert.NotNull(lose);
        var controller = GameController.Instance!;
        // the settlement is a delayed call: not yet in the frame of the death
        Assert.Equal(0, controller.countTotal);
        f.Host.Step(2);
        Assert.Equal(expectedTotal, controller.countTotal);
        Assert.Equal(Formats.Plus0(expectedTotal), controller.rewardGoldText!.text);
        int paid = GameController.Gold - goldBefore;
        // Only what was not yet in the purse is paid: the total less the collected coins. In the
        // second row that is 6 - 4 = 2, in the doubled one 12 - 4 = 8, or 4 + 2 · 2.
        Assert.Equal(doubleGold ? collected + (kills / 3 * 2) : kills / 3, paid);

        // more overshoots after death neither die again nor pay again
        Overshoot(f);
        f.Host.Step(30);
        Assert.Equal(paid, GameController.Gold - goldBefore);
        // The settlement logs one such line each time it runs, so a count of one proves it ran
        // once.
        Assert.Equal(1, f.Host.LogLines.Count(l => l.StartsWith("countEnemyTotal", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWonLevelIsNotSettledAgainByADefeatBeforeTheNextLevelLoads()
    {
        using var f = new BattleSceneFixture();
        var end = f.Host.Component<EndLevel>()!;
        GameController.countEnemy = (int)end.checkEnemy;
        f.Host.Step(1);
        Assert.True(f.Host.FindAny("WinPanel")!.activeSelf);
        int gold = GameController.Gold;

        // Three overshoots would normally kill the hero; after a win they must bring neither the
        // lose popup nor any gold.
        Overshoot(f);
        Overshoot(f);
        Overshoot(f);
        f.Host.Step(3);

        Assert.Null(GameObject.FindWithTag("Lose"));
        Assert.Equal(gold, GameController.Gold);
        f.Host.PressKey(KeyCode.Escape);
        // Escape would stop time if the pause popup still opened, so a running clock shows that it
        // does not after a win.
        Assert.NotEqual(0f, Time.timeScale);
    }

    /// <summary>
    /// The upgrades shorten the base lengths of 60 and 120 seconds: 60 - 9 = 51 and 120 - 18 = 102.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 60, 120)]
    [InlineData(9f, 18f, 51, 102)]
    public void PowerUpCountdownsStartFromTheirUpgradedLengths(float upTime, float upBomb, int slowSeconds, int bombSeconds)
    {
        using var f = new BattleSceneFixture(prepare: s =>
        {
            s.SetInt("bombActive", 1);
            s.SetInt("timeActive", 1);
            s.SetFloat("upTime", upTime);
            s.SetFloat("upBomb", upBomb);
        });
        Assert.True(f.Tower.timeObject!.activeSelf);
        f.Tower.AllEnevyDelete();
        f.Host.Step(2);
        // Two steps have taken about 0.04 s off the countdown, and rounding brings 119.96 back to
        // 120.
        Assert.Equal(Formats.N0((int)MathF.Round(bombSeconds - 0.04f)), f.Tower.textBombTimer!.text);
        Assert.InRange(f.Tower.bombTimer, bombSeconds - 0.1f, bombSeconds);
        // Only the bomb was used, so the slow-motion timer still has its full length.
        Assert.Equal(slowSeconds, f.Tower.timeTimer);
        Assert.Contains($"timeTime{slowSeconds}", f.Host.LogLines);
        Assert.Contains($"timeBomb{bombSeconds}", f.Host.LogLines);
    }

    [Fact]
    public void SlowMotionRestoresNormalSpeedAfterFiveSecondsOfRealTime()
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("timeActive", 1));
        f.Tower.TimeScale();
        f.Host.Step(1);
        Assert.Equal(0.2f, Time.timeScale);
        // The delay runs in real time: at a speed of 0.2, five seconds of game time would take 25.
        // The checks fall just before and just after the five-second mark.
        f.Host.StepSeconds(4.9f);
        Assert.Equal(0.2f, Time.timeScale);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void PausingFreezesDelayedCallsCountdownsAndTheBackdropFade()
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("bombActive", 1));
        f.Tower.AllEnevyDelete();
        f.Host.Step(2);
        float bombTimer = f.Tower.bombTimer;

        var pause = f.Host.Component<PauseControl>()!;
        pause.Toggle();
        f.Host.Step(1);
        Assert.Equal(0f, Time.timeScale);
        // the alpha as drawn: the backdrop's own colour stays put, its fade-in is what pausing must hold
        var backdrop = f.Host.Find("PopupBackground")!.GetComponent<Image>()!;
        float alpha = backdrop.finalColor.a;
        // The drawn alpha must still be below the final one; a finished fade would hold its value
        // whether paused or not.
        Assert.True(alpha < backdrop.color.a);
        // Two seconds pass on the host while the time scale is 0, and neither the countdown nor
        // the fade may use any of them.
        f.Host.StepSeconds(2f);
        Assert.Equal(bombTimer, f.Tower.bombTimer);
        Assert.Equal(alpha, backdrop.finalColor.a);
        // the bomb's half-second window is a delayed call: still open while paused
        Assert.True(f.Tower.allEnemyDie);

        pause.Toggle();
        // One second is longer than the bomb's half-second window, so the delayed call must have
        // run by now.
        f.Host.StepSeconds(1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Tower.allEnemyDie);
        Assert.True(f.Tower.bombTimer < bombTimer);
    }

    [Fact]
    public void EscapeOpensAndClosesThePausePopup()
    {
        using var f = new BattleSceneFixture();
        f.Host.PressKey(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(f.Host.FindAny("PausePopup")!.activeSelf);
        f.Host.PressKey(KeyCode.Escape);
        // The popup needs a moment to close, so its state is read only after 0.7 s.
        f.Host.StepSeconds(0.7f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Host.FindAny("PausePopup")!.activeSelf);
    }

    [Fact]
    public void InvulnerabilityShieldsFiveSecondsOnAndFiveOff()
    {
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("upisInvulnerable", 1));
        var player = f.Host.FindWithTag("Player")!.GetComponent<Player>()!;
        Assert.True(player.isInvulnerable);
        Assert.True(player.invulnerable!.activeSelf);
        // The same overshoot that costs a life elsewhere; with the shield up, health stays at 3.
        f.Math.totalMath = 5;
        f.Math.numberMath = 6;
        f.Host.Step(1);
        Assert.Equal(3, Player.health);

        // The shield is read at about 5.1 s, just into its pause, and at about 10.1 s, when the
        // next five seconds have begun.
        f.Host.StepSeconds(5.1f);
        Assert.False(player.isInvulnerable);
        Assert.False(player.invulnerable.activeSelf);
        f.Host.StepSeconds(5f);
        Assert.True(player.isInvulnerable);
    }

    /// <summary>
    /// Wider windows push the field further out, and the portrait shape expects a distance of 0.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 5.6f)]
    [InlineData(1280, 720, 8.2f)]
    [InlineData(1440, 720, 9.55f)]
    [InlineData(1600, 720, 10.8f)]
    [InlineData(720, 1280, 0f)]
    public void FieldFitsTheWindowShape(int width, int height, float distance)
    {
        using var f = new BattleSceneFixture(width, height);
        var target = f.Host.Component<Target>()!;
        Assert.Equal(distance, target.distance, 3);
        var hero = f.Host.FindWithTag("Player")!.transform.position;
        var tower = f.Host.FindWithTag("Tower")!.transform.position;
        // The tower is placed relative to the hero, 0.2 units to his left, so the two keep
        // together in each window shape.
        Assert.Equal(hero.X - 0.2f, tower.X, 3);
        Assert.Equal(BattleScene.LaneY - BattleScene.TowerDrop, tower.Y, 3);
        Assert.Equal(BattleScene.GroundY, f.Host.FindAny("TowerBase")!.transform.position.Y, 3);

        // the hero stands near the left edge and the monsters appear past the right edge
        var cam = Camera.main!;
        // Converts the window's left and right borders to world x, so the margins below are in
        // world units for each shape.
        var left = cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)).X;
        var right = cam.ScreenToWorldPoint(new Vector3(width, 0f, 10f)).X;
        Assert.InRange(hero.X - left, 1.5f, 3.5f);
        var spawn = f.Host.FindAny("GeneratorPoint")!.transform.position.X;
        // The spawn margin is checked only where the field has a distance; the portrait row
        // expects 0 and skips it.
        if (distance > 0f)
        {
            Assert.InRange(spawn - right, 0.5f, 4f);
        }
    }
}
