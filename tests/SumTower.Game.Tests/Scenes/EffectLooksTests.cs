/*
 * Checks the tables of explosion and trail looks against the objects that EffectsPart builds from
 * them. The theories take one row index at a time, build its prototype in a host with an empty
 * scene, and test its values and, for explosions, its whole life. One test goes through the store
 * instead and looks at what a battle then wears. The last pins row zero to exact numbers, using
 * Values to compare many fields at once.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

public sealed class EffectLooksTests
{
    /// <summary>
    /// Rows are counted from the table itself, so a row added there is tested without touching this
    /// class.
    /// </summary>
    public static TheoryData<int> ExplosionRows() => [.. Enumerable.Range(0, ExplosionLooks.All.Count)];

    public static TheoryData<int> TrailRows() => [.. Enumerable.Range(0, TrailLooks.All.Count)];

    /// <summary>
    /// Packs the fields into one tuple so that a single assert covers them all. Expected tuples are
    /// matched by position, so a field added or moved here must be added or moved in them too.
    /// </summary>
    private static (int Count, float Duration, float Lifetime, float SpeedMin, float SpeedMax, float StartSize, float EndSize, Color Start, Color End, int Order, float Gravity, float Damping, float LifetimeVariation, float SizeVariation, float SpinMin, float SpinMax, ParticleStyle Style) Values(ParticleEffect p) =>
        (p.burstCount, p.duration, p.lifetime, p.speedMin, p.speedMax, p.startSize, p.endSize, p.startColor, p.endColor, p.sortingOrder, p.gravity, p.damping, p.lifetimeVariation, p.sizeVariation, p.spinMin, p.spinMax, p.style);

    [Fact]
    public void TheTablesHoldNoRowTheStoreCannotSelect()
    {
        // Valid indices run from 0 up to and including the count in ProgressKeys, hence the plus
        // one: a count of 5 would allow six rows, 0 to 5.
        Assert.InRange(ExplosionLooks.All.Count, 1, ProgressKeys.ExplosionCount + 1);
        Assert.InRange(TrailLooks.All.Count, 1, ProgressKeys.TrailCount + 1);
    }

    [Theory]
    [MemberData(nameof(ExplosionRows))]
    public void EveryExplosionRowGoesOffWithItsSoundAndRemovesItselfOnceItsLayersRunOut(int row)
    {
        using var host = GameTestHost.WithBuilder(_ => { });
        var prefab = EffectsPart.Explosion(row);
        var effects = prefab.prototype.GetComponentsInChildren<ParticleEffect>(true);

        // Each layer of the row must become exactly one particle effect, on the root or on a
        // child.
        Assert.Equal(ExplosionLooks.All[row].Layers().Count(), effects.Length);
        Assert.All(effects, e =>
        {
            // A burst of zero and sizes of zero are allowed, but lifetime and duration must be
            // above zero.
            Assert.True(e.burstCount >= 0 && e.lifetime > 0f && e.duration > 0f && e.startSize >= 0f && e.endSize >= 0f, $"{e.gameObject.name}: count {e.burstCount}, lifetime {e.lifetime}, duration {e.duration}");
            Assert.True(e.speedMin <= e.speedMax && e.spinMin <= e.spinMax && e.lifetimeVariation is >= 0f and < 1f && e.sizeVariation is >= 0f and <= 1f, e.gameObject.name);
        });

        var copy = Component.Instantiate(prefab, Vector3.Zero);
        Assert.True(copy.GetComponent<AudioSource>()!.playOnAwake);
        // No step has run since the copy was made, so its first burst must be out at once, not a
        // frame later.
        Assert.True(copy.GetComponent<ParticleEffect>()!.particleCount > 0);
        // The limit of 600 steps stands for ten seconds. A layer that never ran out would keep the
        // copy alive and fail here.
        Assert.True(host.StepUntil(() => copy.isDestroyed, 600), $"explosion {row} is still there after ten seconds");
    }

    [Theory]
    [MemberData(nameof(TrailRows))]
    public void EveryTrailRowIsARibbonThatLivesAndTapers(int row)
    {
        using var host = GameTestHost.WithBuilder(_ => { });
        var prototype = EffectsPart.Trail(row).prototype;
        var trail = prototype.GetComponent<TrailRenderer>()!;

        // The end width must be exactly zero, so the ribbon closes to a point.
        Assert.True(trail.time > 0f && trail.startWidth > 0f && trail.endWidth == 0f, $"time {trail.time}, width {trail.startWidth} to {trail.endWidth}");
        Assert.Equal(TrailLooks.All[row].Glow, trail.style.Glow);
        var sparkle = prototype.GetComponentsInChildren<ParticleEffect>(true);
        // Sparkle is optional: a row without it must have no particle effect at all, and a row
        // with it just one.
        Assert.Equal(TrailLooks.All[row].Sparkle is null ? 0 : 1, sparkle.Length);
        Assert.All(sparkle, s => Assert.True(s.loop && s.emissionRate > 0f && s.lifetime > 0f, $"rate {s.emissionRate}, lifetime {s.lifetime}"));
    }

    [Fact]
    public void TheStoredSelectionDressesTheBattleInItsRows()
    {
        // The last rows are chosen so that, with more than one row in a table, falling back to row
        // zero would be noticed.
        int explosion = ExplosionLooks.All.Count - 1, trail = TrailLooks.All.Count - 1;
        var store = ProgressStore.InMemory();
        store.SetInt("Explosion", explosion);
        // The trail's row is stored under "Blade", not under a key named after trails. Both values
        // must be in the store before the scene is built.
        store.SetInt("Blade", trail);

        using var host = GameTestHost.WithScene("G1L01", store: store);
        host.Step(2);

        // Single also asserts that the monster carries one explosion only, the selected one, and
        // not the whole table.
        var worn = Assert.Single(host.Component<MonsterManager>()!.monster!.prototype.GetComponent<Enemy>()!.explosion);
        Assert.Equal("Explosion" + explosion, worn.name);
        Assert.Equal("BladeTrail" + trail, Assert.Single(host.Component<Blade>()!.bladeTrailTemplates).name);
    }

    [Fact]
    public void RowZeroIsTheExplosionAndTrailTheGameHasAlwaysHad()
    {
        using var host = GameTestHost.WithBuilder(_ => { });
        var explosion = EffectsPart.Explosion(0).prototype;
        var sparks = explosion.GetComponent<ParticleEffect>()!;
        var smoke = explosion.transform.Find("Smoke")!.gameObject.GetComponent<ParticleEffect>()!;
        var trail = EffectsPart.Trail(0).prototype.GetComponent<TrailRenderer>()!;

        Assert.Equal("Explosion0", explosion.name);
        Assert.Equal("kill", explosion.GetComponent<AudioSource>()!.clip!.name);
        // The values follow the order of the tuple in Values, from burst count to style. Any
        // retuning of row zero's sparks has to be repeated here.
        Assert.Equal((26, 0.9f, 0.65f, 2.5f, 6.5f, 0.42f, 0.05f, Color.Rgb(255, 236, 140), Color.Rgb(255, 90, 60, 0), 40, -6f, 1.5f, 0.25f, 0.4f, -360f, 360f, new ParticleStyle("fx/star4", ParticleBlend.Additive)), Values(sparks));
        Assert.Equal((90f, 360f, true), (sparks.direction, sparks.spread, sparks.destroyWhenDone));
        // Smoke sorts at 39, just behind the sparks at 40, and grows from 0.7 to 1.5 while the
        // sparks shrink.
        Assert.Equal((8, 0.9f, 0.8f, 0.4f, 1.4f, 0.7f, 1.5f, Color.Rgb(255, 255, 255, 170), Color.Rgb(200, 200, 220, 0), 39, 0f, 0f, 0f, 0f, 0f, 0f, new ParticleStyle("fx/smoke")), Values(smoke));
        Assert.Single(explosion.transform.Children);
        Assert.Equal((0.22f, 0.32f, 0f, 0.05f, Color.Rgb(255, 255, 255), Color.Rgb(110, 200, 255, 0), true, 60), (trail.time, trail.startWidth, trail.endWidth, trail.minVertexDistance, trail.startColor, trail.endColor, trail.style.Glow, trail.sortingOrder));
    }
}
