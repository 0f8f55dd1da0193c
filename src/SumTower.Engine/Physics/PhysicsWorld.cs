using System.Numerics;
using System.Runtime.InteropServices;

namespace SumTower.Engine;

/// <summary>
/// 2D physics of a program run. Each 0.02 s step, after the components' FixedUpdate:
/// <list type="number">
/// <item>bodies move: dynamic ones by gravity × gravity scale, forces and velocity; kinematic ones by velocity;</item>
/// <item>a sort-and-sweep on x finds the pairs whose boxes meet (the list stays nearly sorted between steps, so the
/// sort is close to linear);</item>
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
public sealed class PhysicsWorld
{
    /// <summary>Solid colliders closer than this count as touching (a body resting on a platform).</summary>
    public const float ContactOffset = 0.01f;

    private const int MaxPushIterations = 8;
    private const float PushEpsilon = 1e-5f;

    private readonly ProgramRun run;
    private Proxy[] proxies = new Proxy[64];
    private int proxyCount;
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Candidate> candidates = [];
    private readonly List<Candidate> dynamicPairs = [];
    private readonly List<Push> pushes = [];
    private readonly List<Contact> exits = [];
    private readonly List<int> enters = [];
    private readonly List<int> stays = [];
    private readonly uint[] layerCollision = new uint[LayerMask.LayerCount];
    private readonly Action<Component> enterCall;
    private readonly Action<Component> stayCall;
    private readonly Action<Component> exitCall;
    private List<Contact> contacts = [];
    private List<Contact> previous = [];
    private Collider2D? callbackOther;
    private int nextColliderId;
    private int nextBodyId;
    private int bodyVersion;
    private bool collidersLeft;
    private bool bodiesLeft;
    private int[] movingActive = new int[64];
    private int[] fixedActive = new int[64];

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

    internal void Register(Collider2D c)
    {
        c.physics = this;
        c.tf ??= c.transform;
        c.registered = true;
        c.physicsId = ++nextColliderId;
        if (!c.inList)
        {
            c.inList = true;
            if (proxyCount == proxies.Length)
            {
                Array.Resize(ref proxies, proxyCount * 2);
            }

            // parked at the far right until the next step measures it
            proxies[proxyCount++] = new Proxy { collider = c, minX = float.MaxValue, maxX = float.MaxValue };
        }
    }

    /// <summary>Takes a collider out; its pairs end, and their exits are delivered at the next step.</summary>
    internal void Unregister(Collider2D c)
    {
        c.registered = false;
        c.physicsId = 0;
        collidersLeft = true;
    }

    internal void RegisterBody(Rigidbody2D b)
    {
        b.physics = this;
        b.registered = true;
        b.bodyId = ++nextBodyId;
        bodyVersion++;
        if (!b.inList)
        {
            b.inList = true;
            bodies.Add(b);
        }
    }

    internal void UnregisterBody(Rigidbody2D b)
    {
        b.registered = false;
        bodiesLeft = true;
        bodyVersion++;
    }

    /// <summary>A body appeared or went away: every collider looks for its body again.</summary>
    internal void BodiesChanged() => bodyVersion++;

