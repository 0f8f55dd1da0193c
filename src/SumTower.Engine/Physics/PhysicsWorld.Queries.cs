/*
 * Answers two kinds of question from different data. The touching queries read the contacts
 * recorded by FindContacts, so they tell what the last recorded step saw. The overlap queries go
 * through the proxies and measure each shape anew, so they follow objects moved since then.
 * Proxies are kept in order of their left edge, so the overlap queries restore registration order
 * through physicsId.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace SumTower.Engine;

// Touching and overlap queries, answered from the recorded contacts or the shapes as they stand.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Binary search by pair key, which works only because FindContacts writes the contacts in
    /// ascending key order and removals keep that order.
    /// </summary>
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
                // A dead contact is one whose enter was never announced, so it does not count as
                // touching.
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

    /// <summary>
    /// Scans the contacts one by one, since the key order helps only when both colliders are known.
    /// The other collider's layer is read now, not as it was when the contact was recorded.
    /// </summary>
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

            // The layer is cut to 0 to 31 and turned into one bit: layer 5 tests bit value 32.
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
            // The cheap id test comes first, so a shape is measured only if it could still win.
            // With ids 7 and then 3 both holding the point, 3 replaces 7; in the other order 7 is
            // never measured.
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

        // Hits were gathered from left to right; ids grow with each registration, so sorting on
        // them gives registration order.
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
            // Depth is negative across a gap and zero when edges just meet, so >= 0 lets a bare
            // touch count.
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

    /// <summary>
    /// Decides whether a query may see a collider. The registered test matters because a collider
    /// that left stays in the proxy array until CompactColliders runs.
    /// </summary>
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

        // Looked up through the ancestors rather than taken from the cached c.body, which is
        // refreshed only by RefreshProxies and may be out of date between steps. A collider
        // without a body stays visible; one whose body is unregistered or not simulated is hidden.
        var rb = FindBody(go);
        return rb is null || (rb.registered && rb.simulated);
    }
}
