/*
 * Plays the training scene through TrainingFixture and checks its rules: the knight's entrance,
 * sums, hints, overshoots, monster deaths and the ending. Swiping or touching plates and monsters
 * adds their numbers to Logic.numberMath, which is held against Logic.totalMath. An exact sum
 * clears the sum, sets the target to 10 and kills the monsters marked for it; going over clears
 * the sum and costs a heart. The sum and the marks outlive a single swipe, so the order of swipes
 * and the pauses between them matter.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.TrainingField;

public sealed class TrainingSceneTests
{
    [Fact]
    public void TheKnightMarchesInThroughTheTriggerAreasAndTheFirstPanelGivesWayToTheExercise()
    {
        // Stops before the exercise, since the entrance that the fixture normally plays through is
        // what is tested here.
        using var f = new TrainingFixture(toExercise: false);
        Assert.True(f.Object("StartPanel").activeSelf);
        Assert.False(f.Object("TrainingMonster1").activeSelf);
        Assert.False(f.Object("Training").activeSelf);

        // the middle area calls "get ready" while the knight crosses it
        Assert.True(f.Host.StepUntil(() => f.Object("ReadyRibbon").activeSelf, 120));
        Assert.True(f.Host.StepUntil(() => f.Host.Component<TrainingWalk>()!.arrived, 300));
        f.Host.Step(3);
        Assert.Equal(BattleScene.HeroX, f.Hero.transform.position.X, 2);
        Assert.False(f.Object("ReadyRibbon").activeSelf);
        Assert.True(f.Object("ResetLine").activeSelf);
        Assert.True(f.Object("Training").activeSelf);
        Assert.All(f.Host.Components<EnemyTraining>(), m => Assert.True(m.gameObject.activeSelf));
        Assert.Equal(PlayState.Playing, f.Object("MonstersZone").GetComponent<TimelinePlayer>()!.state);

        // four seconds after the panels' clock starts, the first panel goes and the exercise and its guides come
        Assert.True(f.Object("StartPanel").activeSelf);
        f.Host.StepSeconds(Training.FirstPanelSeconds);
        Assert.False(f.Object("StartPanel").activeSelf);
        Assert.True(f.Object("MidPanel").activeSelf);
        Assert.True(f.Object("Guides").activeSelf);
    }

    /// <summary>
    /// Each row's plates add up to its first target, a plate being worth its number: 1 + 4 = 5, 1 +
    /// 2 = 3, 2 + 3 + 4 = 9 and 1 + 2 + 3 + 4 = 10.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 4 })]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(9, new[] { 2, 3, 4 })]
    [InlineData(10, new[] { 1, 2, 3, 4 })]
    public void AfterEveryExactSumTheTargetIsTen(int first, int[] plates)
    {
        using var f = new TrainingFixture();
        f.Logic.totalMath = first;
        // The label follows the target on the next frame, so one step is needed before reading it.
        f.Host.Step(1);
        Assert.Equal(first.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Logic.mathsText!.text);

        f.Swipe([.. plates.Select(f.Plate)]);
        Assert.Equal(TrainingLogic.NextTarget, f.Logic.totalMath);
        Assert.Equal("10", f.Logic.mathsText!.text);
        Assert.Equal(0, f.Logic.numberMath);
        Assert.Equal(Player.StartLives, Player.health);

        // and again: an exact 10 is followed by 10
        f.Swipe(f.Plate(1), f.Plate(2), f.Plate(3), f.Plate(4));
        Assert.Equal(TrainingLogic.NextTarget, f.Logic.totalMath);
    }

    [Fact]
    public void TheFirstStepDoneItsGuideGoesAndItsLineDims()
    {
        using var f = new TrainingFixture();
        var guide = f.Object("PlatesGuide");
        var line = f.Object("Plates").GetComponent<Label>()!;
        var colour = line.color;
        // Plate 1 alone makes 1 of 5, so the step is still open and its guide stays.
        f.Swipe(f.Plate(1));
        Assert.True(guide.activeSelf);
        Assert.Equal(colour, line.color);

        // The 1 from the earlier swipe still counts, so plate 4 alone completes the 5.
        f.Swipe(f.Plate(4));
        Assert.False(guide.activeSelf);
        Assert.NotEqual(colour, line.color);
        Assert.True(f.Object("MonsterGuide").activeSelf);
    }

    [Fact]
    public void ASumOfSevenSwapsTheHintForTheThreeMoreOneAndNothingTakesItBack()
    {
        using var f = new TrainingFixture();
        // Under the first target of 5 a sum of 7 would be an overshoot and be cleared; under 10 it
        // can stand.
        f.Logic.totalMath = TrainingLogic.NextTarget;
        var seven = f.Object("SevenHint");
        var monsterHint = f.Object("MonsterHint");
        Assert.False(seven.activeSelf);
        Assert.True(monsterHint.activeSelf);

        f.Touch(f.Body(3));
        f.Touch(f.Plate(4));
        Assert.Equal(7, f.Logic.numberMath);
        Assert.True(seven.activeSelf);
        Assert.False(monsterHint.activeSelf);

        // an overshoot after it leaves the hint up
        f.Swipe(f.Plate(4));
        Assert.Equal(0, f.Logic.numberMath);
        f.Host.StepSeconds(1f);
        Assert.True(seven.activeSelf);
        Assert.False(monsterHint.activeSelf);
    }

    [Fact]
    public void AnOvershootCostsAHeartAndUnmarksEverything()
    {
        using var f = new TrainingFixture();
        var six = f.Monster(6);

        // the first target is 5: the monster's 6 alone is too much
        f.Swipe(f.Body(6));
        Assert.Equal(Player.StartLives - 1, Player.health);
        Assert.Equal(0, f.Logic.numberMath);
        Assert.Equal(TrainingScene.FirstTarget, f.Logic.totalMath);
        // The reset flag stays up for a short while so that the monsters can see it and unmark
        // themselves. It is read before further steps here and must be down again by the check
        // below.
        Assert.True(EnemyTraining.ressetEnemy);
        f.Host.Step(3);
        Assert.False(six.touchBlade);
        Assert.True(six.gameObject.activeSelf);
        Assert.Contains("6 > 5", f.Logic.feedback!.LastOvershoot, StringComparison.Ordinal);
        f.Host.StepSeconds(0.8f);
        Assert.False(EnemyTraining.ressetEnemy);

        // the plates unmark too
        f.Swipe(f.Plate(4), f.Plate(3));
        Assert.Equal(Player.StartLives - 2, Player.health);
        Assert.Equal(Color.white, f.Host.FindWithTag("TowerFire4")!.GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void AMonsterDiesOnlyWhenMarkedAsTheDieFlagIsRaised()
    {
        using var f = new TrainingFixture();
        // The kill counter is static, so the test compares with its value at the start rather than
        // with zero.
        int kills = GameController.countEnemy;

        // an exact sum on the plates alone raises the flag, but no monster is marked
        f.Swipe(f.Plate(1), f.Plate(4));
        Assert.All(f.Host.Components<EnemyTraining>(), m => Assert.True(m.gameObject.activeSelf));
        // Lets the die flag drop before the next swipe; were it still up, marking the 6 would kill
        // that monster at once.
        f.Host.StepSeconds(0.3f);

        // a marked monster without the flag lives on
        f.Swipe(f.Body(6));
        Assert.True(f.Monster(6).touchBlade);
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Monster(6).gameObject.activeSelf);

        // the tower's bomb window does not reach training monsters
        f.Logic.tower!.allEnemyDie = true;
        f.Host.Step(3);
        Assert.True(f.Monster(6).gameObject.activeSelf);
        // Lowered by hand, so that the death below can come only from the sum.
        f.Logic.tower.allEnemyDie = false;

        // 6 + 4: the flag and the mark together
        f.Swipe(f.Plate(4));
        Assert.False(f.Monster(6).gameObject.activeSelf);
        Assert.Equal(kills + 1, GameController.countEnemy);
        Assert.True(f.Monster(3).gameObject.activeSelf);
        Assert.True(f.Monster(2).gameObject.activeSelf);
        Assert.False(f.Object("Guides").activeSelf);
        Assert.Equal(Player.StartLives, Player.health);
    }

    [Fact]
    public void EveryMonsterMarkedInTheLastSumDies()
    {
        using var f = new TrainingFixture();
        f.Logic.totalMath = TrainingLogic.NextTarget;
        int kills = GameController.countEnemy;
        // 3 + 2 + 1 + 4 = 10 in four separate touches. Both monsters must keep their marks until
        // the last plate closes the sum, while the untouched 6 lives.
        f.Touch(f.Body(3));
        f.Touch(f.Body(2));
        f.Touch(f.Plate(1));
        f.Touch(f.Plate(4));
        Assert.False(f.Monster(3).gameObject.activeSelf);
        Assert.False(f.Monster(2).gameObject.activeSelf);
        Assert.True(f.Monster(6).gameObject.activeSelf);
        Assert.Equal(kills + 2, GameController.countEnemy);
    }

    [Fact]
    public void TheDeathBringsTheClosingTextAndThreeSecondsLaterTheEndPanels()
    {
        var store = ProgressStore.InMemory();
        // The test keeps hold of the store so that it can read what the training saves.
        using var f = new TrainingFixture(store);
        f.Swipe(f.Plate(1), f.Plate(4));
        f.Host.StepSeconds(0.3f);
        f.Swipe(f.Body(6), f.Plate(4));
        Assert.False(f.Monster(6).gameObject.activeSelf);
        Assert.True(f.Object("EndTrainingText").activeSelf);
        Assert.True(f.Object("EndMonster").activeSelf);
        Assert.False(f.Object("MidPanel").activeSelf);
        Assert.False(f.Object("EndTrainingAnimator").activeSelf);
        // The training is saved as done at the death itself, so leaving before the end panels does
        // not lose it.
        Assert.Equal(ProgressKeys.Bought, store.GetInt(ProgressKeys.TrainingDone, 0));
        // the blade is put away: a stray swipe over the end costs nothing
        Assert.False(f.Host.FindAny("Blade")!.activeSelf);

        // The two waits bracket EndDelay: nothing yet 0.2 s before it, and the panels up by 0.1 s
        // after it. The margins also absorb the frames the swipe ran on after the death.
        f.Host.StepSeconds(EnemyTraining.EndDelay - 0.2f);
        Assert.False(f.Object("EndTrainingAnimator").activeSelf);
        Assert.False(f.Object("EndTrainingTower").activeSelf);
        f.Host.StepSeconds(0.3f);
        Assert.True(f.Object("EndTrainingAnimator").activeSelf);
        Assert.True(f.Object("EndTrainingTower").activeSelf);
        Assert.False(f.Object("EndTrainingText").activeSelf);
        Assert.True(f.Object("MathLine").activeSelf);
        // the monsters left standing make room for the free moment
        Assert.All(f.Host.Components<EnemyTraining>(), m => Assert.False(m.gameObject.activeSelf));

        // the closing title has popped in and settled at its full size
        f.Host.StepSeconds(0.5f);
        // Exact equality, so the pop must end on full size and not merely near it.
        Assert.Equal(System.Numerics.Vector3.One, f.Object("EndTrainingAnimator").transform.Find("Title")!.localScale);

        f.Host.Click("ToLevel1");
        Assert.True(f.Host.StepUntil(() => f.Host.ActiveScene!.name == TrainingScene.NextLevel, 300));
    }

    [Fact]
    public void TrainingMonstersDoNotHurtTheTower()
    {
        using var f = new TrainingFixture();
        var tower = f.Logic.tower!;
        int health = tower.towerHealth;
        var two = f.Monster(2);
        // Speeds the monster up so that it gets to the tower within the 1.5 s stepped below.
        two.speed = 30f;
        f.Host.StepSeconds(1.5f);
        // Proves that the monster did reach the tower; without this, unchanged health could just
        // mean that it never arrived.
        Assert.True(two.transform.position.X < tower.transform.position.X + 1f);
        Assert.Equal(health, tower.towerHealth);
    }
}
