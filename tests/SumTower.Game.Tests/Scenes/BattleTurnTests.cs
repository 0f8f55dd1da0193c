/*
 * Plays single turns of a battle through BattleSceneFixture and checks how the running sum settles
 * them. A test fixes totalMath, places numbered monsters, steps so they settle in, then swipes
 * over plates and monsters. Touched numbers add up in numberMath: meeting the total kills the
 * marked monsters, passing it costs a life, and a marked monster at the reset line clears the
 * turn. Setting the total first matters, because the scene otherwise draws its own.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class BattleTurnTests
{
    /// <summary>
    /// A plate counts as unmarked while its sprite is pure white; any other tint means it is part
    /// of the current sum.
    /// </summary>
    private static bool IsWhite(GameObject plate) => plate.GetComponent<SpriteRenderer>()!.color == Color.white;

    [Fact]
    public void ExactSumOfTwoPlatesAndAMonsterKillsItAndStartsANewTurn()
    {
        using var f = new BattleSceneFixture();
        Assert.Equal([1, 2, 3, 4], new[] { f.Math.numberTower1, f.Math.numberTower2, f.Math.numberTower3, f.Math.numberTower4 });
        // Plates 4 and 2 with the monster's 3 make exactly 9. The second monster stays off the
        // path and has to survive.
        f.Math.totalMath = 9;
        var monster = f.Monster(f.FieldPoint(0f), 3);
        var other = f.Monster(f.FieldPoint(3f), 5);
        f.Host.Step(2);

        f.Host.PointerDownAt(f.PlatePoint(4));
        f.Host.Step(3);
        f.Host.DragThrough([f.PlatePoint(2)], framesPerPoint: 4);
        Assert.False(IsWhite(f.Plate(4)));
        Assert.False(IsWhite(f.Plate(2)));
        // Checked in the middle of the swipe, while the pointer is still down: 4 + 2 = 6, short of
        // 9, so nothing is settled yet.
        Assert.Equal(6, f.Math.numberMath);
        f.Host.DragThrough([monster.transform.position], framesPerPoint: 4);
        f.Host.PointerUp();
        f.Host.Step(3);

        Assert.False(monster.gameObject.activeSelf);
        Assert.True(other.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);
        Assert.All(Enumerable.Range(1, 4), n => Assert.True(IsWhite(f.Plate(n))));
        Assert.Equal(0, f.Math.numberMath);
        // The next total is drawn at random, so only its range can be asserted.
        Assert.InRange(f.Math.totalMath, 5, 9);
        Assert.Equal(Formats.N0(f.Math.totalMath), f.Math.mathsText!.text);
        Assert.Contains("Blade.numberMath9", f.Host.LogLines);
        Assert.Contains(f.Host.Components<ParticleEffect>(), p => p.gameObject.name == "Explosion0");
    }

    [Fact]
    public void MonsterTouchedTwiceInOneSwipeAddsOnce()
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 9;
        var monster = f.Monster(f.FieldPoint(0f), 4);
        f.Host.Step(2);
        // Lies 2.5 to the side and 2.5 up, so the blade leaves the monster between touches. Three
        // passes must still give 4, not 12.
        var away = f.FieldPoint(2.5f) + new Vector3(0f, 2.5f, 0f);
        f.Swipe(monster.transform.position, away, monster.transform.position, away, monster.transform.position);
        Assert.Equal(4, f.Math.numberMath);
        Assert.True(monster.touchBlade);
        Assert.Equal(1, f.Host.CountLogged("numberEnemy4"));
    }

    [Fact]
    public void OvershootCostsExactlyOneLifeAndUnmarksEverything()
    {
        using var f = new BattleSceneFixture();
        // The swipe collects 4 + 3 = 7, which passes 5. Health starts at 3, so one life lost
        // leaves 2, and both monsters stay alive.
        f.Math.totalMath = 5;
        var a = f.Monster(f.FieldPoint(0f), 4);
        var b = f.Monster(f.FieldPoint(2f), 3);
        f.Host.Step(2);
        f.Swipe(a.transform.position, b.transform.position);
        f.Host.Step(3);

        Assert.Equal(2, Player.health);
        Assert.Equal(0, f.Math.numberMath);
        Assert.False(a.touchBlade);
        Assert.False(b.touchBlade);
        Assert.True(a.gameObject.activeSelf && b.gameObject.activeSelf);
        Assert.Equal(0, GameController.countEnemy);
    }

    [Fact]
    public void ExactSumAndResetCrossingInOneFrameDrawTwiceAndCostNoLife()
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 3;
        f.Math.numberMath = 3;
        // Sum and reset flag are set by hand with no step in between, so the single frame that
        // follows meets both at once.
        f.Math.triggerResset = true;
        f.Host.Step(1);
        Assert.Equal(3, Player.health);
        Assert.False(f.Math.triggerResset);
        Assert.Contains("Enemy.touchBlade", f.Host.LogLines);
        Assert.True(Enemy.dieEnemy);
        Assert.True(Enemy.ressetEnemy);
        Assert.Equal(0, f.Math.numberMath);
    }

    [Fact]
    public void MarkedMonsterWalkingThroughTheResetLineResetsTheTurnWithoutPenalty()
    {
        using var f = new BattleSceneFixture();
        f.Math.totalMath = 9;
        var resetX = BattleScene.HeroX + BattleScene.ResetLineOffset;
        // Starts 0.9 to the right of the reset line, leaving room to be swiped before it walks
        // across.
        var monster = f.Monster(new Vector3(resetX + 0.9f, BattleScene.LaneY, 0f), 2);
        f.Host.Step(2);
        f.Swipe(monster.transform.position);
        Assert.Equal(2, f.Math.numberMath);
        // The logged line signals the crossing. Waiting for it, up to 600 frames, avoids tying the
        // test to a walking speed.
        Assert.True(f.Host.StepUntil(() => f.Host.Logged("ENTEEEEERRRR IFFFFFFFFF"), 600));
        f.Host.Step(2);
        Assert.Equal(0, f.Math.numberMath);
        Assert.False(monster.touchBlade);
        Assert.Equal(3, Player.health);
    }

    [Fact]
    public void BombWindowKillsUnmarkedMonstersAndCountsEach()
    {
        // The bomb has to be in the store before the scene loads, which is why it goes through the
        // prepare callback.
        using var f = new BattleSceneFixture(prepare: s => s.SetInt("bombActive", 1));
        Assert.True(f.Tower.bombObject!.activeSelf);
        f.Monster(f.FieldPoint(0f), 1);
        f.Monster(f.FieldPoint(2f), 2);
        f.Monster(f.FieldPoint(4f), 3);
        f.Host.Step(2);
        // Called directly, with no swipe before it, so the three kills can't come from a matching
        // sum.
        f.Tower.AllEnevyDelete();
        f.Host.Step(3);
        Assert.Equal(3, GameController.countEnemy);
        Assert.All(MonsterManager.monsters, g => Assert.False(g.activeSelf));
        Assert.True(f.Tower.bombTimerObject!.activeSelf);
    }
}
