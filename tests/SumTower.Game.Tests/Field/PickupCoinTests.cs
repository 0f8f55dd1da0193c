/*
 * Tests four kinds of coin: who may collect each, what it pays, which sound plays and whether it
 * leaves the field. Scene puts one coin at the origin and one toucher away from it, and
 * PickupScene.Touch brings the toucher to a given point. Payment shows in three places that have
 * to agree: the balance in GameController.Gold, the saved "Gold" value and the run count in
 * countGold. The last is static, so tests that need a certain starting count set it after the
 * scene is built.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

public sealed class PickupCoinTests
{
    public enum Coin
    {
        Gold,
        CoinMagnet,
        BossGold,
        PinatGold,
    }

    /// <summary>
    /// Gone is the object expected to be deactivated on collection. It is the coin itself except
    /// for CoinMagnet, where it is the coin's parent.
    /// </summary>
    private sealed class Rig
    {
        public GameObject CoinObject = null!;
        public GameObject Gone = null!;
        public GameObject Toucher = null!;
        public AudioSource Shared = null!;
        public AudioSource Own = null!;
    }

    private static (GameHost Host, Rig Rig) Scene(Coin coin, Toucher toucher, int startGold = 0)
    {
        var rig = new Rig();
        var host = GameTestHost.WithBuilder(_ =>
        {
            // Saved before any coin or toucher exists, so the run starts from this balance.
            Prefs.SetInt("Gold", startGold);
            rig.Shared = PickupScene.BuildSharedSound();
            rig.Own = PickupScene.BuildSound(new GameObject("OwnSound"), "own");
            rig.Toucher = PickupScene.BuildToucher(toucher);

            if (coin is Coin.CoinMagnet)
            {
                // the magnet coin sits under its rig root, which is what leaves the field
                var root = new GameObject("GoldMagnetCoin");
                rig.CoinObject = PickupScene.BuildPickup("Coin", Vector3.Zero);
                rig.CoinObject.transform.SetParent(root.transform);
                var magnet = rig.CoinObject.AddComponent<CoinMagnet>();
                magnet.SelectGold = rig.Own;
                magnet.coinMagnet = root;
                rig.Gone = root;
                // Leaves the builder callback and not Scene, so the host is still stepped and
                // returned below.
                return;
            }

            rig.CoinObject = PickupScene.BuildPickup("Coin", Vector3.Zero);
            rig.Gone = rig.CoinObject;
            switch (coin)
            {
                case Coin.Gold:
                    rig.CoinObject.AddComponent<Gold>().SelectGold = rig.Own;
                    break;
                case Coin.BossGold:
                    rig.CoinObject.AddComponent<BossGold>().SelectGold = rig.Own;
                    break;
                default:
                    rig.CoinObject.AddComponent<PinatGold>().SelectGold = rig.Own;
                    break;
            }
        });
        host.Step(2);
        return (host, rig);
    }

    /// <summary>
    /// Gold and CoinMagnet pay 1 to the blade or the real hero and nothing to an object that merely
    /// carries the tag. BossGold pays 20 and PinatGold 10 to the hero or the tagged object, and
    /// nothing to the blade.
    /// </summary>
    [Theory]
    [InlineData(Coin.Gold, Toucher.Blade, 1)]
    [InlineData(Coin.Gold, Toucher.Hero, 1)]
    [InlineData(Coin.Gold, Toucher.TaggedOnly, 0)]
    [InlineData(Coin.CoinMagnet, Toucher.Hero, 1)]
    [InlineData(Coin.CoinMagnet, Toucher.Blade, 1)]
    [InlineData(Coin.CoinMagnet, Toucher.TaggedOnly, 0)]
    [InlineData(Coin.BossGold, Toucher.Hero, 20)]
    [InlineData(Coin.BossGold, Toucher.TaggedOnly, 20)]
    [InlineData(Coin.BossGold, Toucher.Blade, 0)]
    [InlineData(Coin.PinatGold, Toucher.Hero, 10)]
    [InlineData(Coin.PinatGold, Toucher.TaggedOnly, 10)]
    [InlineData(Coin.PinatGold, Toucher.Blade, 0)]
    public void A_coin_pays_only_its_own_collectors_into_the_balance_and_the_run_count(Coin coin, Toucher toucher, int paid)
    {
        var (host, rig) = Scene(coin, toucher, startGold: 5);
        using var _ = host;
        // Starts at a different number from the balance so that the two cannot be confused: a boss
        // coin gives 5 + 20 = 25 there and 2 + 20 = 22 here.
        GameController.countGold = 2;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        Assert.Equal(5 + paid, GameController.Gold);
        Assert.Equal(2 + paid, GameController.countGold);
        // Payment has to reach the store as well as memory, or the gold would be lost with the
        // run.
        Assert.Equal(5 + paid, host.Store.GetInt("Gold", 0));

        // a paid coin goes back to its pool; one that was not collected stays on the field
        Assert.Equal(paid == 0, rig.Gone.activeSelf);
        // Read through the hierarchy because a magnet coin vanishes by way of its parent, which
        // leaves the coin's own activeSelf untouched.
        Assert.Equal(paid == 0, rig.CoinObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(Coin.Gold, true)]
    [InlineData(Coin.CoinMagnet, true)]
    [InlineData(Coin.BossGold, false)]
    [InlineData(Coin.PinatGold, false)]
    public void Field_coins_chime_on_the_shared_sound_and_dropped_coins_on_their_own(Coin coin, bool shared)
    {
        var (host, rig) = Scene(coin, Toucher.Hero);
        using var _ = host;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        // Exactly one of the two sources may play, so each row also checks the silence of the
        // other.
        Assert.Equal(shared, rig.Shared.isPlaying);
        Assert.Equal(!shared, rig.Own.isPlaying);
    }

    [Theory]
    [InlineData(Coin.Gold)]
    [InlineData(Coin.CoinMagnet)]
    public void A_toucher_that_is_both_blade_and_hero_collects_a_coin_once(Coin coin)
    {
        var (host, rig) = Scene(coin, Toucher.BladeAndHero);
        using var _ = host;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        // This toucher meets both conditions for payment in one contact; paying for each would
        // give 2.
        Assert.Equal(1, GameController.Gold);
        Assert.Equal(1, GameController.countGold);
        Assert.False(rig.Gone.activeSelf);
    }

    [Fact]
    public void A_coin_out_of_reach_pays_nothing()
    {
        var (host, rig) = Scene(Coin.Gold, Toucher.Hero, startGold: 7);
        using var _ = host;

        // Three units from the coin, so the toucher moves but does not reach it.
        PickupScene.Touch(host, rig.Toucher, new Vector3(3f, 0f, 0f));

        Assert.Equal(7, GameController.Gold);
        Assert.Equal(0, GameController.countGold);
        Assert.True(rig.CoinObject.activeSelf);
    }

    [Fact]
    public void A_boss_coin_on_a_full_purse_saturates_instead_of_wrapping()
    {
        // Adding 20 to a number 5 below the largest int would wrap to a negative one; balance and
        // run count both have to stop at int.MaxValue.
        var (host, rig) = Scene(Coin.BossGold, Toucher.Hero, startGold: int.MaxValue - 5);
        using var _ = host;
        GameController.countGold = int.MaxValue - 5;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        Assert.Equal(int.MaxValue, GameController.Gold);
        Assert.Equal(int.MaxValue, GameController.countGold);
    }

    [Fact]
    public void A_pooled_coin_pays_again_after_it_is_handed_out_again()
    {
        var (host, rig) = Scene(Coin.Gold, Toucher.Blade);
        using var _ = host;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);
        // The toucher leaves before the coin is switched on again, so the next touch is a fresh
        // entry and the coin stays active until then.
        PickupScene.Touch(host, rig.Toucher, PickupScene.Parked);
        rig.CoinObject.SetActive(true);
        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        Assert.Equal(2, GameController.Gold);
        Assert.Equal(2, GameController.countGold);
        Assert.False(rig.CoinObject.activeSelf);
    }
}
