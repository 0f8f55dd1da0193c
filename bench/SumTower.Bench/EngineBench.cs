/*
 * Steps a synthetic scene with no window and reports simulated time per wall-clock second and
 * managed bytes per frame. NewScene fills a host with bobbing sprites and with kinematic triggers
 * that bounce inside the field, so updates, fixed updates and trigger contacts all have work to
 * do. Run builds that scene twice, timing one host and counting allocations on the other, and
 * disposes the first before the second starts. Both hosts use the same seed and play some frames
 * unmeasured first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Bench;

/// <summary>Light per-frame work: a bob and a spin, as scenery does.</summary>
internal sealed class Bobber : Component
{
    public float phase;
    private Vector3 home;

    /// <summary>
    /// Captured once, after NewScene has placed the object; FixedUpdate offsets from this fixed
    /// point, so the bob cannot drift.
    /// </summary>
    protected internal override void Start() => home = transform.position;

    protected internal override void Update()
    {
        phase += Time.deltaTime;
        transform.localRotation = MathF.Sin(phase) * 10f;
    }

    protected internal override void FixedUpdate()
    {
        transform.position = home + new Vector3(0f, MathF.Sin(phase * 2f) * 0.1f, 0f);
    }
}

/// <summary>A moving trigger that bounces inside the field and counts what it meets.</summary>
internal sealed class Mover : Component
{
    public Rigidbody2D body = null!;
    public int contacts;

    protected internal override void FixedUpdate()
    {
        var p = transform.position;
        var v = body.velocity;
        // The velocity sign matters as much as the position: at x = 9.2 with v.X = 3 the mover
        // turns to -3, and if it is still past 9 on the next step it is left alone. Testing
        // position only would flip it back and pin it to the edge.
        if ((p.X > 9f && v.X > 0f) || (p.X < -9f && v.X < 0f))
        {
            v.X = -v.X;
        }

        if ((p.Y > 5f && v.Y > 0f) || (p.Y < -5f && v.Y < 0f))
        {
            v.Y = -v.Y;
        }

        body.velocity = v;
    }

    protected internal override void OnTriggerEnter(Collider2D other) => contacts++;
}

/// <summary>The headless throughput and allocation figures of the engine alone.</summary>
public static class EngineBench
{
    private static GameHost NewScene()
    {
        var host = GameStartup.StartHeadless(
            new ProgramRunOptions { Seed = 1, Culture = CultureInfo.InvariantCulture },
            scenes: new SceneSet(
            [
                new SceneEntry("Bench", _ =>
                {
                    for (int i = 0; i < 150; i++)
                    {
                        var go = new GameObject("scenery" + i);
                        // Fifteen columns by ten rows: i = 149 gives column 14, row 9, at (9.2,
                        // 4.9).
                        go.transform.position = new Vector3(-9f + (i % 15 * 1.3f), -5f + (i / 15 * 1.1f), 0f);
                        go.AddComponent<Bobber>().phase = i * 0.1f;
                        var sprite = go.AddComponent<SpriteRenderer>();
                        sprite.sprite = "coin";
                        sprite.size = new Vector2(0.5f, 0.5f);
                    }

                    for (int i = 0; i < 50; i++)
                    {
                        var go = new GameObject("mover" + i);
                        go.transform.position = new Vector3(-8f + (i % 10 * 1.7f), -4f + (i / 10 * 2f), 0f);
                        var circle = go.AddComponent<CircleCollider2D>();
                        circle.radius = 0.3f;
                        circle.isTrigger = true;
                        var body = go.AddComponent<Rigidbody2D>();
                        body.bodyType = RigidbodyType2D.Kinematic;
                        // The index is used as an angle in radians, so movers head different ways
                        // at the same speed of 3; bouncing only flips signs and keeps that speed.
                        body.velocity = new Vector2(MathF.Cos(i) * 3f, MathF.Sin(i) * 3f);
                        var m = go.AddComponent<Mover>();
                        m.body = body;
                    }
                }),
            ],
            []));
        host.LoadScene("Bench");
        return host;
    }

    public static void Run(TextWriter output)
    {
        using (var host = NewScene())
        {
            // two seconds of play first, so tiered compilation has settled on optimized code
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 2)
            {
                host.Step(600);
            }

            const int frames = 120_000;
            var sw = Stopwatch.StartNew();
            host.Step(frames);
            sw.Stop();
            // Simulated seconds over wall seconds gives the factor: 2000 s played in 4 s prints
            // 500x.
            double simulated = frames * host.Options.FrameTime;
            output.WriteLine($"engine headless throughput: {simulated / sw.Elapsed.TotalSeconds:F0}x real time (200 objects, 50 moving triggers)");
        }

        using (var host = NewScene())
        {
            // Frames played before the counters are read, so first-use allocations stay out of the
            // figure.
            host.Step(2000);
            const int frames = 10_000;
            int gen0 = GC.CollectionCount(0);
            // Counts the calling thread only, so it must be read on the thread that steps the
            // host, before and after.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames);
            long after = GC.GetAllocatedBytesForCurrentThread();
            output.WriteLine($"engine allocation per frame: {(after - before) / (double)frames:F2} bytes (gen-0 collections: {GC.CollectionCount(0) - gen0})");
        }
    }
}
