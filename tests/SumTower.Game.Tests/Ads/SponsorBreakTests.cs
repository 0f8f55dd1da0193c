/*
 * Checks the local ad service from two sides. Three tests take a hosted main menu from Menu, click
 * FreeGold to raise the break card, and follow it until Collect pays 100 gold or the break is
 * left. The other two build SponsorBreakAds themselves and call Load and Show with callbacks that
 * record event kinds. Both sides get their configuration from Settings, which rewrites the
 * primary's no-fill share in a copy of the shipped file. Gold and the time scale are static, so
 * Menu zeroes the gold before handing over the host.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Ads;

/// <summary>
/// The local ad services on a real main menu: the sponsor break card shows for its configured length, watched to the
/// end it reports the watch, closed early (by its button or Esc) or cut off by a scene change it reports a skip; the
/// primary answers "no fill" on its configured share of loads, so the fallback shows instead.
/// </summary>
public sealed class SponsorBreakTests
{
    /// <summary>
    /// Each call builds a new fixture, so it goes through its own temporary folder and returns a
    /// separate AdSettings object.
    /// </summary>
    private static AdSettings Settings(float primaryShare) => new AdSettingsFixture(primaryShare).Settings;

    private static (GameHost Host, SponsorBreakAds Ads) Menu(float primaryShare = 0f)
    {
        var fakes = new RecordingPlatform();
        var ads = new SponsorBreakAds(() => Settings(primaryShare), seed: 7);
        var host = GameTestHost.WithScene("MainMenu", platform: fakes.ToPlatform() with { Ads = ads });
        // Stored before the second load of the menu, so that the scene under test starts with this
        // key already in place.
        host.Store.SetInt(ProgressKeys.CutScene, 2);
        host.LoadScene("MainMenu");
        host.Step(2);
        GameController.Gold = 0;
        return (host, ads);
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: with no card in the scene, the caller
    /// fails on a null reference.
    /// </summary>
    private static SponsorBreak Card(GameHost host) => host.Component<SponsorBreak>()!;

    [Fact]
    public void Watched_to_the_end_the_break_pays_and_goes_away()
    {
        var (host, _) = Menu();
        using var _host = host;

        host.Click("FreeGold");
        var card = Card(host);
        Assert.True(card.Showing);
        Assert.True(host.FindAny("SponsorBreak")!.activeInHierarchy);
        Assert.False(host.FindAny("Collect")!.activeInHierarchy);

        // Stops half a second short of the end, and the 0.6 s below then passes it by 0.1 s, which
        // leaves room for frame rounding. Gold is still 0 at that point, because the payment waits
        // for the click on Collect.
        host.StepSeconds(AdSettings.Default.Primary.BreakSeconds - 0.5f);
        Assert.False(card.Watched);
        host.StepSeconds(0.6f);
        Assert.True(card.Watched);
        Assert.Equal(0, GameController.Gold);

        // a quick click, pressed and released between two frames, as a touchpad tap sends it
        host.ClickScreenInstant(host.FindAny("Collect")!.GetComponent<RectTransform>()!.GetScreenRect().center);
        host.Step();
        Assert.Equal(100, GameController.Gold);
        Assert.False(card.Showing);
        Assert.False(host.FindAny("SponsorBreak")!.activeInHierarchy);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("scene change")]
    public void A_break_left_early_pays_nothing(string how)
    {
        var (host, _) = Menu();
        using var _host = host;
        host.Click("FreeGold");
        host.StepSeconds(1f);

        switch (how)
        {
            case "button":
                host.Click("SponsorBreak/Card/Close");
                break;
            case "escape":
                host.TapKey(KeyCode.Escape);
                break;
            default:
                host.LoadScene("Groups");
                break;
        }

        // With the second already played, this runs past the full length of the break, so a
        // countdown still alive after the exit would have finished and shown up as gold.
        host.StepSeconds(AdSettings.Default.Primary.BreakSeconds);
        Assert.Equal(0, GameController.Gold);
        if (how != "scene change")
        {
            Assert.False(Card(host).Showing);
            // Esc left the break only: no quit prompt opened beneath it
            Assert.Null(host.FindAny("QuitPopup") is { activeInHierarchy: true } ? "open" : null);
        }
    }

    [Fact]
    public void With_no_fill_on_every_primary_load_the_fallback_shows_the_break_and_pauses_the_game()
    {
        var (host, _) = Menu(primaryShare: 1f);
        using var _host = host;
        Assert.Contains(host.LogLines, l => l == "Ad Loaded: " + AdSettings.Default.Fallback.AndroidPlacement);

        host.Click("FreeGold");
        Assert.True(Card(host).Showing);
        // The time scale is 0 here, yet the steps below still bring the break to its end, so its
        // countdown can't depend on scaled time.
        Assert.Equal(0f, Time.timeScale);
        host.StepSeconds(AdSettings.Default.Fallback.BreakSeconds + 0.1f);
        host.Click("Collect");

        Assert.Equal(100, GameController.Gold);
        Assert.Equal(1f, Time.timeScale);
        Assert.DoesNotContain(RewAd.RewardLine, host.LogLines);
    }

    [Fact]
    public void The_no_fill_share_is_what_the_configuration_says()
    {
        var ads = new SponsorBreakAds(() => Settings(0.35f), seed: 3);
        string primary = AdSettings.Default.Primary.AndroidPlacement;
        int failed = 0;
        // At a share of 0.35, 2000 loads give about 700 failures with a spread near 21, so 600 to
        // 800 is a wide band. No frames run here, so the events have to arrive while Load is still
        // executing.
        for (int i = 0; i < 2000; i++)
        {
            ads.Load(primary, e => failed += e.Kind == AdEventKind.LoadFailed ? 1 : 0);
        }

        Assert.InRange(failed, 600, 800);
    }

    [Fact]
    public void A_screen_without_a_card_fails_the_show_instead_of_hanging()
    {
        using var host = GameTestHost.WithBuilder(_ => new GameObject("Empty"));
        var ads = new SponsorBreakAds(() => Settings(0f));
        string placement = AdSettings.Default.Fallback.AndroidPlacement;
        // Loaded first, so that the missing card is what makes the show fail and not an ad that
        // was never loaded.
        ads.Load(placement, _ => { });
        var events = new List<AdEventKind>();

        ads.Show(placement, e => events.Add(e.Kind));

        Assert.Equal([AdEventKind.ShowFailed], events);
    }

    /// <summary>The shipped settings with the primary's no-fill share changed.</summary>
    private sealed class AdSettingsFixture(float primaryShare)
    {
        public AdSettings Settings { get; } = Make(primaryShare);

        private static AdSettings Make(float share)
        {
            string folder = Directory.CreateTempSubdirectory("sumtower-ads-").FullName;
            try
            {
                // The search text has to match the shipped file exactly, spacing included, since
                // Replace returns the text unchanged when it finds nothing. The invariant culture
                // keeps a decimal point, so 0.5 is never written as "0,5", which would break the
                // JSON.
                string text = File.ReadAllText(Path.Combine(ContentLoader.DefaultFolder, AdSettings.FileName))
                    .Replace("\"notLoadedShare\": 0.35", "\"notLoadedShare\": " + share.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
                File.WriteAllText(Path.Combine(folder, AdSettings.FileName), text);
                return AdSettings.Load(folder, new DebugLog());
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
