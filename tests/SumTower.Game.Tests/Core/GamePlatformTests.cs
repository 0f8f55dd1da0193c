using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game.Tests.Core;

/// <summary>The start-up routine and the platform record it installs: the unconnected stand-ins and the test fakes.</summary>
public sealed class GamePlatformTests
{
    /// <summary>
    /// An empty scene set keeps the game's own scenes out, and the fixed seed and invariant culture
    /// make runs repeatable.
    /// </summary>
    private static GameHost StartWithout(SceneSet? scenes = null) =>
        GameStartup.StartHeadless(new ProgramRunOptions { Seed = 1, Culture = CultureInfo.InvariantCulture }, scenes: scenes ?? new SceneSet([], []));

    [Fact]
    public void A_run_started_without_a_platform_has_no_ads_no_store_and_opens_no_address()
    {
        using var host = StartWithout();
        var p = GamePlatform.Current;
        Assert.IsType<LoggingGameServices>(p.Services);
        var events = new List<AdEvent>();
        // Success callbacks write to this list as well, so an unexpected success would appear as
        // an extra entry.
        var failures = new List<string>();

        p.Ads.Load("rewarded", events.Add);
        p.Ads.Show("rewarded", events.Add);
        p.Purchases.Initialize(["nightfalcon.gold2000"], () => failures.Add("initialized"), r => failures.Add("init " + r));
        p.Purchases.Buy("nightfalcon.gold2000", id => failures.Add("bought " + id), (id, r) => failures.Add(id + " " + r));
        p.Addresses.Open("https://example.org/otter");

        Assert.False(p.Ads.IsLoaded("rewarded"));
        Assert.Equal([AdEventKind.LoadFailed, AdEventKind.NotLoaded], events.Select(e => e.Kind));
        Assert.All(events, e => Assert.Equal("rewarded", e.Placement));
        Assert.Equal(["init PurchasingUnavailable", "nightfalcon.gold2000 PurchasingUnavailable"], failures);
        Assert.Contains("Address.Open https://example.org/otter", host.LogLines);
    }

    [Fact]
    public void Headless_host_controls_keep_their_settings_in_range_and_take_a_quit()
    {
        using var host = StartWithout();
        var controls = Assert.IsType<HeadlessHostControls>(GamePlatform.Current.Host);

        controls.WindowMode = WindowMode.Fullscreen;
        controls.VSync = false;
        // Volumes are clamped to the range 0 to 1, so 1.5 is kept as 1 and -0.25 as 0.
        controls.MusicVolume = 1.5f;
        controls.EffectsVolume = -0.25f;
        Assert.False(controls.QuitRequested);
        // Only raises a flag; the process goes on, which lets the test read it afterwards.
        controls.Quit();

        Assert.Equal((WindowMode.Fullscreen, false, 1f, 0f, true), (controls.WindowMode, controls.VSync, controls.MusicVolume, controls.EffectsVolume, controls.QuitRequested));
    }

    [Fact]
    public void Start_resets_class_level_state_sets_the_game_scenes_and_installs_the_platform_given()
    {
        // A first run leaves static values behind, so the second start has something to reset.
        using (StartWithout())
        {
            RewAd.rewAdTower = true;
            GameController.countEnemy = 5;
        }

        var fakes = new RecordingPlatform();
        // No scenes are passed here, unlike in StartWithout, so the start-up routine must supply
        // the game's own set, counted below.
        using var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 1 }, fakes.ToPlatform());

        Assert.False(RewAd.rewAdTower);
        Assert.Equal(0, GameController.countEnemy);
        Assert.Same(fakes.Services, GameServices.Current);
        Assert.Same(fakes.Host, GamePlatform.Current.Host);
        Assert.Equal(102, Engine.Scenes.sceneCountInBuildSettings);
        Assert.True(host.Run.Scenes.HasScene(RunFieldScene.SceneName));
    }

    [Fact]
    public void Game_test_hosts_run_on_fakes_that_record_the_calls_and_answer_as_the_test_decides()
    {
        using var host = GameTestHost.WithBuilder(_ => { });
        var fakes = RecordingPlatform.Current;
        var events = new List<AdEventKind>();
        var bought = new List<string>();

        // Shown before any load, so the answer is NotLoaded. After the load, HoldShows keeps the
        // next show open at Started until Finish supplies the outcome.
        fakes.Ads.Show("primary", e => events.Add(e.Kind));
        fakes.Ads.Load("primary", e => events.Add(e.Kind));
        fakes.Ads.HoldShows = true;
        fakes.Ads.Show("primary", e => events.Add(e.Kind));
        Assert.Equal(1, fakes.Ads.ShowsHeld);
        fakes.Ads.Finish(AdEventKind.Skipped);
        fakes.Purchases.Buy("nightfalcon.gold5000", id => bought.Add(id), (id, r) => bought.Add(id + " " + r));
        // Purchases succeed until a failure reason is set; from then on the same call takes the
        // failure callback.
        fakes.Purchases.BuyFailure = PurchaseFailureReason.UserCancelled;
        fakes.Purchases.Buy("nightfalcon.gold5000", id => bought.Add(id), (id, r) => bought.Add(id + " " + r));
        fakes.Addresses.Open("https://example.org/falcon");
        fakes.Host.EffectsVolume = 0.5f;
        fakes.Host.Quit();

        Assert.Equal([AdEventKind.NotLoaded, AdEventKind.Loaded, AdEventKind.Started, AdEventKind.Skipped], events);
        Assert.Equal(["Show", "Load", "Show"], fakes.Ads.Calls.Select(c => c.Kind));
        Assert.Equal(["nightfalcon.gold5000", "nightfalcon.gold5000 UserCancelled"], bought);
        Assert.Equal(["https://example.org/falcon"], fakes.Addresses.Opened);
        // Settings and the quit request are recorded in order. The value 0.5 is exact in both
        // float and double, so the comparison holds; 0.1f would not equal 0.1.
        Assert.Equal([new PlatformCall("EffectsVolume", string.Empty, 0.5), new PlatformCall("Quit", string.Empty, 0)], fakes.Host.Calls);
    }
}
