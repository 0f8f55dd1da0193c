namespace SumTower.Engine;

// The broad phase: proxies refreshed and kept sorted on x, bodies linked to their shapes, candidate pairs swept.
public sealed partial class PhysicsWorld
{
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
    /// The collider's body, looked up again only when bodies came or went or a transform changed parent (the
    /// version counts both), so a collider riding in a moving parent does not walk its ancestors every step.
    /// </summary>
    private Rigidbody2D? BodyOf(Collider2D c, GameObject go)
    {
        if (c.bodySeenAt == bodyVersion)
        {
            return c.body;
        }

        var rb = FindBody(go);
        c.body = rb;
        c.bodySeenAt = bodyVersion;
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
}
