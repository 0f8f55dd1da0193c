/*
 * Steps particle effects and trails through a test run frame by frame and checks how many
 * particles or points are alive, where they are and when they go. Each test makes its own run,
 * builds objects from a prefab or by hand, and then advances time with Play or run.Frame; nothing
 * ages or moves between those calls. The run has to exist before the objects are created. Expected
 * counts follow from rates, lifetimes and the fixed step of a sixtieth of a second, so changing a
 * setting in Explosion shifts several tests.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Visuals;

[Collection(VisualsCollection.Name)]
public sealed class EffectTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Rounds to whole frames, because seconds / Frame can land just below an integer and a plain
    /// cast would then drop a frame: 0.4 s gives 24 frames, 0.25 s gives 15.
    /// </summary>
    private static void Play(ProgramRun run, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            run.Frame(Frame);
        }
    }

    /// <summary>
    /// The parent bursts once and its particles live 0.5 s. With childLifetime at zero no child is
    /// made; otherwise the Smoke child has playOnAwake off, so particles in it show that the parent
    /// started it.
    /// </summary>
    private static Prefab Explosion(int burst, int capacity, bool destroyWhenDone, float childLifetime = 0f) => new("Explosion", root =>
    {
        var fx = root.AddComponent<ParticleEffect>();
        fx.style = ParticleStyle.Glowing("fx/star4");
        fx.burstCount = burst;
        fx.maxParticles = capacity;
        fx.duration = 0.2f;
        fx.lifetime = 0.5f;
        fx.gravity = 9.8f;
        fx.destroyWhenDone = destroyWhenDone;
        if (childLifetime > 0f)
        {
            var smoke = new GameObject("Smoke");
            smoke.transform.SetParent(root.transform, false);
            var s = smoke.AddComponent<ParticleEffect>();
            s.playOnAwake = false;
            s.burstCount = 3;
            s.lifetime = childLifetime;
            s.duration = 0.1f;
        }
    });

    /// <summary>
    /// The second row asks for 40 particles with room for 16, so 16 appear.
    /// </summary>
    [Theory]
    [InlineData(25, 256, 25)]
    [InlineData(40, 16, 16)]
    [InlineData(0, 256, 0)]
    public void APlayingEffectBurstsAtOnceUpToItsCapacity(int burst, int capacity, int expected)
    {
        using var run = UiKit.NewRun();
        var go = Component.Instantiate(Explosion(burst, capacity, false), new Vector3(2f, 3f, 0f));
        var fx = go.GetComponent<ParticleEffect>()!;

        Assert.True(fx.isPlaying);
        Assert.Equal(expected, fx.particleCount);
        // No frame has run yet, so the particles still sit at the spawn point and gravity has not
        // changed their starting speed. The small slack absorbs float rounding in the vector
        // length.
        foreach (var p in fx.particles)
        {
            Assert.Equal(new Vector3(2f, 3f, 0f), p.position);
            Assert.InRange(p.velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
        }
    }

    [Fact]
    public void AnEffectThatIsDoneRemovesItselfAfterItsChildren()
    {
        using var run = UiKit.NewRun();
        var go = Component.Instantiate(Explosion(12, 64, true, childLifetime: 1.5f), Vector3.Zero);
        var fx = go.GetComponent<ParticleEffect>()!;
        var smoke = go.transform.Find("Smoke")!.gameObject.GetComponent<ParticleEffect>()!;
        int finished = 0;
        fx.finished += _ => finished++;

        // the child played with its parent even though it does not play on its own
        Assert.Equal(3, smoke.particleCount);

        // After 1 s the parent's 0.5 s particles are gone, but the smoke lives 1.5 s, so the
        // object has to stay. By 2 s the smoke is gone too and the object is destroyed.
        Play(run, 1f);
        Assert.Equal(0, fx.particleCount);
        Assert.False(go.isDestroyed);
        Assert.True(smoke.particleCount > 0);

        Play(run, 1f);
        Assert.True(go.isDestroyed);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void EmissionOverTimeStopsWithTheDurationAndGravityPullsParticlesDown()
    {
        using var run = UiKit.NewRun();
        var fountain = new Prefab("fountain", root =>
        {
            var e = root.AddComponent<ParticleEffect>();
            e.playOnAwake = false;
            // Without a burst, 60 particles a second over 0.5 s makes 30; the check allows one
            // either way for frame boundaries. The 10 s lifetime keeps them all alive for the
            // count.
            e.burstCount = 0;
            e.emissionRate = 60f;
            e.duration = 0.5f;
            e.lifetime = 10f;
            e.gravity = 10f;
            // With no starting speed, only gravity can move a particle, so a negative Y proves the
            // pull.
            e.speedMin = e.speedMax = 0f;
        });
        var fx = Component.Instantiate(fountain, Vector3.Zero).GetComponent<ParticleEffect>()!;
        Assert.False(fx.isPlaying);
        fx.Play();

        Play(run, 1f);

        Assert.InRange(fx.particleCount, 29, 31);
        Assert.False(fx.isEmitting);
        foreach (var p in fx.particles)
        {
            Assert.True(p.position.Y < 0f);
            Assert.True(p.velocity.Y < 0f);
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        Vector3[] Simulate()
        {
            using var run = UiKit.NewRun();
            var go = Component.Instantiate(Explosion(20, 64, false), Vector3.Zero);
            // Fifteen frames are 0.25 s, half the particle lifetime, so all 20 are still there to
            // compare.
            Play(run, 0.25f);
            return [.. go.GetComponent<ParticleEffect>()!.particles.ToArray().Select(p => p.position)];
        }

        var first = Simulate();
        Assert.Equal(20, first.Length);
        Assert.Equal(first, Simulate());
        // Distinct positions show that the particles really spread out; otherwise the equality
        // above could hold merely because they all stayed at the origin.
        Assert.Equal(20, first.Distinct().Count());
    }

    [Fact]
    public void ATrailRecordsSpacedPointsThatAgeOut()
    {
        using var run = UiKit.NewRun();
        var blade = new GameObject("blade");
        var trail = blade.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.5f;

        // The blade moves 0.25 a frame from 0 to 2.75. Points stick at 0, 0.5, 1, 1.5, 2 and 2.5,
        // which makes six, and the head at 2.75 is the seventh.
        for (int i = 0; i < 12; i++)
        {
            blade.transform.position = new Vector3(i * 0.25f, 0f, 0f);
            run.Frame(Frame);
        }

        // every second position is far enough from the last point; the head follows the blade in between
        Assert.Equal(7, trail.positionCount);
        Assert.Equal(Vector3.Zero, trail.GetPosition(0));
        Assert.Equal(new Vector3(2.5f, 0f, 0f), trail.GetPosition(5));
        Assert.Equal(new Vector3(2.75f, 0f, 0f), trail.GetPosition(6));
        Assert.True(trail.GetWidth(0) < trail.GetWidth(6));
        Assert.True(trail.GetColor(0).a < trail.GetColor(6).a);

        // points recorded more than half a second ago are gone
        Play(run, 0.4f);
        Assert.Equal(4, trail.positionCount);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), trail.GetPosition(0));

        trail.emitting = false;
        Play(run, 0.5f);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void ATrailAndAParticleEffectRunFrameAfterFrameWithoutAllocating()
    {
        using var run = UiKit.NewRun();
        var blade = new GameObject("blade");
        var trail = blade.AddComponent<TrailRenderer>();
        trail.capacity = 16;
        trail.time = 10f;
        trail.minVertexDistance = 0.01f;
        var fx = blade.AddComponent<ParticleEffect>();
        fx.loop = true;
        fx.emissionRate = 120f;
        fx.maxParticles = 64;
        var drawList = new List<Drawable>();

        // Taking the start index lets the second call continue the circle where the first stopped.
        // Each step moves the blade about 0.3, well over minVertexDistance, so every frame offers
        // a new point.
        void Swing(int frames, int from)
        {
            for (int i = from; i < from + frames; i++)
            {
                blade.transform.position = new Vector3(MathF.Cos(i * 0.1f) * 3f, MathF.Sin(i * 0.1f) * 3f, 0f);
                run.Frame(Frame);
                WorldDrawList.Collect(run, drawList);
            }
        }

        // Two seconds of warm-up let the buffers and the draw list reach their full size before
        // measuring.
        Swing(120, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Swing(600, 120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both counts sit at their capacity, so the measured frames include replacing old points
        // and particles.
        Assert.Equal(16, trail.positionCount);
        Assert.Equal(64, fx.particleCount);
        Assert.Equal(2, drawList.Count);
    }
}
