/*
 * Checks how the platform and bonus generators move along x and drop pooled copies while they are
 * behind a generation point. The host builders wire a generator to its pools and its point; a test
 * then steps frames and compares the generator's public state with the active objects. Random gaps
 * are pinned by giving both bounds the same value, or checked against their limits over many
 * frames. Idle pool copies may exist too, so drops are counted by active objects only.
 */
using System.Numerics;
using SumTower.Engine;
using static SumTower.Game.Tests.Field.FieldKit;

namespace SumTower.Game.Tests.Field;

public sealed class SpawnerDistanceTests
{
    /// <summary>
    /// The depth of 2 is there to show that moving along x leaves the other coordinates alone.
    /// </summary>
    private static readonly Vector3 Start = new(0f, 0f, 2f);

    /// <summary>A template with a box collider and a sprite of different widths, so a test can tell which one was measured.</summary>
    private static Prefab Template(string name, float colliderWidth, float spriteWidth) => new(name, go =>
    {
        go.AddComponent<BoxCollider2D>().size = new Vector2(colliderWidth, 1f);
        go.AddComponent<SpriteRenderer>().size = new Vector2(spriteWidth, 1f);
    });

    /// <summary>
    /// The amount is left at its default, since a pool grows when it runs out and the tests don't
    /// depend on its starting size.
    /// </summary>
    private static PlatformManager PlatformPool(Prefab template)
    {
        var p = new GameObject("PlatformManager").AddComponent<PlatformManager>();
        p.platform = template;
        p.platfrormStartPools = new GameObject("Platforms").transform;
        return p;
    }

    private static HealthManager HealthPool(Prefab template)
    {
        var p = new GameObject("HealthManager").AddComponent<HealthManager>();
        p.health = template;
        p.poolsHealth = new GameObject("Healths").transform;
        return p;
    }

    /// <summary>
    /// Using one gap for both bounds makes each step predictable: measured width plus gap. The
    /// rotation of 30 lets a test see that drops take over the generator's rotation.
    /// </summary>
    private static GameHost PlatformHost(bool changeCollider, float gap, float pointX)
    {
        return GameTestHost.WithBuilder(_ =>
        {
            var rig = new GameObject("Generator");
            rig.transform.position = Start;
            rig.transform.rotation = 30f;
            var g = rig.AddComponent<PlatformGenerator>();
            g.platformsM = [PlatformPool(Template("Platform", 2f, 5f))];
            g.changeCollider = changeCollider;
            g.distanceMin = gap;
            g.distanceMax = gap;
            g.generationPoint = Point("GenerationPoint", new Vector3(pointX, 0f, 0f));
        });
    }

    /// <summary>
    /// The template's collider is 2 wide and its sprite 5. With a gap of 1 the drops land at 3, 6,
    /// 9 when colliders are measured, and at 6, 12, 18 when sprites are.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 5f)]
    public void PlatformGapsAreMeasuredFromCollidersOrFromSprites(bool changeCollider, float width)
    {
        using var host = PlatformHost(changeCollider, 1f, 1000f);
        host.Step(3);
        var g = host.Component<PlatformGenerator>()!;

        Assert.Equal([width], g.platformsWidth);
        Assert.Equal(0, g.platformSelector);
        Assert.Equal(1f, g.distanceBetween);

        // one drop per frame while behind the point, each one full width plus the gap further on
        float step = width + 1f;
        Assert.Equal(new Vector3(3 * step, Start.Y, Start.Z), g.transform.position);
        // Sorted because the host's object order need not follow position.
        var dropped = host.Run.Objects.Where(o => o.name == "Platform" && o.activeInHierarchy).Select(o => o.transform.position.X).Order().ToList();
        Assert.Equal([step, 2 * step, 3 * step], dropped);
        Assert.All(host.Run.Objects.Where(o => o.name == "Platform" && o.activeInHierarchy), o => Assert.Equal(30f, o.transform.rotation, 4));
    }

    [Theory]
    [InlineData(0f)]    // level with the point: not behind it
    [InlineData(-3f)]
    public void NothingDropsUnlessTheGeneratorIsBehindThePoint(float pointX)
    {
        using var host = PlatformHost(false, 1f, pointX);
        host.Step(5);
        Assert.Equal(Start, host.Component<PlatformGenerator>()!.transform.position);
        Assert.DoesNotContain(host.Run.Objects, o => o.name == "Platform" && o.activeInHierarchy);
    }

    [Fact]
    public void AGeneratorCatchesUpWithAPointThatLeapsAheadThenStops()
    {
        using var host = PlatformHost(false, 1f, 10f);
        host.Step(10);

        // steps of 3 from 0: behind 10 at 0, 3, 6, 9, level-or-ahead at 12
        Assert.Equal(12f, host.Component<PlatformGenerator>()!.transform.position.X);
        // Drops land at 3, 6, 9 and 12. The remaining six of the ten frames must add nothing.
        Assert.Equal(4, host.Run.Objects.Count(o => o.name == "Platform" && o.activeInHierarchy));
    }

