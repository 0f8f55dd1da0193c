/*
 * Checks the tower of a battle scene: its health and cool-downs at start, its power-ups, slow
 * motion, bomb, damage and fall. Scene builds and settles a rig; a test then calls the tower
 * directly and moves the clock with host.Step, which counts frames, or host.StepSeconds, which
 * counts real seconds. Upgrades are held both in static fields of Tower and in Prefs, so tests set
 * them in the configure callback, before the tower reads them. Disposing rig.Host at the end of a
 * test closes its program run.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Battle;

public sealed class TowerTests
{
    /// <summary>
    /// Settles the rig before returning it, so the tower has already read its upgrades and further
    /// changes to Prefs come too late for its start values. The configure callback is meant for
    /// Prefs and static fields, while more changes the setup itself and runs last, after configure
    /// has been assigned.
    /// </summary>
    private static BattleRig Scene(Action<BattleRig>? configure = null, Action<BattleSetup>? more = null)
    {
        var rig = BattleRig.Start(s =>
        {
            s.configure = configure;
            more?.Invoke(s);
        });
        rig.Settle();
        return rig;
    }

    [Fact]
    public void Without_upgrades_the_tower_has_ten_health_and_cool_downs_of_60_and_120()
    {
        var rig = Scene();
        using var host = rig.Host;
        var t = rig.Tower!;
        Assert.Equal(10, t.towerHealth);
        Assert.Equal(60f, t.timeTime);
        Assert.Equal(120f, t.timeBomb);
        Assert.Equal(60f, t.timeTimer);
        Assert.Equal(120f, t.bombTimer);
        Assert.Equal(10f, rig.HealthSlider!.maxValue);
        Assert.Equal(10f, rig.HealthSlider.value);
        // The three prefixes pick the tower's start-up lines out of the whole log. Both their
        // order and their number are compared, so an extra line starting with "time" or "bomb"
        // also fails the test.
        Assert.Equal(
            ["towerHealth10", "timeTime60", "timeBomb120", "bombActiveFalse", "timeActiveFalse"],
            host.LogLines.Where(l => l.StartsWith("tower", StringComparison.Ordinal) || l.StartsWith("time", StringComparison.Ordinal) || l.StartsWith("bomb", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Upgrades_shorten_the_cool_downs_to_51_and_102_from_the_store_or_the_value_held(bool fromStore)
    {
        // The upgrades are seconds taken off the base cool-downs: 60 - 9 = 51 and 120 - 18 = 102.
        // Both sources must give the same result.
        var rig = Scene(_ =>
        {
            if (fromStore)
            {
                Prefs.SetFloat("upTime", 9f);
                Prefs.SetFloat("upBomb", 18f);
            }
            else
            {
                // no key yet: the value raised earlier in this program run stays
                Tower.upTime = 9f;
                Tower.upBomb = 18f;
            }
        });
        using var host = rig.Host;
        var t = rig.Tower!;
        Assert.Equal(51f, t.timeTime);
        Assert.Equal(102f, t.timeBomb);
        Assert.Equal(51f, t.timeTimer);
        Assert.Equal(102f, t.bombTimer);

        // These calls start the two countdowns, without which their labels stay hidden. TimeScale
        // also slows the game to a fifth, so the few frames below take almost nothing off and the
        // labels still show the full values.
        t.TimeScale();
        t.AllEnevyDelete();

        // at a fifth of normal speed the first physics step comes after six frames
        host.Step(8);
        Assert.Equal("51", rig.TimeTimerText!.text);
        Assert.Equal("102", rig.BombTimerText!.text);
        Assert.True(rig.TimeTimerObject!.activeSelf);
        Assert.True(rig.BombTimerObject!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Extra_health_of_20_gives_a_tower_and_a_bar_of_30(bool fromStore)
    {
        // The upgrade is added to the base of 10, giving 10 + 20 = 30, and the bar's maximum must
        // grow with it or a full tower would overflow the bar.
        var rig = Scene(_ =>
        {
            if (fromStore)
            {
                Prefs.SetInt("upHealth", 20);
            }
            else
            {
                Tower.upHealth = 20;
            }
        });
        using var host = rig.Host;
        Assert.Equal(30, rig.Tower!.towerHealth);
        Assert.Equal(30f, rig.HealthSlider!.maxValue);
        Assert.Equal(30f, rig.HealthSlider.value);
        Assert.True(host.Logged("towerHealth30"));
    }

    [Fact]
    public void A_stored_key_wins_over_the_value_held()
    {
        // The two sources disagree on purpose. The stored 10 gives 10 + 10 = 20 health and also
        // overwrites the static 50, whereas using the held value would give 60.
        var rig = Scene(_ =>
        {
            Tower.upHealth = 50;
            Prefs.SetInt("upHealth", 10);
        });
        using var host = rig.Host;
        Assert.Equal(20, rig.Tower!.towerHealth);
        Assert.Equal(10, Tower.upHealth);
    }

    /// <summary>
    /// Only a stored value of exactly 1 counts as owned, so the 2 in the second row leaves the bomb
    /// hidden just as 0 would.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(2, 0, false, false)]
    [InlineData(0, 1, false, true)]
    public void Power_up_controls_show_only_when_owned(int bomb, int time, bool bombShown, bool timeShown)
    {
        var rig = Scene(_ =>
        {
            Prefs.SetInt("bombActive", bomb);
            Prefs.SetInt("timeActive", time);
        });
        using var host = rig.Host;
        Assert.Equal(bombShown, Tower.bombActive);
        Assert.Equal(timeShown, Tower.timeActive);
        Assert.Equal(bombShown, rig.BombObject!.activeSelf);
        Assert.Equal(timeShown, rig.TimeObject!.activeSelf);
        Assert.True(host.Logged("bombActive" + (bombShown ? "True" : "False")));
    }

    [Fact]
    public void The_control_operations_show_the_power_ups()
    {
        // No ownership keys are stored, so both controls start hidden and only the two calls below
        // can have shown them.
        var rig = Scene();
        using var host = rig.Host;
        rig.Tower!.TimeActivet();
        rig.Tower.BombActivet();
        Assert.True(rig.TimeObject!.activeSelf);
        Assert.True(rig.BombObject!.activeSelf);
    }

    [Fact]
    public void Slow_motion_lasts_five_real_seconds_with_the_sound_steps_in_between()
    {
        var rig = Scene();
        using var host = rig.Host;
        rig.Tower!.TimeScale();
        Assert.Equal(0.2f, Time.timeScale);
        Assert.True(rig.Tower.activeTimeTimer);

        // The checks bracket each moment closely. Counted from the start, the sound pauses between
        // 1.4 and 1.6 s, the speed-up sound starts between 3.9 and 4.1 s, and normal speed returns
        // between 4.9 and 5.1 s.
        host.StepSeconds(1.4f);
        Assert.False(AudioListener.pause);
        host.StepSeconds(0.2f);
        Assert.True(AudioListener.pause);

        host.StepSeconds(2.3f);
        Assert.False(rig.SlowUp!.isPlaying);
        host.StepSeconds(0.2f);
        Assert.True(rig.SlowUp.isPlaying);

        host.StepSeconds(0.8f);
        Assert.Equal(0.2f, Time.timeScale);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void Restoring_slow_motion_sets_exactly_normal_speed_whatever_came_in_between()
    {
        var rig = Scene();
        using var host = rig.Host;
        rig.Tower!.TimeScale();
        host.StepSeconds(1f);
        // The wait runs in game time: five real seconds at 0.2 are one game second. The first
        // second used 0.2 of it, and three seconds at 0.5 give 1.5, more than the 0.8 left, so the
        // restore falls inside this step.
        Time.timeScale = 0.5f;
        host.StepSeconds(3f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Slow_motion_countdown_runs_in_game_time_and_ends_reset()
    {
        var rig = Scene();
        using var host = rig.Host;
        var t = rig.Tower!;
        t.TimeScale();
        // About five seconds at 0.2 take 1 s off the timer and the last 0.2 s at normal speed take
        // 0.2 s, so it stands near 58.8. A countdown in real time would already be at 54.8.
        host.StepSeconds(5.2f);
        Assert.InRange(t.timeTimer, 58.5f, 59.2f);

        // Sixty seconds at normal speed outlast the 58.8 or so remaining. At the end the timer
        // goes back to its full 60, ready for the next use.
        host.StepSeconds(60f);
        Assert.False(t.activeTimeTimer);
        Assert.Equal(60f, t.timeTimer);
        Assert.False(rig.TimeTimerObject!.activeSelf);
    }

    [Fact]
    public void Pausing_freezes_the_countdown_and_the_restore_of_slow_motion()
    {
        var rig = Scene();
        using var host = rig.Host;
        var t = rig.Tower!;
        t.AllEnevyDelete();
        t.TimeScale();
        host.StepSeconds(1f);
        float bomb = t.bombTimer;
        float time = t.timeTimer;

        rig.Controller.Pause();
        // Ten seconds are far longer than the slow motion has left, so a restore that ignored the
        // pause would have set the speed to 1 by now.
        host.StepSeconds(10f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(bomb, t.bombTimer);
        Assert.Equal(time, t.timeTimer);

        // Resumes at the slow speed instead of calling Play, which would set the speed to 1 and
        // hide whether the pending restore still happens.
        Time.timeScale = 0.2f;
        host.StepSeconds(4.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(t.bombTimer < bomb);
    }

    [Fact]
    public void The_bomb_plays_its_effect_and_sound_and_closes_its_window_after_half_a_second()
    {
        var rig = Scene();
        using var host = rig.Host;
        var t = rig.Tower!;
        t.AllEnevyDelete();
        Assert.True(t.allEnemyDie);
        Assert.True(t.activeBombTimer);
        Assert.True(t.FireMuzzle!.isPlaying);
        Assert.True(t.explosion!.isPlaying);
        // The window in which enemies die must still be open at 0.45 s and be closed at 0.55 s.
        host.StepSeconds(0.45f);
        Assert.True(t.allEnemyDie);
        host.StepSeconds(0.1f);
        Assert.False(t.allEnemyDie);
    }

    [Fact]
    public void The_ad_reward_clears_the_field_without_a_cool_down()
    {
        var rig = Scene();
        using var host = rig.Host;
        var t = rig.Tower!;
        // Opens the same half-second window as the bomb but leaves activeBombTimer off, so the
        // reward does not use up the player's own bomb.
        t.AdAllEnemyDie();
        Assert.True(t.allEnemyDie);
        Assert.False(t.activeBombTimer);
        host.StepSeconds(0.55f);
        Assert.False(t.allEnemyDie);
    }

    [Fact]
    public void Shoot_plays_the_shot_and_the_muzzle()
    {
        var rig = Scene();
        using var host = rig.Host;
        rig.Tower!.Shoot();
        Assert.True(rig.Tower.shoot!.isPlaying);
        Assert.True(rig.Tower.FireMuzzle!.isPlaying);
    }

    [Fact]
    public void Each_monster_entering_costs_one_point_and_the_bar_follows()
    {
        var rig = Scene(more: s =>
        {
            s.level = 7;
            s.monsters.AddRange([new Vector2(-4f, 2f), new Vector2(-3f, -2f)]);
            s.monsterSpeed = 3f;
        });
        using var host = rig.Host;
        rig.Math.totalMath = 1000;
        host.StepSeconds(1.5f);
        // Two monsters reach the tower, each taking one point: 10 - 2 = 8.
        Assert.Equal(8, rig.Tower!.towerHealth);
        Assert.Equal(8f, rig.HealthSlider!.value);
        Assert.True(rig.Tower.soundDamage!.isPlaying);
    }

    [Fact]
    public void A_tower_at_zero_health_falls_once_and_stops_counting_down()
    {
        var rig = Scene();
        using var host = rig.Host;
        var t = rig.Tower!;
        // Starts the bomb countdown first, so there is a running timer that the fall can be seen
        // to stop.
        t.AllEnevyDelete();
        host.Step(3);
        t.towerHealth = 0;
        host.Step(3);

        Assert.False(t.gameObject.activeSelf);
        Assert.False(t.oneIf);
        Assert.True(rig.DieSound!.isPlaying);
        float frozen = t.bombTimer;
        // Changes health again after the fall. The tower is inactive by now, so neither the timer
        // nor the bar may react in the next 30 frames.
        t.towerHealth = -3;
        host.Step(30);
        Assert.Equal(frozen, t.bombTimer);
        Assert.Equal(0f, rig.HealthSlider!.value);
    }

    [Fact]
    public void Creating_a_tower_tells_the_ad_component_that_the_scene_has_one()
    {
        // The run without a tower comes first and is closed before the next starts, because
        // rewAdTower is static and shared by both.
        var without = BattleRig.Start(s => s.withTower = false).Settle();
        using (without.Host)
        {
            Assert.False(RewAd.rewAdTower);
        }

        var rig = Scene();
        using var host = rig.Host;
        Assert.True(RewAd.rewAdTower);
    }
}
