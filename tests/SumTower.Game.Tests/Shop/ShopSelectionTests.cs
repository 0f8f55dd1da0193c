/*
 * Checks that the choices kept in the progress store reach the objects that use them. The battle
 * tests set a choice, either by buying in the shop or by writing the store before the scene
 * starts, then load a level and compare sprite, skeleton, explosion and trail with the expected
 * look. The other tests read the row of highlights on the `SetTower` and `SetPlayers` components,
 * which follow the store once a frame has passed.
 */
using SumTower.Engine;
using static SumTower.Game.Tests.Shop.ShopSceneRig;

namespace SumTower.Game.Tests.Shop;

/// <summary>What the shop's choices dress the next battle in, and the skin screens' highlights.</summary>
public sealed class ShopSelectionTests
{
    [Fact]
    public void Looks_bought_in_the_shop_are_worn_in_the_next_battle()
    {
        // Uses the last entry of each list, so the test keeps covering the end of the range when
        // looks are added.
        int explosion = ExplosionLooks.All.Count - 1, trail = TrailLooks.All.Count - 1;
        using var host = Open(100_000);
        foreach (var (family, place) in new[] { (ShopFamily.Tower, 1), (ShopFamily.Hero, 1), (ShopFamily.Explosion, explosion), (ShopFamily.Trail, trail) })
        {
            Tab(host, family);
            ClickCard(host, place);
        }

        // The store keys do not all match the family names: a hero is kept under "Player" and a
        // trail under "Blade".
        Assert.Equal((1, 1, explosion, trail), (host.Store.GetInt("Tower", 0), host.Store.GetInt("Player", 0), host.Store.GetInt("Explosion", 0), host.Store.GetInt("Blade", 0)));
        host.LoadScene("G1L01");
        host.Step(2);

        // The place bought is not used directly as a look number; `Shown` maps it using the number
        // of drawn looks, and the battle must arrive at the same one.
        Assert.Equal(ArtKeys.Tower(ShopScene.Shown(1, TowerPart.LookCount)), host.Find("TowerArt")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(ArtKeys.Hero(ShopScene.Shown(1, HeroPart.LookCount)), host.Component<Player>()!.GetComponent<SkeletonAnimation>()!.skeletonKey);
        Assert.Equal("Explosion" + explosion, Assert.Single(host.Component<MonsterManager>()!.monster!.prototype.GetComponent<Enemy>()!.explosion).name);
        Assert.Equal("BladeTrail" + trail, Assert.Single(host.Component<Blade>()!.bladeTrailTemplates).name);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(99)]
    [InlineData(int.MaxValue)]
    public void A_stored_skin_outside_the_looks_wears_a_drawn_look_in_battle(int stored)
    {
        var store = ProgressStore.InMemory();
        store.SetInt("Tower", stored);
        store.SetInt("Player", stored);
        using var host = GameTestHost.WithScene("G1L01", store: store);
        host.Step(2);

        // The expected look starts from the value as `ProgressKeys` reads it, and anything at or
        // above the look count becomes 0. Negatives are not handled here, which is why the literal
        // check below pins -3 to look 0.
        int tower = ProgressKeys.GetInt(ProgressKeys.Tower) is var t && t < TowerPart.LookCount ? t : 0;
        int hero = ProgressKeys.GetInt(ProgressKeys.Player) is var h && h < HeroPart.LookCount ? h : 0;
        Assert.Equal(ArtKeys.Tower(tower), host.Find("TowerArt")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(ArtKeys.Hero(hero), host.Component<Player>()!.GetComponent<SkeletonAnimation>()!.skeletonKey);
        if (stored < 0)
        {
            Assert.Equal((ArtKeys.Tower(0), ArtKeys.Hero(0)), (host.Find("TowerArt")!.GetComponent<SpriteRenderer>()!.sprite, host.Component<Player>()!.GetComponent<SkeletonAnimation>()!.skeletonKey));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(38, 38)]
    [InlineData(7, 7)]
    public void The_tower_screen_shines_on_the_stored_skin_only(int stored, int shining)
    {
        using var host = Open(0, ("Tower", stored));
        var choice = host.Component<SetTower>()!;
        host.Step();
        Assert.Equal(39, choice.RadialShine.Length);
        // Compares the whole row of 39 flags, so a second highlight left on fails as surely as a
        // missing one.
        Assert.Equal(Enumerable.Range(0, 39).Select(i => i == shining), choice.RadialShine.Select(s => s!.activeSelf));
    }

    [Fact]
    public void With_no_stored_choice_the_screen_keeps_its_own_highlight_and_set_towers_stores_without_a_check()
    {
        using var host = Open(0);
        var choice = host.Component<SetTower>()!;
        // Opening the shop must not write a default choice; the starter's highlight has to appear
        // without one.
        Assert.False(host.Store.HasKey("Tower"));
        Assert.True(choice.RadialShine[0]!.activeSelf);

        // There is no gold and no purchase mark for skin 12, yet the call stores it: ownership has
        // to be checked before `SetTowers` is reached.
        choice.SetTowers(12);
        host.Step();
        Assert.Equal(12, host.Store.GetInt("Tower", 0));
        Assert.Equal(Enumerable.Range(0, 39).Select(i => i == 12), choice.RadialShine.Select(s => s!.activeSelf));

        // 26 is the last hero place, the starter being 0.
        host.Component<SetPlayers>()!.SetPlayer(26);
        host.Step();
        Assert.True(host.Component<SetPlayers>()!.RadialShine[26]!.activeSelf);
    }
}