    [Fact]
    public void GapsStayInsideTheirBoundsAndDifferentPoolsUseTheirOwnWidths()
    {
        using var host = GameTestHost.WithBuilder(_ =>
        {
            var g = new GameObject("Generator").AddComponent<PlatformGenerator>();
            // Both sprites are 9 wide, so widths of 1 and 4 can only have come from the colliders.
            g.platformsM = [PlatformPool(Template("Short", 1f, 9f)), PlatformPool(Template("Long", 4f, 9f))];
            g.distanceMin = 0.5f;
            g.distanceMax = 2f;
            g.generationPoint = Point("GenerationPoint", new Vector3(10000f, 0f, 0f));
        });
        host.Step();
        var g = host.Component<PlatformGenerator>()!;
        Assert.Equal([1f, 4f], g.platformsWidth);

        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            float before = g.transform.position.X;
            host.Step();
            Assert.InRange(g.distanceBetween, 0.5f, 2f);
            // The step must use the width of the pool chosen this frame. With the long platform
            // and a gap of 1.25, x grows by 5.25.
            Assert.Equal(before + g.platformsWidth[g.platformSelector] + g.distanceBetween, g.transform.position.X, 3);
            seen.Add(g.platformSelector);
        }

        // Both pools must have been picked at least once in the 40 frames.
        Assert.Equal([0, 1], seen.Order());
    }

    /// <summary>
    /// The generator's own starting height of 1 becomes the bottom of the band and the height of
    /// the MaxHeight point its top. Gap 1 plus collider width 0.5 gives a step of 1.5 in x.
    /// </summary>
    private static GameHost HealthHost(float maxHeightChange, float top = 3f)
    {
        return GameTestHost.WithBuilder(_ =>
        {
            var rig = new GameObject("HealthGenerator");
            rig.transform.position = new Vector3(0f, 1f, 0f);
            var g = rig.AddComponent<HealthGenerator>();
            g.healthM = [HealthPool(Template("Bonus", 0.5f, 7f))];
            g.distanceMin = 1f;
            g.distanceMax = 1f;
            g.maxHeightChange = maxHeightChange;
            g.maxHeightPoint = Point("MaxHeight", new Vector3(0f, top, 0f));

            // far behind only after start, so the band and widths are read first
            g.generationPoint = Point("GenerationPoint", new Vector3(-100f, 0f, 0f));
        });
    }

    /// <summary>
    /// From 50 a change of at most 0.5 still lands far above 3, so the result is exactly 3 whatever
    /// was drawn; from -50 it is exactly 1 in the same way.
    /// </summary>
    [Theory]
    [InlineData(50f, 3f)]    // drawn far above the band: exactly its top
    [InlineData(-50f, 1f)]   // far below: exactly its bottom
    public void TheBonusHeightIsClampedIntoTheBand(float moveTo, float expected)
    {
        using var host = HealthHost(0.5f);
        host.Step();
        var g = host.Component<HealthGenerator>()!;
        Assert.Equal(1f, g.minHeight);
        Assert.Equal(3f, g.maxHeight);
        Assert.Equal([0.5f], g.healthsWidth);

        g.transform.position = new Vector3(0f, moveTo, 0f);
        // At x 0 the generator is behind the point at 1 for a single frame: it moves to 1.5, so
        // exactly one bonus is dropped.
        host.FindAny("GenerationPoint")!.transform.position = new Vector3(1f, 0f, 0f);
        host.Step();

        Assert.Equal(expected, g.heightChange);
        Assert.Equal(new Vector3(1.5f, expected, 0f), g.transform.position);
        var bonus = host.Run.Objects.Single(o => o.name == "Bonus" && o.activeInHierarchy);
        Assert.Equal(g.transform.position, bonus.transform.position);
    }

    [Fact]
    public void BonusHeightsWanderInsideTheBandByAtMostTheLargestStep()
    {
        using var host = HealthHost(0.8f);
        host.Step();
        var g = host.Component<HealthGenerator>()!;
        // At 1.5 a frame, 200 frames cover only 300 units, so the generator stays behind the point
        // and drops in each of them.
        host.FindAny("GenerationPoint")!.transform.position = new Vector3(10000f, 0f, 0f);

        bool top = false;
        bool bottom = false;
        for (int i = 0; i < 200; i++)
        {
            float before = g.transform.position.Y;
            host.Step();
            float y = g.transform.position.Y;
            Assert.InRange(y, 1f, 3f);
            // Clamping can only shorten a step, so the largest change still bounds it; the small
            // margin absorbs float rounding.
            Assert.InRange(MathF.Abs(y - before), 0f, 0.8f + 1e-4f);
            // Exact comparison works because a clamped height is the bound itself, not a computed
            // value near it.
            top |= y == 3f;
            bottom |= y == 1f;
        }

        Assert.True(top && bottom);
        // No bonus is switched off during the run, so the active copies equal the frames stepped;
        // the first step, with the point still behind, added none.
        Assert.Equal(200, HealthManager.healths.Count(h => h.activeInHierarchy));
    }
}
