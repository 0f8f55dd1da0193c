/*
 * Tests the heart pickup, which adds lives for the hero, costs one when the blade hits it and
 * simply vanishes on a platform. Scene places the heart at the origin and a hero far away, and
 * picks the object that will touch the heart: the hero itself, a separate toucher or a platform.
 * After the touch the tests read the static Player.health, whether the heart is still active and
 * which sounds play. Each starts from three lives.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

public sealed class PickupHealthTests
{
    private sealed class Rig
    {
        public GameObject Bonus = null!;
        public BonusHealth Health = null!;
        public Player Hero = null!;
        public GameObject Toucher = null!;
        public AudioSource Shared = null!;
    }

    /// <summary>The hero stands parked on its own; the toucher is a second object of the given kind.</summary>
    private static (GameHost Host, Rig Rig) Scene(Toucher? toucher, int bonusHealth = 2, bool touchesPlatform = false)
    {
        var rig = new Rig();
        var host = GameTestHost.WithBuilder(_ =>
        {
            rig.Shared = PickupScene.BuildSharedSound();
            var heroGo = PickupScene.BuildToucher(Toucher.Hero, "Player");
            // Far from the heart at the origin, so when something else is the toucher the hero
            // does not make contact by itself.
            heroGo.transform.position = new Vector3(-40f, -40f, 0f);
            rig.Hero = heroGo.GetComponent<Player>()!;
            rig.Hero.hitSound = PickupScene.BuildSound(new GameObject("Hit"), "hit");

            if (toucher is { } kind)
            {
                // Reuses the hero already built, since a second one would leave two players in the
                // scene.
                rig.Toucher = kind is Toucher.Hero ? heroGo : PickupScene.BuildToucher(kind);
            }

            // Replaces any toucher chosen above. The platform is kinematic, so gravity does not
            // pull it from where the test puts it.
            if (touchesPlatform)
            {
                rig.Toucher = new GameObject("Platform") { tag = "Platform" };
                rig.Toucher.transform.position = PickupScene.Parked;
                rig.Toucher.AddComponent<BoxCollider2D>();
                rig.Toucher.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            }

            rig.Bonus = PickupScene.BuildPickup("BonusHealth", Vector3.Zero);
            rig.Health = rig.Bonus.AddComponent<BonusHealth>();
            rig.Health.bonusHealth = bonusHealth;
        });
        // Lets the objects start before the caller touches or changes anything.
        host.Step(2);
        return (host, rig);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_hero_touching_a_heart_gains_its_lives_and_the_heart_goes(int bonus)
    {
        var (host, rig) = Scene(Toucher.Hero, bonus);
        using var _ = host;
        Assert.Equal(3, Player.health);

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        // The bonus is added in full even above the starting lives: 3 + 5 = 8.
        Assert.Equal(3 + bonus, Player.health);
        Assert.False(rig.Bonus.activeSelf);
        Assert.True(rig.Shared.isPlaying);
        Assert.Same(rig.Hero, rig.Health.playerHealths);
    }

    [Fact]
    public void The_blade_slicing_a_heart_costs_the_hero_a_life()
    {
        var (host, rig) = Scene(Toucher.Blade);
        using var _ = host;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        // The heart's bonus of 2 is not paid out; one life is taken instead, 3 - 1 = 2.
        Assert.Equal(2, Player.health);
        Assert.True(rig.Hero.hitSound!.isPlaying);
        Assert.True(rig.Shared.isPlaying);
        Assert.False(rig.Bonus.activeSelf);
    }

    [Fact]
    public void A_protected_hero_loses_nothing_when_the_blade_slices_a_heart()
    {
        var (host, rig) = Scene(Toucher.Blade);
        using var _ = host;
        // Protection saves the life but not the heart, which is still used up.
        rig.Hero.isInvulnerable = true;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        Assert.Equal(3, Player.health);
        Assert.False(rig.Bonus.activeSelf);
    }

    [Fact]
    public void A_heart_that_lands_on_a_platform_disappears_at_once()
    {
        var (host, rig) = Scene(null, touchesPlatform: true);
        using var _ = host;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        Assert.Equal(3, Player.health);
        Assert.False(rig.Bonus.activeSelf);
        // Silence sets this case apart from the hero's and the blade's touch, which both play the
        // shared sound.
        Assert.False(rig.Shared.isPlaying);
    }

    [Fact]
    public void Something_tagged_like_the_hero_without_being_it_leaves_the_heart_alone()
    {
        var (host, rig) = Scene(Toucher.TaggedOnly);
        using var _ = host;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        Assert.Equal(3, Player.health);
        // The tag alone does not count here, unlike with the boss and pinat coins, which accept
        // it.
        Assert.True(rig.Bonus.activeSelf);
    }

    [Fact]
    public void A_toucher_that_is_both_hero_and_blade_only_heals()
    {
        // A bonus of 1 tells the outcomes apart: healing alone gives 4, healing and a hit would
        // give 3, a hit alone 2.
        var (host, rig) = Scene(Toucher.BladeAndHero, bonusHealth: 1);
        using var _ = host;

        PickupScene.Touch(host, rig.Toucher, Vector3.Zero);

        Assert.Equal(4, Player.health);
        Assert.False(rig.Hero.hitSound!.isPlaying);
        Assert.False(rig.Bonus.activeSelf);
    }
}
