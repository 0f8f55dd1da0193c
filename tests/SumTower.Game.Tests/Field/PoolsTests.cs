/*
 * Runs the object pools in a small game host and checks what they create, hand out and share. Make
 * builds one pool of a named class and wraps it in a PoolHandle, so one theory can run over six
 * classes whose fields and methods have different names. The lists are filled on the first host
 * step, so a test builds, steps, and only then reads them. A hand-out returns a free copy without
 * switching it on; activating it is what takes it out of reach of the next hand-out. The platform
 * pool's list belongs to its instance, while the others are static and shared within their class.
 */
using SumTower.Engine;
using static SumTower.Game.Tests.Field.FieldKit;

namespace SumTower.Game.Tests.Field;

public sealed class PoolsTests
{
    /// <summary>One pool of any of the six classes, seen through the same handles.</summary>
    private sealed record PoolHandle(ObjectPool Pool, Func<GameObject> HandOut, Func<IReadOnlyList<GameObject>> List, Transform Parent);

    /// <summary>Builds a pool of the named class with the given template, amount and a fresh parent object.</summary>
    private static PoolHandle Make(string kind, string templateName, int amount)
    {
        // The builder adds nothing, so a copy is a bare object and its name alone tells which
        // template it came from.
        var template = new Prefab(templateName, _ => { });
        // A parent of its own lets a test count this pool's copies by the parent's children.
        var parent = new GameObject(templateName + "Parent").transform;
        var rig = new GameObject(kind);
        // Each case sets template, amount and parent straight after adding the component. That
        // must be done before the first step, because the pool reads them when it starts.
        switch (kind)
        {
            case nameof(GoldManager):
                {
                    var p = rig.AddComponent<GoldManager>();
                    (p.gold, p.goldAmount, p.poolsGold) = (template, amount, parent);
                    // The list is read through a lambda at each call, not captured here: the
                    // static field gets a new list when a pool starts, so a reference taken now
                    // would be stale.
                    return new PoolHandle(p, p.GetGold, () => GoldManager.golds, parent);
                }

            case nameof(HealthManager):
                {
                    var p = rig.AddComponent<HealthManager>();
                    (p.health, p.healthAmount, p.poolsHealth) = (template, amount, parent);
                    return new PoolHandle(p, p.GetHealth, () => HealthManager.healths, parent);
                }

            case nameof(MonsterManager):
                {
                    var p = rig.AddComponent<MonsterManager>();
                    (p.monster, p.monsterAmount, p.poolsMonster) = (template, amount, parent);
                    return new PoolHandle(p, p.GetMonster, () => MonsterManager.monsters, parent);
                }

            case nameof(BossManager):
                {
                    // The boss pool has no parent field named like the others; its copies go under
                    // monsterPoint.
                    var p = rig.AddComponent<BossManager>();
                    (p.monster, p.monsterAmount, p.monsterPoint) = (template, amount, parent);
                    return new PoolHandle(p, p.GetBoss, () => BossManager.monsters, parent);
                }

            case nameof(FireBallManager):
                {
                    var p = rig.AddComponent<FireBallManager>();
                    (p.fireBall, p.fireBallAmount, p.generatorPoint) = (template, amount, parent);
                    // The fireball pool's hand-out method is called GetHealth, yet it serves the
                    // fireBalls list.
                    return new PoolHandle(p, p.GetHealth, () => FireBallManager.fireBalls, parent);
                }

            default:
                {
                    var p = rig.AddComponent<PlatformManager>();
                    (p.platform, p.platformAmount, p.platfrormStartPools) = (template, amount, parent);
                    // Held is read from this instance, so two platform pools don't see each
                    // other's copies.
                    return new PoolHandle(p, p.GetPlatform, () => p.Held, parent);
                }
        }
    }

    /// <summary>
    /// Builds one pool and steps once so that it has started before the caller looks. The caller
    /// owns the returned host and must dispose of it.
    /// </summary>
    private static (GameHost host, PoolHandle pool) Host(string kind, int amount)
    {
        PoolHandle? pool = null;
        var host = GameTestHost.WithBuilder(_ => pool = Make(kind, "Copy", amount));
        host.Step();
        return (host, pool!);
    }

