/*
 * Clicks gadget cards on the shop screen and follows the result through stored keys, static
 * fields, the card's parts and the next battle. The places on the tab are 0 to 5, and 3 to 5 are
 * the hero gadgets (magnet, invulnerability, double gold), of which one is in use at a time. For
 * these the stored state has two sides: a key that says the gadget is bought, and a pair of keys
 * that exist while it is selected. Tests prepare the keys and gold before Open, since the screen
 * reads them as it starts.
 */
using SumTower.Engine;
using static SumTower.Game.Tests.Shop.ShopSceneRig;

namespace SumTower.Game.Tests.Shop;

/// <summary>The gadgets bought on the shop screen, their selection flags, and what they change in the next battle.</summary>
public sealed class ShopGadgetTests
{
    /// <summary>
    /// Two groups in the same order of magnet, invulnerability and double gold: first the flags of
    /// the gadget in use, then the flags of the shop's selection.
    /// </summary>
    private static readonly string[] HeroKeys = ["magnetGold", "upisInvulnerable", "doubelGold", "setMagnet", "setInvulnerables", "setDoubles"];

    /// <summary>
    /// Looks at whether a key exists, not at its value, so a deselected gadget must have its keys
    /// deleted and not set to 0. The result keeps the order of HeroKeys, which the expected lists
    /// follow.
    /// </summary>
    private static string[] HeroKeysPresent(GameHost host) => [.. HeroKeys.Where(host.Store.HasKey)];

    [Fact]
    public void Buying_the_magnet_while_double_gold_is_selected_leaves_only_the_magnet_keys_and_its_shine()
    {
        // Double gold starts as bought (2) and selected (1 in both its keys), and the gold matches
        // the magnet's price exactly, so the balance must end at 0.
        using var host = Open(10_000, ("BuyDouble", 2), ("doubelGold", 1), ("setDoubles", 1));
        Tab(host, ShopFamily.Gadget);
        // Checks that double gold shines beforehand, so its dark card at the end is a real change.
        Assert.True(Part(Card(host, 5), "RadialShine").activeSelf);

        ClickCard(host, 3);

        Assert.Equal(["magnetGold", "setMagnet"], HeroKeysPresent(host));
        Assert.Equal(2, host.Store.GetInt("UpMagnet", 0));
        Assert.Equal(0, GameController.Gold);
        var gadgets = host.Component<BuyGadgets>()!;
        Assert.Equal((true, false, false), (gadgets.setMagnet, gadgets.setInvulnerables, gadgets.setDoubles));
        Assert.True(Player.magnetGold);
        Assert.Equal([true, false, false], new[] { 3, 4, 5 }.Select(p => Part(Card(host, p), "RadialShine").activeSelf));
    }

    [Fact]
    public void A_bought_hero_gadget_is_put_in_use_again_by_a_click_without_gold()
    {
        // With no gold at all, a click handled as a purchase would open the notice. The shield is
        // already bought, so the click has to move the selection only.
        using var host = Open(0, ("UpMagnet", 2), ("BuyInvulnerable", 2), ("magnetGold", 1), ("setMagnet", 1));
        Tab(host, ShopFamily.Gadget);

        ClickCard(host, 4);

        Assert.Equal(["upisInvulnerable", "setInvulnerables"], HeroKeysPresent(host));
        Assert.False(NoticeOpen(host));
        Assert.Equal([false, true, false], new[] { 3, 4, 5 }.Select(p => Part(Card(host, p), "RadialShine").activeSelf));
    }

