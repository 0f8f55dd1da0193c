/*
 * Shows adverts inside a loaded battle level and compares gold, scene, time scale and log before
 * and after. RewAd takes the request and shows the primary placement, or hands the type to the
 * fallback, RewardedAds, when the primary is not ready. Battle sets up either path by changing
 * what the recording platform reports as ready, and that platform also decides how a show ends.
 * Scene changes need a few steps to take effect, while gold and time scale can be read as soon as
 * the show has ended.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Ads;

/// <summary>
/// The ad controls of a real battle: each ad type watched to the end grants exactly its reward, through either
/// service; a show that ends any other way grants nothing and leaves the game running.
/// </summary>
public sealed class RewardedAdTests
{
    private const string Level = "G1L01";
    private const int StartGold = 1000;

    private static AdSettings Settings => AdSettings.Default;

    private static string Primary => Settings.Primary.AndroidPlacement;

    private static string Fallback => Settings.Fallback.AndroidPlacement;

    /// <summary>
    /// Gold is set to a known amount after the level loads. Taking the primary placement out of the
    /// ready set is what sends later shows to the fallback. The caller has to dispose the host it
    /// gets back.
    /// </summary>
    private static (GameHost Host, RecordingPlatform Fakes) Battle(bool primaryReady = true)
    {
        var fakes = new RecordingPlatform();
        var host = GameTestHost.WithScene(Level, platform: fakes.ToPlatform());
        GameController.Gold = StartGold;
        host.Step(2);
        if (!primaryReady)
        {
            fakes.Ads.Ready.Remove(Primary);
        }

        return (host, fakes);
    }

    private static RewAd Ads(GameHost host) => host.Component<RewAd>()!;

    /// <summary>Kills the hero the way a last hit does: the lose popup opens and the run is settled.</summary>
    private static void Die(GameHost host)
    {
        var player = host.Component<Player>()!;
        // With a single life left one hit is enough, whatever health the level started with.
        Player.health = 1;
        player.TakeHit();

        // the popup springs open before its buttons take clicks where they stand
        host.StepSeconds(1f);
    }

    private static bool LoseShowing(GameHost host) => host.Component<Player>()!.LoseShowing;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resurrection_closes_the_lose_popup_gives_exactly_three_lives_and_lets_the_hero_die_once_more(bool primary)
    {
        var (host, _) = Battle(primaryReady: primary);
        // A deconstructed value cannot be declared with using, so this second variable is there to
        // dispose the host at the end of the test.
        using var _host = host;
        // A stored health upgrade must not add to the lives given back, which stay at
        // ResurrectionLives.
        host.Store.SetInt(ProgressKeys.UpHealth, 5);
        Die(host);
        Assert.True(LoseShowing(host));
        // The death uses up oneDie and the resurrection sets it again; without that the second Die
        // below could not open the popup.
        Assert.False(Player.oneDie);
        var hero = host.FindWithTag("Player")!;
        // Moves the hero well away on all three axes, so that the return to PlayerPos, with z set
        // to 0, is plain to see.
        hero.transform.position = new System.Numerics.Vector3(40f, 9f, 3f);
        GameController.countGold = 25;

        host.Click("WatchAd");
        host.StepSeconds(1f);

        Assert.False(LoseShowing(host));
        Assert.True(Player.oneDie);
        Assert.Equal(RewAd.ResurrectionLives, Player.health);
        Assert.Equal(0, GameController.countGold);
        var start = host.Find("PlayerPos")!.transform.position;
        Assert.Equal(new System.Numerics.Vector3(start.X, start.Y, 0f), hero.transform.position);
        Assert.True(host.Find("Blade")!.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // the second death opens the lose popup again
        Die(host);
        Assert.True(LoseShowing(host));
    }

    [Fact]
    public void A_second_settling_after_a_resurrection_pays_only_the_kills_made_since()
    {
        var (host, _) = Battle();
        using var _host = host;
        GameController.countEnemy = 3;
        Die(host);
        // Three kills pay one gold when the run is settled.
        Assert.Equal(StartGold + 1, GameController.Gold);

        host.Click("WatchAd");
        host.StepSeconds(1f);
        // The count goes on from 3 to 9, so six kills are new and pay 2. Paying for all nine would
        // give 3.
        GameController.countEnemy = 9;
        int beforeSecond = GameController.Gold;
        Die(host);

        Assert.True(LoseShowing(host));
        Assert.Equal(beforeSecond + 2, GameController.Gold);
    }

    [Theory]
    [InlineData(AdRewarder.Gold100, 100, true)]
    [InlineData(AdRewarder.Gold500, 500, false)]
    [InlineData(AdRewarder.Gold1000, 1000, false)]
    [InlineData(AdRewarder.Gold1500, 1500, false)]
    [InlineData(AdRewarder.Gold2000, 2000, false)]
    public void Fixed_gold_is_paid_once_and_only_type_3_stays_in_the_scene(int type, int gold, bool stays)
    {
        foreach (bool primary in new[] { true, false })
        {
            var (host, _) = Battle(primaryReady: primary);
            // Declared inside the loop body, so the host is disposed before the next round builds
            // its own battle.
            using var _host = host;
            var scene = host.ActiveScene;

            Ads(host).ShowRewardedAd(type);
            host.Step(3);

            Assert.Equal(StartGold + gold, GameController.Gold);
            Assert.Equal(stays ? Level : "MainMenu", host.ActiveScene!.name);
            // Compares the scene objects as well as the names, so a reload of the same level would
            // not pass for staying in it.
            Assert.Equal(stays, ReferenceEquals(scene, host.ActiveScene));
        }
    }

    [Theory]
    [InlineData(AdRewarder.Restart, 0)]
    [InlineData(AdRewarder.DoubleGold, 37)]
    public void Restart_and_double_gold_reload_the_level(int type, int extraGold)
    {
        var (host, _) = Battle();
        using var _host = host;
        var scene = host.ActiveScene;
        // The amount is set for both rows: Restart must leave it unpaid, while DoubleGold pays
        // exactly these 37.
        GameController.rewardGold = 37;

        Ads(host).ShowRewardedAd(type);
        host.Step(3);

        Assert.Equal(StartGold + extraGold, GameController.Gold);
        Assert.Equal(Level, host.ActiveScene!.name);
        Assert.NotSame(scene, host.ActiveScene);
    }

    [Theory]
    [InlineData(AdRewarder.FreeRaid50, true)]
    [InlineData(AdRewarder.FreeRaid100, true)]
    [InlineData(AdRewarder.FreeRaid50, false)]
    [InlineData(AdRewarder.FreeRaid100, false)]
    public void A_free_raid_entry_loads_one_of_its_raids_and_only_the_primary_marks_it_for_its_leaderboard(int type, bool primary)
    {
        var (host, _) = Battle(primaryReady: primary);
        using var _host = host;

        Ads(host).ShowRewardedAd(type);
        // The flags are read before any step, so they show what the grant itself set, before the
        // raid scene loads.
        bool flag50 = LeaderBoard.endlessGame1, flag100 = LeaderBoard.endlessGame2;
        host.Step(3);

        // Through the fallback both flags stay false, although the raid is loaded just the same.
        Assert.Equal(primary && type == AdRewarder.FreeRaid50, flag50);
        Assert.Equal(primary && type == AdRewarder.FreeRaid100, flag100);
        int first = type == AdRewarder.FreeRaid50 ? AdRewarder.Raid50First : AdRewarder.Raid100First;
        Assert.InRange(host.ActiveScene!.buildIndex, first, first + AdRewarder.RaidVariants - 1);
        Assert.Equal(StartGold, GameController.Gold);
    }

    [Theory]
    [InlineData(AdEventKind.Skipped)]
    [InlineData(AdEventKind.ShowFailed)]
    public void An_ad_that_is_not_watched_to_the_end_grants_nothing(AdEventKind end)
    {
        foreach (bool primary in new[] { true, false })
        {
            var (host, fakes) = Battle(primaryReady: primary);
            using var _host = host;
            fakes.Ads.ShowOutcome = end;
            int requests = Ads(host).requests;

            Ads(host).ShowRewardedAd(AdRewarder.Gold100);
            host.Step(2);

            Assert.Equal(StartGold, GameController.Gold);
            Assert.Equal(1f, Time.timeScale);
            Assert.DoesNotContain(RewAd.RewardLine, host.LogLines);
            // a closed primary ad is replaced all the same
            Assert.Equal(primary ? requests + 1 : requests, Ads(host).requests);
        }
    }

    /// <summary>
    /// The values lie on both sides of the valid types and include the largest int, so the type has
    /// to be checked before it selects a reward.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    public void A_type_out_of_range_grants_nothing_and_the_fallback_still_loads_its_next_ad(int type)
    {
        var (host, fakes) = Battle(primaryReady: false);
        using var _host = host;
        var scene = host.ActiveScene;
        // Counted before the show, because loads made while the battle started are in the list as
        // well; only one more is expected.
        int loads = fakes.Ads.Calls.Count(c => c.Kind == "Load" && c.Id == Fallback);

        Ads(host).ShowRewardedAd(type);
        host.Step(2);

        Assert.Equal(StartGold, GameController.Gold);
        Assert.Same(scene, host.ActiveScene);
        Assert.Equal(loads + 1, fakes.Ads.Calls.Count(c => c.Kind == "Load" && c.Id == Fallback));
    }

    [Fact]
    public void The_primary_writes_its_reward_line_and_an_unready_primary_hands_the_type_to_the_fallback()
    {
        var (host, fakes) = Battle();
        // The first host is disposed at the end of this block, before the second battle starts, so
        // each half reads only its own log and calls.
        using (host)
        {
            Ads(host).ShowRewardedAd(AdRewarder.Gold100);
            Assert.Equal(1, host.CountLogged("Дать награду"));
            Assert.Contains(fakes.Ads.Calls, c => c.Kind == "Show" && c.Id == Primary);
        }

        (host, fakes) = Battle(primaryReady: false);
        using (host)
        {
            Ads(host).ShowRewardedAd(AdRewarder.Gold100);
            Assert.Equal(StartGold + 100, GameController.Gold);
            Assert.DoesNotContain(RewAd.RewardLine, host.LogLines);
            Assert.Contains(fakes.Ads.Calls, c => c.Kind == "Show" && c.Id == Fallback);
            Assert.DoesNotContain(fakes.Ads.Calls, c => c.Kind == "Show" && c.Id == Primary);
        }
    }

    [Theory]
    [InlineData(AdEventKind.Completed, 0.5f)]
    [InlineData(AdEventKind.Skipped, 0.5f)]
    [InlineData(AdEventKind.ShowFailed, 1f)]
    public void The_fallback_freezes_the_game_while_it_shows_and_any_end_puts_the_time_scale_back(AdEventKind end, float before)
    {
        var (host, fakes) = Battle(primaryReady: false);
        using var _host = host;
        // Keeps the show open until Finish is called, which makes the time in between observable.
        fakes.Ads.HoldShows = true;
        // The rows with 0.5 show that the earlier scale is remembered and put back, not simply set
        // to 1.
        Time.timeScale = before;

        Ads(host).ShowRewardedAd(AdRewarder.Gold100);
        Assert.Equal(0f, Time.timeScale);
        host.Step(5);
        Assert.Equal(0f, Time.timeScale);

        // Finish delivers the end at once: scale and gold are checked without another step, and
        // only Completed pays the 100.
        fakes.Ads.Finish(end);
        Assert.Equal(before, Time.timeScale);
        Assert.Equal(end == AdEventKind.Completed ? StartGold + 100 : StartGold, GameController.Gold);
    }

    [Fact]
    public void A_completed_show_of_another_placement_is_ignored_by_the_fallback()
    {
        var (host, fakes) = Battle(primaryReady: false);
        using var _host = host;
        var fallback = host.Component<RewardedAds>()!;
        fallback._adUnitId = "Another_Placement";
        // The other placement has to be ready too, or the show would not start and the test would
        // prove nothing.
        fakes.Ads.Ready.Add("Another_Placement");
        fakes.Ads.HoldShows = true;
        fallback.ShowAd(AdRewarder.Gold100);
        // The id is put back while the show is still open. The completion then names a placement
        // that no longer matches the fallback's own, and no gold is paid.
        fallback._adUnitId = Fallback;

        fakes.Ads.Finish(AdEventKind.Completed);

        Assert.Equal(StartGold, GameController.Gold);
    }
}
