/*
 * Buys gold packs by clicking cards on the shop screen while a recording store stands behind the
 * in-app purchase component. The Shop helper sets the failures wanted, opens the screen with a
 * given amount of gold and turns to the gold tab. Each test then compares the gold balance, the
 * recorded store calls, the achievement reports and the log.
 */
using SumTower.Engine;
using static SumTower.Game.Tests.Shop.ShopSceneRig;

namespace SumTower.Game.Tests.Shop;

/// <summary>The gold packs through the in-app store component, on the shop screen, with a recording store.</summary>
public sealed class GoldPackTests
{
    /// <summary>
    /// The failures are set before Open hands the platform to the game, so they already apply when
    /// the store is initialised. The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (GameHost Host, RecordingPlatform Fakes) Shop(int gold, PurchaseFailureReason? buyFailure = null, PurchaseFailureReason? initFailure = null)
    {
        var fakes = new RecordingPlatform();
        fakes.Purchases.BuyFailure = buyFailure;
        fakes.Purchases.InitializeFailure = initFailure;
        var store = ProgressStore.InMemory();
        store.SetInt(ProgressKeys.Gold, gold);
        var host = Open(store, fakes.ToPlatform());
        Tab(host, ShopFamily.Gold);
        return (host, fakes);
    }

    /// <summary>
    /// Counts only calls that match the gold achievement at complete progress, so other reports, or
    /// the same one with another value, do not count.
    /// </summary>
    private static int Reports(RecordingPlatform fakes) =>
        fakes.Services.Calls.Count(c => c == RecordingGameServices.Progress(IAPCore.achivCoin, GameController.CompleteProgress));

    [Fact]
    public void The_six_packs_are_registered_in_order_and_the_store_said_so()
    {
        var (host, fakes) = Shop(0);
        using (host)
        {
            // Products are registered from the largest pack to the smallest, the reverse of the
            // tab, where place 0 is the 2000 pack and place 5 the 200000 one.
            Assert.Equal(["nightfalcon.gold200000", "nightfalcon.gold80000", "nightfalcon.gold31500", "nightfalcon.gold12500", "nightfalcon.gold5000", "nightfalcon.gold2000"], fakes.Purchases.Products);
            Assert.True(host.Logged("In-App Purchasing successfully initialized"));
        }
    }

    // place on the tab, product, gold
    [Theory]
    [InlineData(0, "nightfalcon.gold2000", 2000)]
    [InlineData(3, "nightfalcon.gold31500", 31500)]
    [InlineData(5, "nightfalcon.gold200000", 200000)]
    public void A_completed_purchase_adds_the_packs_gold_once_and_reports_the_achievement(int place, string product, int gold)
    {
        var (host, fakes) = Shop(700);
        using (host)
        {
            ClickCard(host, place);

            Assert.Equal(new PlatformCall("Buy", product, 0), fakes.Purchases.Calls[^1]);
            // Starting from 700 shows that the gold is added and not set: the first row must end
            // at 2700.
            Assert.Equal(700 + gold, GameController.Gold);
            Assert.Equal(1, Reports(fakes));
        }
    }

    [Fact]
    public void The_same_pack_twice_pays_twice_and_reports_twice()
    {
        var (host, fakes) = Shop(0);
        using (host)
        {
            // Place 3 is the 31500 pack, so two purchases make 63000 from an empty balance. A
            // guard that took the second for a repeat of the first would stop at 31500.
            ClickCard(host, 3);
            ClickCard(host, 3);

            Assert.Equal(63_000, GameController.Gold);
            Assert.Equal(2, Reports(fakes));
        }
    }

    [Fact]
    public void A_failed_purchase_changes_nothing_and_is_logged_with_its_reason()
    {
        var (host, fakes) = Shop(700, PurchaseFailureReason.UserCancelled);
        using (host)
        {
            // Place 1 is the 5000 pack, the product that the log line has to name.
            ClickCard(host, 1);

            Assert.Equal(700, GameController.Gold);
            Assert.Equal(0, Reports(fakes));
            Assert.True(host.Logged("Purchase failed - Product: 'nightfalcon.gold5000', PurchaseFailureReason: UserCancelled"));
        }
    }

    [Fact]
    public void A_store_that_never_started_sells_nothing_and_says_why()
    {
        var (host, fakes) = Shop(700, initFailure: PurchaseFailureReason.PurchasingUnavailable);
        using (host)
        {
            ClickCard(host, 0);

            Assert.True(host.Logged("In-App Purchasing initialize failed: PurchasingUnavailable"));
            // The click must be stopped before it reaches the store, so no Buy call may be
            // recorded at all.
            Assert.DoesNotContain(fakes.Purchases.Calls, c => c.Kind == "Buy");
            Assert.Equal(700, GameController.Gold);
            Assert.Contains(host.LogLines, l => l.Contains("Not initialized", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_confirmation_for_an_unknown_product_grants_nothing_but_completes()
    {
        var (host, fakes) = Shop(700);
        using (host)
        {
            var core = host.Component<IAPCore>()!;
            // The confirmation is passed in directly because no card sells this product. It is
            // still answered with Complete, so the purchase does not stay pending.
            Assert.Equal(PurchaseProcessingResult.Complete, core.ProcessPurchase("nightfalcon.gold999"));
            Assert.Equal(700, GameController.Gold);
            Assert.Equal(0, Reports(fakes));
        }
    }
}