    /// <summary>Hands out and switches on, as a spawner does.</summary>
    private static GameObject Use(PoolHandle pool)
    {
        // Without the activation below, the next call would return this same copy again.
        var copy = pool.HandOut();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Handing out reserves nothing: asking twice without activating gives the same copy, the one
    /// at index 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(GoldManager))]
    [InlineData(nameof(HealthManager))]
    [InlineData(nameof(MonsterManager))]
    [InlineData(nameof(BossManager))]
    [InlineData(nameof(FireBallManager))]
    [InlineData(nameof(PlatformManager))]
    public void EveryPoolMakesItsCopiesInactiveUnderItsParentAndHandsOutTheFirstFreeOne(string kind)
    {
        var (host, pool) = Host(kind, 3);
        using var _ = host;

        var list = pool.List();
        Assert.Equal(3, list.Count);
        Assert.All(list, c => Assert.False(c.activeSelf));
        Assert.All(list, c => Assert.Same(pool.Parent, c.transform.parent));
        Assert.Equal(3, pool.Parent.childCount);

        var first = pool.HandOut();
        Assert.Same(list[0], first);
        Assert.False(first.activeSelf);
        Assert.Same(first, pool.HandOut());
    }

    /// <summary>
    /// From an empty list the first hand-out creates a copy at index 0. Once that is active no free
    /// one is left, so the second creates another at index 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(GoldManager))]
    [InlineData(nameof(HealthManager))]
    [InlineData(nameof(MonsterManager))]
    [InlineData(nameof(BossManager))]
    [InlineData(nameof(FireBallManager))]
    [InlineData(nameof(PlatformManager))]
    public void AnAmountOfZeroStartsEmptyAndEachExhaustedHandOutGrowsByOne(string kind)
    {
        var (host, pool) = Host(kind, 0);
        using var _ = host;
        Assert.Empty(pool.List());

        var one = pool.HandOut();
        Assert.False(one.activeSelf);
        Assert.Single(pool.List());
        Assert.Same(pool.Parent, one.transform.parent);

        one.SetActive(true);
        var two = pool.HandOut();
        Assert.NotSame(one, two);
        Assert.Equal(2, pool.List().Count);
        Assert.Same(two, pool.List()[1]);
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(0)]
    public void NoCopiesAreMadeInAdvanceForAnAmountOfZeroOrBelow(int amount)
    {
        var (host, pool) = Host(nameof(GoldManager), amount);
        using var _ = host;
        Assert.Empty(pool.List());
        // Counting objects in the host as well as in the list would reveal a copy that was made
        // but never listed.
        Assert.Equal(0, Live(host, "Copy"));
    }

    /// <summary>
    /// These names are also the switch labels in HandOutCases. The last one is handled by the
    /// default branch, so a new case needs a label of its own.
    /// </summary>
    public static TheoryData<string> Cases =>
    [
        "lowest free index first",
        "a copy under an inactive parent counts as free",
        "one copy more per exhausted hand-out",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void HandOutCases(string name)
    {
        var (host, pool) = Host(nameof(GoldManager), 3);
        using var _ = host;
        var list = pool.List();
        // The elements are evaluated left to right and each is activated before the next is asked
        // for, so they come out in list order and leave the pool exhausted.
        var all = new[] { Use(pool), Use(pool), Use(pool) };
        Assert.Equal(list, all);

        switch (name)
        {
            case "lowest free index first":
                // Index 2 is released before index 0, so getting index 0 back shows that list
                // position decides, not the order of release.
                all[2].SetActive(false);
                all[0].SetActive(false);
                Assert.Same(all[0], pool.HandOut());
                all[0].SetActive(true);
                Assert.Same(all[2], pool.HandOut());
                Assert.Equal(3, pool.List().Count);
                break;

            case "a copy under an inactive parent counts as free":
                var shelf = new GameObject("Shelf");
                shelf.SetActive(false);
                // The copy keeps its own active flag but is inactive in the hierarchy under the
                // shelf. The pool has to judge by the hierarchy, or it would create a fourth copy
                // here.
                all[1].transform.SetParent(shelf.transform);
                Assert.True(all[1].activeSelf);
                Assert.Same(all[1], pool.HandOut());
                Assert.Same(all[1], pool.HandOut());
                Assert.Equal(3, pool.List().Count);
                break;

            default:
                // All three copies are in use, so each round must add one at the end: 4 after the
                // first, 7 after the fourth.
                for (int k = 1; k <= 4; k++)
                {
                    var grown = Use(pool);
                    Assert.Equal(3 + k, pool.List().Count);
                    Assert.Same(grown, pool.List()[^1]);
                }

                Assert.Equal(7, Live(host, "Copy"));
                break;
        }
    }

    /// <summary>
    /// Both pools start in the same step and each puts a new list in the static field, so the later
    /// one's three copies are listed. The earlier one's five stay in the scene, outside the list.
    /// </summary>
    [Fact]
    public void TwoGoldPoolsShareTheListOfTheOneThatStartedLast()
    {
        PoolHandle? five = null;
        PoolHandle? three = null;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            five = Make(nameof(GoldManager), "Five", 5);
            three = Make(nameof(GoldManager), "Three", 3);
        });
        host.Step();

        Assert.Equal(3, GoldManager.golds.Count);
        Assert.All(GoldManager.golds, c => Assert.Equal("Three", c.name));
        Assert.Equal(5, Live(host, "Five"));

        // both instances hand out from the one shared list
        Assert.Same(GoldManager.golds[0], five!.HandOut());
        Assert.Same(GoldManager.golds[0], three!.HandOut());

        // growth uses the asking instance's own template and parent, appended to the shared list
        foreach (var c in GoldManager.golds.ToList())
        {
            c.SetActive(true);
        }

        // With all three listed copies active, this call has to grow the list from 3 to 4.
        var grown = five.HandOut();
        Assert.Equal("Five", grown.name);
        Assert.Same(five.Parent, grown.transform.parent);
        Assert.Equal(4, GoldManager.golds.Count);
        // The grown copy is still inactive, so the other pool hands it out too, although it was
        // made from a different template.
        Assert.Same(grown, three.HandOut());
        Assert.All(host.Run.Objects.Where(o => o.name == "Five" && o != grown), c => Assert.False(c.activeSelf));
    }

