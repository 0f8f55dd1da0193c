using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// 2D physics of a program run. Each 0.02 s step, after the components' FixedUpdate:
/// <list type="number">
/// <item>bodies move: dynamic ones by gravity × gravity scale, forces and velocity; kinematic ones by velocity;</item>
/// <item>every collider's world shape is refreshed and a sweep along x finds the pairs whose boxes meet (the
/// proxies stay nearly sorted between steps, so the sort is close to linear, and scenery is never paired with
/// scenery);</item>
/// <item>dynamic bodies are pushed out of solid colliders: first dynamic pairs apart, then each dynamic body out of
/// static and kinematic ones, deepest overlap first, losing the velocity that points into the surface;</item>
/// <item>the pairs that touch are recorded (for <see cref="Collider2D.IsTouching"/>) and the trigger events are
/// delivered.</item>
/// </list>
/// Trigger events: a pair reports when at least one collider is a trigger and at least one has a body (of any
/// type); colliders on the same body never pair. The first step of an overlap brings <c>OnTriggerEnter</c>, each
/// following one <c>OnTriggerStay</c>, the first step without it <c>OnTriggerExit</c>. A collider that is disabled,
/// deactivated or destroyed leaves its pairs, and their exits arrive at the <b>next</b> step, to the components that
/// are still active and enabled (a destroyed or inactive object's components get nothing; the argument may then be
/// the collider that went away). Turning a collider off and on again makes it a new partner: exit, then enter.
/// <para>
/// Delivery order within a step, fixed: all exits, then all enters, then all stays; inside each group, pairs in the
/// order of their colliders' registration ids (the pair's lower id first, then the higher; a collider takes a new id
/// each time it becomes active and enabled). For one pair, the components of the lower-id collider's object hear
/// first, then those of its body's object if that is a different one, then the same for the other collider; each
/// side gets the other collider. Events are collected before any is delivered: an enter or stay whose collider was
/// switched off by an earlier callback of the same step is skipped (and a skipped enter never gets an exit).
/// </para>
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Solid colliders closer than this count as touching (a body resting on a platform).</summary>
    public const float ContactOffset = 0.01f;

    private const int MaxPushIterations = 8;
    private const float PushEpsilon = 1e-5f;

    private readonly ProgramRun run;
    // sized for a busy battle up front, so play never grows a list mid-game
    private const int InitialCapacity = 512;

    private readonly List<Rigidbody2D> bodies = new(InitialCapacity);
    private readonly List<Candidate> candidates = new(InitialCapacity);
    private readonly List<Candidate> dynamicPairs = new(InitialCapacity);
    private readonly List<Push> pushes = new(InitialCapacity);
    private readonly List<Contact> exits = new(InitialCapacity);
    private readonly List<int> enters = new(InitialCapacity);
    private readonly List<int> stays = new(InitialCapacity);
    private readonly uint[] layerCollision = new uint[LayerMask.LayerCount];
    private readonly Action<Component> enterCall;
    private readonly Action<Component> stayCall;
    private readonly Action<Component> exitCall;
    private Proxy[] proxies = new Proxy[InitialCapacity];
    private int proxyCount;
    private int sweepCount;
    private SweepBox[] boxes = new SweepBox[InitialCapacity];
    private int[] movingOpen = new int[InitialCapacity];
    private int[] fixedOpen = new int[InitialCapacity];
    private List<Contact> contacts = new(InitialCapacity);
    private List<Contact> previous = new(InitialCapacity);
    private long[] contactKeys = new long[InitialCapacity];
    private int[] contactOrder = new int[InitialCapacity];
    private Collider2D? callbackOther;
    private int nextColliderId;
    private int nextBodyId;
    private int bodyVersion;
    private bool collidersLeft;
    private bool bodiesLeft;

    internal PhysicsWorld(ProgramRun run)
    {
        this.run = run;
        Array.Fill(layerCollision, uint.MaxValue);
        // made once: delivering a callback must not allocate
        enterCall = c => c.OnTriggerEnter(callbackOther!);
        stayCall = c => c.OnTriggerStay(callbackOther!);
        exitCall = c => c.OnTriggerExit(callbackOther!);
    }

    public Vector2 gravity = new(0f, -9.81f);

    /// <summary>Whether point and circle queries find triggers too.</summary>
    public bool queriesHitTriggers = true;

    /// <summary>Physics steps run so far.</summary>
    public long stepCount { get; private set; }

    /// <summary>Colliders taking part now (active and enabled).</summary>
    public int colliderCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < proxyCount; i++)
            {
                if (proxies[i].collider.registered)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal void Step(float dt)
    {
        stepCount++;
        CompactColliders();
        CompactBodies();
        Integrate(dt);
        RefreshProxies();
        SortProxies();
        LinkBodies();
        FindCandidates();
        ResolveSolids();
        FindContacts();
        Deliver();
    }

    private static long Key(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    /// <summary>
    /// A collider's place in the sweep, with everything the step reads about it, kept in one flat array sorted on the
    /// shape's left edge (colliders out of physics sit at the far right).
    /// </summary>
    private struct Proxy
    {
        public ColliderShape shape;
        public Collider2D collider;
        public int id;
        public int bodyId;
        public int layer;
        public int nextOnBody;
        public bool trigger;
        public bool dynamic;
    }

    /// <summary>What the sweep reads of a proxy, packed small.</summary>
    private readonly struct SweepBox(Vector2 min, Vector2 max, int bodyId)
    {
        public readonly float minX = min.X;
        public readonly float maxX = max.X;
        public readonly float minY = min.Y;
        public readonly float maxY = max.Y;
        public readonly int bodyId = bodyId;
    }

    /// <summary>Two proxies that may touch, the lower registration id first.</summary>
    private readonly struct Candidate(int a, int b, long key, bool trigger)
    {
        public readonly int a = a;
        public readonly int b = b;
        public readonly long key = key;
        public readonly bool trigger = trigger;
    }

    private readonly struct Push(int dyn, int other, int bodyId, int otherId, int dynId)
    {
        public readonly int dyn = dyn;
        public readonly int other = other;
        public readonly int bodyId = bodyId;
        public readonly int otherId = otherId;
        public readonly int dynId = dynId;
    }

    private struct Contact(Collider2D a, Collider2D b, int idA, int idB, bool trigger)
    {
        public readonly long key = Key(idA, idB);
        public readonly Collider2D a = a;
        public readonly Collider2D b = b;
        public readonly int idA = idA;
        public readonly int idB = idB;
        public readonly bool trigger = trigger;
        public bool dead;
    }
}
