/*
 * Plays the first level of group 1 in a host that holds only the level select and that level, then
 * reads back the saved "Levels" counter and the select's buttons. PlayAndWinFirstLevel goes into
 * the level and returns once the select is active again, so it can be called repeatedly on one
 * host. The tests also read the static gold and unlock counters, which carry over from one visit
 * to the next.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

/// <summary>The whole loop on a fresh store: the level select, the first level won, back on the level select.</summary>
public sealed class UnlockFlowTests
{
    private static GameHost Group1() => LevelScenes.Host(
        [
            LevelScenes.Select("Group1", go => go.AddComponent<LevelManager>(), buttons: 3),
            LevelScenes.Level("G1L01", new LevelSetup { TypScene = 0, LevelNum = 1, CheckEnemy = 20f, NameScene = "Group1", RewardLevel = 20 }),
        ]);

    private static void PlayAndWinFirstLevel(GameHost host)
    {
        host.Run.Scenes.LoadScene("G1L01");
        host.Step(2);
        Assert.Equal("G1L01", host.ActiveScene!.name);
        // Sets the kill count straight to the level's CheckEnemy of 20, so no battle has to be
        // fought for the win.
        GameController.countEnemy = 20;
        Assert.True(host.StepUntil(() => host.ActiveScene!.name == "Group1", 120));
        host.Step();
    }

    [Fact]
    public void Winning_level_one_on_a_fresh_store_shows_the_second_button_open_on_the_next_visit()
    {
        using var host = Group1();
        Assert.True(LevelScenes.ShowsOpen(host, 1));
        Assert.True(LevelScenes.ShowsLocked(host, 2));
        Assert.False(Prefs.HasKey("Levels"));

        PlayAndWinFirstLevel(host);

        Assert.Equal(2, Prefs.GetInt("Levels", 1));
        Assert.True(LevelScenes.ShowsOpen(host, 1));
        Assert.True(LevelScenes.ShowsOpen(host, 2));
        Assert.True(LevelScenes.ShowsLocked(host, 3));
    }

    [Fact]
    public void Winning_level_one_again_afterwards_changes_nothing_but_the_gold()
    {
        using var host = Group1();
        PlayAndWinFirstLevel(host);
        int gold = GameController.Gold;

        // The counter already stands at 2, so level 1 is no longer the newest and its win opens
        // nothing.
        PlayAndWinFirstLevel(host);

        Assert.Equal(2, Prefs.GetInt("Levels", 1));
        Assert.Equal(2, LevelManager.countUnlockedLevels);
        Assert.True(LevelScenes.ShowsLocked(host, 3));
        // each won run is paid: 20 kills give 6, plus the bonus of 20
        Assert.Equal(gold + 26, GameController.Gold);
    }
}