    /// <summary>
    /// Four rounds outrun both pools: A grows from 2 to 4 and B from 1 to 4, each from its own
    /// template. A shared list would mix the names.
    /// </summary>
    [Fact]
    public void TwoPlatformPoolsEachHandOutOnlyTheirOwnTemplate()
    {
        PoolHandle? a = null;
        PoolHandle? b = null;
        using var host = GameTestHost.WithBuilder(_ =>
        {
            a = Make(nameof(PlatformManager), "A", 2);
            b = Make(nameof(PlatformManager), "B", 1);
        });
        host.Step();

        Assert.Equal(2, a!.List().Count);
        Assert.Single(b!.List());
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal("A", Use(a).name);
            Assert.Equal("B", Use(b).name);
        }

        Assert.Equal(4, a.List().Count);
        Assert.Equal(4, b.List().Count);
    }

    /// <summary>
    /// Both classes call their static list monsters, so this guards against one start overwriting
    /// the other's copies.
    /// </summary>
    [Fact]
    public void TheMonsterAndBossListsAreSeparate()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            Make(nameof(MonsterManager), "Monster", 2);
            Make(nameof(BossManager), "Boss", 1);
        });
        host.Step();

        Assert.Equal(2, MonsterManager.monsters.Count);
        Assert.All(MonsterManager.monsters, c => Assert.Equal("Monster", c.name));
        Assert.Single(BossManager.monsters);
        Assert.Equal("Boss", BossManager.monsters[0].name);
    }

    /// <summary>
    /// The builder runs again for the loaded scene, and the counter names the copies Scene0 and
    /// then Scene1, which shows which run filled the list.
    /// </summary>
    [Fact]
    public void TheNextScenesPoolReplacesTheSharedListAtItsStart()
    {
        int built = 0;
        using var host = GameTestHost.WithBuilder(_ => Make(nameof(GoldManager), "Scene" + built++, 2));
        host.Step();
        // Keeps the old list itself, so the check below can tell a new list from the same one
        // refilled.
        var before = GoldManager.golds;
        Assert.All(before, c => Assert.Equal("Scene0", c.name));

        host.LoadScene("Test");
        host.Step();

        Assert.NotSame(before, GoldManager.golds);
        Assert.Equal(2, GoldManager.golds.Count);
        Assert.All(GoldManager.golds, c => Assert.Equal("Scene1", c.name));
    }
}
