/*
 * Follows a monster through its life: drawing a number, being marked by the blade, dying, being
 * reset, walking and attacking. Scene supplies a settled rig whose first monster stands at (0, 2),
 * with a wanted sum that touches won't reach. The kill and reset windows are the static flags
 * Enemy.dieEnemy and Enemy.ressetEnemy, shared by the monsters, so a test can raise one by hand
 * and step the host to let them react. Kills are read from GameController.countEnemy and from
 * inactive objects, since a dead monster is switched off and can be activated again.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Battle;

public sealed class EnemyTests
{
    /// <summary>
    /// The caller's delegate runs after the defaults, so it can change the level, and monsters it
    /// adds come after the one at (0, 2), which stays rig.Monster.
    /// </summary>
    private static BattleRig Scene(Action<BattleSetup>? more = null)
    {
        var rig = BattleRig.Start(s =>
        {
            s.level = 7;
            s.monsters.Add(new Vector2(0f, 2f));
            more?.Invoke(s);
            // Read out before the property is replaced; calling s.configure inside the new hook
            // would make it call itself without end. The caller's hook runs after the sum is set
            // and may override it.
            var configure = s.configure;
            s.configure = r =>
            {
                // a target out of reach keeps every touch from ending the turn
                r.Math.totalMath = 1000;
                configure?.Invoke(r);
            };
        });
        rig.Settle();
        return rig;
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 9)]
    [InlineData(2, 19)]
    [InlineData(3, 29)]
    [InlineData(4, 29)]
    [InlineData(5, 49)]
    public void Numbers_cover_one_to_the_bound_of_the_difficulty(int level, int max)
    {
        var rig = Scene();
        using var host = rig.Host;
        // TypeEnemy reads the static level at each call, so changing it after the start is enough
        // and no monster has to be rebuilt.
        Enemy.LevelEnemy = level;
        var seen = new HashSet<int>();
        // With at most 49 values, 3000 draws make a missing one practically impossible. A smallest
        // value of 1, a largest of max and max distinct values together prove there are no gaps.
        for (int i = 0; i < 3000; i++)
        {
            rig.Monster.TypeEnemy();
            seen.Add(rig.Monster.numberEnemy);
        }

        Assert.Equal(1, seen.Min());
        Assert.Equal(max, seen.Max());
        Assert.Equal(max, seen.Count);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(6)]
    public void An_unknown_difficulty_keeps_the_number_of_the_previous_activation(int level)
    {
        // Starts at difficulty 0 so that a real number from 1 to 5 exists first; the range check
        // shows it is a drawn one and not the default 0.
        var rig = Scene(s => s.level = 0);
        using var host = rig.Host;
        int before = rig.Monster.numberEnemy;
        Assert.InRange(before, 1, 5);
        Enemy.LevelEnemy = level;
        rig.Monster.gameObject.SetActive(false);
        rig.Monster.gameObject.SetActive(true);
        Assert.Equal(before, rig.Monster.numberEnemy);
    }

    [Fact]
    public void Each_activation_draws_a_new_number_and_the_badge_shows_it()
    {
        var rig = Scene(s => s.level = 5);
        using var host = rig.Host;
        var numbers = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            rig.Monster.gameObject.SetActive(false);
            rig.Monster.gameObject.SetActive(true);
            numbers.Add(rig.Monster.numberEnemy);
        }

        // Twenty draws from 1 to 49 give far more than five different numbers, while a number kept
        // from the first activation would give just one.
        Assert.True(numbers.Count > 5);
        // The number is set on activation, but the badge text is checked after two frames, which
        // leaves time for it to be written.
        host.Step(2);
        Assert.Equal(rig.Monster.numberEnemy.ToString(), rig.Monster.EnemyText!.text);
    }

    [Fact]
    public void First_start_finds_partners_walks_and_logs_the_reset_flag()
    {
        var rig = Scene();
        using var host = rig.Host;
        var m = rig.Monster;
        Assert.Same(rig.Math, m.mathLogic);
        Assert.Same(rig.Tower, m.tower);
        Assert.NotNull(m.rb);
        Assert.Equal("walk", m.currentState);
        Assert.Equal("walk", m.skeletonAnimation!.state.GetCurrent(0)!.animationName);
        Assert.True(m.skeletonAnimation.state.GetCurrent(0)!.loop);
        Assert.Equal(Color.white, m.buttonMath!.color);
        // The two spaces are part of the logged text, and the flag is appended as "False".
        Assert.True(host.Logged("Start  ressetEnemyFalse"));
    }

    [Fact]
    public void Touch_marks_the_monster_adds_its_number_once_and_logs_it()
    {
        var rig = Scene();
        using var host = rig.Host;
        var m = rig.Monster;
        m.numberEnemy = 4;

        // Two crossings add 4 and not 8: the first one turns oneTouch off, and the second is
        // ignored until a reset. Tower targets differ, as they add their number at each crossing.
        rig.Swipe(BattleRig.At(m), BattleRig.Clear, BattleRig.At(m));

        Assert.Equal(4, rig.Math.numberMath);
        Assert.True(m.touchBlade);
        Assert.False(m.oneTouch);
        Assert.Equal(Color.red, m.buttonMath!.color);
        Assert.Equal(Color.red, m.skeletonAnimation!.skeleton.color);
        Assert.True(m.markRing!.activeSelf);
        Assert.Equal(1, host.CountLogged("Blade.numberMath4"));
        Assert.Equal(1, host.CountLogged("numberEnemy4"));
        Assert.Equal(1, host.CountLogged("touchBladeTrue"));
    }

    [Fact]
    public void A_reset_unmarks_every_monster_and_lets_it_be_touched_again()
    {
        var rig = Scene();
        using var host = rig.Host;
        var m = rig.Monster;
        m.numberEnemy = 4;
        rig.Swipe(BattleRig.At(m));
        Assert.True(m.touchBlade);

        // The flag stays up until something lowers it, and while it is up a fresh mark is cleared
        // again. That is why it is lowered before the next swipe.
        Enemy.ressetEnemy = true;
        host.Step(2);

        Assert.False(m.touchBlade);
        Assert.True(m.oneTouch);
        Assert.Equal(Color.white, m.buttonMath!.color);
        Assert.Equal(Color.white, m.skeletonAnimation!.skeleton.color);
        Assert.False(m.markRing!.activeSelf);

        Enemy.ressetEnemy = false;
        rig.Swipe(BattleRig.At(m));
        // 4 + 4: raising the flag by hand clears the mark but leaves the sum as it was.
        Assert.Equal(8, rig.Math.numberMath);
        Assert.True(m.touchBlade);
    }

    [Fact]
    public void A_touch_during_the_unmark_window_adds_but_is_unmarked_at_once_and_may_touch_again()
    {
        var rig = Scene();
        using var host = rig.Host;
        var m = rig.Monster;
        m.numberEnemy = 4;
        // Left up for the whole test, so each swipe adds its 4 while the mark it makes is taken
        // off again, which is what allows the second touch.
        Enemy.ressetEnemy = true;

        rig.Swipe(BattleRig.At(m));
        Assert.Equal(4, rig.Math.numberMath);
        Assert.False(m.touchBlade);
        Assert.True(m.oneTouch);

        rig.Swipe(BattleRig.At(m));
        Assert.Equal(8, rig.Math.numberMath);
    }

    [Fact]
    public void An_exact_sum_kills_only_the_marked_monsters()
    {
        var rig = Scene(s => s.monsters.Add(new Vector2(3f, 2f)));
        using var host = rig.Host;
        var marked = rig.Enemies[0];
        var other = rig.Enemies[1];
        marked.numberEnemy = 2;
        // The wanted sum equals the marked monster's number, so a single touch makes it exact and
        // opens the kill window. The second monster stands at x 3, away from the blade's path.
        rig.Math.totalMath = 2;

        rig.Swipe(BattleRig.At(marked));

        Assert.False(marked.gameObject.activeSelf);
        Assert.True(other.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);
    }

    [Fact]
    public void The_bomb_window_kills_unmarked_monsters_too_and_each_counts()
    {
        var rig = Scene(s => s.monsters.AddRange([new Vector2(2f, 2f), new Vector2(4f, 2f)]));
        using var host = rig.Host;

        rig.Tower!.AllEnevyDelete();
        host.Step(3);

        Assert.All(rig.Enemies, e => Assert.False(e.gameObject.activeSelf));
        Assert.Equal(3, GameController.countEnemy);
        // One explosion for each monster, and the first kind because no other index is stored.
        Assert.Equal(3, host.Objects().Count(o => o.name == "Boom0"));
    }

    [Fact]
    public void A_monster_activated_during_the_bomb_window_dies_on_its_first_physics_step()
    {
        var rig = Scene();
        using var host = rig.Host;
        rig.Monster.gameObject.SetActive(false);

        // The monster is inactive at the moment of the call, so a single sweep over live monsters
        // would miss it. Coming back 0.3 s later it still dies, which shows that the bomb stays in
        // force for a while.
        rig.Tower!.AllEnevyDelete();
        host.StepSeconds(0.3f);
        rig.Monster.gameObject.SetActive(true);
        host.Step(2);

        Assert.False(rig.Monster.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);

        // About 0.7 s after the bomb the window is closed, so the same monster survives its next
        // activation.
        host.StepSeconds(0.4f);
        rig.Monster.gameObject.SetActive(true);
        host.Step(3);
        Assert.True(rig.Monster.gameObject.activeSelf);
    }

    [Fact]
    public void A_dead_monster_starts_clean_and_does_not_die_again_for_its_old_mark()
    {
        var rig = Scene();
        using var host = rig.Host;
        var m = rig.Monster;
        m.numberEnemy = 3;
        rig.Math.totalMath = 3;
        rig.Swipe(BattleRig.At(m));
        Assert.False(m.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);

        host.StepSeconds(0.3f);
        // Set while the monster is dead and false again once it has been brought back, as the last
        // checks show.
        Assert.True(m.startEnemy);

        // brought back by its spawner while another exact sum's kill window is open
        Enemy.dieEnemy = true;
        // The kill flag is already up when the monster returns, so a mark left from its first
        // death would kill it again and raise the count to 2. The mark has to be gone before the
        // first physics step.
        m.gameObject.SetActive(true);
        host.Step(2);

        Assert.True(m.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);
        Assert.False(m.touchBlade);
        Assert.True(m.oneTouch);
        Assert.False(m.startEnemy);
        Assert.Equal(Color.white, m.buttonMath!.color);
    }

    /// <summary>
    /// The rig has two explosions, so 0 and 1 are valid. A stored 9 stays in setExplosion but
    /// spawns Boom0, while -3 is already 0 when it is read.
    /// </summary>
    [Theory]
    [InlineData(1, "Boom1")]
    [InlineData(0, "Boom0")]
    [InlineData(9, "Boom0")]
    [InlineData(-3, "Boom0")]
    public void The_stored_explosion_is_spawned_and_an_index_outside_the_list_falls_back_to_the_first(int stored, string spawned)
    {
        var rig = Scene(s => s.configure = _ => Prefs.SetInt("Explosion", stored));
        using var host = rig.Host;
        // a negative index is outside the key's range and reads as the first explosion's 0
        Assert.Equal(Math.Max(0, stored), rig.Monster.setExplosion);

        // The bomb kills without a swipe or an exact sum, so nothing but the stored index affects
        // which explosion appears.
        rig.Tower!.AllEnevyDelete();
        host.Step(2);

        Assert.False(rig.Monster.gameObject.activeSelf);
        Assert.Equal(1, GameController.countEnemy);
        Assert.Single(host.Objects(), o => o.name.StartsWith("Boom", StringComparison.Ordinal));
        Assert.Contains(host.Objects(), o => o.name == spawned);
    }

    [Fact]
    public void A_monster_reaching_the_tower_attacks_once_at_four_times_speed_then_walks()
    {
        var rig = BattleRig.Start(s =>
        {
            s.level = 7;
            // Start is called directly because Scene would put its own monster first. At x -6.8
            // with a radius of 0.5 this one reaches to x -7.3, past the tower's edge at -7, so the
            // contact begins without walking.
            s.monsters.Add(new Vector2(-6.8f, 2f));
            s.monsterSpeed = 0f;
            s.configure = r => r.Math.totalMath = 1000;
        });
        using var host = rig.Host;
        var m = rig.Monster;
        host.Step(3);

        var entry = m.skeletonAnimation!.state.GetCurrent(0)!;
        // The state is called "Attack" and the animation "attack"; the two strings differ in case
        // and are compared as they are.
        Assert.Equal("Attack", m.currentState);
        Assert.Equal("walk", m.previosState);
        Assert.Equal("attack", entry.animationName);
        Assert.False(entry.loop);
        Assert.Equal(4f, entry.timeScale);
        Assert.Equal(Tower.BaseHealth - 1, rig.Tower!.towerHealth);

        // 0.6 s of attack at four times speed is over in 0.15 s
        host.StepSeconds(0.2f);
        Assert.Equal("walk", m.currentState);
        Assert.Equal("walk", m.skeletonAnimation.state.GetCurrent(0)!.animationName);
        Assert.True(m.skeletonAnimation.state.GetCurrent(0)!.loop);
        // The monster still overlaps the tower, yet no second attack follows in two seconds: the
        // attack comes from entering the contact, not from staying in it.
        host.StepSeconds(2f);
        Assert.Equal("walk", m.currentState);
    }

    [Fact]
    public void Attack_requested_while_attacking_changes_nothing()
    {
        var rig = Scene();
        using var host = rig.Host;
        var m = rig.Monster;
        m.SetCharacterState("Attack");
        var entry = m.skeletonAnimation!.state.GetCurrent(0);
        m.SetCharacterState("Attack");
        // A second request that restarted the attack would put a new entry on the track and
        // overwrite previosState with "Attack".
        Assert.Same(entry, m.skeletonAnimation.state.GetCurrent(0));
        Assert.Equal("walk", m.previosState);
    }

    [Fact]
    public void A_monster_meeting_the_hero_attacks()
    {
        // The hero normally stands far below this row, so the hook places it on the monster before
        // the first frame.
        var rig = Scene(s => s.configure = r => r.Player!.transform.position = new Vector3(0f, 2f, 0f));
        using var host = rig.Host;
        host.Step(2);
        Assert.Equal("Attack", rig.Monster.currentState);
    }

    [Fact]
    public void Monsters_walk_left_at_their_speed()
    {
        var rig = Scene(s => s.monsterSpeed = 2f);
        using var host = rig.Host;
        float x0 = rig.Monster.transform.position.X;
        host.StepSeconds(1f);
        float moved = x0 - rig.Monster.transform.position.X;
        // Two units per second for one second, with a margin of 0.1 for frame rounding.
        Assert.InRange(moved, 1.9f, 2.1f);
        Assert.Equal(new Vector2(-2f, 0f), rig.Monster.rb!.velocity);
    }

    [Fact]
    public void A_marked_monster_crossing_the_reset_line_resets_without_a_life_lost()
    {
        var rig = Scene(s =>
        {
            s.resetLineX = -3f;
            s.monsterSpeed = 3f;
        });
        using var host = rig.Host;
        var m = rig.Monster;
        m.numberEnemy = 4;
        // The monster is already walking during the swipe. The blade's radius of 0.2 and the
        // monster's 0.5 allow for the short way it goes before the blade arrives.
        rig.Swipe(BattleRig.At(m));
        Assert.True(m.touchBlade);
        Assert.Equal(4, rig.Math.numberMath);

        // Stops as soon as the entry is logged and gives up after 200 frames, which makes the
        // assertion fail. The two steps after it let the reset reach the monster.
        Assert.True(host.StepUntil(() => host.Logged("ENTEEEEERRRR TRIGGER"), 200));
        host.Step(2);

        Assert.True(host.Logged("ENTEEEEERRRR IFFFFFFFFF"));
        Assert.True(host.Logged("Enemy.touchBlade"));
        // Unlike a reset flag raised by hand, crossing the line with a marked monster also sets
        // the sum back to 0.
        Assert.Equal(0, rig.Math.numberMath);
        Assert.False(m.touchBlade);
        Assert.Equal(Player.StartLives, Player.health);
    }

    [Fact]
    public void An_unmarked_monster_crossing_the_reset_line_only_logs_the_entry()
    {
        var rig = Scene(s =>
        {
            s.resetLineX = -3f;
            s.monsterSpeed = 3f;
        });
        using var host = rig.Host;
        Assert.True(host.StepUntil(() => host.Logged("ENTEEEEERRRR TRIGGER"), 200));
        // The extra frames would let a late reset line appear in the log, so its absence means
        // something.
        host.Step(3);
        Assert.False(host.Logged("ENTEEEEERRRR IFFFFFFFFF"));
        Assert.False(host.Logged("Enemy.touchBlade"));
    }

    [Fact]
    public void A_monster_entering_the_start_line_starts_clean_and_closes_the_kill_window()
    {
        // Filled by the configure hook while the scene is built, and declared out here so the test
        // can switch the line on and off later.
        GameObject? line = null;
        var rig = Scene(s => s.configure = _ =>
        {
            line = new GameObject("StartLine") { tag = "startEnemy" };
            line.transform.position = new Vector3(0f, 2f, 0f);
            line.AddComponent<BoxCollider2D>().isTrigger = true;
            // Placed right on the monster but inactive, so the monster can be marked before it
            // ever touches the line.
            line.SetActive(false);
        });
        using var host = rig.Host;
        var m = rig.Monster;
        rig.Swipe(BattleRig.At(m));
        Assert.True(m.touchBlade);

        // Switching the line on over a monster that stands still counts as entering it, so no
        // walking is needed.
        line!.SetActive(true);
        host.Step(3);

        Assert.False(m.touchBlade);
        Assert.Equal(Color.white, m.buttonMath!.color);
        Assert.False(m.startEnemy);

        Enemy.dieEnemy = true;
        // Off for two frames and on again gives a second entry, this time with the kill flag
        // raised. The monster is unmarked by now, so it lives through the open window until the
        // entry lowers the flag.
        line.SetActive(false);
        host.Step(2);
        line.SetActive(true);
        host.Step(3);
        Assert.False(Enemy.dieEnemy);
        Assert.True(m.gameObject.activeSelf);
    }
}
