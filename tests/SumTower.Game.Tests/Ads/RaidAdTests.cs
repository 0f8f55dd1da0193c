/*
 * Brings the hero down in a raid and follows what the lose popup offers, then enters raids from
 * the menu's chooser. RaidRig supplies a running raid with its hero, and Fall is the common way to
 * the popup. Gold, health and the kill count are static, so tests set what they rely on and read
 * gold after the fall, when the run has been settled.
 */
using SumTower.Engine;
using SumTower.Game.Tests.Raid;

namespace SumTower.Game.Tests.Ads;

/// <summary>
/// Sponsor breaks in the raid: its lose popup brings the hero back running, offers the raid again without its fee
/// and a bonus that grows with the kills; the chooser's free entries. Each raid wears its own land.
/// </summary>
public sealed class RaidAdTests
{
    /// <summary>
    /// With one life left a single hit is the last one. The second of waiting lets the popup open,
    /// and the check at the end stops a test whose popup never appeared.
    /// </summary>
    private static void Fall(RaidRig rig)
    {
        var player = rig.Hero.GetComponent<Player>()!;
        Player.health = 1;
        player.TakeHit();
        rig.Host.StepSeconds(1f);
        Assert.True(player.LoseShowing);
    }

    [Fact]
    public void A_resurrection_in_the_raid_gives_three_lives_and_the_hero_runs_on()
    {
        using var rig = new RaidRig("Raid50B");
        rig.Host.StepSeconds(2f);
        Fall(rig);
        var movement = rig.Hero.GetComponent<PlayerMovement>()!;
        Assert.False(movement.enabled);
        // Taken while the hero lies still, so a larger x after the advert can come only from
        // running on.
        float x = rig.Hero.transform.position.X;

        rig.Host.Click("WatchAd");
        rig.Host.StepSeconds(1.5f);

        Assert.False(rig.Hero.GetComponent<Player>()!.LoseShowing);
        Assert.Equal(AdRewarder.ResurrectionLives, Player.health);
        Assert.True(movement.enabled);
        Assert.True(rig.Hero.transform.position.X > x);
        Assert.Equal("Raid50B", rig.Host.ActiveScene!.name);
    }

    [Fact]
    public void Trying_again_reloads_the_raid_without_its_fee()
    {
        using var rig = new RaidRig("Raid100C");
        GameController.Gold = 700;
        var scene = rig.Host.ActiveScene;
        Fall(rig);
        // Read after the fall, because settling the run may itself change the gold; from here only
        // a fee could lower it.
        int settled = GameController.Gold;

        rig.Host.Click("TryAgain");
        rig.Host.Step(3);

        Assert.Equal("Raid100C", rig.Host.ActiveScene!.name);
        // The name is the same before and after, so only a different scene object proves that the
        // raid was loaded anew.
        Assert.NotSame(scene, rig.Host.ActiveScene);
        Assert.Equal(settled, GameController.Gold);
    }

    /// <summary>
    /// The rows stand on both sides of each threshold: 49 kills still give Gold500 and 50 give
    /// Gold1000, with further steps at 100 and 200. The last band has no upper end.
    /// </summary>
    [Theory]
    [InlineData(0, AdRewarder.Gold500)]
    [InlineData(49, AdRewarder.Gold500)]
    [InlineData(50, AdRewarder.Gold1000)]
    [InlineData(99, AdRewarder.Gold1000)]
    [InlineData(100, AdRewarder.Gold1500)]
    [InlineData(199, AdRewarder.Gold1500)]
    [InlineData(200, AdRewarder.Gold2000)]
    [InlineData(int.MaxValue, AdRewarder.Gold2000)]
    public void The_bonus_grows_with_the_kills_of_the_run(int kills, int type) =>
        Assert.Equal(type, RaidBonusOffer.TypeFor(kills));

    [Fact]
    public void The_bonus_on_the_popup_pays_what_it_says_and_goes_back_to_the_menu()
    {
        using var rig = new RaidRig("Raid50A");
        // 120 kills fall in the band from 100 to 199, which offers Gold1500.
        GameController.countEnemy = 120;
        Fall(rig);
        int before = GameController.Gold;
        var offer = rig.Host.FindAny("BonusGold")!.GetComponent<RaidBonusOffer>()!;
        Assert.Equal(AdRewarder.Gold1500, offer.adType);
        // The commas are taken out first, so a caption with grouped digits such as "1,500" matches
        // too.
        Assert.Contains("1500", offer.caption!.text.Replace(",", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);

        rig.Host.Click("BonusGold");
        rig.Host.Step(3);

        Assert.Equal(before + 1500, GameController.Gold);
        Assert.Equal("MainMenu", rig.Host.ActiveScene!.name);
    }

    [Theory]
    [InlineData("FreeRaid50", AdRewarder.Raid50First)]
    [InlineData("FreeRaid100", AdRewarder.Raid100First)]
    public void The_choosers_free_entry_plays_a_raid_of_its_kind_and_takes_no_gold(string button, int first)
    {
        var store = ProgressStore.InMemory();
        // The key is in the store before the host starts, so the first load of the menu already
        // sees it.
        store.SetInt(ProgressKeys.CutScene, 2);
        using var host = GameTestHost.WithScene("MainMenu", store: store);
        host.Step(2);
        GameController.Gold = 10;
        host.Click("Raid");
        host.StepSeconds(0.6f);

        host.Click(button);
        host.Step(3);

        // Which variant is loaded is left open: any index among the RaidVariants scenes that start
        // at the first one of the kind will do.
        Assert.InRange(host.ActiveScene!.buildIndex, first, first + AdRewarder.RaidVariants - 1);
        Assert.Equal(10, GameController.Gold);
        // The flag has to match the kind, endlessGame1 for the 50 raids and endlessGame2 for the
        // 100 ones.
        Assert.True(first == AdRewarder.Raid50First ? LeaderBoard.endlessGame1 : LeaderBoard.endlessGame2);
    }

    [Theory]
    [InlineData("Raid50A")]
    [InlineData("Raid50B")]
    [InlineData("Raid50C")]
    [InlineData("Raid50D")]
    [InlineData("Raid100A")]
    [InlineData("Raid100D")]
    public void Each_raid_wears_the_land_its_row_names(string scene)
    {
        using var rig = new RaidRig(scene);
        // The expected theme comes from the content table, so a raid may change its land without a
        // change here. Single throws if the scene has no row or more than one.
        string theme = GameScenes.Content.Raids.Rows.Single(r => r.Scene == scene).Theme;

        var ground = rig.Host.FindAny("ground1")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(ArtKeys.WorldLayer(theme, "ground"), ground.sprite);
        var sky = rig.Host.FindAny("Background")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(ArtKeys.WorldLayer(theme, "sky"), sky.sprite);
    }
}