    /// <summary>Stops solid contacts and trigger reports between two layers (both ways), or allows them again.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            layerCollision[layer1] &= ~(1u << layer2);
            layerCollision[layer2] &= ~(1u << layer1);
        }
        else
        {
            layerCollision[layer1] |= 1u << layer2;
            layerCollision[layer2] |= 1u << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (layerCollision[layer1] & (1u << layer2)) == 0;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerMask.LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        }
    }

    public static readonly long[] Prof = new long[8];

    internal void Step(float dt)
    {
        stepCount++;
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        CompactColliders();
        CompactBodies();
        Integrate(dt);
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        RefreshShapes();
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        SortColliders();
        FindCandidates();
        long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
        ResolveSolids();
        FindContacts();
        long t4 = System.Diagnostics.Stopwatch.GetTimestamp();
        Deliver();
        long t5 = System.Diagnostics.Stopwatch.GetTimestamp();
        Prof[0] += t1 - t0; Prof[1] += t2 - t1; Prof[2] += t3 - t2; Prof[3] += t4 - t3; Prof[4] += t5 - t4;
        Prof[7]++;
    }

    private void CompactColliders()
    {
        if (!collidersLeft)
        {
            return;
        }

        collidersLeft = false;
        int w = 0;
        for (int r = 0; r < proxyCount; r++)
        {
            var c = proxies[r].collider;
            if (c.registered)
            {
                proxies[w++] = proxies[r];
            }
            else
            {
                c.inList = false;
                c.body = null;
                c.bodySeenAt = -1;
                c.nextOnBody = null;
            }
        }

        Array.Clear(proxies, w, proxyCount - w);
        proxyCount = w;
    }

    private void CompactBodies()
    {
        if (!bodiesLeft)
        {
            return;
        }

        bodiesLeft = false;
        var span = CollectionsMarshal.AsSpan(bodies);
        int w = 0;
        for (int r = 0; r < span.Length; r++)
        {
            var b = span[r];
            if (b.registered)
            {
                span[w++] = b;
            }
            else
            {
                b.inList = false;
                b.firstCollider = null;
            }
        }

        if (w < span.Length)
        {
            bodies.RemoveRange(w, span.Length - w);
        }
    }

    private void Integrate(float dt)
    {
        var span = CollectionsMarshal.AsSpan(bodies);
        for (int i = 0; i < span.Length; i++)
        {
            var b = span[i];
            b.firstCollider = null;
            if (!b.simulated || b.bodyType == RigidbodyType2D.Static)
            {
                ClearPending(b);
                continue;
            }

            var t = b.transform;
            bool dynamic = b.bodyType == RigidbodyType2D.Dynamic;
            var v = b.velocity;
            if (dynamic)
            {
                v += ((gravity * b.gravityScale) + (b.force / b.mass)) * dt;
                if (b.drag > 0f)
                {
                    v *= 1f / (1f + (b.drag * dt));
                }

                b.SetVelocityRaw(v);
            }

            if (b.hasMoveTarget)
            {
                t.position = new Vector3(b.moveTarget, t.position.Z);
            }
            else if (v != Vector2.Zero)
            {
                var p = t.position;
                t.position = new Vector3(p.X + (v.X * dt), p.Y + (v.Y * dt), p.Z);
            }

            if (b.hasRotationTarget)
            {
                t.rotation = b.rotationTarget;
            }
            else if (!b.freezeRotation)
            {
                float w = b.angularVelocity;
                if (dynamic)
                {
                    w += b.torque / b.mass * dt;
                    if (b.angularDrag > 0f)
                    {
                        w *= 1f / (1f + (b.angularDrag * dt));
                    }

                    b.angularVelocity = w;
                }

                if (w != 0f)
                {
                    t.rotation += w * dt;
                }
            }

            ClearPending(b);
        }
    }

    private static void ClearPending(Rigidbody2D b)
    {
        b.force = Vector2.Zero;
        b.torque = 0f;
        b.hasMoveTarget = false;
        b.hasRotationTarget = false;
    }

    private void RefreshShapes()
    {
        var span = proxies.AsSpan(0, proxyCount);
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            var c = p.collider;
            var go = c.gameObjectOrNull!;
            var rb = BodyOf(c, go);
            c.nextOnBody = null;
            c.participates = rb is null || (rb.registered && rb.simulated);
            if (!c.participates)
            {
                // out of the sweep: sorted to the far right, never reached
                p.minX = float.MaxValue;
                p.maxX = float.MaxValue;
                continue;
            }

            c.layerIndex = go.layer & (LayerMask.LayerCount - 1);
            c.RefreshShape();
            p.minX = c.shape.min.X;
            p.maxX = c.shape.max.X;
            p.minY = c.shape.min.Y;
            p.maxY = c.shape.max.Y;
            p.moving = rb is not null;
            if (rb is not null)
            {
                c.nextOnBody = rb.firstCollider;
                rb.firstCollider = c;
            }
        }
    }

    /// <summary>
    /// The collider's body, looked up again only when bodies came or went or the collider is a child (whose
    /// ancestors may have changed); a root object's own components are all the lookup can see.
    /// </summary>
    private Rigidbody2D? BodyOf(Collider2D c, GameObject go)
    {
        if (c.bodySeenAt == bodyVersion && (c.bodyOnOwnObject || c.tf!.parent is null))
        {
            return c.body;
        }

        var rb = FindBody(go);
        c.body = rb;
        c.bodySeenAt = bodyVersion;
        c.bodyOnOwnObject = rb is not null && ReferenceEquals(rb.gameObjectOrNull, go);
        return rb;
    }

    /// <summary>Insertion sort on the left edge: the order barely changes between steps.</summary>
    private void SortColliders()
    {
        var span = proxies.AsSpan(0, proxyCount);
        for (int i = 1; i < span.Length; i++)
        {
            float key = span[i].minX;
            if (span[i - 1].minX <= key)
            {
                continue;
            }

            var x = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].minX > key)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = x;
        }
    }

    /// <summary>
    /// Sweep along x keeping the boxes still open: each box meets only the open ones, and scenery never looks at
    /// scenery, so a column of stacked platforms costs nothing until something moves past it.
    /// </summary>
    private void FindCandidates()
    {
        candidates.Clear();
        if (movingActive.Length < proxyCount)
        {
            movingActive = new int[proxies.Length];
            fixedActive = new int[proxies.Length];
        }

        int movingOpen = 0;
        int fixedOpen = 0;
        var span = proxies.AsSpan(0, proxyCount);
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var p = ref span[i];
            if (p.minX == float.MaxValue)
            {
                // the rest are out of physics this step
                break;
            }

            if (p.moving)
            {
                SweepOpen(span, i, fixedActive, ref fixedOpen);
                SweepOpen(span, i, movingActive, ref movingOpen);
                movingActive[movingOpen++] = i;
            }
            else
            {
                SweepOpen(span, i, movingActive, ref movingOpen);
                fixedActive[fixedOpen++] = i;
            }
        }
    }

    /// <summary>Pairs proxy <paramref name="i"/> with the open ones of a list, closing those it has passed.</summary>
    private void SweepOpen(Span<Proxy> span, int i, int[] open, ref int count)
    {
        ref readonly var p = ref span[i];
        float left = p.minX - ContactOffset;
        float minY = p.minY - ContactOffset;
        float maxY = p.maxY + ContactOffset;
        int k = 0;
        while (k < count)
        {
            Prof[5]++;
            ref readonly var q = ref span[open[k]];
            if (q.maxX < left)
            {
                open[k] = open[--count];
                continue;
            }

            k++;
            if (q.minY > maxY || q.maxY < minY)
            {
                continue;
            }

            var ca = p.collider;
            var cb = q.collider;
            Prof[6]++;
            if (MayInteract(ca, cb, out bool trigger))
            {
                candidates.Add(ca.physicsId < cb.physicsId ? new Candidate(ca, cb, trigger) : new Candidate(cb, ca, trigger));
            }
        }
    }

    private bool MayInteract(Collider2D a, Collider2D b, out bool trigger)
    {
        trigger = false;
        var ba = a.body;
        var bb = b.body;
        if (ReferenceEquals(ba, bb))
        {
            // both scenery, or parts of one body
            return false;
        }

        if ((layerCollision[a.layerIndex] & (1u << b.layerIndex)) == 0)
        {
            return false;
        }

        trigger = a.isTrigger || b.isTrigger;
        return trigger || IsDynamic(ba) || IsDynamic(bb);
    }

    private static bool IsDynamic(Rigidbody2D? b) => b is not null && b.bodyType == RigidbodyType2D.Dynamic;

    private void ResolveSolids()
    {
        pushes.Clear();
        dynamicPairs.Clear();
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(candidates))
        {
            if (p.trigger)
            {
                continue;
            }

            bool da = IsDynamic(p.a.body);
            bool db = IsDynamic(p.b.body);
            if (da && db)
            {
                dynamicPairs.Add(p);
            }
            else if (da)
            {
                pushes.Add(new Push(p.a, p.b));
            }
            else
            {
                pushes.Add(new Push(p.b, p.a));
            }
        }

        SeparateDynamicPairs();
        PushOutOfFixed();
    }

    /// <summary>Two dynamic bodies: moved apart in inverse proportion to their mass, closing speed removed.</summary>
    private void SeparateDynamicPairs()
    {
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(dynamicPairs))
        {
            float depth = Collide.Depth(p.a.shape, p.b.shape, out var n);
            if (depth <= PushEpsilon)
            {
                continue;
            }

            var ra = p.a.body!;
            var rb = p.b.body!;
            float total = ra.mass + rb.mass;
            float wa = rb.mass / total;
            float wb = ra.mass / total;
            MoveBody(ra, -n * (depth * wa));
            MoveBody(rb, n * (depth * wb));
            float closing = Vector2.Dot(rb.velocity - ra.velocity, n);
            if (closing < 0f)
            {
                ra.SetVelocityRaw(ra.velocity + (n * (closing * wa)));
                rb.SetVelocityRaw(rb.velocity - (n * (closing * wb)));
            }
        }
    }

    /// <summary>
    /// Each dynamic body leaves the static and kinematic solids it overlaps, deepest first, re-measuring after each
    /// move: a body standing across two platform pieces rises out of the one under it and so never catches on the
    /// seam of the next.
    /// </summary>
    private void PushOutOfFixed()
    {
        var span = CollectionsMarshal.AsSpan(pushes);
        span.Sort(static (x, y) =>
        {
            int c = x.body.bodyId.CompareTo(y.body.bodyId);
            if (c != 0)
            {
                return c;
            }

            c = x.other.physicsId.CompareTo(y.other.physicsId);
            return c != 0 ? c : x.dyn.physicsId.CompareTo(y.dyn.physicsId);
        });

        int start = 0;
        while (start < span.Length)
        {
            var body = span[start].body;
            int end = start + 1;
            while (end < span.Length && ReferenceEquals(span[end].body, body))
            {
                end++;
            }

            for (int iter = 0; iter < MaxPushIterations; iter++)
            {
                float best = PushEpsilon;
                int bi = -1;
                var bn = Vector2.Zero;
                for (int k = start; k < end; k++)
                {
                    float depth = Collide.Depth(span[k].dyn.shape, span[k].other.shape, out var n);
                    if (depth > best)
                    {
                        best = depth;
                        bi = k;
                        bn = n;
                    }
                }

                if (bi < 0)
                {
                    break;
                }

                MoveBody(body, -bn * best);
                var otherBody = span[bi].other.body;
                var surfaceVelocity = otherBody is { bodyType: RigidbodyType2D.Kinematic } ? otherBody.velocity : Vector2.Zero;
                var v = body.velocity;
                float into = Vector2.Dot(v - surfaceVelocity, bn);
                if (into > 0f)
                {
                    body.SetVelocityRaw(v - (bn * into));
                }
            }

            start = end;
        }
    }

    private static void MoveBody(Rigidbody2D body, Vector2 delta)
    {
        var t = body.transform;
        var p = t.position;
        t.position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        for (var c = body.firstCollider; c is not null; c = c.nextOnBody)
        {
            c.shape.Shift(delta);
        }
    }

    private void FindContacts()
    {
        (previous, contacts) = (contacts, previous);
        contacts.Clear();
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(candidates))
        {
            float depth = Collide.Depth(p.a.shape, p.b.shape, out _);
            if (p.trigger ? depth > 0f : depth > -ContactOffset)
            {
                contacts.Add(new Contact(p.a, p.b, p.trigger));
            }
        }

        CollectionsMarshal.AsSpan(contacts).Sort(static (x, y) => x.key.CompareTo(y.key));
    }

    private void Deliver()
    {
        exits.Clear();
        enters.Clear();
        stays.Clear();
        var prev = CollectionsMarshal.AsSpan(previous);
        var cur = CollectionsMarshal.AsSpan(contacts);
        int i = 0;
        int j = 0;
        while (i < prev.Length || j < cur.Length)
        {
            if (j == cur.Length || (i < prev.Length && prev[i].key < cur[j].key))
            {
                if (prev[i].trigger)
                {
                    exits.Add(prev[i]);
                }

                i++;
            }
            else if (i == prev.Length || cur[j].key < prev[i].key)
            {
                if (cur[j].trigger)
                {
                    enters.Add(j);
                }

                j++;
            }
            else
            {
                // the same two registrations; a collider that turned trigger or solid in between changes its report
                if (prev[i].trigger && cur[j].trigger)
                {
                    stays.Add(j);
                }
                else if (prev[i].trigger)
                {
                    exits.Add(prev[i]);
                }
                else if (cur[j].trigger)
                {
                    enters.Add(j);
                }

                i++;
                j++;
            }
        }

        previous.Clear();
        bool anyDead = false;
        foreach (ref readonly var e in CollectionsMarshal.AsSpan(exits))
        {
            DeliverPair(exitCall, e.a, e.b);
        }

        exits.Clear();
        for (int k = 0; k < enters.Count; k++)
        {
            int index = enters[k];
            var c = contacts[index];
            if (!IsCurrent(c))
            {
                // never announced, so it must never be closed either
                CollectionsMarshal.AsSpan(contacts)[index].dead = true;
                anyDead = true;
                continue;
            }

            DeliverPair(enterCall, c.a, c.b);
        }

        for (int k = 0; k < stays.Count; k++)
        {
            var c = contacts[stays[k]];
            if (IsCurrent(c))
            {
                DeliverPair(stayCall, c.a, c.b);
            }
        }

        if (anyDead)
        {
            contacts.RemoveAll(static c => c.dead);
        }
    }

    private static bool IsCurrent(in Contact c) =>
        c.a.registered && c.b.registered && c.a.physicsId == c.idA && c.b.physicsId == c.idB;

    private void DeliverPair(Action<Component> call, Collider2D a, Collider2D b)
    {
        DeliverSide(call, a, b);
        DeliverSide(call, b, a);
    }

    private void DeliverSide(Action<Component> call, Collider2D self, Collider2D other)
    {
        var go = self.gameObjectOrNull;
        if (go is null)
        {
            return;
        }

        DeliverTo(call, go, other);
        var bodyObject = self.body?.gameObjectOrNull;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go))
        {
            DeliverTo(call, bodyObject, other);
        }
    }

    private void DeliverTo(Action<Component> call, GameObject go, Collider2D other)
    {
        var list = go.components;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.traits.hasTriggers || !c.isActiveAndEnabled)
            {
                continue;
            }

            var saved = callbackOther;
            callbackOther = other;
            run.World.Guard(call, c);
            callbackOther = saved;
        }
    }

    internal bool IsTouching(Collider2D a, Collider2D b)
    {
        if (!a.registered || !b.registered || ReferenceEquals(a, b))
        {
            return false;
        }

        long key = Key(a.physicsId, b.physicsId);
        var span = CollectionsMarshal.AsSpan(contacts);
        int lo = 0;
        int hi = span.Length - 1;
        while (lo <= hi)
        {
            int mid = lo + ((hi - lo) >> 1);
            long k = span[mid].key;
            if (k == key)
            {
                return !span[mid].dead && IsCurrent(span[mid]);
            }

            if (k < key)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return false;
    }

    internal bool IsTouchingLayers(Collider2D a, int layerMask)
    {
        if (!a.registered)
        {
            return false;
        }

        foreach (ref readonly var c in CollectionsMarshal.AsSpan(contacts))
        {
            Collider2D other;
            if (ReferenceEquals(c.a, a))
            {
                other = c.b;
            }
            else if (ReferenceEquals(c.b, a))
            {
                other = c.a;
            }
            else
            {
                continue;
            }

            if (c.dead || !IsCurrent(c))
            {
                continue;
            }

            if ((layerMask & (1 << (other.gameObject.layer & (LayerMask.LayerCount - 1)))) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The collider (earliest registered) whose shape holds the point, as objects stand now.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Collider2D? best = null;
        for (int i = 0; i < proxyCount; i++)
        {
            var c = proxies[i].collider;
            if ((best is null || c.physicsId < best.physicsId) && IsQueryable(c, layerMask) && c.ComputeShape().Contains(point))
            {
                best = c;
            }
        }

        return best;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider holding the point, in registration order.</summary>
    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        results.Clear();
        for (int i = 0; i < proxyCount; i++)
        {
            var c = proxies[i].collider;
            if (IsQueryable(c, layerMask) && c.ComputeShape().Contains(point))
            {
                results.Add(c);
            }
        }

        results.Sort(static (x, y) => x.physicsId.CompareTo(y.physicsId));
        return results.Count;
    }

    /// <summary>The collider (earliest registered) that meets a circle, edges included.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var probe = ColliderShape.Circle(point, radius);
        Collider2D? best = null;
        for (int i = 0; i < proxyCount; i++)
        {
            var c = proxies[i].collider;
            if ((best is null || c.physicsId < best.physicsId) && IsQueryable(c, layerMask) && Collide.Depth(probe, c.ComputeShape(), out _) >= 0f)
            {
                best = c;
            }
        }

        return best;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider meeting a circle, in registration order.</summary>
    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        results.Clear();
        var probe = ColliderShape.Circle(point, radius);
        for (int i = 0; i < proxyCount; i++)
        {
            var c = proxies[i].collider;
            if (IsQueryable(c, layerMask) && Collide.Depth(probe, c.ComputeShape(), out _) >= 0f)
            {
                results.Add(c);
            }
        }

        results.Sort(static (x, y) => x.physicsId.CompareTo(y.physicsId));
        return results.Count;
    }

    private bool IsQueryable(Collider2D c, int layerMask)
    {
        if (!c.registered || (c.isTrigger && !queriesHitTriggers))
        {
            return false;
        }

        var go = c.gameObject;
        if ((layerMask & (1 << (go.layer & (LayerMask.LayerCount - 1)))) == 0)
        {
            return false;
        }

        var rb = FindBody(go);
        return rb is null || (rb.registered && rb.simulated);
    }

    /// <summary>The body on the object or its nearest ancestor that has one.</summary>
    internal static Rigidbody2D? FindBody(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is Rigidbody2D rb && !rb.isDestroyed)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    private static long Key(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    /// <summary>A collider's place in the sweep: its bounds this step, kept in a flat array sorted on the left edge.</summary>
    private struct Proxy
    {
        public float minX;
        public float maxX;
        public float minY;
        public float maxY;
        public Collider2D collider;
        public bool moving;
    }

    private readonly struct Candidate(Collider2D a, Collider2D b, bool trigger)
    {
        public readonly Collider2D a = a;
        public readonly Collider2D b = b;
        public readonly bool trigger = trigger;
    }

    private readonly struct Push(Collider2D dyn, Collider2D other)
    {
        public readonly Collider2D dyn = dyn;
        public readonly Collider2D other = other;
        public readonly Rigidbody2D body = dyn.body!;
    }

    private struct Contact(Collider2D a, Collider2D b, bool trigger)
    {
        public readonly long key = Key(a.physicsId, b.physicsId);
        public readonly Collider2D a = a;
        public readonly Collider2D b = b;
        public readonly int idA = a.physicsId;
        public readonly int idB = b.physicsId;
        public readonly bool trigger = trigger;
        public bool dead;
    }
}
