/*
 * Tests pickups that move or act on the hero: the speed power-up, the coin that drifts toward the
 * hero and the fruit that the blade slices. Power-up tests that need running use MovementScene and
 * bring the power-up to the walking hero; the others build a still scene and move a toucher with
 * PickupScene.Touch. Spawned effects come from two small prefabs and are looked up by name with
 * FindAny. A used power-up or a sliced fruit is destroyed, not deactivated, so the tests read
 * isDestroyed.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Field;

public sealed class PickupMotionTests
{
    /// <summary>
    /// Its name is how the tests find the spawned burst, so it has to match the text given to
    /// FindAny.
    /// </summary>
    private static readonly Prefab Burst = new("SpeedBurst", go => go.AddComponent<ParticleEffect>());

    private static SpeedUpPowerup AddPowerup(string name, Vector3 at)
    {
        var go = PickupScene.BuildPickup(name, at);
        var powerup = go.AddComponent<SpeedUpPowerup>();
        powerup.particles = Burst;
        return powerup;
    }

    [Fact]
    public void Touching_a_power_up_runs_the_hero_for_ten_seconds_with_a_burst_that_lasts_two()
    {
        SpeedUpPowerup powerup = null!;
        var s = MovementScene.Start(floor: true, configure: () =>
        {
            // Far ahead of the hero, who walks less than this while the scene settles and so
            // cannot touch it too early.
            powerup = AddPowerup("SpeedUp", new Vector3(200f, 0.5f, 0f));
            powerup.transform.rotation = 30f;
        });
        using var host = s.Host;
        Assert.Equal(10f, powerup.speedDuration);
        Assert.False(powerup.isTrigger);
        Assert.Same(s.Hero, powerup.player);

        var at = s.Hero.transform.position;
        powerup.transform.position = at;
        // A few frames for the physics to notice the overlap and for the pickup to act on it.
        host.Step(3);

        Assert.True(s.Movement.isRunning);
        Assert.True(powerup.isDestroyed);
        Assert.Null(host.FindAny("SpeedUp"));
        var burst = host.FindAny("SpeedBurst");
        Assert.NotNull(burst);
        Assert.Equal(at.X, burst.transform.position.X, 0);
        // The burst takes over the turn of the power-up, set to 30 degrees during the build.
        Assert.Equal(30f, burst.transform.rotation);

        host.StepSeconds(2.1f);
        Assert.Null(host.FindAny("SpeedBurst"));
        host.StepSeconds(7.5f);
        // 2.1 + 7.5 = 9.6 s after the pickup the hero still runs, and at 10.1 s no longer. The
        // power-up was destroyed at the start, so the ten seconds have to be counted by something
        // that outlives it.
        Assert.True(s.Movement.isRunning);
        host.StepSeconds(0.5f);
        Assert.False(s.Movement.isRunning);
    }

    [Fact]
    public void Two_power_ups_in_a_row_overlap_and_the_hero_walks_when_the_first_ends()
    {
        SpeedUpPowerup first = null!;
        SpeedUpPowerup second = null!;
        var s = MovementScene.Start(floor: true, configure: () =>
        {
            first = AddPowerup("SpeedUp1", new Vector3(200f, 0.5f, 0f));
            // Even at running speed 16 the hero covers only some 70 units in the four seconds
            // before this one is needed, so it is not reached by accident.
            second = AddPowerup("SpeedUp2", new Vector3(300f, 0.5f, 0f));
        });
        using var host = s.Host;

        first.transform.position = s.Hero.transform.position;
        host.Step(3);
        host.StepSeconds(4f);
        second.transform.position = s.Hero.transform.position;
        host.Step(3);
        Assert.True(second.isDestroyed);
        Assert.True(s.Movement.isRunning);

        // Counted from the first pickup this is about 9.8 s, and the next step passes 10 s. The
        // last 4.5 s also pass the end of the second speed-up, which must not change anything.
        host.StepSeconds(5.8f);
        Assert.True(s.Movement.isRunning);
        host.StepSeconds(0.4f);
        Assert.False(s.Movement.isRunning);
        host.StepSeconds(4.5f);
        Assert.False(s.Movement.isRunning);
    }

    [Fact]
    public void A_hero_without_run_and_jump_movement_still_gets_the_burst_and_the_power_up_goes()
    {
        SpeedUpPowerup powerup = null!;
        GameObject hero = null!;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            // An object with the hero's tag but no PlayerMovement, so there is nothing to speed
            // up; the pickup has to cope with that and still finish.
            hero = PickupScene.BuildToucher(Toucher.TaggedOnly, "Player");
            powerup = AddPowerup("SpeedUp", Vector3.Zero);
        });
        host.Step(2);

        PickupScene.Touch(host, hero, Vector3.Zero);

        Assert.True(powerup.isDestroyed);
        Assert.NotNull(host.FindAny("SpeedBurst"));
    }

    [Fact]
    public void Only_the_hero_takes_a_power_up()
    {
        SpeedUpPowerup powerup = null!;
        GameObject blade = null!;
        var s = MovementScene.Start(floor: true, configure: () =>
        {
            blade = PickupScene.BuildToucher(Toucher.Blade);
            // Behind the hero, who walks right from the origin, so the blade is the one thing that
            // reaches it.
            powerup = AddPowerup("SpeedUp", new Vector3(-30f, 5f, 0f));
        });
        using var host = s.Host;

        PickupScene.Touch(host, blade, powerup.transform.position);

        Assert.False(powerup.isDestroyed);
        Assert.False(powerup.isTrigger);
        Assert.False(s.Movement.isRunning);
    }

    [Fact]
    public void Leaving_a_power_up_clears_its_guard()
    {
        SpeedUpPowerup powerup = null!;
        GameObject hero = null!;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            hero = PickupScene.BuildToucher(Toucher.TaggedOnly, "Player");
            powerup = AddPowerup("SpeedUp", Vector3.Zero);
            // Raised by hand, as if an entry had already been handled.
            powerup.isTrigger = true;
        });
        host.Step(2);

        // while the guard is up an entry does nothing; leaving drops it
        PickupScene.Touch(host, hero, Vector3.Zero);
        Assert.False(powerup.isDestroyed);
        // Moving the toucher away causes the exit that lowers the guard, and the touch after it
        // counts as a new entry.
        PickupScene.Touch(host, hero, PickupScene.Parked);
        Assert.False(powerup.isTrigger);

        PickupScene.Touch(host, hero, Vector3.Zero);
        Assert.True(powerup.isDestroyed);
    }

    /// <summary>
    /// 29 steps of 0.02 s at speed 5 make 2.9 units. At speed 1000 a single step would cover 20
    /// units, so the move has to stop at the hero's 3.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, 2.9f)]
    [InlineData(3f, 1000f, 3f)]
    [InlineData(3f, 0f, 0f)]
    public void A_drifting_coin_moves_toward_the_hero_and_never_past_it(float distance, float speed, float expectedMove)
    {
        GameObject coin = null!;
        GameObject hero = null!;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            hero = PickupScene.BuildToucher(Toucher.Hero, "Player");
            hero.transform.position = new Vector3(distance, 0f, 0f);
            coin = new GameObject("SpeedCoin");
            // Wide enough to hold the hero from the first physics step, since the coin moves while
            // the hero is inside its trigger.
            coin.AddComponent<CircleCollider2D>().radius = 10f;
            coin.GetComponent<CircleCollider2D>()!.isTrigger = true;
            coin.AddComponent<SpeedCoin>().speedCoin = speed;
        });

        // thirty physics steps: the first is the entry, the other twenty-nine are stays of 0.02 s each
        host.StepSeconds(0.6f);
        float moved = coin.transform.position.X;
        // The margin is slightly more than one step of 0.1 at speed 5. As it would also let the
        // coin overshoot a little, the next check sets the hero's position as a hard limit.
        Assert.InRange(moved, expectedMove - 0.11f, expectedMove + 0.11f);
        Assert.True(moved <= distance);
        Assert.Equal(0f, coin.transform.position.Y, 4);
    }

    [Fact]
    public void A_drifting_coin_ignores_everything_but_the_hero()
    {
        GameObject coin = null!;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            // Well inside the trigger radius, so the coin stays put because of what the blade is
            // and not because of distance.
            PickupScene.BuildToucher(Toucher.Blade).transform.position = new Vector3(2f, 0f, 0f);
            coin = new GameObject("SpeedCoin");
            coin.AddComponent<CircleCollider2D>().radius = 10f;
            coin.GetComponent<CircleCollider2D>()!.isTrigger = true;
            coin.AddComponent<SpeedCoin>().speedCoin = 5f;
        });
        host.StepSeconds(0.5f);
        Assert.Equal(0f, coin.transform.position.X);
    }

    /// <summary>
    /// An empty object is enough, as the tests read just its name, place and rotation.
    /// </summary>
    private static readonly Prefab Sliced = new("FruitSliced", _ => { });

    private static (GameHost Host, Fruit Fruit, GameObject Blade) FruitScene(float rotation = 0f)
    {
        Fruit fruit = null!;
        GameObject blade = null!;
        var host = GameTestHost.WithBuilder(_ =>
        {
            // Without gravity the toss speed stays constant and a stopped fruit stays where it is.
            Physics2D.gravity = Vector2.Zero;
            blade = PickupScene.BuildToucher(Toucher.Blade, "Blade");
            var go = PickupScene.BuildPickup("Fruit", Vector3.Zero);
            go.transform.rotation = rotation;
            go.AddComponent<Rigidbody2D>();
            fruit = go.AddComponent<Fruit>();
            fruit.fruitSlicedTemplate = Sliced;
        });
        host.Step();
        return (host, fruit, blade);
    }

    [Theory]
    [InlineData(0f, 0f, 15f)]
    [InlineData(90f, -15f, 0f)]
    public void A_fruit_is_tossed_once_along_its_own_up(float rotation, float vx, float vy)
    {
        var (host, fruit, _) = FruitScene(rotation);
        using var __ = host;
        Assert.Equal(15f, fruit.startForce);
        // A quarter turn counter-clockwise takes up, (0, 1), to (-1, 0), so the toss of 15 becomes
        // (-15, 0).
        var v = fruit.rb!.velocity;
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);

        // Ten more frames with the same speed show that the toss is not repeated.
        host.Step(10);
        Assert.Equal(vx, fruit.rb.velocity.X, 3);
        Assert.Equal(vy, fruit.rb.velocity.Y, 3);
    }

    [Fact]
    public void The_blade_slices_a_fruit_into_a_copy_facing_the_blade_that_stays()
    {
        var (host, fruit, blade) = FruitScene();
        using var _ = host;
        // Stops the toss so that the position read next still holds when the blade arrives.
        fruit.rb!.velocity = Vector2.Zero;
        var at = fruit.transform.position;

        PickupScene.Touch(host, blade, at + new Vector3(0.3f, 0.3f, 0f));

        Assert.True(fruit.isDestroyed);
        var sliced = host.FindAny("FruitSliced");
        Assert.NotNull(sliced);
        Assert.Equal(at.X, sliced.transform.position.X, 3);
        Assert.Equal(at.Y, sliced.transform.position.Y, 3);
        // The blade lies 0.3 right and 0.3 up of the fruit, a direction of 45 degrees.
        Assert.Equal(45f, sliced.transform.rotation, 3);

        // Unlike the speed burst, the sliced copy has no short lifetime.
        host.StepSeconds(5f);
        Assert.NotNull(host.FindAny("FruitSliced"));
    }

    [Fact]
    public void A_blade_dead_on_the_fruit_keeps_the_fruit_turn_for_the_cut()
    {
        var (host, fruit, blade) = FruitScene(rotation: 20f);
        using var _ = host;
        fruit.rb!.velocity = Vector2.Zero;

        // Blade and fruit share one point, so the direction between them has zero length, and
        // normalizing it would give NaN. The cut keeps the fruit's 20 degrees instead.
        PickupScene.Touch(host, blade, fruit.transform.position);

        var sliced = host.FindAny("FruitSliced");
        Assert.NotNull(sliced);
        Assert.False(float.IsNaN(sliced.transform.rotation));
        Assert.Equal(20f, sliced.transform.rotation, 3);
    }

    [Fact]
    public void Only_the_blade_slices_a_fruit()
    {
        Fruit fruit = null!;
        GameObject hero = null!;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            Physics2D.gravity = Vector2.Zero;
            hero = PickupScene.BuildToucher(Toucher.Hero, "Player");
            var go = PickupScene.BuildPickup("Fruit", Vector3.Zero);
            go.AddComponent<Rigidbody2D>();
            fruit = go.AddComponent<Fruit>();
            // Set before the first frame, so the fruit is not tossed and still lies at the origin
            // when the hero is moved there.
            fruit.startForce = 0f;
            fruit.fruitSlicedTemplate = Sliced;
        });
        host.Step();

        PickupScene.Touch(host, hero, Vector3.Zero);

        Assert.False(fruit.isDestroyed);
        Assert.Null(host.FindAny("FruitSliced"));
    }
}
