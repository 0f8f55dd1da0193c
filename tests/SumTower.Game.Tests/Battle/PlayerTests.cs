/*
 * Checks the hero's lives, death, revival and protection, along with the life icons, the gold
 * magnet, the swing animation and the triggers the hero runs into. Most tests get a settled battle
 * from Scene, whose callback prepares stored settings, static flags or extra objects that the
 * hero's start must find. They then cause hits through Overshoot, TakeHit or a hazard, step the
 * host and read the result. Lives and the permission to die are static on Player, so a test that
 * needs other values after the start writes them once Scene has returned.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Battle;

public sealed class PlayerTests
{
    /// <summary>
    /// The callback is handed to the rig's setup and not run on the finished battle, so what it
    /// stores is there when the hero starts. The caller owns the host and disposes of it.
    /// </summary>
    private static BattleRig Scene(Action<BattleRig>? configure = null)
    {
        var rig = BattleRig.Start(s => s.configure = configure);
        rig.Settle();
        return rig;
    }

    /// <summary>
    /// Costs a life the way play does: the sum is put one above the target, and the one frame that
    /// follows lets the game notice it. Protection applies here, unlike when Player.health is
    /// written directly.
    /// </summary>
    private static void Overshoot(BattleRig rig)
    {
        rig.Math.numberMath = rig.Math.totalMath + 1;
        rig.Host.Step(1);
    }

    [Fact]
    public void A_hero_starts_with_three_lives_at_normal_speed_and_finds_the_lose_holder()
    {
        var rig = Scene(_ =>
        {
            // All three values are wrong on purpose, so the checks below pass only if the start
            // itself puts them back.
            Time.timeScale = 0.5f;
            Player.health = 1;
            Player.oneDie = false;
        });
        using var host = rig.Host;
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(3, Player.health);
        Assert.True(Player.oneDie);
        Assert.Equal("EndGameLose", rig.Player!.LoseObject!.name);
        Assert.False(rig.Player.isInvulnerable);
    }

    [Fact]
    public void Three_overshoots_kill_on_the_third_and_open_the_lose_popup_once()
    {
        var rig = Scene();
        using var host = rig.Host;
        var hit = rig.Player!.hitSound!;

        Overshoot(rig);
        Overshoot(rig);
        // Two hits take the lives from 3 to 1. oneDie is still true, meaning the death has not
        // been used up; it turns false with the third hit.
        Assert.Equal(1, Player.health);
        Assert.True(Player.oneDie);
        Assert.False(rig.LosePanel!.activeSelf);
        Assert.Equal(CharacterState.Idle, rig.Character!.state);

        Overshoot(rig);
        Assert.Equal(0, Player.health);
        Assert.False(Player.oneDie);
        Assert.True(rig.LosePanel.activeSelf);
        Assert.Same(rig.LosePanel, rig.Player.lose);
        Assert.True(hit.isPlaying);
        Assert.Equal(CharacterState.DeathForward, rig.Character.state);
        Assert.Equal("death", rig.Character.skeletonAnimation!.state.GetCurrent(0)!.animationName);

        // further hits lower the lives but do not die again
        Overshoot(rig);
        host.Step(10);
        Assert.Equal(-1, Player.health);
        // This log entry serves as the count of deaths, so a single one after four hits shows that
        // the death steps ran once, even though the lives went on to -1.
        Assert.Equal(1, host.CountLogged("countEnemyTotal0"));
        Assert.Single(host.Objects(), o => o.name == "PopupBackground");
    }

    [Fact]
    public void Dying_hides_the_shield_sprite()
    {
        var rig = Scene();
        using var host = rig.Host;
        // With one life left a single hit is deadly, which spares the test three overshoots.
        Player.health = 1;
        rig.Player!.TakeHit();
        // The renderer is what gets switched off here, so the check reads its enabled flag and not
        // whether the shield object is active.
        Assert.False(rig.Shield!.GetComponent<SpriteRenderer>()!.enabled);
    }

    [Fact]
    public void A_hit_while_dead_but_revived_kills_again()
    {
        var rig = Scene();
        using var host = rig.Host;
        Player.health = 1;
        rig.Player!.TakeHit();
        host.Step(2);
        Assert.Equal(1, host.CountLogged("countEnemyTotal0"));

        // a resurrection puts the lives back and lets the hero die once more
        Player.health = 3;
        // Both values are needed: lives above zero, and oneDie set again so that the next death is
        // not skipped. The two frames afterwards let the hero go back to idle.
        Player.oneDie = true;
        host.Step(2);
        Assert.Equal(CharacterState.Idle, rig.Character!.state);
        Assert.Equal("idle", rig.Character.skeletonAnimation!.state.GetCurrent(0)!.animationName);
        // Three hits take the restored lives from 3 to 0, and the log count rises from 1 to 2.
        rig.Player.TakeHit();
        rig.Player.TakeHit();
        rig.Player.TakeHit();
        host.Step(2);
        Assert.False(Player.oneDie);
        Assert.Equal(2, host.CountLogged("countEnemyTotal0"));
    }

    [Fact]
    public void Invulnerability_protects_for_five_seconds_then_exposes_for_five_over_and_over()
    {
        // The setting must be stored before the hero starts, since the flag and the first
        // protected phase are expected as soon as the scene has settled.
        var rig = Scene(_ => Prefs.SetInt("upisInvulnerable", 1));
        using var host = rig.Host;
        var p = rig.Player!;
        Assert.True(Player.upisInvulnerable);
        Assert.True(p.isInvulnerable);
        Assert.True(rig.Shield!.activeSelf);

        // A hit during the protected phase leaves all three lives; the same call in the exposed
        // phase below takes one.
        Overshoot(rig);
        Assert.Equal(3, Player.health);

        // The checks straddle each switch. Counted from here, protection holds at 4.8 s and is
        // gone at 5.1 s; it is still off at 9.8 s and back at 10.1 s. Two further waits of 5 s
        // land at 15.1 s and 20.1 s, showing that the cycle repeats.
        host.StepSeconds(4.8f);
        Assert.True(p.isInvulnerable);
        host.StepSeconds(0.3f);
        Assert.False(p.isInvulnerable);
        Assert.False(rig.Shield.activeSelf);
        Overshoot(rig);
        Assert.Equal(2, Player.health);

        host.StepSeconds(4.7f);
        Assert.False(p.isInvulnerable);
        host.StepSeconds(0.3f);
        Assert.True(p.isInvulnerable);
        Assert.True(rig.Shield.activeSelf);

        host.StepSeconds(5f);
        Assert.False(p.isInvulnerable);
        host.StepSeconds(5f);
        Assert.True(p.isInvulnerable);
    }

    /// <summary>
    /// A stored 1 turns the gadget on, so 0 and 2 stand for the values on either side of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_the_gadget_there_is_no_protection(int stored)
    {
        var rig = Scene(_ => Prefs.SetInt("upisInvulnerable", stored));
        using var host = rig.Host;
        Assert.False(Player.upisInvulnerable);
        Assert.False(rig.Player!.isInvulnerable);
        // Six seconds outlast a full phase of five, so a cycle running by mistake would have shown
        // itself by now.
        host.StepSeconds(6f);
        Assert.False(rig.Player.isInvulnerable);
        Assert.False(rig.Shield!.activeSelf);
    }

    [Fact]
    public void A_protected_hit_still_runs_the_death_test()
    {
        var rig = Scene();
        using var host = rig.Host;
        rig.Player!.isInvulnerable = true;
        // Zero lives are set by hand because a protected hit takes none away. That oneDie still
        // drops shows that protection skips the loss of a life but not the test for death.
        Player.health = 0;
        rig.Player.TakeHit();
        Assert.Equal(0, Player.health);
        Assert.False(Player.oneDie);
    }

    [Fact]
    public void A_health_pickup_over_the_cap_is_cut_back_within_a_frame()
    {
        var rig = Scene();
        using var host = rig.Host;
        // The bonus is added to the 3 lives and gives 5 at once. The cut back to 3 comes with the
        // next frame, so the value may stand above the cap in between.
        rig.Player!.SetHealth(2);
        Assert.Equal(5, Player.health);
        host.Step(1);
        Assert.Equal(3, Player.health);
    }

    [Fact]
    public void Health_bonus_never_wraps_past_the_int_range()
    {
        var rig = Scene();
        using var host = rig.Host;
        // Plain addition of 3 would wrap round to -2147483646 and leave the hero with negative
        // lives; the sum stops at the largest int instead. No frame is stepped, so the cap has not
        // yet cut it.
        rig.Player!.SetHealth(int.MaxValue);
        Assert.Equal(int.MaxValue, Player.health);
    }

    /// <summary>
    /// The columns are the number of lives, the health, and the expected counts of visible and full
    /// icons. With 5 and 3, five icons show and the first three are full; with 3 and 1, three show
    /// and one is full.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, 3)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(3, 1, 3, 1)]
    [InlineData(5, 0, 5, 0)]
    public void Life_icons_show_full_and_empty_lives_up_to_the_number_of_lives(int numberOfLives, int health, int enabled, int full)
    {
        var rig = Scene(r => r.Health!.numberOfLives = numberOfLives);
        using var host = rig.Host;
        // The health is set after Scene, as the hero's start would put it back to three.
        Player.health = health;
        host.Step(1);

        var icons = rig.Health!.lives;
        Assert.Equal(enabled, icons.Count(i => i.enabled));
        Assert.Equal(full, icons.Count(i => i.sprite == "ui/heart_full"));
        for (int i = 0; i < icons.Count; i++)
        {
            // Hidden icons are checked too: the sprite depends on the health alone and the
            // visibility on the number of lives alone.
            Assert.Equal(i < health ? "ui/heart_full" : "ui/heart_empty", icons[i].sprite);
            Assert.Equal(i < numberOfLives, icons[i].enabled);
        }

        Assert.Same(rig.Player, rig.Health.player);
    }

    [Fact]
    public void The_magnet_gadget_swaps_the_ordinary_gold_for_the_magnet_rig()
    {
        GameObject? magnet = null;
        GameObject? magnetManager = null;
        var rig = Scene(r =>
        {
            Prefs.SetInt("magnetGold", 1);
            // Creating the object is enough to place it in the scene, where it is later found by
            // name, so no reference is kept.
            _ = new GameObject("PoolsGold");
            _ = new GameObject("GoldManager");
            magnetManager = new GameObject("MagnetGoldManager");
            magnet = new GameObject("GoldMagnet");
            // Three children, all switched off, show how far the activation goes: the first two
            // are turned on and the third is left alone.
            for (int i = 0; i < 3; i++)
            {
                var child = new GameObject("Magnet" + i);
                child.transform.SetParent(magnet.transform, false);
                child.SetActive(false);
            }
        });
        using var host = rig.Host;

        Assert.True(Player.magnetGold);
        Assert.False(host.FindAny("PoolsGold")!.activeSelf);
        Assert.False(host.FindAny("GoldManager")!.activeSelf);
        Assert.True(magnet!.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(magnet.transform.GetChild(1).gameObject.activeSelf);
        Assert.False(magnet.transform.GetChild(2).gameObject.activeSelf);
        Assert.Same(magnet, rig.Player!.CoinMagnet);
        Assert.Same(magnetManager, rig.Player.MagnetGoldManager);
    }

    [Fact]
    public void Without_the_magnet_the_ordinary_gold_stays()
    {
        var rig = Scene(r =>
        {
            _ = new GameObject("PoolsGold");
            _ = new GameObject("GoldManager");
        });
        using var host = rig.Host;
        Assert.False(Player.magnetGold);
        Assert.True(host.FindAny("PoolsGold")!.activeSelf);
        Assert.True(host.FindAny("GoldManager")!.activeSelf);
        Assert.Same(host.FindAny("PoolsGold"), rig.Player!.PoolsGold);
    }

    [Fact]
    public void Holding_the_pointer_swings_the_hero_without_restarting_the_swing_every_frame()
    {
        var rig = Scene();
        using var host = rig.Host;
        var c = rig.Character!;
        host.PointerDownAt(BattleRig.Clear);
        Assert.True(c.animator!.GetCurrentAnimatorStateInfo(0).IsName(Character.JabState));
        var first = c.skeletonAnimation!.state.GetCurrent(0)!;
        Assert.Equal(Character.JabState, first.animationName);
        // The swing does not loop, so holding the pointer must start a new one each time the last
        // has ended.
        Assert.False(first.loop);

        host.Step(6);
        // The track entry is compared by identity, because a swing restarted every frame would
        // have the same name. The time it has gathered proves that it is really advancing.
        Assert.Same(first, c.skeletonAnimation.state.GetCurrent(0));
        Assert.True(first.trackTime > 0.05f);

        // still held after the swing: another swing follows
        host.StepSeconds(0.4f);
        var current = c.skeletonAnimation.state.GetCurrent(0)!;
        Assert.Equal(Character.JabState, current.animationName);
        // The name is unchanged, so a different entry object is the sign that a second swing has
        // begun.
        Assert.NotSame(first, current);

        host.PointerUp();
        host.StepSeconds(0.5f);
        Assert.Equal("idle", c.skeletonAnimation.state.GetCurrent(0)!.animationName);
        Assert.True(c.skeletonAnimation.state.GetCurrent(0)!.loop);
    }

    [Fact]
    public void A_dead_hero_keeps_lying_while_the_pointer_is_held()
    {
        var rig = Scene();
        using var host = rig.Host;
        Player.health = 1;
        rig.Player!.TakeHit();
        // The press comes after the death, so a swing started by it would replace the death
        // animation.
        host.PointerDownAt(BattleRig.Clear);
        host.Step(20);
        Assert.Equal("death", rig.Character!.skeletonAnimation!.state.GetCurrent(0)!.animationName);
    }

    [Theory]
    [InlineData("TimeBoss")]
    [InlineData("TimeSpawn")]
    public void Running_through_a_raid_gate_opens_it_and_logs_its_name(string gate)
    {
        var rig = Scene(r =>
        {
            // Both flags start out true, so the test sees that a gate clears its own flag and
            // leaves the other one standing.
            BossGenerator.timeBoss = true;
            EndlessSpawner.timeSpawn = true;
            var trigger = new GameObject(gate) { tag = gate };
            // Placed right on the hero, the gate is entered while the scene settles, and no
            // further steps are needed.
            trigger.transform.position = r.Player!.transform.position;
            trigger.AddComponent<BoxCollider2D>().isTrigger = true;
        });
        using var host = rig.Host;
        Assert.True(host.Logged(gate));
        Assert.Equal(gate != "TimeBoss", BossGenerator.timeBoss);
        Assert.Equal(gate != "TimeSpawn", EndlessSpawner.timeSpawn);
    }

    [Fact]
    public void A_hazard_costs_the_hero_a_life_on_each_entry()
    {
        GameObject? hazard = null;
        var rig = Scene(r =>
        {
            hazard = new GameObject("Spikes");
            hazard.transform.position = r.Player!.transform.position + new Vector3(0.2f, 0f, 0f);
            hazard.AddComponent<BoxCollider2D>().isTrigger = true;
            hazard.AddComponent<CollisionDamage>();
        });
        using var host = rig.Host;
        // The hazard overlaps the hero from the start, so the first life is already gone after
        // settling. Ten more frames inside it cost nothing, because the charge is for entering and
        // not for staying.
        Assert.Equal(2, Player.health);
        host.Step(10);
        Assert.Equal(2, Player.health);

        // Switching the hazard off for a few frames ends the contact, so switching it on again
        // counts as a new entry and takes the lives from 2 to 1.
        hazard!.SetActive(false);
        host.Step(3);
        hazard.SetActive(true);
        host.Step(3);
        Assert.Equal(1, Player.health);
    }

    [Fact]
    public void A_hazard_ignores_what_is_not_the_hero()
    {
        var rig = BattleRig.Start(s =>
        {
            s.level = 7;
            // The monster stands exactly where the hazard is placed, so the trigger has something
            // to touch that is not the hero.
            s.monsters.Add(new Vector2(2f, 2f));
            s.configure = _ =>
            {
                var hazard = new GameObject("Spikes");
                hazard.transform.position = new Vector3(2f, 2f, 0f);
                hazard.AddComponent<BoxCollider2D>().isTrigger = true;
                hazard.AddComponent<CollisionDamage>();
            };
        }).Settle();
        using var host = rig.Host;
        Assert.Equal(3, Player.health);
    }
}
