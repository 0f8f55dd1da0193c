/*
 * Checks parts of the raid mode: the hover distance and the raid table are called directly, while
 * the boss, its fire and the fireball thrower run inside a real scene started by RaidRig or
 * GameTestHost. The scene tests write static switches such as BossSpawner.spawnFire or
 * EndlessBoss1.boss1EndlessHealth, step the host and then read objects, pools or log lines. That
 * static state is written only after the rig has been built, and the rig is disposed at the end of
 * each test.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SumTower.Engine;
using SumTower.Game.Tests.Levels;

namespace SumTower.Game.Tests.Raid;

/// <summary>The raid's pieces one by one: hover distances, boss 1's throws, the fireball thrower and the raid table.</summary>
public sealed class RaidPartsTests
{
    /// <summary>
    /// The comparison has no tolerance. At 16:9 the flag alone moves the result from 21.2 to 23.2,
    /// and 1.25, narrower than 4:3, expects 0.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, true, 23.2f)]
    [InlineData(16f / 9f, false, 21.2f)]
    [InlineData(20f / 9f, true, 27.6f)]
    [InlineData(4f / 3f, false, 17f)]
    [InlineData(1.25f, true, 0f)]
    public void The_hover_distance_follows_the_screen_shape(float ratio, bool first, float expected) =>
        Assert.Equal(expected, EndlessBoss.HoverDistance(ratio, first));

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Boss_one_throws_its_fire_while_it_has_health(int health, bool throws)
    {
        using var rig = new RaidRig("Raid50A");
        var boss = rig.SpawnBoss();
        // SpawnBoss left this gate open (false); true closes it again before the throw is awaited.
        BossGenerator.timeBoss = true;
        rig.Host.Step(10);
        EndlessBoss1.boss1EndlessHealth = health;
        // Lines logged up to here form the baseline, so only the difference counts as a throw.
        var before = rig.Host.CountLogged("boss1EndlessHealth");
        // the health is read when the three-second wait ends; the boss must not die of it first
        var b1 = boss.GetComponent<EndlessBoss1>()!;
        rig.Host.StepSeconds(3.1f);
        _ = b1;
        Assert.Equal(throws ? 1 : 0, rig.Host.CountLogged("boss1EndlessHealth") - before);
    }

    [Fact]
    public void Fire_that_never_reaches_the_hero_is_gone_after_three_seconds()
    {
        using var rig = new RaidRig("Raid50A");
        var boss = rig.SpawnBoss().GetComponent<EndlessBoss1>()!;
        // Twelve units above the hero keeps the fire clear of him, so only its own time limit can
        // end it.
        var fire = Component.Instantiate(boss.fire!, rig.Hero.transform.position + new Vector3(0f, 12f, 0f));
        // The two waits bracket the limit: still there at 2.9 s, gone at 3.1 s.
        rig.Host.StepSeconds(2.9f);
        Assert.False(fire.isDestroyed);
        rig.Host.StepSeconds(0.2f);
        Assert.True(fire.isDestroyed);
    }

    [Fact]
    public void Two_requests_between_frames_throw_one_fireball_and_a_reused_one_gets_a_fresh_throw()
    {
        using var rig = new RaidRig("Raid50D");
        EndlessSpawner.timeSpawn = true;
        BossSpawner.spawnFire = true;
        // The request is a flag, not a counter, so setting it twice before a step still asks for
        // one ball.
        BossSpawner.spawnFire = true;
        rig.Host.Step();
        var thrown = FireBallManager.fireBalls.Where(f => f.activeSelf).ToList();
        var ball = Assert.Single(thrown);
        float vy = ball.GetComponent<Rigidbody2D>()!.velocity.Y;
        Assert.InRange(vy, 27f, 38f);
        // Three more frames show that the request was used up by the first one and does not throw
        // again.
        rig.Host.Step(3);
        Assert.Single(FireBallManager.fireBalls, f => f.activeSelf);

        // Switching the ball off makes it free for reuse; the next request must bring back this
        // same object, moving at launch speed again.
        ball.SetActive(false);
        BossSpawner.spawnFire = true;
        rig.Host.Step();
        Assert.Same(ball, Assert.Single(FireBallManager.fireBalls, f => f.activeSelf));
        Assert.InRange(ball.GetComponent<Rigidbody2D>()!.velocity.Y, 27f, 38f);
    }

    [Fact]
    public void A_raid_row_out_of_range_is_reported_and_plays_as_shipped()
    {
        using var folder = new ContentFolder();
        // Starting from the shipped text keeps the file valid apart from the two values spoiled
        // below.
        var root = JsonNode.Parse(ContentLoader.ShippedText(RaidTable.FileName))!;
        var row = root["raids"]!.AsArray().First(r => (string?)r!["scene"] == "Raid50B")!;
        row["theme"] = "jungle";
        row["boss"] = 7;
        File.WriteAllText(Path.Combine(folder.Path, RaidTable.FileName), root.ToJsonString());
        var table = RaidTable.Load(folder.Path, folder.Log);
        var shipped = RaidTable.Default.Get("Raid50B");
        var played = table.Get("Raid50B");
        // Monsters is blanked on both sides so that this line compares the remaining fields; the
        // list is then compared element by element.
        Assert.Equal(shipped with { Monsters = [] }, played with { Monsters = [] });
        Assert.Equal(shipped.Monsters, played.Monsters);
        Assert.Contains(folder.Warnings, w => w.Contains("Raid50B", StringComparison.Ordinal) && w.Contains("theme", StringComparison.Ordinal));
        Assert.Contains(folder.Warnings, w => w.Contains("boss: 7 is outside 1..4", StringComparison.Ordinal));
    }

    [Fact]
    public void The_eight_raids_take_build_indexes_94_to_101_with_their_markers_and_difficulties()
    {
        using var host = GameTestHost.Start(null);
        for (int i = 0; i < RaidTable.SceneNames.Count; i++)
        {
            // Build index and list position run in step: i = 3 loads 97 and expects InitGame50
            // with LevelMath 4, i = 4 loads 98 and expects InitGame100 with LevelMath 5.
            host.LoadScene(94 + i);
            Assert.Equal(RaidTable.SceneNames[i], host.ActiveScene!.name);
            host.Step();
            Assert.Equal(i < 4, host.Component<InitGame50>() is not null);
            Assert.Equal(i >= 4, host.Component<InitGame100>() is not null);
            Assert.Equal(i < 4 ? 4 : 5, MathLogic.LevelMath);
        }
    }
}
