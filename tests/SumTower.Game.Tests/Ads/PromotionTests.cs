/*
 * Plays the offers through a real menu scene with a recording platform, which notes the opened
 * addresses instead of leaving the game. The tests go from Menu to OpenPanel to a tap, then read
 * the save keys, the gold and which of an offer's two objects is visible. A tap only marks the
 * save; the gold comes later from a menu start, so the store handed from one host to the next is
 * what carries the reward over.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Ads;

/// <summary>
/// The sibling apps on the real main menu: a tap opens the configured store page and earns 2000 gold once, paid one
/// second after the next menu starts, across program runs; the button is a plain image from then on.
/// </summary>
public sealed class PromotionTests
{
    /// <summary>
    /// The key is written after the host exists, so the menu is loaded a second time to start with
    /// it in place. The caller disposes the host.
    /// </summary>
    private static GameHost Menu(RecordingPlatform fakes, ProgressStore? store = null)
    {
        var host = GameTestHost.WithScene("MainMenu", store: store, platform: fakes.ToPlatform());
        host.Store.SetInt(ProgressKeys.CutScene, 2);
        host.LoadScene("MainMenu");
        host.Step(2);
        return host;
    }

    private static void OpenPanel(GameHost host)
    {
        host.Click("MoreGames");
        // The wait gives the panel time to open before anything on it is clicked.
        host.StepSeconds(0.6f);
    }

    [Fact]
    public void A_fresh_save_shows_all_three_offers_and_pays_nothing()
    {
        var fakes = new RecordingPlatform();
        using var host = Menu(fakes);
        GameController.Gold = 0;
        OpenPanel(host);
        // Two seconds outlast the one-second payment delay, so zero gold means that nothing is
        // owed and not that it is still to come.
        host.StepSeconds(2f);

        foreach (int i in new[] { 1, 2, 3 })
        {
            Assert.True(host.FindAny("BuyButton" + i)!.activeInHierarchy);
            Assert.False(host.FindAny("Image" + i)!.activeInHierarchy);
        }

        Assert.Equal(0, GameController.Gold);
        Assert.Empty(fakes.Addresses.Opened);
    }

    [Fact]
    public void A_tap_pays_2000_once_a_second_after_the_next_menu_starts_even_in_a_later_run()
    {
        var fakes = new RecordingPlatform();
        var store = ProgressStore.InMemory();
        using (var host = Menu(fakes, store))
        {
            GameController.Gold = 0;
            OpenPanel(host);
            host.Click("BuyButton2");
            host.Step(2);

            Assert.Equal([GameScenes.Content.Promotion.AddressOf("Falcon")!], fakes.Addresses.Opened);
            Assert.Equal(RewardInstall.Tapped, host.Store.GetInt(ProgressKeys.InstallFalcon, 0));
            Assert.Equal(1, host.Store.GetInt(ProgressKeys.OneRewardFalcon, 0));
            Assert.False(host.FindAny("BuyButton2")!.activeInHierarchy);
            Assert.True(host.FindAny("Image2")!.activeInHierarchy);
            // The tap has only recorded the claim in the store; no gold has moved yet.
            Assert.Equal(0, GameController.Gold);
        }

        // the next program run, on the same save: the menu pays a second after it starts, and never again
        using (var host = Menu(new RecordingPlatform(), store))
        {
            // The two checks, after 0.9 and then 1.1 seconds, close in on the one-second delay
            // from both sides.
            host.StepSeconds(0.9f);
            Assert.Equal(0, GameController.Gold);
            host.StepSeconds(0.2f);
            Assert.Equal(InstallCheck.RewardGold, GameController.Gold);

            host.LoadScene("Groups");
            host.StepSeconds(2f);
            Assert.Equal(InstallCheck.RewardGold, GameController.Gold);
            host.LoadScene("MainMenu");
            host.Step(2);
            OpenPanel(host);
            Assert.False(host.FindAny("BuyButton2")!.activeInHierarchy);
            Assert.True(host.FindAny("Image2")!.activeInHierarchy);
        }
    }

    [Fact]
    public void A_second_tap_opens_nothing_and_earns_nothing_more()
    {
        var fakes = new RecordingPlatform();
        using var host = Menu(fakes);
        OpenPanel(host);
        var panel = host.Component<RewardInstall>()!;

        // The handler is called directly, because a tap hides the button and a second click could
        // not reach it.
        panel.InstallOtter(null);
        panel.InstallOtter(null);

        Assert.Single(fakes.Addresses.Opened);
        Assert.Equal(1, host.Store.GetInt(ProgressKeys.OneRewardOtter, 0));
    }
}
