using System.Numerics;
using System.Runtime.InteropServices;

namespace SumTower.Engine;

// Solid contacts: dynamic bodies pushed apart and out of static and kinematic colliders.
public sealed partial class PhysicsWorld
{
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
}
