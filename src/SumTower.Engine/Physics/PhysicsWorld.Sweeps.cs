using System.Numerics;

namespace SumTower.Engine;

// A trigger that jumps a long way between two steps (a fast swipe) still touches what lay on its way.
public sealed partial class PhysicsWorld
{
    private readonly List<(int Sample, int Id, Collider2D Collider)> passed = new(64);

    /// <summary>
    /// Reports to a circular trigger, and to what it passed over, the colliders met on the straight way from
    /// <paramref name="from"/> to where the trigger stands now: an enter and then an exit for each, in the order the
    /// way meets them. <paramref name="from"/> is where the trigger's object stood before it moved. What it already touches (its recorded contacts) and what it overlaps where it stands (the next
    /// step reports those) are left out, so nothing is touched twice. Returns how many were passed.
    /// </summary>
    internal int SweepTrigger(CircleCollider2D trigger, Vector2 from)
    {
        if (!trigger.registered || !trigger.isTrigger)
        {
            return 0;
        }

        var end = trigger.ComputeShape();
        var to = end.center;
        var at = trigger.transform.position;
        from += to - new Vector2(at.X, at.Y);
        float radius = end.radius;
        float length = Vector2.Distance(from, to);
        if (radius <= 0f || length <= 1e-6f)
        {
            return 0;
        }

        // circles half a radius apart leave no gap a collider of any size could slip through
        int samples = Math.Min(1024, (int)MathF.Ceiling(length / (radius * 0.5f)));
        int selfLayer = trigger.gameObject.layer & (LayerMask.LayerCount - 1);
        var selfBody = FindBody(trigger.gameObject);
        // every probe lies in the box around the way (with a margin for rounding): a shape outside it meets none
        float reach = radius + ContactOffset;
        var wayMin = Vector2.Min(from, to) - new Vector2(reach, reach);
        var wayMax = Vector2.Max(from, to) + new Vector2(reach, reach);
        passed.Clear();
        for (int i = 0; i < proxyCount; i++)
        {
            var c = proxies[i].collider;
            if (!c.registered || ReferenceEquals(c, trigger))
            {
                continue;
            }

            var shape = c.ComputeShape();
            if (shape.max.X < wayMin.X || shape.min.X > wayMax.X || shape.max.Y < wayMin.Y || shape.min.Y > wayMax.Y)
            {
                continue;
            }

            var go = c.gameObject;
            var rb = FindBody(go);
            int layer = go.layer & (LayerMask.LayerCount - 1);
            if ((layerCollision[selfLayer] & (1u << layer)) == 0 || (rb is not null && (ReferenceEquals(rb, selfBody) || !rb.registered || !rb.simulated)))
            {
                continue;
            }

            if (Collide.Depth(end, shape, out _) > 0f || IsTouching(trigger, c))
            {
                continue;
            }

            for (int k = 0; k < samples; k++)
            {
                var probe = ColliderShape.Circle(Vector2.Lerp(from, to, k / (float)samples), radius);
                if (Collide.Depth(probe, shape, out _) > 0f)
                {
                    passed.Add((k, c.physicsId, c));
                    break;
                }
            }
        }

        passed.Sort(static (x, y) => x.Sample != y.Sample ? x.Sample.CompareTo(y.Sample) : x.Id.CompareTo(y.Id));
        int count = 0;
        foreach (var (_, id, c) in passed)
        {
            // an earlier touch may have switched the trigger off or taken the other away
            if (!trigger.registered || !c.registered || c.physicsId != id)
            {
                continue;
            }

            DeliverPair(TriggerPhase.Enter, trigger, c);
            if (trigger.registered && c.registered)
            {
                DeliverPair(TriggerPhase.Exit, trigger, c);
            }

            count++;
        }

        passed.Clear();
        return count;
    }
}
