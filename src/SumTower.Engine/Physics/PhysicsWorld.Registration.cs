using System.Numerics;
using System.Runtime.InteropServices;

namespace SumTower.Engine;

// Colliders and bodies coming and going, layer rules, and the compaction that drops the ones that left.
public sealed partial class PhysicsWorld
{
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

    /// <summary>A body appeared or went away, or a transform changed parent: every collider looks for its body again.</summary>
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
}
