/*
 * Drives purchases and selections in the shop scene and checks the outcome in two places: the
 * values in the progress store and the parts shown on the card. The scene tests open the shop
 * through `ShopSceneRig` with a chosen gold balance and marks, bring up a family's tab, click a
 * card by its place and then read back store, card and notice. One test calls the purchase method
 * on the component directly instead of clicking. The last two need no scene: they compare the
 * default item table with the price and key helpers, and load an edited copy from a temporary
 * folder.
 */
using SumTower.Engine;
using static SumTower.Game.Tests.Shop.ShopSceneRig;

namespace SumTower.Game.Tests.Shop;

/// <summary>Buying and choosing looks on the real shop screen, with clicks on its cards.</summary>
public sealed class ShopPurchaseTests
{
    // family, item (its place in the grid: the starter is place 0), price, bought key, selection key
    public static TheoryData<ShopFamily, int, int, string, string> Purchases => new()
    {
        { ShopFamily.Tower, 5, 5000, "BuyTower5", "Tower" },
        { ShopFamily.Tower, 9, 9000, "BuyTower9", "Tower" },
        { ShopFamily.Hero, 7, 7000, "BuyPlayer7", "Player" },
        { ShopFamily.Explosion, 2, 1000, "buyExplosion2", "Explosion" },
        { ShopFamily.Trail, 1, 500, "buyTrail1", "Blade" },
    };

