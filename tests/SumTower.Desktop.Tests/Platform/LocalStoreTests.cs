/*
 * Buys gold packs in the shop scene of a headless game that has LocalStore as its purchase
 * service. Shop starts the game with recording services and an in-memory progress store, Pack
 * clicks a card, and the tests answer the dialog and then compare the gold balance with the
 * recorded reports. The host is stepped after each answer, because the outcome is checked only
 * once later frames have run. One test calls the store directly, without a game.
 */
using System.Globalization;
using SumTower.Desktop.Platform;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>The desktop's in-app store: a confirmation dialog in the shop, Buy or Cancel, answered as a store would.</summary>
public sealed class LocalStoreTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The starting gold is in the store
    /// before the game starts, and the invariant culture keeps amounts in the form "12,500".
    /// </summary>
    private static (GameHost Host, RecordingGameServices Services) Shop(int gold)
    {
        var services = new RecordingGameServices();
        var platform = new RecordingPlatform().ToPlatform() with { Services = services, Purchases = new LocalStore() };
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.Gold, gold);
        var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 1, Store = store, ScreenWidth = 1280, ScreenHeight = 720, Culture = CultureInfo.InvariantCulture }, platform, null);
        host.LoadScene(ShopScene.SceneName);
        host.Step(2);
        host.Click("TabGold");
        return (host, services);
    }

    /// <summary>
    /// Places count from zero, so place 2 is the pack titled Shop_Pack3. Single throws unless
    /// exactly one active card has the name, which keeps a hidden card of the same name from being
    /// clicked.
    /// </summary>
    private static void Pack(GameHost host, int place)
    {
        var card = host.Components<ShopCard>().Single(c => c.gameObject.name == "Slot" + place && c.gameObject.activeInHierarchy).GetComponent<RectTransform>()!;
        host.ClickScreen(card.GetScreenRect().center);
        host.Step(30);
    }

    /// <summary>
    /// False both when no dialog object exists and when it exists but is inactive.
    /// </summary>
    private static bool Asking(GameHost host) => host.FindAny("PackDialog") is { activeInHierarchy: true };

    private static int Reports(RecordingGameServices services) =>
        services.Calls.Count(c => c == RecordingGameServices.Progress(IAPCore.achivCoin, GameController.CompleteProgress));

    [Fact]
    public void A_pack_asks_first_and_buy_completes_it_once()
    {
        var (host, services) = Shop(100);
        using (host)
        {
            Pack(host, 2);
            Assert.True(Asking(host));
            Assert.Equal("12,500", host.FindAny("Amount")!.GetComponent<Label>()!.text);
            Assert.Equal(GameText.Get(TextKeys.Shop_Pack3), host.FindAny("Pack")!.GetComponent<Label>()!.text);
            Assert.Equal(100, GameController.Gold);

            host.Click("Buy");
            host.Step(60);

            // 100 + 12,500. A pack paid twice would give 25,100.
            Assert.Equal(12_600, GameController.Gold);
            Assert.Equal(1, Reports(services));
            Assert.False(Asking(host));
        }
    }

    [Fact]
    public void Cancel_or_esc_changes_nothing()
    {
        var (host, services) = Shop(100);
        using (host)
        {
            Pack(host, 5);
            host.Click("Cancel");
            host.Step(60);
            Assert.False(Asking(host));
            Assert.True(host.Logged("Purchase failed - Product: 'nightfalcon.gold200000', PurchaseFailureReason: UserCancelled"));

            Pack(host, 5);
            host.TapKey(KeyCode.Escape);
            host.Step(60);
            Assert.False(Asking(host));

            Assert.Equal(100, GameController.Gold);
            Assert.Equal(0, Reports(services));
            // One line from Cancel and one from Escape: the key must report a cancelled purchase
            // too, not merely close the dialog.
            Assert.Equal(2, host.LogLines.Count(l => l.StartsWith("Purchase failed", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Two_purchases_in_a_row_are_paid_twice_once_each()
    {
        var (host, services) = Shop(0);
        using (host)
        {
            for (int i = 0; i < 2; i++)
            {
                Pack(host, 3);
                host.Click("Buy");
                host.Step(60);
            }

            // Each purchase adds 31,500, so a lost or repeated payment shows in the total.
            Assert.Equal(63_000, GameController.Gold);
            Assert.Equal(2, Reports(services));
        }
    }

    [Fact]
    public void A_product_it_does_not_sell_fails_without_asking()
    {
        var store = new LocalStore();
        store.Initialize(["nightfalcon.gold2000"], () => { }, _ => { });
        PurchaseFailureReason? reason = null;
        // The reason is checked straight after the call, so the failure callback must run before
        // Buy returns.
        store.Buy("nightfalcon.gold5000", _ => Assert.Fail("sold"), (_, r) => reason = r);
        Assert.Equal(PurchaseFailureReason.ProductUnavailable, reason);
    }
}
