/*
 * Follows a player's way through the scenes: each scene runs on its own without errors, the build
 * list keeps its order, and menu, group, level and win lead on to one another. Progress is kept in
 * a ProgressStore, in a folder on disk where a second run has to find it again and in memory
 * elsewhere. The screens are worked by clicking objects by name and stepping until the active
 * scene has changed.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Taken from the game's own lists, so a scene added to either of them is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> AllScenes()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameScenes.BuildList().Concat(GameScenes.ExtraScenes()))
        {
            data.Add(entry.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EverySceneLoadsAndRunsTenSecondsWithoutAnError(string scene)
    {
        using var host = GameTestHost.WithScene(scene);
        host.StepSeconds(10f);
        // Errors are looked for in the log, so one that the game caught and only wrote down fails
        // the test as well.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("failed to build", StringComparison.Ordinal));
        // the loading screen's job is to move on to the menu
        Assert.Equal(scene == "Loading" ? "MainMenu" : scene, host.ActiveScene!.name);
    }

    [Fact]
    public void BuildListKeepsTheDesignedIndexes()
    {
        var names = GameScenes.BuildList().Select(e => e.Name).ToList();
        Assert.Equal(["MainMenu", "Groups", "Group1", "Group2", "Group3", "Group4", "Shop", "Upgrades", "Training", "Loading"], names.Take(10));
        Assert.Equal("G1L01", names[10]);
        // Ten named scenes and four groups of 21 levels make 94 entries, so the last level stands
        // at index 93.
        Assert.Equal("G4L21", names[93]);
    }

    private static GameObject? ActiveChild(GameHost host, string parent, string child)
    {
        var p = host.FindAny(parent);
        // Null if the parent or the child is missing, and also if the child is there but not
        // active in the hierarchy. A locked level therefore reads as null.
        return p?.transform.Find(child)?.gameObject is { activeInHierarchy: true } c ? c : null;
    }

    [Fact]
    public void MenuToGroupToLevelToWinLoadsTheNextLevelWithItsDifficulty()
    {
        var dir = Directory.CreateTempSubdirectory("sumtower-flow-");
        try
        {
            // Disposed in reverse order, the host before the store it uses, and both before the
            // folder is opened a second time below.
            using (var store = ProgressStore.Open(dir.FullName, new DebugLog()))
            using (var host = GameTestHost.WithScene("MainMenu", store: store))
            {
                host.Step(2);
                Assert.True(host.FindAny("CutScene")!.activeSelf);
                host.Click("Skip");
                Assert.Equal(2, store.GetInt("CutScene", 1));
                Assert.True(host.FindAny("MenuContent")!.activeInHierarchy);

                host.Click("Play");
                Assert.True(host.StepUntil(() => host.ActiveScene!.name == "Groups", 300));
                host.Step(40);
                Assert.NotNull(ActiveChild(host, "World1", "Open"));
                Assert.Null(ActiveChild(host, "World2", "Open"));

                host.Click("World1/Open");
                Assert.True(host.StepUntil(() => host.ActiveScene!.name == "Group1", 300));
                host.Step(40);
                Assert.NotNull(ActiveChild(host, "Level1", "Open"));
                Assert.Null(ActiveChild(host, "Level2", "Open"));

                host.Click("Level1/Open");
                Assert.True(host.StepUntil(() => host.ActiveScene!.name == "G1L01", 120));
                var row = GameScenes.Levels.Get("G1L01");
                Assert.Equal(row.Difficulty, MathLogic.LevelMath);
                host.Step(5);

                int gold = GameController.Gold;
                // One below the number needed must not win. The exact number does, on the very
                // next step.
                GameController.countEnemy = row.CheckEnemy - 1;
                host.Step(3);
                Assert.False(host.FindAny("WinPanel")!.activeSelf);
                GameController.countEnemy = row.CheckEnemy;
                host.Step(1);
                Assert.True(host.FindAny("WinPanel")!.activeSelf);
                Assert.Equal(0.5f, Time.timeScale);
                Assert.Equal(2, store.GetInt("Levels", 1));
                // The division drops the remainder: with 10 enemies to beat, the win pays 3 plus
                // the level's reward.
                Assert.Equal(gold + (row.CheckEnemy / 3) + row.RewardLevel, GameController.Gold);

                Assert.True(host.StepUntil(() => host.ActiveScene!.name == row.NameScene, 200));
                Assert.Equal("G1L02", host.ActiveScene!.name);
                // The next level takes its sums from TypMath in the row of the level just won,
                // while the first level, opened from its group, used its row's Difficulty.
                Assert.Equal(row.TypMath, MathLogic.LevelMath);
                Assert.Equal(row.TypMath, Enemy.LevelEnemy);
                Assert.Equal(1f, Time.timeScale);
            }

            // a new program run on the same save: the unlock and the gold are there, the story is skipped
            using (var store = ProgressStore.Open(dir.FullName, new DebugLog()))
            using (var host = GameTestHost.WithScene("Group1", store: store))
            {
                host.Step(3);
                Assert.NotNull(ActiveChild(host, "Level2", "Open"));
                Assert.Null(ActiveChild(host, "Level3", "Open"));
                Assert.True(store.GetInt("Gold") > 0);
                host.Run.Scenes.LoadNow("MainMenu");
                host.Step(2);
                Assert.False(host.FindAny("CutScene")!.activeSelf);
            }
        }
        finally
        {
            // Runs after a failed check too, so no save folder stays behind.
            dir.Delete(true);
        }
    }

    [Fact]
    public void EveryMenuEntryOpensItsScreenAndNoneIsLeftOnTheComingPanel()
    {
        var store = ProgressStore.InMemory();
        // Marks the story as seen, so it does not start in front of the menu entries.
        store.SetInt("CutScene", 2);
        using var host = GameTestHost.WithScene("MainMenu", store: store);
        host.Step(2);
        foreach (var entry in MenuEntries.All)
        {
            var menu = host.ActiveScene;
            host.Click(entry.Name);
            host.Step(90);

            Assert.False(host.FindAny("ComingPopup") is { activeSelf: true }, entry.Name);
            // a screen of its own, or a popup of the menu's
            bool opened = !ReferenceEquals(menu, host.ActiveScene)
                || host.Components<Popup>().Any(p => p.isOpen && p.gameObject.name != "ComingPopup");
            Assert.True(opened, entry.Name);
            // Each entry is tried from a freshly loaded menu, so a popup opened by one cannot
            // count for the next.
            host.LoadScene("MainMenu");
            host.Step(2);
        }
    }
}
