/*
 * Follows a star rating from the lives left at a win to the panel, the save and the level select.
 * LevelStars turns lives into one to three stars and keeps the best result for each level under a
 * "Stars_" key. One test plays a win in a battle scene, one calls LevelStars directly, and one
 * fills a store before opening the group select.
 */
using SumTower.Engine;
using SumTower.Game.Tests.Scenes;

namespace SumTower.Game.Tests.Levels;

public sealed class StarRatingTests
{
    /// <summary>
    /// The result is held within 1 to 3: five lives still give 3 stars, and zero lives give 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    [InlineData(0, 1)]
    public void AWinEarnsOneStarPerLifeKept(int lives, int stars) => Assert.Equal(stars, LevelStars.ForLives(lives));

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void TheWinPanelLightsTheStarsAndTheSaveKeepsThem(int lives, int expected)
    {
        using var f = new BattleSceneFixture();
        var heard = new List<SoundRequest>();
        f.Host.Run.Audio.Drain(heard);
        // Sounds from the scene's start are thrown away, so the counts below cover only the win.
        heard.Clear();
        Player.health = lives;
        // Meeting the kill quota is what wins the level, so the lives have to be set before the
        // next step.
        GameController.countEnemy = (int)f.Host.Component<EndLevel>()!.checkEnemy;
        f.Host.Step(2);

        var end = f.Host.Component<EndLevel>()!;
        Assert.Equal(expected, end.starsEarned);
        Assert.Equal(expected, end.winStars!.Shown);
        Assert.Equal(expected, f.Host.Run.Store.GetInt("Stars_G1L01", 0));

        // lit one by one, a ping each, while the win panel shows
        f.Host.Step(40);
        f.Host.Run.Audio.Drain(heard);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < expected ? StarDisplay.Earned : StarDisplay.Missing), end.winStars.stars.Select(s => s.color));
        Assert.Equal(expected, heard.Count(r => r.Clip == "star"));
        Assert.Equal(1, heard.Count(r => r.Clip == "win"));
    }

    [Fact]
    public void AReplayKeepsTheBestRating()
    {
        using var host = GameTestHost.WithBuilder(_ => new GameObject("Nothing"));
        // Record returns the best so far, not the new result: 2, then 1, leaves 2. A scene that is
        // not a level gives 0.
        Assert.Equal(2, LevelStars.Record("G1L03", 2));
        Assert.Equal(2, LevelStars.Record("G1L03", 1));
        Assert.Equal(3, LevelStars.Record("G1L03", 3));
        Assert.Equal(3, LevelStars.Best("G1L03"));
        Assert.Equal(0, LevelStars.Record("NoLevel", 3));
        Assert.True(ProgressKeys.IsKnown("Stars_G4L21"));
        Assert.Equal(3, ProgressKeys.Describe("Stars_G4L21").Max);
    }

    [Fact]
    public void TheLevelSelectShowsEachWonLevelsBestStars()
    {
        var store = ProgressStore.InMemory();
        store.SetInt("Levels", 4);
        store.SetInt("Stars_G1L01", 3);
        store.SetInt("Stars_G1L02", 1);
        using var host = GameTestHost.WithScene("Group1", store: store);
        host.Step(2);

        int Shown(int level)
        {
            var display = host.Find("Level" + level)!.transform.Find("Open")!.Find("Done")!.gameObject.GetComponent<StarDisplay>()!;
            // A hidden display counts as no stars, whatever number it holds.
            return display.gameObject.activeSelf ? display.Shown : 0;
        }

        Assert.Equal(3, Shown(1));
        Assert.Equal(1, Shown(2));
        // won before ratings were kept: one star, as any win earns
        Assert.Equal(1, Shown(3));
        // With a counter of 4, level 4 is open but not yet won, so it shows none.
        Assert.Equal(0, Shown(4));
    }
}
