/*
 * Checks how Rigidbody2D-style bodies move under impulses, forces, gravity, drag and direct moves.
 * Each test makes a body in its own PhysicsScene, sets it up, advances whole steps with Frames,
 * and compares velocity and position with figures worked out by hand. Gravity scale is set to zero
 * where only the tested effect should move the body.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters here because
/// gravity is reached through a static.
/// </summary>
[Collection(PhysicsCollection.Name)]
public sealed class BodyMotionTests : IDisposable
{
    /// <summary>
    /// Must equal the time that one call of Frames(1) simulates, since the expected positions and
    /// velocities are computed from it.
    /// </summary>
    private const float Dt = 0.02f;
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// An impulse of (3, 4) on mass 2 adds (1.5, 2), so the starting velocity (1, 1) becomes (2.5,
    /// 3).
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 0f, 3f, 0f)]
    [InlineData(2f, 3f, 4f, 1.5f, 2f)]
    [InlineData(0.5f, -1f, 2f, -2f, 4f)]
    public void AnImpulseChangesVelocityByItsSizeOverTheMass(float mass, float fx, float fy, float vx, float vy)
    {
        var go = new GameObject("ball");
        var rb = PhysicsScene.Body(go, RigidbodyType2D.Dynamic, gravityScale: 0f);
        rb.mass = mass;
        rb.velocity = new Vector2(1f, 1f);

        rb.AddForce(new Vector2(fx, fy), ForceMode2D.Impulse);

        // The velocity changes at once, before any step; the check after the step shows that the
        // impulse isn't applied again.
        Assert.Equal(new Vector2(1f + vx, 1f + vy), rb.velocity);
        scene.Frames(1);
        Assert.Equal(new Vector2(1f + vx, 1f + vy), rb.velocity);
        Assert.Equal((1f + vx) * Dt, go.transform.position.X, 5);
    }

    [Theory]
    [InlineData(1f, 10f, 0.2f)]
    [InlineData(4f, 10f, 0.05f)]
    public void AForceActsOverOneStepOnly(float mass, float force, float velocityAfter)
    {
        var go = new GameObject("ball");
        var rb = PhysicsScene.Body(go, RigidbodyType2D.Dynamic, gravityScale: 0f);
        rb.mass = mass;

        rb.AddForce(new Vector2(force, 0f));
        // Unlike an impulse, a force waits for the next step: 10 / 4 × 0.02 gives 0.05.
        Assert.Equal(Vector2.Zero, rb.velocity);
        scene.Frames(1);
        Assert.Equal(velocityAfter, rb.velocity.X, 5);
        // Three more steps add no speed, so the force was used up by the first.
        scene.Frames(3);
        Assert.Equal(velocityAfter, rb.velocity.X, 5);
    }

    /// <summary>
    /// At scale 1 ten steps give a velocity of -9.81 × 0.2 = -1.962 and a height of -9.81 × 0.0004
    /// × 55 = -0.21582. A negative scale lifts the body.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 1f, -1.962f, -0.21582f)]
    [InlineData(RigidbodyType2D.Dynamic, 2f, -3.924f, -0.43164f)]
    [InlineData(RigidbodyType2D.Dynamic, 0f, 0f, 0f)]
    [InlineData(RigidbodyType2D.Dynamic, -0.5f, 0.981f, 0.10791f)]
    [InlineData(RigidbodyType2D.Kinematic, 1f, 0f, 0f)]
    [InlineData(RigidbodyType2D.Static, 1f, 0f, 0f)]
    public void GravityScalesPerBodyAndSkipsKinematicAndStatic(RigidbodyType2D type, float gravityScale, float velocityY, float y)
    {
        // ten steps of v += g·dt, then y += v·dt: y = g·dt²·(1 + 2 + … + 10)
        var go = new GameObject("ball");
        var rb = PhysicsScene.Body(go, type, gravityScale);

        scene.Frames(10);

        Assert.Equal(velocityY, rb.velocity.Y, 4);
        Assert.Equal(y, go.transform.position.Y, 4);
    }

    [Fact]
    public void ForcesAndImpulsesMoveOnlyDynamicBodies()
    {
        var k = PhysicsScene.Body(new GameObject("k"), RigidbodyType2D.Kinematic);
        var s = PhysicsScene.Body(new GameObject("s"), RigidbodyType2D.Static);
        k.AddForce(new Vector2(5f, 0f), ForceMode2D.Impulse);
        s.AddForce(new Vector2(5f, 0f), ForceMode2D.Impulse);
        s.velocity = new Vector2(1f, 0f);

        Assert.Equal(Vector2.Zero, k.velocity);
        // A static body ignores both the impulse and the velocity assigned to it directly.
        Assert.Equal(Vector2.Zero, s.velocity);
    }

    [Fact]
    public void AKinematicBodyMovesByItsVelocityAndMovePositionTakesOneStep()
    {
        var go = new GameObject("platform");
        var rb = PhysicsScene.Body(go, RigidbodyType2D.Kinematic);
        rb.velocity = new Vector2(0f, 2f);
        scene.Frames(5);
        Assert.Equal(0.2f, go.transform.position.Y, 5);

        rb.MovePosition(new Vector2(3f, -1f));
        // The move is only requested here; the transform keeps its place until the next step.
        Assert.Equal(0.2f, go.transform.position.Y, 5);
        scene.Frames(1);
        // The body lands exactly on the target, so its own velocity adds nothing during that step.
        Assert.Equal(new Vector3(3f, -1f, 0f), go.transform.position);
        scene.Frames(1);
        // The velocity of 2 was kept and takes over again, giving -1 + 0.04 = -0.96.
        Assert.Equal(-1f + (2f * Dt), go.transform.position.Y, 5);
    }

    [Fact]
    public void DragAndSpinFollowTheBodySettings()
    {
        var go = new GameObject("ball");
        var rb = PhysicsScene.Body(go, RigidbodyType2D.Dynamic, gravityScale: 0f);
        rb.velocity = new Vector2(10f, 0f);
        rb.drag = 5f;
        rb.angularDrag = 0f;
        rb.angularVelocity = 90f;

        scene.Frames(1);

        // Drag divides the speed instead of subtracting from it: 10 / 1.1 is about 9.09, and a
        // large drag can't reverse the motion.
        Assert.Equal(10f / (1f + (5f * Dt)), rb.velocity.X, 4);
        Assert.Equal(90f * Dt, go.transform.rotation, 4);

        rb.freezeRotation = true;
        scene.Frames(1);
        // The angle stays at the 1.8 degrees reached in the first step, so freezing stops the turn
        // without undoing it.
        Assert.Equal(90f * Dt, go.transform.rotation, 4);
    }

    [Fact]
    public void AnUnsimulatedBodyStaysPut()
    {
        var go = new GameObject("ball");
        var rb = PhysicsScene.Body(go, RigidbodyType2D.Dynamic);
        rb.simulated = false;
        scene.Frames(10);
        Assert.Equal(Vector3.Zero, go.transform.position);
        // Velocity stays zero as well, so gravity doesn't build up while the body is out of the
        // simulation.
        Assert.Equal(Vector2.Zero, rb.velocity);
    }

    [Fact]
    public void WorldGravityIsSharedThroughTheStaticView()
    {
        var rb = PhysicsScene.Body(new GameObject("ball"), RigidbodyType2D.Dynamic);
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.gravity);
        Physics2D.gravity = new Vector2(1f, 0f);
        scene.Frames(1);
        // Gravity set through the static view takes effect in the very next step, and reading it
        // from the scene's own physics gives the same value.
        Assert.Equal(new Vector2(Dt, 0f), rb.velocity);
        Assert.Equal(new Vector2(1f, 0f), scene.physics.gravity);
    }
}
