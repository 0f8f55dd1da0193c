/*
 * Checks how solid contacts stop, support and separate bodies, and what IsTouching and
 * IsTouchingLayers report afterwards. Hero and Platform share one layout: the platform's top is at
 * y = 0 and the hero's half height is 0.5, so a grounded hero has its centre near 0.5, and tests
 * accept 0.49 to 0.51. Runner resets the horizontal speed in its fixed update, so a hero that
 * catches on something ends up short of the distance its speed gives. Each frame lasts 0.02 s,
 * which turns frame counts into expected positions.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

[Collection(PhysicsCollection.Name)]
public sealed class SolidContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A hero of half height 0.5, dynamic, with gravity.</summary>
    private GameObject Hero(string shape, Vector2 position)
    {
        var go = shape == "circle"
            ? scene.Circle("hero", position, 0.5f)
            : scene.Box("hero", position, new Vector2(1f, 1f));
        var rb = PhysicsScene.Body(go, RigidbodyType2D.Dynamic);
        // An upright box keeps its half height of 0.5, which the expected heights depend on.
        rb.freezeRotation = true;
        return go;
    }

    /// <summary>A platform whose top is at y = 0, spanning x from <paramref name="left"/> to <paramref name="right"/>.</summary>
    private GameObject Platform(float left, float right, string body = "none", string name = "ground")
    {
        // Spanning -5 to 5 gives a centre at x = 0 and a width of 10. With a height of 1 and the
        // centre at -0.5, the top lies at 0.
        var go = scene.Box(name, new Vector2((left + right) / 2f, -0.5f), new Vector2(right - left, 1f));
        if (body == "static")
        {
            PhysicsScene.Body(go, RigidbodyType2D.Static);
        }
        else if (body == "kinematic")
        {
            PhysicsScene.Body(go, RigidbodyType2D.Kinematic);
        }

        return go;
    }

    [Theory]
    [InlineData("box", "none")]
    [InlineData("box", "static")]
    [InlineData("box", "kinematic")]
    [InlineData("circle", "none")]
    [InlineData("circle", "static")]
    public void AFallingBodyLandsOnAPlatformAndRestsWithoutJitter(string shape, string platformBody)
    {
        var hero = Hero(shape, new Vector2(0.3f, 3f));
        var ground = Platform(-5f, 5f, platformBody);
        var rb = hero.GetComponent<Rigidbody2D>()!;
        var heroCol = hero.GetComponent<Collider2D>()!;

        // The 2.5 unit drop takes about 0.71 s, so after 50 frames, one second, the hero has
        // landed and later movement counts as jitter.
        scene.Frames(50);
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < 50; i++)
        {
            scene.Frames(1);
            float y = hero.transform.position.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
            // Contact must hold in every frame, since a body bouncing slightly would lose it now
            // and then while staying within the height range.
            Assert.True(heroCol.IsTouching(ground.GetComponent<Collider2D>()!), $"not grounded at frame {51 + i}");
        }

        Assert.InRange(hero.transform.position.Y, 0.49f, 0.51f);
        Assert.True(high - low < 0.01f, $"moved between {low} and {high}");
        Assert.Equal(0f, rb.velocity.Y, 3);
        Assert.Equal(0.3f, hero.transform.position.X, 4);
        // The platform is centred at -0.5, so a zero sum shows that the landing did not push it,
        // whichever body it carries.
        Assert.Equal(0f, ground.transform.position.Y + 0.5f, 5);
    }

    [Theory]
    [InlineData("box", 1, 3f)]
    [InlineData("box", 2, 3f)]
    [InlineData("box", 7, 3f)]
    [InlineData("box", 7, -3f)]
    [InlineData("box", 16, -3.3f)]
    [InlineData("circle", 2, 3f)]
    [InlineData("circle", 7, -3f)]
    public void ARunnerCrossesAFloorMadeOfPiecesWithoutCatchingOrSinking(string shape, int pieces, float speed)
    {
        // the pieces are made left to right, so running left meets each next piece before the one underfoot
        float start = speed > 0f ? -4f : 4f;
        // The hero starts exactly at its resting height, so a bump at a seam or a sinking step
        // shows up in the per-frame check.
        var hero = Hero(shape, new Vector2(start, 0.5f));
        hero.AddComponent<Runner>().speed = speed;
        // With 16 pieces each is 0.75 wide, narrower than the hero, which then always stands over
        // more than one.
        float width = 12f / pieces;
        for (int i = 0; i < pieces; i++)
        {
            Platform(-6f + (i * width), -6f + ((i + 1) * width), name: "piece" + i);
        }

        for (int frame = 1; frame <= 125; frame++)
        {
            scene.Frames(1);
            Assert.InRange(hero.transform.position.Y, 0.49f, 0.51f);
        }

        // 125 frames are 2.5 s, so at speed 3 the hero goes from -4 to 3.5. A catch at any seam
        // would leave it short.
        Assert.Equal(start + (speed * 2.5f), hero.transform.position.X, 2);
    }

    [Fact]
    public void ARunnerReachingTheSeamByAHairDoesNotCatchOnTheNextPiece()
    {
        // after the first step the left edge is 0.002 past the seam, less than the 0.0039 gravity sinks it in a
        // step: the piece ahead overlaps least sideways, the piece underfoot most from above
        Platform(-6f, 0f, name: "ahead");
        Platform(0f, 6f, name: "underfoot");
        // One step at speed -3 moves it 0.06, from 0.558 to 0.498, which puts the left edge at
        // -0.002.
        var hero = Hero("box", new Vector2(0.558f, 0.5f));
        hero.AddComponent<Runner>().speed = -3f;

        scene.Frames(1);
        Assert.Equal(0.498f, hero.transform.position.X, 4);
        // With the first frame this makes 50, one second in all, so the full run is 3 units.
        scene.Frames(49);

        Assert.Equal(0.558f - 3f, hero.transform.position.X, 3);
        Assert.InRange(hero.transform.position.Y, 0.49f, 0.51f);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    public void ARunnerFallsOffThePlatformEdge(string shape)
    {
        var hero = Hero(shape, new Vector2(0f, 0.5f));
        var ground = Platform(-2f, 2f);
        hero.AddComponent<Runner>().speed = 3f;
        var heroCol = hero.GetComponent<Collider2D>()!;
        var groundCol = ground.GetComponent<Collider2D>()!;

        // x passes 1.5 after 25 steps, still fully over the platform
        scene.Frames(25);
        Assert.InRange(hero.transform.position.Y, 0.49f, 0.51f);
        Assert.True(heroCol.IsTouching(groundCol));

        // Two seconds in all would carry it to x = 6. Its left edge clears the platform when its
        // centre passes 2.5, leaving over a second to fall.
        scene.Frames(75);
        Assert.True(hero.transform.position.X > 2.5f);
        Assert.True(hero.transform.position.Y < -1f, $"y = {hero.transform.position.Y}");
        Assert.False(heroCol.IsTouching(groundCol));
        // Without a mask the call covers contacts on any layer, so false means that no contact is
        // left over.
        Assert.False(heroCol.IsTouchingLayers());
    }

    [Fact]
    public void AWallStopsTheRunButNotTheFall()
    {
        var hero = Hero("box", new Vector2(0f, 3f));
        hero.AddComponent<Runner>().speed = 3f;
        // The wall's left face is at x = 2, so the hero stops with its centre at 1.5. It arrives
        // after 0.5 s, before landing at about 0.71 s, and so must keep sliding down while pressed
        // against the wall.
        scene.Box("wall", new Vector2(2.5f, 0f), new Vector2(1f, 10f));
        Platform(-5f, 5f);

        scene.Frames(150);

        Assert.Equal(1.5f, hero.transform.position.X, 2);
        Assert.InRange(hero.transform.position.Y, 0.49f, 0.51f);
    }

    [Fact]
    public void TwoDynamicBodiesAreSeparated()
    {
        var a = scene.Circle("a", new Vector2(-0.2f, 0f), 0.5f);
        var b = scene.Circle("b", new Vector2(0.2f, 0f), 0.5f);
        var ra = PhysicsScene.Body(a, RigidbodyType2D.Dynamic, 0f);
        var rb = PhysicsScene.Body(b, RigidbodyType2D.Dynamic, 0f);
        // The circles overlap by 1 - 0.4 = 0.6, shared in inverse proportion to mass: with 1
        // against 3, the lighter moves 0.45 and the heavier 0.15.
        rb.mass = 3f;

        scene.Frames(1);

        float gap = b.transform.position.X - a.transform.position.X;
        Assert.Equal(1f, gap, 3);
        // the lighter one moves three times as far
        Assert.Equal(-0.2f - 0.45f, a.transform.position.X, 3);
        Assert.Equal(0.2f + 0.15f, b.transform.position.X, 3);
        // Bodies at rest are moved apart by position alone and must not gain speed from it.
        Assert.Equal(Vector2.Zero, ra.velocity);
    }

    [Fact]
    public void TriggersAndKinematicBodiesAreNotPushed()
    {
        var ghost = scene.Box("ghost", new Vector2(0f, 3f), new Vector2(1f, 1f), trigger: true);
        PhysicsScene.Body(ghost, RigidbodyType2D.Dynamic);
        // The lift's bottom is at -0.7, inside the platform from the start, so any push would show
        // as a change in height.
        var lift = scene.Box("lift", new Vector2(3f, -0.2f), new Vector2(1f, 1f));
        PhysicsScene.Body(lift, RigidbodyType2D.Kinematic);
        Platform(-5f, 5f);

        scene.Frames(60);

        Assert.True(ghost.transform.position.Y < -2f);
        Assert.Equal(-0.2f, lift.transform.position.Y, 5);
    }

    /// <summary>
    /// The hero touches the ground on layer 8 and the coin on layer 9, while the lake is out of
    /// reach. "Default" is false because the hero's own layer does not count. No names, or an
    /// unknown one, give mask 0, which matches nothing, whereas the call without a mask accepts
    /// every layer.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "Ground" }, true)]
    [InlineData(new[] { "Coins" }, true)]
    [InlineData(new[] { "Water" }, false)]
    [InlineData(new[] { "Water", "Coins" }, true)]
    [InlineData(new[] { "Default" }, false)]
    [InlineData(new[] { "NoSuchLayer" }, false)]
    public void IsTouchingLayersAnswersForSolidAndTriggerContacts(string[] layers, bool touching)
    {
        LayerMask.SetLayerName(8, "Ground");
        LayerMask.SetLayerName(9, "Coins");
        LayerMask.SetLayerName(10, "Water");
        // Starting 0.1 above the ground, the hero has landed well within 20 frames, and its corner
        // then overlaps the coin.
        var hero = Hero("box", new Vector2(0f, 0.6f));
        Platform(-5f, 5f).layer = 8;
        scene.Circle("coin", new Vector2(0.5f, 1f), 0.2f, trigger: true).layer = 9;
        scene.Box("lake", new Vector2(4f, 0.5f), new Vector2(1f, 1f), trigger: true).layer = 10;

        scene.Frames(20);

        var col = hero.GetComponent<Collider2D>()!;
        Assert.Equal(touching, col.IsTouchingLayers(LayerMask.GetMask(layers)));
        Assert.True(col.IsTouchingLayers());
    }

    [Fact]
    public void TouchingEndsWhenTheBodyLeaves()
    {
        var hero = Hero("box", new Vector2(0f, 0.5f));
        var groundCol = Platform(-5f, 5f).GetComponent<Collider2D>()!;
        var heroCol = hero.GetComponent<Collider2D>()!;
        scene.Frames(2);
        Assert.True(heroCol.IsTouching(groundCol));
        Assert.True(groundCol.IsTouching(heroCol));

        // An impulse of 5 on a mass of 1 gives an upward speed of 5, enough to clear the ground by
        // about 0.19 in two frames. The flight lasts about 51 frames, so the 100 below cover the
        // landing.
        hero.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(0f, 5f), ForceMode2D.Impulse);
        scene.Frames(2);
        Assert.False(heroCol.IsTouching(groundCol));

        scene.Frames(100);
        Assert.True(heroCol.IsTouching(groundCol));
        // Disabling the collider must end its contacts at once, as no step runs before the checks.
        heroCol.enabled = false;
        Assert.False(heroCol.IsTouching(groundCol));
        Assert.False(heroCol.IsTouchingLayers());
    }
}
