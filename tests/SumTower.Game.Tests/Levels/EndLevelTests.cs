/*
 * Checks what EndLevel does once the kill count reaches the level's quota: show the win panel,
 * slow time, pay gold, advance an unlock counter and load the next scene. Tests stand in for the
 * fighting by writing the static GameController.countEnemy and then stepping the host, because the
 * component only sees a new count on a frame. Results are read from the scene, the static game
 * state, the saved preferences and the log. The scene changes about one real second after the win,
 * so checks on the finished level must step fewer frames than that.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

public sealed class EndLevelTests
{
    /// <summary>
    /// Builds the level under test plus an empty scene named Next, which is where a win leads
    /// unless the setup names another.
    /// </summary>
    private static GameHost Level(LevelSetup setup, ProgressStore? store = null) =>
        LevelScenes.Host([LevelScenes.Level("Level", setup), LevelScenes.Empty("Next")], store: store);

    private static EndLevel End(GameHost host) => host.Component<EndLevel>()!;

    private static bool WinShown(GameHost host) => host.FindAny("WinPanel")!.activeSelf;

    /// <summary>
    /// Counts payouts by the log line that accompanies each one, which would reveal a second
    /// settlement even if it added no gold.
    /// </summary>
    private static int Settlements(GameHost host) => host.LogLines.Count(l => l.StartsWith("countEnemyTotal", StringComparison.Ordinal));

    [Fact]
    public void The_kill_bar_spans_the_quota_and_follows_the_kills()
    {
        using var host = Level(new LevelSetup { CheckEnemy = 20f });
        var slider = End(host).enemySlider!;
        Assert.Equal(20f, slider.maxValue);
        Assert.Equal(0f, slider.value);

        GameController.countEnemy = 7;
        host.Step();

        Assert.Equal(7f, slider.value);
        Assert.True(End(host).oneGiveCoins);
    }

    [Fact]
    public void The_win_fires_on_the_frame_of_the_twentieth_kill_and_pays_once_while_later_kills_are_counted()
    {
        using var host = Level(new LevelSetup { CheckEnemy = 20f, RewardLevel = 50, TypMath = 3 });
        // One kill short of the quota, held for several frames, must change nothing; the win may
        // only come with the twentieth.
        GameController.countEnemy = 19;
        host.Step(5);

        Assert.False(WinShown(host));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, GameController.Gold);
        Assert.Equal(0, Settlements(host));

        GameController.countEnemy = 20;
        host.Step();

        Assert.True(WinShown(host));
        Assert.Equal(EndLevel.WinTimeScale, Time.timeScale);
        // 20 kills pay 20 / 3 = 6, plus the level bonus
        Assert.Equal(56, GameController.Gold);
        Assert.Equal(1, Settlements(host));
        Assert.False(End(host).oneGiveCoins);
        // The level's TypMath of 3 is handed on to two static fields by the time the win is
        // settled.
        Assert.Equal(3, MathLogic.LevelMath);
        Assert.Equal(3, Enemy.LevelEnemy);

        GameController.countEnemy = 25;
        // Thirty frames are half a real second, so the level is still loaded. The kill count goes
        // on to 25, but the bar stops at its maximum of 20 and the gold stays at 56.
        host.Step(30);

        Assert.Equal(25, GameController.countEnemy);
        Assert.Equal(20f, End(host).enemySlider!.value);
        Assert.Equal(56, GameController.Gold);
        Assert.Equal(1, Settlements(host));
        Assert.Equal("Level", host.ActiveScene!.name);
    }

    [Fact]
    public void The_next_scene_loads_half_a_game_second_after_the_win_which_is_a_real_second_at_half_speed()
    {
        using var host = Level(new LevelSetup { CheckEnemy = 3f });
        GameController.countEnemy = 3;
        host.Step();

        // The two steps bracket the change: just under one real second after the win the level is
        // still there, and just over it the next scene is.
        host.StepSeconds(0.95f);
        Assert.Equal("Level", host.ActiveScene!.name);

        host.StepSeconds(0.1f);
        Assert.Equal("Next", host.ActiveScene!.name);
        // nothing in the landing scene sets it again
        Assert.Equal(EndLevel.WinTimeScale, Time.timeScale);
    }

    /// <summary>
    /// Each group has its own saved counter, read as 1 when absent. Winning level 1 raises the
    /// chosen one to 2, and the other three must not even be written.
    /// </summary>
    [Theory]
    [InlineData(0, "Levels")]
    [InlineData(1, "Levels2")]
    [InlineData(2, "Levels3")]
    [InlineData(3, "Levels4")]
    public void The_level_group_chooses_which_counter_the_win_advances(int typScene, string key)
    {
        using var host = Level(new LevelSetup { TypScene = typScene, LevelNum = 1, CheckEnemy = 1f });
        GameController.countEnemy = 1;
        host.Step(3);

        Assert.Equal(2, Prefs.GetInt(key, 1));
        foreach (var other in new[] { "Levels", "Levels2", "Levels3", "Levels4" }.Where(k => k != key))
        {
            Assert.False(Prefs.HasKey(other), other);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_level_group_outside_0_to_3_unlocks_nothing_but_still_pays_and_moves_on(int typScene)
    {
        using var host = Level(new LevelSetup { TypScene = typScene, CheckEnemy = 1f, RewardLevel = 10 });
        GameController.countEnemy = 1;
        host.Step();

        // By the whole-number division used for kills, a single kill pays nothing, so the 10 is
        // the level bonus alone.
        Assert.Equal(10, GameController.Gold);
        Assert.All(new[] { "Levels", "Levels2", "Levels3", "Levels4" }, k => Assert.False(Prefs.HasKey(k), k));
        Assert.True(host.StepUntil(() => host.ActiveScene!.name == "Next", 120));
    }

    [Fact]
    public void A_win_pointing_at_a_scene_outside_the_build_goes_back_to_the_first_scene_instead_of_hanging()
    {
        // Menu is listed first but the run starts in Level, so arriving at Menu can only come from
        // the fallback. The missing scene's name must also appear in the log.
        using var host = LevelScenes.Host(
            [LevelScenes.Empty("Menu"), LevelScenes.Level("Level", new LevelSetup { CheckEnemy = 1f, NameScene = "G9L99" })],
            start: "Level");
        GameController.countEnemy = 1;

        Assert.True(host.StepUntil(() => host.ActiveScene!.name == "Menu", 120));
        Assert.Contains(host.LogLines, l => l.Contains("G9L99", StringComparison.Ordinal));
    }

    [Fact]
    public void The_win_repeats_the_unlock_harmlessly_while_it_lasts()
    {
        using var host = Level(new LevelSetup { LevelNum = 1, CheckEnemy = 1f });
        GameController.countEnemy = 1;
        // Twenty frames keep the win active without reaching the scene change. If each frame
        // raised the counter, it would end far above 2.
        host.Step(20);

        // level 1 opened level 2 once; the frames after find the counter moved on and leave it there
        Assert.Equal(2, Prefs.GetInt("Levels", 1));
        Assert.Equal(2, LevelManager.countUnlockedLevels);
    }

    [Fact]
    public void Restarting_reloads_the_level_and_leaves_the_time_scale_alone()
    {
        using var host = Level(new LevelSetup());
        var before = End(host);
        // Zero differs from the normal speed of 1, so the check right after ResetLevel shows that
        // the call did not touch it. The reload itself happens on the next Step, even with time
        // stopped.
        Time.timeScale = 0f;

        host.Component<Game>()!.ResetLevel();
        Assert.Equal(0f, Time.timeScale);
        host.Step();

        Assert.Equal("Level", host.ActiveScene!.name);
        // The scene name is the same before and after, so only a new EndLevel instance proves that
        // the level was really loaded again.
        Assert.NotSame(before, End(host));
        // the restart itself leaves the time scale alone; the reloaded scene starts at normal speed, as every scene does
        Assert.Equal(1f, Time.timeScale);
    }
}
