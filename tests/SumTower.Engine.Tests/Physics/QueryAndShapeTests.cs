/*
 * Checks the collision geometry and the queries built on it: penetration depth and normals,
 * bounds, point and circle overlaps, layer names and masks, and the memory use of a step. The
 * depth tests work on bare ColliderShape values, while the others place objects in the program run
 * held by the scene field and query them, mostly without stepping. Layer names and the trigger
 * setting of Physics2D are static, so tests that change them share that state with whatever runs
 * in the same process. The allocation test is the only one here that steps the world.
 */
using System.Numerics;

namespace SumTower.Engine.Tests.Physics;

[Collection(PhysicsCollection.Name)]
public sealed class QueryAndShapeTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private static ColliderShape Circle(float x, float y, float r) => ColliderShape.Circle(new Vector2(x, y), r);

    private static ColliderShape Box(float x, float y, float w, float h, float degrees = 0f)
    {
        // SinCos returns the sine first, but ColliderShape.Box takes the cosine first and half
        // extents instead of full sizes, hence the halving and the swapped order below.
        var (s, c) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        return ColliderShape.Box(new Vector2(x, y), new Vector2(w / 2f, h / 2f), c, s);
    }

    /// <summary>
    /// Depth is the overlap along the normal, and a negative value is a gap: radii 1 and 1 at
    /// distance 2.5 give -0.5. For the corner case the circle's centre is (0.2, 0.2) from the
    /// corner (2, 0), a distance of √0.08, so the depth is 0.5 - 0.283 = 0.217. A centre 0.1 below
    /// the box's top adds that to the radius, giving 0.6. A square of half size 1 turned by 45
    /// degrees reaches √2 sideways, so it overlaps the box 1.8 away by 0.114.
    /// </summary>
    public static TheoryData<string, float, float, float> DepthCases => new()
    {
        // name, expected depth, expected normal x, normal y (from the first shape to the second)
        { "circles apart", -0.5f, 1f, 0f },
        { "circles overlapping", 0.25f, 0f, 1f },
        { "circle above a box", 0.1f, 0f, -1f },
        { "circle beside a box corner", 0.5f - MathF.Sqrt(0.08f), -0.7071f, -0.7071f },
        { "circle centre inside a box", 0.5f + 0.1f, 0f, -1f },
        { "box resting on a box", 0.004f, 0f, -1f },
        { "box against a turned box", 0.5f + MathF.Sqrt(2f) - 1.8f, 1f, 0f },
        { "turned boxes edge to edge", (0.25f + 1f) - (1.7f * 0.70710677f), 0.7071f, -0.7071f },
    };

    /// <summary>
    /// The names must match those in DepthCases; an unknown one throws, so a row without shapes
    /// fails its test.
    /// </summary>
    private static (ColliderShape a, ColliderShape b) Shapes(string name) => name switch
    {
        "circles apart" => (Circle(0f, 0f, 1f), Circle(2.5f, 0f, 1f)),
        "circles overlapping" => (Circle(0f, 0f, 0.5f), Circle(0f, 0.75f, 0.5f)),
        "circle above a box" => (Circle(0f, 0.4f, 0.5f), Box(0f, -0.5f, 4f, 1f)),
        "circle beside a box corner" => (Circle(2.2f, 0.2f, 0.5f), Box(0f, -0.5f, 4f, 1f)),
        "circle centre inside a box" => (Circle(0f, -0.1f, 0.5f), Box(0f, -0.5f, 4f, 1f)),
        "box resting on a box" => (Box(0.3f, 0.496f, 1f, 1f), Box(0f, -0.5f, 10f, 1f)),
        "box against a turned box" => (Box(-1.8f, 0f, 1f, 1f), Box(0f, 0f, 2f, 2f, 45f)),
        "turned boxes edge to edge" => (Box(-1.6f, 0.1f, 0.5f, 0.5f, 45f), Box(0f, 0f, 2f, 2f, 45f)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(DepthCases))]
    public void DepthAndNormalOfShapePairs(string name, float depth, float nx, float ny)
    {
        var (a, b) = Shapes(name);

        float d = Collide.Depth(a, b, out var n);
        // Swapping the shapes must keep the depth and reverse the normal, since the normal points
        // from the first argument to the second.
        float back = Collide.Depth(b, a, out var nBack);

        Assert.Equal(depth, d, 3);
        Assert.Equal(nx, n.X, 3);
        Assert.Equal(ny, n.Y, 3);
        Assert.Equal(d, back, 4);
        Assert.Equal(-n.X, nBack.X, 3);
        Assert.Equal(-n.Y, nBack.Y, 3);
    }

    /// <summary>
    /// A circle stays round under uneven scale and takes the larger absolute factor, so scale (2,
    /// -3) gives radius 3. The box is 2 by 1 at size 1, and at 45 degrees its half extent on both
    /// axes is (1 + 0.5) × 0.7071 = 1.0607.
    /// </summary>
    [Theory]
    [InlineData("circle", 0f, 1f, 1f, 1f, -1f, -1f, 1f, 1f)]
    [InlineData("circle", 0f, 2f, -3f, 1f, -3f, -3f, 3f, 3f)]
    [InlineData("box", 0f, 1f, 1f, 1f, -1f, -0.5f, 1f, 0.5f)]
    [InlineData("box", 90f, 1f, 1f, 1f, -0.5f, -1f, 0.5f, 1f)]
    [InlineData("box", 45f, 1f, 1f, 1f, -1.0607f, -1.0607f, 1.0607f, 1.0607f)]
    [InlineData("box", 0f, 2f, 0.5f, 1f, -2f, -0.25f, 2f, 0.25f)]
    public void BoundsFollowScaleAndRotation(string shape, float rotation, float scaleX, float scaleY, float size, float minX, float minY, float maxX, float maxY)
    {
        var go = new GameObject("thing");
        go.transform.rotation = rotation;
        go.transform.localScale = new Vector3(scaleX, scaleY, 1f);
        if (shape == "circle")
        {
            go.AddComponent<CircleCollider2D>().radius = size;
        }
        else
        {
            go.AddComponent<BoxCollider2D>().size = new Vector2(2f * size, size);
        }

        // Bounds are read with no step after the transform changes, so they must reflect the
        // current rotation and scale.
        var b = go.GetComponent<Collider2D>()!.bounds;

        Assert.Equal(minX, b.min.X, 3);
        Assert.Equal(minY, b.min.Y, 3);
        Assert.Equal(maxX, b.max.X, 3);
        Assert.Equal(maxY, b.max.Y, 3);
    }

    [Fact]
    public void AnOffsetIsLocalToTheObject()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        parent.transform.rotation = 90f;
        var child = new GameObject("child");
        // Passing false keeps the child's local values, so it takes on the parent's position,
        // scale and turn.
        child.transform.SetParent(parent.transform, false);
        var box = child.AddComponent<BoxCollider2D>();
        box.offset = new Vector2(1f, 0f);
        box.size = new Vector2(1f, 1f);

        // the offset turns a quarter and doubles: one unit right becomes two units up
        Assert.True(box.OverlapPoint(new Vector2(10f, 2f)));
        // The doubled box is 2 by 2 around (10, 2), so this point lies just inside its corner at
        // (11, 3). The next point is where the centre would be if the offset were doubled but not
        // turned.
        Assert.True(box.OverlapPoint(new Vector2(10.9f, 2.9f)));
        Assert.False(box.OverlapPoint(new Vector2(12f, 0f)));
        Assert.Equal(10f, box.bounds.center.X, 4);
        Assert.Equal(2f, box.bounds.center.Y, 4);
    }

    [Fact]
    public void PointAndCircleQueriesHonourMasksTriggersAndOrder()
    {
        var a = scene.Box("a", Vector2.Zero, new Vector2(2f, 2f));
        var b = scene.Circle("b", new Vector2(0.5f, 0f), 1f, trigger: true);
        b.layer = 9;
        // This box covers the other two, yet it sits on layer 2, which queries without a mask
        // skip. It is found only when a mask names that layer or AllLayers is passed.
        var hidden = scene.Box("hidden", Vector2.Zero, new Vector2(4f, 4f));
        hidden.layer = 2;
        var results = new List<Collider2D>();

        Assert.Same(a.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0.2f, 0f)));
        Assert.Same(b.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0.2f, 0f), 1 << 9));
        Assert.Same(hidden.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0.2f, 0f), 1 << 2));
        // Only the hidden box covers this point, so null shows that the default mask leaves it
        // out.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.8f, 1.8f)));
        Assert.Equal(3, Physics2D.OverlapPoint(new Vector2(0.2f, 0f), results, Physics2D.AllLayers));
        Assert.Equal(["a", "b", "hidden"], results.Select(c => c.name));

        // The list held three entries from the previous query and ends with two, so each query
        // replaces its contents. The circle reaches a's edge, 0.8 away, and b's centre, 1.3 away
        // against radii summing to 2.
        Assert.Equal(2, Physics2D.OverlapCircle(new Vector2(1.8f, 0f), 1f, results));
        Assert.Equal(["a", "b"], results.Select(c => c.name));
        Assert.Same(b.GetComponent<Collider2D>(), Physics2D.OverlapCircle(new Vector2(1.8f, 0f), 1f, 1 << 9));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(5f, 0f), 1f));

        // With triggers off, b is dropped even when the mask names its layer.
        Physics2D.queriesHitTriggers = false;
        Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(1.8f, 0f), 1f, results));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.2f, 0f), 1 << 9));

        a.SetActive(false);
        // With a inactive, b a trigger and the third box masked out, nothing is left to find.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.2f, 0f)));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Monsters", 13)]
    [InlineData("Nothing", -1)]
    [InlineData("", -1)]
    public void LayerNamesMapToLayers(string name, int layer)
    {
        LayerMask.SetLayerName(13, "Monsters");

        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // An unknown or empty name maps to -1, and its mask must be 0, not a shift by a negative
        // count.
        Assert.Equal(layer < 0 ? 0 : 1 << layer, LayerMask.GetMask(name));
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
        }
    }

    [Fact]
    public void AFreshProgramRunStartsFromTheBuiltInLayerNames()
    {
        LayerMask.SetLayerName(20, "Temporary");
        LayerMask.SetLayerName(5, "Renamed");
        Assert.Equal(20, LayerMask.NameToLayer("Temporary"));

        // Reset must undo both kinds of change: the name added at 20 disappears, and the built-in
        // name at 5 returns.
        ProgramRun.Reset();

        Assert.Equal(-1, LayerMask.NameToLayer("Temporary"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(20));
    }

    [Fact]
    public void MasksCombineAndConvert()
    {
        // The unknown name adds no bit, leaving bits 0 and 5, so 1 + 32 = 33.
        LayerMask mask = LayerMask.GetMask("Default", "UI", "Nothing");
        Assert.Equal(0b100001, mask.value);
        Assert.True(mask.Contains(5));
        Assert.False(mask.Contains(2));
        int raw = mask;
        Assert.Equal(33, raw);
        Assert.Equal(string.Empty, LayerMask.LayerToName(31));
        // Layers run from 0 to 31, so 32 and -1 are the first values outside the range on either
        // side.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(-1, 0));
    }

    [Fact]
    public void AStepInSteadyStateAllocatesNothing()
    {
        var movers = new List<Rigidbody2D>();
        for (int i = 0; i < 150; i++)
        {
            // Integer division and remainder lay the boxes out in 15 columns and 10 rows. Every
            // third one is a trigger and the rest are solid.
            var box = scene.Box("scenery" + i, new Vector2(-9f + (i % 15 * 1.3f), -5f + (i / 15 * 1.1f)), new Vector2(0.5f, 0.5f), trigger: i % 3 == 0);
            box.transform.rotation = i * 7f;
        }

        for (int i = 0; i < 50; i++)
        {
            var m = scene.Circle("mover" + i, new Vector2(-8f + (i % 10 * 1.7f), -4f + (i / 10 * 2f)), 0.3f, trigger: true);
            movers.Add(PhysicsScene.Body(m, RigidbodyType2D.Kinematic));
            movers[i].velocity = new Vector2(MathF.Cos(i) * 3f, MathF.Sin(i) * 3f);
            // A counter is used here because TriggerProbe builds a string for each call, which
            // would show up in the measurement.
            m.AddComponent<TriggerCounter>();
        }

        var hero = scene.Box("hero", new Vector2(0f, 9f), new Vector2(1f, 1f));
        PhysicsScene.Body(hero, RigidbodyType2D.Dynamic);
        scene.Box("floor", new Vector2(0f, 7f), new Vector2(6f, 1f));

        scene.Frames(5);
        var physics = scene.physics;
        // These unmeasured steps let buffers grow and code get compiled first, so the second loop
        // sees only the steady state. Calling Step directly keeps the rest of the frame out of the
        // count.
        for (int i = 0; i < 300; i++)
        {
            Bounce(movers);
            physics.Step(0.02f);
        }

        // The total is static and is not reset here, so only its growth during the measured loop
        // counts.
        int before = TriggerCounter.total;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Bounce(movers);
            physics.Step(0.02f);
        }

        // Taken before the assertions, whose own allocations would otherwise be included.
        long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.True(TriggerCounter.total > before, "the movers should meet triggers");
        Assert.Equal(0, used);
        // The floor's top is at 7.5 and the hero's half height is 0.5, so a resting hero shows
        // that solid contacts were solved in the measured steps too.
        Assert.Equal(8f, hero.transform.position.Y, 2);
    }

    /// <summary>Keeps the movers inside the field.</summary>
    private static void Bounce(List<Rigidbody2D> movers)
    {
        // This runs inside the measured loop, so it must not allocate; enumerating a List directly
        // uses a struct enumerator.
        foreach (var rb in movers)
        {
            var p = rb.position;
            var v = rb.velocity;
            // Velocity flips only while the mover is heading outward. Otherwise one still past the
            // edge on the next step would be turned back out.
            if ((p.X > 9f && v.X > 0f) || (p.X < -9f && v.X < 0f))
            {
                v.X = -v.X;
            }

            if ((p.Y > 5f && v.Y > 0f) || (p.Y < -5f && v.Y < 0f))
            {
                v.Y = -v.Y;
            }

            rb.velocity = v;
        }
    }

    /// <summary>Counts trigger calls without allocating.</summary>
    private sealed class TriggerCounter : Component
    {
        public static int total;

        protected internal override void OnTriggerEnter(Collider2D other) => total++;

        protected internal override void OnTriggerStay(Collider2D other) => total++;

        protected internal override void OnTriggerExit(Collider2D other) => total++;
    }
}
