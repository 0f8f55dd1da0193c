/*
 * Checks how a win moves the unlock counters: one for each of four level groups, written through
 * Game, and the "OpenScene" counter, written through GameMainMenu and GameMenu. A test seeds a
 * store, adds the component to a bare scene, sets levelNum and calls a load method, then compares
 * the static counter with the saved value. The expected rule is the same throughout: the counter
 * rises by one when the level won equals it, and otherwise stays.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

public sealed class UnlockWriterTests
{
    /// <summary>
    /// Indexed by group - 1, so group 1 uses "Levels" and group 4 uses "Levels4".
    /// </summary>
    private static readonly string[] GroupKeys = ["Levels", "Levels2", "Levels3", "Levels4"];

    /// <summary>
    /// The scene holds nothing but an empty object, so no level select has loaded a counter before
    /// the component under test runs.
    /// </summary>
    private static GameHost Scene(ProgressStore? store = null) =>
        LevelScenes.Host([new SceneEntry("Scene", _ => new GameObject("Controls"))], store: store);

    private static T Add<T>(GameHost host)
        where T : Component, new() => host.Find("Controls")!.AddComponent<T>();

    private static void Win(Game game, int group)
    {
        switch (group)
        {
            case 1:
                game.LoadLevel();
                break;
            case 2:
                game.LoadLevel2();
                break;
            case 3:
                game.LoadLevel3();
                break;
            default:
                game.LoadLevel4();
                break;
        }
    }

    public static TheoryData<int, int?, int, int> Wins => new()
    {
        // group, saved counter (null: fresh store), level won → counter after
        { 1, null, 1, 2 },
        { 2, null, 1, 2 },
        { 3, 4, 4, 5 },
        { 4, 21, 21, 22 },
        // an older level changes nothing
        { 1, 2, 1, 2 },
        { 3, 7, 3, 7 },
        // a level beyond the open ones (not reachable from the menu) changes nothing either
        { 2, 2, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void Winning_the_newest_open_level_opens_the_next_and_nothing_else_moves(int group, int? saved, int levelNum, int after)
    {
        // A null row passes no store at all, which keeps "nothing saved" distinct from a saved 1.
        var store = saved is { } s ? LevelScenes.Store((GroupKeys[group - 1], s)) : null;
        using var host = Scene(store);
        var game = Add<Game>(host);
        game.levelNum = levelNum;

        // No step runs before this call. With 4 saved, group 3 must still end at 5, although its
        // static counter begins at 1.
        Win(game, group);

        Assert.Equal(after, LevelScenes.Counter(group));
        Assert.Equal(after, Prefs.GetInt(GroupKeys[group - 1], 1));
        // The key may be missing only if nothing was saved and the counter stayed at 1; a fresh
        // store that ends at 2 must have been written.
        Assert.Equal(saved is null && after == 1, !Prefs.HasKey(GroupKeys[group - 1]));
        foreach (int other in Enumerable.Range(1, 4).Where(g => g != group))
        {
            Assert.False(Prefs.HasKey(GroupKeys[other - 1]));
            Assert.Equal(1, LevelScenes.Counter(other));
        }
    }

    [Fact]
    public void A_level_won_before_its_select_was_shown_in_this_run_never_lowers_the_saved_progress()
    {
        // the counter still holds its program-start 1: the player came in by another way than the level select
        using var host = Scene(LevelScenes.Store(("Levels", 9)));
        var game = Add<Game>(host);
        game.levelNum = 1;
        Assert.Equal(1, LevelManager.countUnlockedLevels);

        game.LoadLevel();

        Assert.Equal(9, Prefs.GetInt("Levels", 1));
        Assert.Equal(9, LevelManager.countUnlockedLevels);

        // The counter now matches the saved 9, so winning level 9 is a win of the newest level and
        // opens 10.
        game.levelNum = 9;
        game.LoadLevel();
        Assert.Equal(10, Prefs.GetInt("Levels", 1));
    }

    [Theory]
    [InlineData(null, 1, 2)]
    [InlineData(3, 3, 4)]
    [InlineData(3, 2, 3)]
    public void The_main_menu_opener_loads_the_group_counter_at_start_and_opens_the_next_group(int? saved, int levelNum, int after)
    {
        var store = saved is { } s ? LevelScenes.Store(("OpenScene", s)) : null;
        using var host = Scene(store);
        var opener = Add<GameMainMenu>(host);
        opener.levelNum = levelNum;
        // The opener reads the saved count in its start step, so the host must step before the
        // counter is checked.
        host.Step();
        Assert.Equal(saved ?? 1, OpenMainMenu.countUnlockedMenu);
        int lines = host.LogLines.Count;

        opener.LoadLevel();

        Assert.Equal(after, OpenMainMenu.countUnlockedMenu);
        Assert.Equal(after, Prefs.GetInt("OpenScene", 1));
        // This opener must add no log line, unlike the group menu's opener.
        Assert.Equal(lines, host.LogLines.Count);
        // Both openers save under "OpenScene" but hold their count in different static fields, so
        // the other field keeps its starting 1.
        Assert.Equal(1, LevelManager5.countUnlockedMenu);
    }

    public static TheoryData<int?, int, int, string[]> GroupMenuWins => new()
    {
        // saved "OpenScene" (null: fresh), group won → counter after, log lines
        { null, 1, 2, ["1levelNum", "!", "2"] },
        { null, 3, 1, ["3levelNum"] },
        { 3, 3, 4, ["3levelNum", "!", "4"] },
        { 3, 1, 3, ["1levelNum"] },
    };

    [Theory]
    [MemberData(nameof(GroupMenuWins))]
    public void The_group_menu_opener_logs_the_group_and_only_when_it_opened_one_the_new_count(int? saved, int levelNum, int after, string[] log)
    {
        var store = saved is { } s ? LevelScenes.Store(("OpenScene", s)) : null;
        using var host = Scene(store);
        var opener = Add<GameMenu>(host);
        opener.levelNum = levelNum;
        int lines = host.LogLines.Count;

        opener.LoadLevel();

        // Skipping the lines counted before the call leaves only what the opener logged, compared
        // in order.
        Assert.Equal(log, host.LogLines.Skip(lines));
        Assert.Equal(after, LevelManager5.countUnlockedMenu);
        Assert.Equal(after, Prefs.GetInt("OpenScene", 1));
        Assert.Equal(saved is null && after == 1, !Prefs.HasKey("OpenScene"));
        Assert.Equal(1, OpenMainMenu.countUnlockedMenu);
    }
}
