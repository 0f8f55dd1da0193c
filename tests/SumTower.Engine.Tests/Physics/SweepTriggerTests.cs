using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

/// <summary>A trigger that jumped between two steps touches what lay on its straight way, once each, in order.</summary>
[Collection(PhysicsCollection.Name)]
public sealed class SweepTriggerTests : IDisposable
{
    private const int BladeLayer = 8;
    private const int IgnoredLayer = 9;
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void What_the_jump_passed_over_gets_an_enter_and_an_exit_in_path_order_and_nothing_else_does()
    {
        var blade = scene.Circle("blade", new Vector2(-5f, 0f), 0.25f, trigger: true);
        blade.layer = BladeLayer;
        var body = PhysicsScene.Body(blade, RigidbodyType2D.Kinematic);
        scene.Probe(blade);
        var ignored = scene.Box("ignored", new Vector2(3f, 0f), new Vector2(1f, 1f));
        ignored.layer = IgnoredLayer;
        foreach (var go in new[]
        {
            scene.Circle("b", new Vector2(1f, 0.6f), 0.5f),
            scene.Box("a", new Vector2(-2f, 0f), new Vector2(1f, 1f)),
            scene.Circle("aside", new Vector2(1f, 3f), 0.5f),
            scene.Circle("start", new Vector2(-5f, 0.5f), 0.5f),
            scene.Circle("end", new Vector2(5f, 0f), 0.5f),
            ignored,
        })
        {
            scene.Probe(go);
        }

        Physics2D.IgnoreLayerCollision(BladeLayer, IgnoredLayer);
        scene.Frames(1);
        long jumpStep = scene.step;
        Assert.Equal(["enter blade<start", "enter start<blade"], scene.At(jumpStep));

        blade.transform.position = new Vector3(5f, 0f, 0f);
        body.position = new Vector2(5f, 0f);
        int passed = Physics2D.SweepTrigger(blade.GetComponent<CircleCollider2D>()!, new Vector2(-5f, 0f));

        Assert.Equal(2, passed);
        Assert.Equal(
            [
                "enter blade<start", "enter start<blade",
                "enter blade<a", "enter a<blade", "exit blade<a", "exit a<blade",
                "enter blade<b", "enter b<blade", "exit blade<b", "exit b<blade",
            ],
            scene.At(jumpStep));

        // the next step reports what the blade now stands on, and its leaving where it started
        scene.Frames(1);
        Assert.Equal(["exit blade<start", "exit start<blade", "enter blade<end", "enter end<blade"], scene.At(scene.step));
        Assert.Empty(scene.errors.errors);
    }
    [Theory]
    // a circle whose edge the way just reaches, or just misses
    [InlineData("circle", 0f, 0.74f, 0f, true)]
    [InlineData("circle", 0f, 0.76f, 0f, false)]
    // a turned box whose corner points at the way
    [InlineData("box", 0f, 0.95f, 45f, true)]
    [InlineData("box", 0f, 1.0f, 45f, false)]
    // beyond the way's ends: behind the start, and overlapping the end (the next step reports that one)
    [InlineData("circle", -5.8f, 0f, 0f, false)]
    [InlineData("circle", 5.6f, 0.3f, 0f, false)]
    public void A_shape_grazing_the_way_is_met_exactly_when_a_probe_overlaps_it(string kind, float x, float y, float rotation, bool met)
    {
        var blade = scene.Circle("blade", new Vector2(-5f, 0f), 0.25f, trigger: true);
        var body = PhysicsScene.Body(blade, RigidbodyType2D.Kinematic);
        // the shape rides in a parent, as the raid's monsters ride in their rig
        var rig = new GameObject("rig");
        rig.transform.position = new Vector3(10f, 0f, 0f);
        var shape = kind == "circle"
            ? scene.Circle("shape", new Vector2(x, y), 0.5f)
            : scene.Box("shape", new Vector2(x, y), new Vector2(1f, 1f), rotation: rotation);
        shape.transform.SetParent(rig.transform);
        scene.Probe(shape);
        scene.Frames(1);
        Assert.Empty(scene.journal);

        blade.transform.position = new Vector3(5f, 0f, 0f);
        body.position = new Vector2(5f, 0f);
        int passed = Physics2D.SweepTrigger(blade.GetComponent<CircleCollider2D>()!, new Vector2(-5f, 0f));

        Assert.Equal(met ? 1 : 0, passed);
        Assert.Equal(met ? ["enter shape<blade", "exit shape<blade"] : [], scene.journal.Select(l => l[(l.IndexOf(':') + 1)..]));
    }
}