    /// <summary>
    /// Opens the shop with gold equal to the price and no purchase mark, so the item starts for
    /// sale. The balance must land on exactly 0, which shows that a price equal to the balance is
    /// affordable.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void Exactly_the_price_buys_the_item_selects_it_at_once_and_leaves_no_gold(ShopFamily family, int item, int price, string boughtKey, string selectionKey)
    {
        using var host = Open(price);
        Tab(host, family);
        // The card is fetched once and read again after the click, so the shop has to update this
        // same object.
        var card = Card(host, item);
        Assert.True(Part(card, "Price").activeSelf);
        Assert.False(Part(card, "Owned").activeSelf);

        ClickCard(host, item);

        // The default of -1 tells a stored 0 from a missing key; with a default of 0 the check
        // would pass even if no balance were stored.
        Assert.Equal(0, host.Store.GetInt(ProgressKeys.Gold, -1));
        Assert.Equal(ProgressKeys.Bought, host.Store.GetInt(boughtKey, 0));
        Assert.Equal(item, host.Store.GetInt(selectionKey, -1));
        Assert.False(NoticeOpen(host));
        Assert.False(Part(card, "Price").activeSelf);
        Assert.True(Part(card, "Owned").activeSelf);
        Assert.True(Part(card, "RadialShine").activeSelf);
        Assert.False(Part(Card(host, 0), "RadialShine").activeSelf);
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void One_gold_short_opens_the_notice_and_changes_nothing(ShopFamily family, int item, int price, string boughtKey, string selectionKey)
    {
        // One below the price, for example 4999 for the tower item at 5000, tests the boundary
        // from the other side.
        using var host = Open(price - 1);
        Tab(host, family);

        ClickCard(host, item);

        Assert.True(NoticeOpen(host));
        Assert.Equal(price - 1, host.Store.GetInt(ProgressKeys.Gold, -1));
        // `HasKey` is stricter than reading a value: a refused purchase may not write either key,
        // not even with a default in it.
        Assert.False(host.Store.HasKey(boughtKey));
        Assert.False(host.Store.HasKey(selectionKey));
        Assert.True(Part(Card(host, item), "Price").activeSelf);
        // Draining collects the sound requests made so far. `Contains` lets other sounds be among
        // them, as long as the denied clip is there.
        var heard = new List<SoundRequest>();
        host.Run.Audio.Drain(heard);
        Assert.Contains(heard, r => r.Clip == ShopScene.DeniedClip);
    }

    /// <summary>
    /// A stored 0 counts as bought, while a missing key leaves the price showing, as the purchase
    /// tests check. Code that reads the mark must therefore keep "absent" and "zero" apart.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(-7)]
    public void A_stored_mark_other_than_one_shows_as_bought_and_a_click_selects_it_for_free(int mark)
    {
        using var host = Open(100_000, ("BuyTower4", mark));
        var card = Card(host, 4);
        Assert.False(Part(card, "Price").activeSelf);
        Assert.True(Part(card, "Owned").activeSelf);

        ClickCard(host, 4);

        // The balance would cover the item, so a wrongly taken payment would show here: tower 4
        // costs 4000 and would leave 96,000.
        Assert.Equal(100_000, host.Store.GetInt(ProgressKeys.Gold, -1));
        Assert.Equal(4, host.Store.GetInt(ProgressKeys.Tower, -1));
        Assert.True(Part(card, "RadialShine").activeSelf);
    }

    [Fact]
    public void A_mark_of_one_is_for_sale()
    {
        using var host = Open(0, ("BuyTower4", ProgressKeys.NotBought));
        Assert.True(Part(Card(host, 4), "Price").activeSelf);
        Assert.False(Part(Card(host, 4), "Owned").activeSelf);
    }

    [Theory]
    [InlineData(ShopFamily.Tower, "Tower")]
    [InlineData(ShopFamily.Hero, "Player")]
    [InlineData(ShopFamily.Explosion, "Explosion")]
    [InlineData(ShopFamily.Trail, "Blade")]
    public void The_starter_is_owned_on_a_fresh_save_and_chosen_again_for_free(ShopFamily family, string selectionKey)
    {
        // The selection is preset to 1 so that the click has something to change; the 0 read back
        // below must then have been written by it. No purchase mark is stored, so the starter's
        // ownership does not come from the save.
        using var host = Open(0, (selectionKey, 1));
        Tab(host, family);
        var starter = Card(host, 0);
        Assert.False(Part(starter, "Price").activeSelf);
        Assert.True(Part(starter, "Owned").activeSelf);

        ClickCard(host, 0);

        Assert.Equal(0, host.Store.GetInt(selectionKey, -1));
        Assert.Equal(0, host.Store.GetInt(ProgressKeys.Gold, -1));
        Assert.True(Part(starter, "RadialShine").activeSelf);
        Assert.False(NoticeOpen(host));
    }

    [Fact]
    public void Buying_tower_skin_five_with_five_thousand_stores_its_mark_and_selection_through_the_named_operation()
    {
        using var host = Open(5000);
        var shop = host.Component<BuyTower>()!;

        // Calls the purchase without a card or a tab. The mark and selection must reach the store,
        // and the static balance and the component's own `BuySkin` array must agree with it.
        shop.BuySkins5(FieldParts.Clip(ShopScene.PurchaseClip));

        Assert.Equal(2, host.Store.GetInt("BuyTower5", 0));
        Assert.Equal(5, host.Store.GetInt("Tower", 0));
        Assert.Equal(0, GameController.Gold);
        Assert.Equal(2, shop.BuySkin[5]);
    }

    [Fact]
    public void The_shipped_catalogue_sells_every_item_at_its_list_price_under_its_own_mark()
    {
        // The counts include the starter at place 0, so 39 towers are places 0 to 38 and the loops
        // below begin at 1.
        var table = ShopTable.Default;
        Assert.Equal(39, table.Of(ShopFamily.Tower).Count);
        Assert.Equal(27, table.Of(ShopFamily.Hero).Count);
        Assert.Equal(48, table.Of(ShopFamily.Explosion).Count);
        Assert.Equal(20, table.Of(ShopFamily.Trail).Count);
        for (int n = 1; n <= 38; n++)
        {
            Assert.Equal((ShopPrices.Tower(n), ProgressKeys.BuyTower(n)), (table.Get(ShopFamily.Tower, n).Price, table.Get(ShopFamily.Tower, n).StoreKey));
        }

        for (int n = 1; n <= 26; n++)
        {
            Assert.Equal((ShopPrices.Hero(n), ProgressKeys.BuyPlayer(n)), (table.Get(ShopFamily.Hero, n).Price, table.Get(ShopFamily.Hero, n).StoreKey));
        }

        // Explosions and trails follow a straight rule of 500 per place, so explosion 47 costs
        // 23,500 and trail 19 costs 9,500.
        for (int n = 1; n <= 47; n++)
        {
            Assert.Equal((500 * n, ProgressKeys.BuyExplosion(n)), (table.Get(ShopFamily.Explosion, n).Price, table.Get(ShopFamily.Explosion, n).StoreKey));
        }

        for (int n = 1; n <= 19; n++)
        {
            Assert.Equal((500 * n, ProgressKeys.BuyTrail(n)), (table.Get(ShopFamily.Trail, n).Price, table.Get(ShopFamily.Trail, n).StoreKey));
        }

        // The loops only compare the table with `ShopPrices`, so an error shared by both would
        // pass there. These literal figures pin the helper itself for the upper towers and for
        // heroes 18 to 26.
        Assert.Equal([20000, 22000, 52000, 60000, 70000, 80000], new[] { 19, 20, 35, 36, 37, 38 }.Select(ShopPrices.Tower));
        Assert.Equal([18000, 20000, 22000, 25000, 30000, 35000, 40000, 50000, 60000], Enumerable.Range(18, 9).Select(ShopPrices.Hero));
        Assert.Equal(
            [(10000, "TowerHealth"), (5000, "TowerTime"), (20000, "TowerBomb"), (10000, "UpMagnet"), (50000, "BuyInvulnerable"), (70000, "BuyDouble")],
            table.Of(ShopFamily.Gadget).Select(g => (g.Price, g.StoreKey)));
        // The packs are sorted by value before comparing, so the table has to list them in
        // ascending order of price.
        Assert.Equal(IAPCore.PackGold.OrderBy(p => p.Value).Select(p => (p.Key, p.Value)), table.Of(ShopFamily.Gold).Select(g => (g.StoreKey, g.Price)));
    }

    [Fact]
    public void A_catalogue_file_that_renames_an_item_or_breaks_a_price_keeps_what_the_game_sells_and_says_so()
    {
        string folder = Directory.CreateTempSubdirectory("shop-content").FullName;
        try
        {
            // Makes two edits that must be refused and one that must be accepted. `Replace`
            // changes each match in the text; the last pattern includes the store key because 7000
            // is also the price of other items, such as hero 7.
            string text = ContentLoader.ShippedText(ShopTable.FileName)
                .Replace("\"storeKey\": \"BuyTower3\"", "\"storeKey\": \"BuyTower30\"", StringComparison.Ordinal)
                .Replace("\"price\": 4000,", "\"price\": -5,", StringComparison.Ordinal)
                .Replace("\"price\": 7000, \"storeKey\": \"BuyTower7\"", "\"price\": 6500, \"storeKey\": \"BuyTower7\"", StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(folder, ShopTable.FileName), text);
            var log = new DebugLog();
            var sink = new MemoryLogSink();
            log.AddSink(sink);

            var table = ShopTable.Load(folder, log);

            // Each bad field falls back by itself: the renamed key and the negative price return
            // to the built-in values, while the valid 6500 from the same file is kept.
            Assert.Equal("BuyTower3", table.Get(ShopFamily.Tower, 3).StoreKey);
            Assert.Equal(4000, table.Get(ShopFamily.Tower, 4).Price);
            Assert.Equal(6500, table.Get(ShopFamily.Tower, 7).Price);
            Assert.Contains(sink.Lines, l => l.Contains("tower3", StringComparison.Ordinal) && l.Contains("cannot change", StringComparison.Ordinal));
            Assert.Contains(sink.Lines, l => l.Contains("price", StringComparison.Ordinal) && l.Contains("-5", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
