namespace SumTower.Game.Tests.Levels;

/// <summary>The real build list, driven by the shipped table.</summary>
public sealed class ShippedLevelTests
{
    [Theory]
    [InlineData("G1L01", "G1L02")]
    [InlineData("G2L21", "Group2")]
    public void A_won_level_of_the_build_opens_the_next_and_moves_on_at_the_difficulty_the_table_hands_on(string scene, string next)
    {
        var row = LevelTable.Default.Get(scene);
        // the player has reached this level: it is the newest open one of its group
        string key = row.Group == 1 ? "Levels" : "Levels" + row.Group;
        using var host = GameTestHost.WithScene(scene, store: LevelScenes.Store((key, row.LevelNum)));
        host.Step(2);
        GameController.countEnemy = row.CheckEnemy;

        Assert.True(host.StepUntil(() => host.ActiveScene!.name == next, 180), host.ActiveScene!.name);

        Assert.Equal(row.LevelNum + 1, LevelScenes.Counter(row.Group));
        Assert.Equal(row.TypMath, MathLogic.LevelMath);
        Assert.Equal(row.TypMath, Enemy.LevelEnemy);
    }
}
