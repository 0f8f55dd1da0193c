/*
 * Checks the rules that tie the running sum to the target: an exact sum kills, an overshoot costs
 * a life, and the difficulty decides the tower numbers and the range of targets. A test starts a
 * rig, settles it, then either drags the pointer over targets or writes the sum, the target or the
 * reset trigger straight into the rig's MathLogic. Stepping the host lets the game react, and the
 * outcome is read from the rig and from static state on Enemy, Player and GameController. Values
 * meant as scene settings go in through the start callback, while those written after Settle
 * replace what the start has chosen.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Battle;

public sealed class MathLogicTests
{
    [Fact]
    public void Exact_sum_from_two_tower_targets_and_a_monster_kills_the_marked_monster_and_fires_the_tower()
    {
        var rig = BattleRig.Start(s => s.monsters.Add(new Vector2(0f, 2f)));
        using var host = rig.Host;
        rig.Settle();
        // A target of 9 and a monster of 3 make the drag come out even: the targets at index 3 and
        // 1 carry 4 and 2, which gives 6, and the monster adds the missing 3.
        rig.Math.totalMath = 9;
        rig.Monster.numberEnemy = 3;
        Assert.Equal([1, 2, 3, 4], [rig.Math.numberTower1, rig.Math.numberTower2, rig.Math.numberTower3, rig.Math.numberTower4]);

        host.PointerDownAt(BattleRig.Clear);
        host.Step(2);
        // The sum of 6 checked next shows that the stop at Aside adds nothing. One more number on
        // the way, such as the 3 at index 2, would already reach 9 before the monster is touched.
        host.DragThrough([BattleRig.TargetPositions[3], BattleRig.Aside, BattleRig.TargetPositions[1]], 3);
        Assert.Equal(6, rig.Math.numberMath);
        Assert.Equal(Color.red, rig.Targets[3].GetComponent<SpriteRenderer>()!.color);
        Assert.True(rig.TargetMarks[1].activeSelf);

        host.DragThrough([BattleRig.At(rig.Monster)], 3);
        host.PointerUp();
        host.Step(2);

        Assert.False(rig.Monster.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);
        Assert.Equal(0, rig.Math.numberMath);
        // The kill has drawn a new target, so the check is against the range of difficulty 0, both
        // ends included, and not against one value.
        Assert.InRange(rig.Math.totalMath, 5, 10);
        Assert.True(rig.Tower!.FireMuzzle!.isPlaying);
        Assert.All(rig.Targets, t => Assert.Equal(Color.white, t.GetComponent<SpriteRenderer>()!.color));
        Assert.All(rig.TargetMarks, m => Assert.False(m.activeSelf));
        Assert.Equal(Player.StartLives, Player.health);
        Assert.Contains(host.Objects(), o => o.name == "Boom0");
    }

    [Fact]
    public void Kill_window_closes_two_tenths_of_a_second_after_an_exact_sum()
    {
        var rig = BattleRig.Start();
        using var host = rig.Host;
        rig.Settle();
        rig.Math.numberMath = rig.Math.totalMath;
        host.Step(1);
        Assert.True(Enemy.dieEnemy);
        // The two waits sit on either side of the limit: 0.15 s after the raising frame the flag
        // still stands, and at 0.25 s it has dropped.
        host.StepSeconds(0.15f);
        Assert.True(Enemy.dieEnemy);
        host.StepSeconds(0.1f);
        Assert.False(Enemy.dieEnemy);
    }

    [Fact]
    public void An_overshoot_costs_exactly_one_life_and_the_sum_is_back_at_zero_at_once()
    {
        var rig = BattleRig.Start();
        using var host = rig.Host;
        rig.Settle();
        rig.Math.totalMath = 9;

        // The swipe adds 4, 3 and 4 again. After two targets the sum is 7, still below 9, so the
        // last entry alone overshoots with 11, and it shows that one target can count twice in a
        // swipe.
        rig.Swipe(BattleRig.TargetPositions[3], BattleRig.TargetPositions[2], BattleRig.Clear, BattleRig.TargetPositions[3]);

        Assert.Equal(Player.StartLives - 1, Player.health);
        Assert.Equal(0, rig.Math.numberMath);
        Assert.All(rig.Targets, t => Assert.Equal(Color.white, t.GetComponent<SpriteRenderer>()!.color));
        // Thirty further frames would reveal a second charge if the same overshoot were counted
        // again.
        host.Step(30);
        Assert.Equal(Player.StartLives - 1, Player.health);
    }

    [Fact]
    public void Overshoot_raises_the_unmark_window_for_seven_tenths_of_a_second()
    {
        var rig = BattleRig.Start();
        using var host = rig.Host;
        rig.Settle();
        // One above the target is the smallest possible overshoot. The flag is then read 0.65 s
        // and 0.75 s after the first frame, just before and just after the limit.
        rig.Math.numberMath = rig.Math.totalMath + 1;
        host.Step(1);
        Assert.True(Enemy.ressetEnemy);
        host.StepSeconds(0.65f);
        Assert.True(Enemy.ressetEnemy);
        host.StepSeconds(0.1f);
        Assert.False(Enemy.ressetEnemy);
    }

    [Fact]
    public void Exact_sum_and_reset_line_crossing_in_one_frame_draw_twice_and_cost_no_life()
    {
        var rig = BattleRig.Start();
        using var host = rig.Host;
        rig.Settle();

        int seed = SeedWithTwoDifferentDraws(5, 11);
        // A separate generator with the same seed foretells the game's draws. The upper bound 11
        // is excluded, so the draws run from 5 to 10 like the targets of difficulty 0.
        var replay = new RandomGenerator(seed);
        int first = replay.Range(5, 11);
        int second = replay.Range(5, 11);

        // Reseeding has to follow Settle, because draws made while the battle starts would shift
        // the sequence and the next two would no longer be the foretold ones.
        host.Run.Random.Reseed(seed);
        // Both causes are in place before the single step, so one frame handles them together.
        // Each draws a target and the later draw stays, which is why the second value is expected.
        rig.Math.numberMath = rig.Math.totalMath;
        rig.Math.triggerResset = true;
        host.Step(1);

        Assert.NotEqual(first, second);
        Assert.Equal(second, rig.Math.totalMath);
        Assert.True(Enemy.dieEnemy);
        Assert.True(Enemy.ressetEnemy);
        Assert.False(rig.Math.triggerResset);
        Assert.Equal(0, rig.Math.numberMath);
        Assert.Equal(Player.StartLives, Player.health);
        Assert.Equal(1, host.CountLogged("Enemy.touchBlade"));
    }

    [Fact]
    public void Target_label_shows_the_target_while_the_sum_is_below_it()
    {
        var rig = BattleRig.Start();
        using var host = rig.Host;
        rig.Settle();
        rig.Math.totalMath = 8;
        rig.Math.numberMath = 3;
        host.Step(1);
        Assert.Equal("8", rig.MathsText.text);
    }

    [Fact]
    public void An_unknown_difficulty_keeps_the_scene_target_and_tower_numbers()
    {
        var rig = BattleRig.Start(s =>
        {
            // Level 7 lies outside the difficulties 0 to 5, so neither the start nor the later
            // TypeLevel call replaces these numbers. The 1100 also brings out the thousands
            // separator in the label.
            s.level = 7;
            s.configure = r =>
            {
                r.Math.totalMath = 42;
                r.Math.numberTower1 = 7;
                r.Math.numberTower2 = 8;
                r.Math.numberTower3 = 9;
                r.Math.numberTower4 = 1100;
            };
        });
        using var host = rig.Host;
        rig.Settle();

        Assert.Equal(42, rig.Math.totalMath);
        Assert.Equal([7, 8, 9, 1100], [rig.Math.numberTower1, rig.Math.numberTower2, rig.Math.numberTower3, rig.Math.numberTower4]);
        Assert.Equal(["7", "8", "9", "1,100"], rig.TowerTexts.Select(t => t.text));
        Assert.Equal("42", rig.MathsText.text);

        rig.Math.TypeLevel();
        Assert.Equal(42, rig.Math.totalMath);
    }

    [Theory]
    [InlineData(0, 1, 2, 3, 4)]
    [InlineData(1, 1, 3, 5, 10)]
    [InlineData(2, 1, 5, 10, 20)]
    [InlineData(3, 1, 10, 20, 30)]
    [InlineData(4, 1, 10, 20, 40)]
    [InlineData(5, 1, 20, 40, 60)]
    public void Tower_targets_carry_the_numbers_of_the_difficulty(int level, int t1, int t2, int t3, int t4)
    {
        var rig = BattleRig.Start(s => s.level = level);
        using var host = rig.Host;
        rig.Settle();
        Assert.Equal([t1, t2, t3, t4], [rig.Math.numberTower1, rig.Math.numberTower2, rig.Math.numberTower3, rig.Math.numberTower4]);
        Assert.Equal([t1.ToString(), t2.ToString(), t3.ToString(), t4.ToString()], rig.TowerTexts.Select(t => t.text));
    }

    [Theory]
    [InlineData(0, 5, 10)]
    [InlineData(1, 10, 20)]
    [InlineData(2, 20, 30)]
    [InlineData(3, 30, 40)]
    [InlineData(4, 30, 50)]
    [InlineData(5, 50, 100)]
    public void Targets_cover_the_whole_range_of_the_difficulty_and_nothing_beyond(int level, int min, int max)
    {
        var rig = BattleRig.Start(s => s.level = level);
        using var host = rig.Host;
        rig.Settle();

        var seen = new HashSet<int>();
        // The widest range, 50 to 100, holds 51 values, so 5000 draws make it practically
        // impossible to miss one by chance.
        for (int i = 0; i < 5000; i++)
        {
            rig.Math.TypeLevel();
            seen.Add(rig.Math.totalMath);
        }

        Assert.Equal(min, seen.Min());
        Assert.Equal(max, seen.Max());
        // Once the smallest and largest values are right, a count equal to the span proves that no
        // whole number between them is missing: 5 to 10 needs 6 different values.
        Assert.Equal(max - min + 1, seen.Count);
    }

    [Fact]
    public void Start_finds_its_partners_by_tag()
    {
        var rig = BattleRig.Start();
        using var host = rig.Host;
        rig.Settle();
        Assert.Same(rig.Tower, rig.Math.tower);
        Assert.Same(rig.Player, rig.Math.player);
        // The rig's lists count from 0 and the fields from 1, the first having no digit, so index
        // 3 pairs with TowerFire4 and text index 1 with towerText2.
        Assert.Same(rig.Targets[0], rig.Math.TowerFire);
        Assert.Same(rig.Targets[3], rig.Math.TowerFire4);
        Assert.Same(rig.TowerTexts[1], rig.Math.towerText2);
    }

    /// <summary>A seed whose first two draws from the range differ, so "the second draw" is told apart from "the first".</summary>
    private static int SeedWithTwoDifferentDraws(int min, int maxExclusive)
    {
        // The search ends at the first seed that fits, so the range must hold at least two values;
        // with a single one both draws would be equal for every seed.
        for (int seed = 100; ; seed++)
        {
            var g = new RandomGenerator(seed);
            if (g.Range(min, maxExclusive) != g.Range(min, maxExclusive))
            {
                return seed;
            }
        }
    }
}
