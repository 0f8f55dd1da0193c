/*
 * Sets up small scenes around a trigger zone, runs whole frames of physics, and compares the
 * callbacks the probes wrote down with exact expected lines. A journal line reads step, kind, then
 * the listener before the "<" and its partner after it, and only objects given a probe write any.
 * The test class is built anew for each case, so steps count from 1 and no journal carries over.
 * Several tests change the scene between two runs of frames or inside a callback, so both the step
 * numbers and the order within a step are part of what is checked.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

/// <summary>
/// The shared collection keeps these tests from running in parallel with other test classes of the
/// same collection.
/// </summary>
[Collection(PhysicsCollection.Name)]
public sealed class TriggerEventTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a kinematic object with a probe, named "ball" until the caller renames it. The
    /// circle's radius and the box's half side are both 0.5, so one set of step numbers fits either
    /// shape; a shape other than "circle" gives the box.
    /// </summary>
    private GameObject Mover(string shape, Vector2 position, bool trigger)
    {
        var go = shape == "circle"
            ? scene.Circle("ball", position, 0.5f, trigger)
            : scene.Box("ball", position, new Vector2(1f, 1f), trigger);
        PhysicsScene.Body(go, RigidbodyType2D.Kinematic);
        scene.Probe(go);
        return go;
    }

    /// <summary>
    /// Each row has a trigger on at least one side, and both sides hear the same events whichever
    /// side it is.
    /// </summary>
    [Theory]
    [InlineData("circle", true, false)]
    [InlineData("circle", false, true)]
    [InlineData("circle", true, true)]
    [InlineData("box", true, false)]
    [InlineData("box", false, true)]
    public void AMoverCrossingAZoneEntersStaysAndExitsAtTheExactSteps(string shape, bool zoneIsTrigger, bool moverIsTrigger)
    {
        // zone spans x in [-1, 1]; the mover's half width is 0.5 and it moves 0.1 per step from x = -3.05,
        // so it overlaps from x = -1.45 (step 16) to x = 1.45 (step 45) and is clear at x = 1.55 (step 46)
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), zoneIsTrigger);
        scene.Probe(zone);
        // The odd 0.05 puts the touching position, x = -1.5, midway between two steps: -1.55 at
        // step 15 and -1.45 at step 16. A small rounding error therefore cannot move the enter to
        // another step.
        var ball = Mover(shape, new Vector2(-3.05f, 0f), moverIsTrigger);
        ball.GetComponent<Rigidbody2D>()!.velocity = new Vector2(5f, 0f);

        scene.Frames(50);

        foreach (var (self, other) in new[] { ("zone", "ball"), ("ball", "zone") })
        {
            Assert.Equal([16L], scene.StepsOf($"enter {self}<{other}"));
            // Range takes a start and a count, so this is steps 17 to 45. The step of the enter
            // has no stay, and neither has the step of the exit.
            Assert.Equal(Enumerable.Range(17, 29).Select(i => (long)i), scene.StepsOf($"stay {self}<{other}"));
            Assert.Equal([46L], scene.StepsOf($"exit {self}<{other}"));
        }

        Assert.Equal(["enter zone<ball", "enter ball<zone"], scene.At(16));
        Assert.Equal(["exit zone<ball", "exit ball<zone"], scene.At(46));
        Assert.Empty(scene.errors.errors);
    }

    /// <summary>
    /// The circle has radius 0.25. At x = -1.5 the unturned edge is 0.5 away, but the diamond's
    /// corner only 0.086. At (-1.1, 0.9) the unturned edge is 0.1 away, while the diamond's side is
    /// (2.0 - 1.414) / 1.414 = 0.414 away. For two boxes turned 45 degrees the half widths add up
    /// to 1.25 along the diagonal: 1.8 projects to 1.273 and misses, 1.7 projects to 1.202 and
    /// meets.
    /// </summary>
    [Theory]
    // a 2x2 zone turned 45 degrees is a diamond reaching 1.414 along the axes
    [InlineData(0f, "circle", 0f, -1.5f, 0f, false)]
    [InlineData(45f, "circle", 0f, -1.5f, 0f, true)]
    [InlineData(0f, "circle", 0f, -1.1f, 0.9f, true)]
    [InlineData(45f, "circle", 0f, -1.1f, 0.9f, false)]
    [InlineData(-45f, "circle", 0f, 1.5f, 0f, true)]
    // box against box by separating axes (the mover is 0.5 wide)
    [InlineData(0f, "box", 0f, -1.6f, 0f, false)]
    [InlineData(45f, "box", 0f, -1.6f, 0f, true)]
    [InlineData(45f, "box", 45f, -1.8f, 0f, false)]
    [InlineData(45f, "box", 45f, -1.7f, 0f, true)]
    [InlineData(0f, "box", 45f, -1.3f, 0f, true)]
    [InlineData(0f, "box", 45f, -1.4f, 0f, false)]
    public void ARotatedBoxTriggersByItsTurnedShape(float zoneRotation, string shape, float moverRotation, float x, float y, bool overlaps)
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true, rotation: zoneRotation);
        scene.Probe(zone);
        var mover = shape == "circle"
            ? scene.Circle("mover", new Vector2(x, y), 0.25f)
            : scene.Box("mover", new Vector2(x, y), new Vector2(0.5f, 0.5f), rotation: moverRotation);
        PhysicsScene.Body(mover, RigidbodyType2D.Kinematic);

        scene.Frames(1);

        // The mover has no probe, so an overlap leaves just the zone's line.
        Assert.Equal(overlaps ? ["enter zone<mover"] : [], scene.At(1));
        // The direct query has to agree with the callbacks, also for turned shapes.
        Assert.Equal(overlaps, zone.GetComponent<Collider2D>()!.IsTouching(mover.GetComponent<Collider2D>()!));
    }

    /// <summary>
    /// The two shapes overlap in every row, so only the bodies decide. One body on either side is
    /// enough, even a static one, but two colliders of the same body are no pair.
    /// </summary>
    [Theory]
    [InlineData("none", false)]
    [InlineData("static", true)]
    [InlineData("kinematic", true)]
    [InlineData("dynamic", true)]
    [InlineData("static-on-zone", true)]
    [InlineData("same-body", false)]
    public void OnlyPairsWithABodyReport(string bodies, bool reports)
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        scene.Probe(zone);
        var thing = scene.Circle("thing", new Vector2(0.5f, 0f), 0.5f);
        switch (bodies)
        {
            case "static":
                PhysicsScene.Body(thing, RigidbodyType2D.Static);
                break;
            case "kinematic":
                PhysicsScene.Body(thing, RigidbodyType2D.Kinematic);
                break;
            case "dynamic":
                // Without gravity the thing stays inside the zone for all three steps, which the
                // expected stay lines need.
                PhysicsScene.Body(thing, RigidbodyType2D.Dynamic, gravityScale: 0f);
                break;
            case "static-on-zone":
                PhysicsScene.Body(zone, RigidbodyType2D.Static);
                break;
            case "same-body":
                // the thing is a part of the zone's own body
                PhysicsScene.Body(zone, RigidbodyType2D.Kinematic);
                thing.transform.SetParent(zone.transform);
                break;
        }

        scene.Frames(3);

        Assert.Equal(reports ? ["1:enter zone<thing", "2:stay zone<thing", "3:stay zone<thing"] : [], scene.journal);
    }

    /// <summary>
    /// Every row starts from a pair that has been touching for three steps, so the first line to
    /// expect belongs to step 4.
    /// </summary>
    [Theory]
    [InlineData("disable-collider", new[] { "4:exit zone<ball", "4:exit ball<zone" })]
    [InlineData("destroy-collider", new[] { "4:exit zone<ball", "4:exit ball<zone" })]
    [InlineData("stop-simulating", new[] { "4:exit zone<ball", "4:exit ball<zone" })]
    [InlineData("disable-body", new[] { "4:exit zone<ball", "4:exit ball<zone" })]
    // an inactive object's components hear nothing
    [InlineData("deactivate", new[] { "4:exit zone<ball" })]
    [InlineData("deactivate-parent", new[] { "4:exit zone<ball" })]
    // a destroy lands at the end of the frame, after that frame's physics step
    [InlineData("destroy", new[] { "4:stay zone<ball", "4:stay ball<zone", "5:exit zone<ball" })]
    // off and on again makes a new partner
    [InlineData("toggle-collider", new[] { "4:exit zone<ball", "4:exit ball<zone", "4:enter zone<ball", "4:enter ball<zone", "5:stay zone<ball", "5:stay ball<zone" })]
    public void ALeavingColliderGetsItsExitAtTheNextStep(string how, string[] expected)
    {
        var holder = new GameObject("holder");
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        scene.Probe(zone);
        var ball = Mover("circle", new Vector2(0.2f, 0f), trigger: false);
        // The extra parent lets one row switch the ball off through its holder and not directly.
        ball.transform.SetParent(holder.transform);
        scene.Frames(3);
        Assert.Equal(["stay zone<ball", "stay ball<zone"], scene.At(3));
        scene.journal.Clear();

        var col = ball.GetComponent<Collider2D>()!;
        switch (how)
        {
            case "disable-collider":
                col.enabled = false;
                break;
            case "destroy-collider":
                // Destroying just the component already counts in step 4, whereas the "destroy"
                // row's whole object still gets a stay there.
                Component.Destroy(col);
                break;
            case "stop-simulating":
                ball.GetComponent<Rigidbody2D>()!.simulated = false;
                break;
            case "disable-body":
                ball.GetComponent<Rigidbody2D>()!.enabled = false;
                break;
            case "deactivate":
                ball.SetActive(false);
                break;
            case "deactivate-parent":
                holder.SetActive(false);
                break;
            case "destroy":
                Component.Destroy(ball);
                break;
            case "toggle-collider":
                // Both writes happen before the next step, yet the pair is not treated as
                // unbroken: step 4 closes the old contact first and then opens a new one.
                col.enabled = false;
                col.enabled = true;
                break;
        }

        // Nothing is reported at the moment of the change itself; the exit waits for the physics
        // step.
        Assert.Empty(scene.journal);
        scene.Frames(2);

        Assert.Equal(expected, scene.journal);
        Assert.Empty(scene.errors.errors);
    }

    /// <summary>
    /// Destruction waits for the end of the frame, so a and b still hear their own enter in step 1
    /// after the zone has condemned them. By step 2 they are gone and the zone alone hears the
    /// exits.
    /// </summary>
    [Fact]
    public void ACallbackThatDestroysTheOtherObjectIsSafe()
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(4f, 2f), trigger: true);
        scene.Probe(zone).onEnter = static (_, other) => Component.Destroy(other.gameObject);
        var a = Mover("circle", new Vector2(-1f, 0f), trigger: false);
        a.name = "a";
        var b = Mover("circle", new Vector2(1f, 0f), trigger: false);
        b.name = "b";

        scene.Frames(3);

        Assert.Equal(["1:enter zone<a", "1:enter a<zone", "1:enter zone<b", "1:enter b<zone", "2:exit zone<a", "2:exit zone<b"], scene.journal);
        Assert.True(a.isDestroyed);
        Assert.True(b.isDestroyed);
        Assert.Empty(scene.errors.errors);
    }

    /// <summary>
    /// Delivery goes pair by pair: zone and a first, then zone and b. By the second pair b is
    /// inactive, so neither side hears an enter, and step 2 must not send the zone an exit for a
    /// contact it was never told about.
    /// </summary>
    [Fact]
    public void AnEnterSkippedBecauseAnEarlierCallbackSwitchedItsColliderOffNeverGetsAnExit()
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(4f, 2f), trigger: true);
        scene.Probe(zone);
        var a = Mover("circle", new Vector2(-1f, 0f), trigger: false);
        a.name = "a";
        var b = Mover("circle", new Vector2(1f, 0f), trigger: false);
        b.name = "b";
        // a hears first and hides b at once, before b's enter is delivered
        a.GetComponent<TriggerProbe>()!.onEnter = (_, _) => b.SetActive(false);

        scene.Frames(3);

        Assert.Equal(["1:enter zone<a", "1:enter a<zone", "2:stay zone<a", "2:stay a<zone", "3:stay zone<a", "3:stay a<zone"], scene.journal);
    }

    /// <summary>
    /// Here the zone did hear its enter before a was switched off, so it is owed an exit. The
    /// inactive a hears neither event.
    /// </summary>
    [Fact]
    public void ACallbackThatDeactivatesTheOtherSideStopsItsHalfAndClosesThePairNextStep()
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(4f, 2f), trigger: true);
        scene.Probe(zone).onEnter = static (_, other) => other.gameObject.SetActive(false);
        var a = Mover("circle", new Vector2(-1f, 0f), trigger: false);
        a.name = "a";

        scene.Frames(3);

        Assert.Equal(["1:enter zone<a", "2:exit zone<a"], scene.journal);
    }

    [Fact]
    public void AColliderMadeInACallbackJoinsFromTheNextStep()
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(4f, 2f), trigger: true);
        // The spawned ball causes an enter of its own in step 2; without this flag that call would
        // spawn yet another ball.
        bool spawned = false;
        scene.Probe(zone).onEnter = (_, _) =>
        {
            if (!spawned)
            {
                spawned = true;
                var c = Mover("circle", new Vector2(1f, 0f), trigger: false);
                c.name = "spawned";
            }
        };
        Mover("circle", new Vector2(-1f, 0f), trigger: false);

        scene.Frames(2);

        // The spawned ball overlaps the zone from the start but is missing from step 1. In step 2
        // the new enters come before the stays of the older pair.
        Assert.Equal(["1:enter zone<ball", "1:enter ball<zone", "2:enter zone<spawned", "2:enter spawned<zone", "2:stay zone<ball", "2:stay ball<zone"], scene.journal);
    }

    /// <summary>
    /// One contact gives two lines, first for the object with the collider and then for the parent
    /// that holds the body. The zone has no probe and so writes nothing.
    /// </summary>
    [Fact]
    public void AChildColliderReportsToItsObjectAndToItsBodysObject()
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var hero = new GameObject("hero");
        PhysicsScene.Body(hero, RigidbodyType2D.Kinematic);
        scene.Probe(hero);
        var feet = scene.Circle("feet", new Vector2(0.5f, 0f), 0.25f);
        feet.transform.SetParent(hero.transform);
        scene.Probe(feet);

        scene.Frames(1);

        Assert.Same(hero.GetComponent<Rigidbody2D>(), feet.GetComponent<Collider2D>()!.attachedRigidbody);
        Assert.Equal(["1:enter feet<zone", "1:enter hero<zone"], scene.journal);
        Assert.Null(zone.GetComponent<Collider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void IgnoredLayerPairsDoNotReport()
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        zone.layer = 11;
        scene.Probe(zone);
        var ball = Mover("circle", Vector2.Zero, trigger: false);
        ball.layer = 12;
        // The pair is set as (12, 11) but read and cleared as (11, 12), so the order of the layers
        // must not matter.
        scene.physics.IgnoreLayerCollision(12, 11);

        scene.Frames(2);
        Assert.Empty(scene.journal);
        Assert.True(scene.physics.GetIgnoreLayerCollision(11, 12));

        scene.physics.IgnoreLayerCollision(11, 12, ignore: false);
        scene.Frames(1);
        // The shapes overlapped all along, so lifting the rule counts as a fresh contact: an enter
        // in step 3, not a stay.
        Assert.Equal(["3:enter zone<ball", "3:enter ball<zone"], scene.journal);
    }

    [Fact]
    public void ExceptionsInCallbacksAreLoggedAndTheOtherSideStillHears()
    {
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        // The zone's line is still expected below, so the probe has to write it before it calls
        // this handler.
        scene.Probe(zone).onEnter = static (_, _) => throw new InvalidOperationException("boom");
        Mover("circle", Vector2.Zero, trigger: false);

        scene.Frames(1);

        Assert.Equal(["1:enter zone<ball", "1:enter ball<zone"], scene.journal);
        Assert.Single(scene.errors.errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void AZoneWhoseSwitchedOffBodyIsDestroyedBecomesSceneryAndIsHeardAgain()
    {
        // a disabled body keeps its colliders out of the step; once it is gone they are plain scenery
        var zone = scene.Box("zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var sleeping = PhysicsScene.Body(zone, RigidbodyType2D.Kinematic);
        sleeping.enabled = false;
        scene.Probe(zone);
        Mover("circle", Vector2.Zero, trigger: false);
        scene.Frames(2);
        Assert.Empty(scene.journal);

        // The ball keeps its own kinematic body, so the pair still has one when the zone's is
        // gone. The enter comes in the very next step, without touching the zone's collider.
        Component.Destroy(sleeping);
        scene.Frames(1);

        Assert.Equal(["3:enter zone<ball", "3:enter ball<zone"], scene.journal);
    }
}
