using System.Numerics;
using System.Runtime.InteropServices;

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
public sealed class PhysicsWorld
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
            c.ForgetShape();
            proxies[proxyCount++] = new Proxy { collider = c, shape = { min = new Vector2(float.MaxValue), max = new Vector2(float.MaxValue) } };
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
            b.firstSlot = -1;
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

    /// <summary>Copies into each proxy what the step needs: shape, body, layer and kind, so later passes stay in the array.</summary>
    private void RefreshProxies()
    {
        var span = proxies.AsSpan(0, proxyCount);
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            var c = p.collider;
            var go = c.gameObjectOrNull!;
            var rb = BodyOf(c, go);
            if (rb is not null && !(rb.registered && rb.simulated))
            {
                // out of the sweep: sorted to the far right, never reached
                c.ForgetShape();
                p.shape.min.X = float.MaxValue;
                p.shape.max.X = float.MaxValue;
                continue;
            }

            c.RefreshShape(ref p.shape);
            p.id = c.physicsId;
            p.layer = go.layer & (LayerMask.LayerCount - 1);
            p.trigger = c.isTrigger;
            p.bodyId = rb?.bodyId ?? 0;
            p.dynamic = rb is { bodyType: RigidbodyType2D.Dynamic };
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
    private void SortProxies()
    {
        var span = proxies.AsSpan(0, proxyCount);
        for (int i = 1; i < span.Length; i++)
        {
            float key = span[i].shape.min.X;
            if (span[i - 1].shape.min.X <= key)
            {
                continue;
            }

            var x = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].shape.min.X > key)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = x;
        }
    }

    /// <summary>Chains each body's proxies, so pushing a body moves all its shapes; copies the boxes the sweep reads.</summary>
    private void LinkBodies()
    {
        var span = proxies.AsSpan(0, proxyCount);
        if (boxes.Length < proxies.Length)
        {
            boxes = new SweepBox[proxies.Length];
        }

        sweepCount = 0;
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            if (p.shape.min.X == float.MaxValue)
            {
                break;
            }

            boxes[i] = new SweepBox(p.shape.min, p.shape.max, p.bodyId);
            sweepCount = i + 1;
            p.nextOnBody = -1;
            if (p.dynamic)
            {
                var rb = p.collider.body!;
                p.nextOnBody = rb.firstSlot;
                rb.firstSlot = i;
            }
        }
    }

    /// <summary>
    /// Sweep along x keeping the boxes still open: each box meets only the open ones, and scenery never looks at
    /// scenery, so a column of stacked platforms costs nothing until something moves past it.
    /// </summary>
    private void FindCandidates()
    {
        candidates.Clear();
        if (movingOpen.Length < proxyCount)
        {
            movingOpen = new int[proxies.Length];
            fixedOpen = new int[proxies.Length];
        }

        int moving = 0;
        int still = 0;
        var box = boxes.AsSpan(0, sweepCount);
        for (int i = 0; i < box.Length; i++)
        {
            if (box[i].bodyId != 0)
            {
                Sweep(box, i, fixedOpen, ref still);
                Sweep(box, i, movingOpen, ref moving);
                movingOpen[moving++] = i;
            }
            else
            {
                Sweep(box, i, movingOpen, ref moving);
                fixedOpen[still++] = i;
            }
        }
    }

    /// <summary>Pairs box <paramref name="i"/> with the open ones of a list, closing those it has passed.</summary>
    private void Sweep(Span<SweepBox> box, int i, int[] open, ref int count)
    {
        var p = box[i];
        float left = p.minX - ContactOffset;
        float minY = p.minY - ContactOffset;
        float maxY = p.maxY + ContactOffset;
        int k = 0;
        while (k < count)
        {
            int j = open[k];
            ref readonly var q = ref box[j];
            if (q.maxX < left)
            {
                open[k] = open[--count];
                continue;
            }

            k++;
            if (q.minY <= maxY && q.maxY >= minY && p.bodyId != q.bodyId)
            {
                TryPair(i, j);
            }
        }
    }

    private void TryPair(int i, int j)
    {
        ref readonly var p = ref proxies[i];
        ref readonly var q = ref proxies[j];
        if ((layerCollision[p.layer] & (1u << q.layer)) == 0)
        {
            return;
        }

        bool trigger = p.trigger || q.trigger;
        if (trigger || p.dynamic || q.dynamic)
        {
            long key = Key(p.id, q.id);
            candidates.Add(p.id < q.id ? new Candidate(i, j, key, trigger) : new Candidate(j, i, key, trigger));
        }
    }

    private void ResolveSolids()
    {
        pushes.Clear();
        dynamicPairs.Clear();
        var span = proxies.AsSpan(0, proxyCount);
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(candidates))
        {
            if (c.trigger)
            {
                continue;
            }

            bool da = span[c.a].dynamic;
            bool db = span[c.b].dynamic;
            if (da && db)
            {
                dynamicPairs.Add(c);
            }
            else if (da)
            {
                pushes.Add(new Push(c.a, c.b, span[c.a].bodyId, span[c.b].id, span[c.a].id));
            }
            else
            {
                pushes.Add(new Push(c.b, c.a, span[c.b].bodyId, span[c.a].id, span[c.b].id));
            }
        }

        if (dynamicPairs.Count > 0)
        {
            SeparateDynamicPairs(span);
        }

        if (pushes.Count > 0)
        {
            PushOutOfFixed(span);
        }
    }

    /// <summary>Two dynamic bodies: moved apart in inverse proportion to their mass, closing speed removed.</summary>
    private void SeparateDynamicPairs(Span<Proxy> span)
    {
        var pairs = CollectionsMarshal.AsSpan(dynamicPairs);
        // the sweep's order follows positions; this one follows registrations, like everything else
        pairs.Sort(static (x, y) => x.key.CompareTo(y.key));
        foreach (ref readonly var p in pairs)
        {
            float depth = Collide.Depth(span[p.a].shape, span[p.b].shape, out var n);
            if (depth <= PushEpsilon)
            {
                continue;
            }

            var ra = span[p.a].collider.body!;
            var rb = span[p.b].collider.body!;
            float total = ra.mass + rb.mass;
            float wa = rb.mass / total;
            float wb = ra.mass / total;
            MoveBody(span, ra, -n * (depth * wa));
            MoveBody(span, rb, n * (depth * wb));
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
    private void PushOutOfFixed(Span<Proxy> span)
    {
        var list = CollectionsMarshal.AsSpan(pushes);
        list.Sort(static (x, y) =>
        {
            int c = x.bodyId.CompareTo(y.bodyId);
            if (c != 0)
            {
                return c;
            }

            c = x.otherId.CompareTo(y.otherId);
            return c != 0 ? c : x.dynId.CompareTo(y.dynId);
        });

        int start = 0;
        while (start < list.Length)
        {
            int bodyId = list[start].bodyId;
            var body = span[list[start].dyn].collider.body!;
            int end = start + 1;
            while (end < list.Length && list[end].bodyId == bodyId)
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
                    float depth = Collide.Depth(span[list[k].dyn].shape, span[list[k].other].shape, out var n);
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

                MoveBody(span, body, -bn * best);
                var otherBody = span[list[bi].other].collider.body;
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

    private static void MoveBody(Span<Proxy> span, Rigidbody2D body, Vector2 delta)
    {
        var t = body.transform;
        var p = t.position;
        t.position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        for (int slot = body.firstSlot; slot >= 0; slot = span[slot].nextOnBody)
        {
            span[slot].shape.Shift(delta);
            // the pose the shape was cached for is gone: a later move back onto it must not revive the old shape
            span[slot].collider.ForgetShape();
        }
    }

    private void FindContacts()
    {
        (previous, contacts) = (contacts, previous);
        contacts.Clear();
        var span = proxies.AsSpan(0, proxyCount);
        var found = CollectionsMarshal.AsSpan(candidates);
        if (contactKeys.Length < found.Length)
        {
            contactKeys = new long[Math.Max(found.Length, contactKeys.Length * 2)];
            contactOrder = new int[contactKeys.Length];
        }

        int n = 0;
        for (int k = 0; k < found.Length; k++)
        {
            ref readonly var c = ref found[k];
            float depth = Collide.Depth(span[c.a].shape, span[c.b].shape, out _);
            if (c.trigger ? depth > 0f : depth > -ContactOffset)
            {
                contactKeys[n] = c.key;
                contactOrder[n] = k;
                n++;
            }
        }

        // keys and indices sort as plain numbers; the contacts are then written once, in order
        contactKeys.AsSpan(0, n).Sort(contactOrder.AsSpan(0, n));
        for (int k = 0; k < n; k++)
        {
            ref readonly var c = ref found[contactOrder[k]];
            ref readonly var a = ref span[c.a];
            ref readonly var b = ref span[c.b];
            contacts.Add(new Contact(a.collider, b.collider, a.id, b.id, c.trigger));
        }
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
