using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Raid;

/// <summary>The four bosses on the real raid scenes.</summary>
public sealed class BossTests
{
    [Theory]
    [InlineData("Raid50A")]
    [InlineData("Raid50B")]
    [InlineData("Raid50C")]
    [InlineData("Raid100D")]
    public void Ten_blade_passes_kill_a_boss_and_drop_ten_coins_once(string scene)
    {
        using var rig = new RaidRig(scene);
        var boss = rig.SpawnBoss();
        // keep it from being renewed while it is cut, and let it fly in to its place first
        BossGenerator.timeBoss = true;
        rig.Host.Step(30);
        var coins = DropCoins(boss);
        for (int i = 0; i < 9; i++)
        {
            rig.Slice(boss);
            Assert.True(boss.activeSelf, $"the boss died after {i + 1} passes");
            Assert.Equal(9 - i, Health(boss));
        }

        Assert.All(coins, c => Assert.False(c.activeSelf));
        rig.Host.PointerAtWorld(boss.transform.position, true);
        var at = boss.transform.position;
        Assert.True(rig.Host.StepUntil(() => !boss.activeSelf, 10));
        Assert.Equal(10, coins.Count(c => c.activeSelf));
        Assert.All(coins, c => Assert.Equal(0f, c.transform.position.Z));
        Assert.All(coins, c => Assert.InRange(Vector2.Distance(new(c.transform.position.X, c.transform.position.Y), new(at.X, at.Y)), 0f, 1.5f));
        rig.Host.PointerUp();
        rig.Host.Step(30);
        Assert.False(boss.activeSelf);
    }

    [Fact]
    public void Copies_of_one_boss_class_share_their_health()
    {
        using var rig = new RaidRig("Raid50C");
        var first = rig.SpawnBoss();
        var pool = rig.Host.Component<BossManager>()!;
        var second = pool.GetBoss();
        Assert.NotSame(first, second);
        second.transform.position = first.transform.position + new Vector3(0f, 8f, 0f);
        second.SetActive(true);
        BossGenerator.timeBoss = true;
        rig.Host.Step(2);
        Assert.Equal(10, EndlessBoss3.boss3EndlessHealth);
        rig.Slice(second);
        Assert.Equal(9, EndlessBoss3.boss3EndlessHealth);
        EndlessBoss3.boss3EndlessHealth = 0;
        rig.Host.Step(2);
        Assert.False(first.activeSelf);
        Assert.False(second.activeSelf);
    }

    [Fact]
    public void Boss_three_keeps_within_its_four_borders()
    {
        using var rig = new RaidRig("Raid50C");
        var boss = rig.SpawnBoss();
        BossGenerator.timeBoss = true;
        // the borders ride in the rig: their inner edges, measured from it
        float left = rig.Host.Find("LeftBorder")!.transform.localPosition.X + (RaidScene.BorderDepth * 0.5f);
        float right = rig.Host.Find("RightBorder")!.transform.localPosition.X - (RaidScene.BorderDepth * 0.5f);
        // in from the generation point, beyond the right border
        rig.Host.Step(120);
        var xs = new List<float>();
        for (int i = 0; i < 60 * 40; i++)
        {
            rig.Host.Step();
            float x = boss.transform.position.X - rig.Rig.position.X;
            float y = boss.transform.position.Y;
            xs.Add(x);
            Assert.InRange(x, left - 3f, right + 3f);
            Assert.InRange(y, RaidScene.BotBorderY - 3f, RaidScene.TopBorderY + 3f);
        }

        // and it does zigzag across the field, not stand at one border
        Assert.True(xs.Max() - xs.Min() > (right - left) * 0.5f, $"it kept to {xs.Min()}..{xs.Max()}");
    }

    [Theory]
    [InlineData("Raid50B")]
    [InlineData("Raid50D")]
    public void Bosses_two_and_four_charge_to_the_left_border_and_come_back(string scene)
    {
        using var rig = new RaidRig(scene);
        var boss = rig.SpawnBoss();
        BossGenerator.timeBoss = true;
        // only the boss's own fireballs are counted, from when it has come in past the right border
        EndlessSpawner.timeSpawn = true;
        var charger = boss.GetComponent<ChargingBoss>()!;
        Assert.True(rig.Host.StepUntil(() => !charger.bossAttack, 300), "the boss never took up hovering");
        charger.nextSpawn = Time.time;
        rig.Host.Step();
        foreach (var ball in FireBallManager.fireBalls)
        {
            ball.SetActive(false);
        }

        float leftEdge = rig.Host.Find("LeftBorder")!.transform.position.X - rig.Rig.position.X + (RaidScene.BorderDepth * 0.5f);
        bool charged = false, turned = false, back = false;
        int fireballs = 0;
        int active = ActiveFireballs();
        for (int i = 0; i < 60 * 30 && !back; i++)
        {
            // the hero runs on through the gates: the timed fireballs stay shut
            EndlessSpawner.timeSpawn = true;
            rig.Host.Step();
            float x = boss.transform.position.X - rig.Rig.position.X;
            charged |= charger.bossAttack && !charger.bossSpeed;
            turned |= charged && charger.bossSpeed && x < leftEdge + 4f;
            back |= turned && !charger.bossAttack;
            int now = ActiveFireballs();
            fireballs += Math.Max(0, now - active);
            active = now;
        }

        Assert.True(charged && turned && back, $"charged {charged}, turned {turned}, back {back}");
        // boss 4 asks for a fireball as it turns at the left border and as it leaves the right one on its way back;
        // boss 2 throws none
        Assert.Equal(scene == "Raid50D" ? 2 : 0, fireballs);
    }

    private static int Health(GameObject boss) => boss.GetComponent<EndlessBoss>() switch
    {
        EndlessBoss1 => EndlessBoss1.boss1EndlessHealth,
        EndlessBoss2 => EndlessBoss2.boss2EndlessHealth,
        EndlessBoss3 => EndlessBoss3.boss3EndlessHealth,
        _ => EndlessBoss4.boss4EndlessHealth,
    };

    private static int ActiveFireballs() => FireBallManager.fireBalls.Count(f => f.activeSelf);

    private static List<GameObject> DropCoins(GameObject boss)
    {
        var b = boss.GetComponent<EndlessBoss>()!;
        return [b.coin!, b.coin1!, b.coin2!, b.coin3!, b.coin4!, b.coin5!, b.coin6!, b.coin7!, b.coin8!, b.coin9!];
    }
}