    /// <summary>
    /// In each row null leaves the key out of the store, and -1 means that no card shines. In the
    /// third row magnet and double gold are both set; the later one wins, so card 5 shines and not
    /// card 3.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "setMagnetFalse", -1)]
    [InlineData(1, null, null, "setMagnetTrue", 3)]
    [InlineData(1, null, 1, "setDoublesTrue", 5)]
    [InlineData(null, 1, null, "setInvulnerablesTrue", 4)]
    public void At_start_the_stored_selection_is_logged_and_the_last_set_flag_is_highlighted(int? magnet, int? shield, int? doubles, string line, int shining)
    {
        var store = ProgressStore.InMemory();
        foreach (var (key, value) in new[] { ("setMagnet", magnet), ("setInvulnerables", shield), ("setDoubles", doubles) })
        {
            if (value is { } v)
            {
                store.SetInt(key, v);
            }
        }

        using var host = Open(store);
        Tab(host, ShopFamily.Gadget);

        Assert.True(host.Logged(line), string.Join(" | ", host.LogLines.Where(l => l.StartsWith("set", StringComparison.Ordinal))));
        // Builds the expected pattern from the one shining place: 4 gives false, true, false, and
        // -1 gives three times false.
        Assert.Equal(new[] { 3, 4, 5 }.Select(p => p == shining), new[] { 3, 4, 5 }.Select(p => Part(Card(host, p), "RadialShine").activeSelf));
    }

    [Fact]
    public void The_health_gadget_sets_the_bonus_to_exactly_ten_even_over_a_bigger_upgrade()
    {
        // The stored 60 must drop to 10, which shows that the purchase overwrites the bonus and
        // neither adds to it (70) nor keeps the larger value.
        using var host = Open(10_000, ("upHealth", 60));
        Tab(host, ShopFamily.Gadget);

        ClickCard(host, 0);

        Assert.Equal(10, host.Store.GetInt("upHealth", 0));
        Assert.Equal(10, Tower.upHealth);
        Assert.Equal(2, host.Store.GetInt("TowerHealth", 0));
        Assert.False(Part(Card(host, 0), "Price").activeSelf);
        Assert.True(Part(Card(host, 0), "Owned").activeSelf);
    }

    // gadget place on the tab, its price
    [Theory]
    [InlineData(0, 10_000)]
    [InlineData(1, 5_000)]
    [InlineData(2, 20_000)]
    [InlineData(3, 10_000)]
    [InlineData(4, 50_000)]
    [InlineData(5, 70_000)]
    public void Each_gadget_costs_its_price_and_one_gold_short_opens_the_notice(int place, int price)
    {
        // Each half has its own host in its own block, so the first is disposed before the second
        // opens. This matters because GameController.Gold is static and shared between them.
        using (var host = Open(price - 1))
        {
            Tab(host, ShopFamily.Gadget);
            ClickCard(host, place);
            Assert.True(NoticeOpen(host));
            Assert.Equal(price - 1, GameController.Gold);
            Assert.True(Part(Card(host, place), "Price").activeSelf);
        }

        // Exactly the price is enough, so the limit is inclusive and the balance ends at 0.
        using (var host = Open(price))
        {
            Tab(host, ShopFamily.Gadget);
            ClickCard(host, place);
            Assert.False(NoticeOpen(host));
            Assert.Equal(0, GameController.Gold);
            Assert.True(Part(Card(host, place), "Owned").activeSelf);
        }
    }

    [Fact]
    public void Gadgets_bought_in_the_shop_work_in_the_next_battle()
    {
        var store = ProgressStore.InMemory();
        // The sum of the four prices, 85000, so a balance of 0 afterwards proves that each was
        // charged once.
        store.SetInt(ProgressKeys.Gold, 10_000 + 5_000 + 20_000 + 50_000);
        using var host = Open(store);
        Tab(host, ShopFamily.Gadget);
        // Only one hero gadget, place 4, is among them, because a second would take its place in
        // use.
        foreach (int place in new[] { 0, 1, 2, 4 })
        {
            ClickCard(host, place);
        }

        Assert.Equal(0, GameController.Gold);
        host.LoadScene("G1L01");
        host.Step(3);

        var tower = host.Component<Tower>()!;
        // The bonus from the shop is added on top of the tower's base health when the battle
        // starts.
        Assert.Equal(Tower.BaseHealth + 10, tower.towerHealth);
        Assert.True(tower.timeObject!.activeSelf);
        Assert.True(tower.bombObject!.activeSelf);
        var player = host.Component<Player>()!;
        Assert.True(Player.upisInvulnerable);
        Assert.True(player.isInvulnerable);
        // The magnet was not bought, so its flag has to stay off in the battle.
        Assert.False(Player.magnetGold);
    }
}
