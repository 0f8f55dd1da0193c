/*
 * Checks that entering a level select opens the next world if the save already shows all levels of
 * this one won, and opens nothing otherwise. The store is seeded before the scene loads, because
 * the decision is made in the scene's first steps.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Faults;

public sealed class GroupCompletionTests
{
    [Theory]
    [InlineData(1, "Levels")]
    [InlineData(2, "Levels2")]
    [InlineData(3, "Levels3")]
    public void AGroupWonInAnEarlierRunOpensTheNextOnTheFirstVisitOfItsLevelSelect(int group, string key)
    {
        // as an earlier program run leaves the save: every level of the group won, the groups up to it open
        var store = ProgressStore.InMemory();
        // The counter names the highest open level, so one past the last level means that the last
        // one is won.
        store.SetInt(key, LevelTable.LevelsPerGroup + 1);
        store.SetInt("OpenScene", group);

        using var host = GameTestHost.WithScene(LevelTable.SelectScene(group), store: store);
        host.Step(3);

        Assert.Equal(group + 1, store.GetInt("OpenScene", 1));
        Assert.Contains("!", host.LogLines);

        host.Run.Scenes.LoadNow("Groups");
        host.Step(3);
        Assert.True(host.FindAny("World" + (group + 1))!.transform.Find("Open")!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AGroupWithALevelStillToWinOpensNothing()
    {
        var store = ProgressStore.InMemory();
        // Here the last level is open but not yet won, one short of completion, so OpenScene must
        // stay at 3.
        store.SetInt("Levels3", LevelTable.LevelsPerGroup);
        store.SetInt("OpenScene", 3);

        using var host = GameTestHost.WithScene("Group3", store: store);
        host.Step(3);

        Assert.Equal(3, store.GetInt("OpenScene", 1));
        Assert.DoesNotContain("!", host.LogLines);
    }
}
