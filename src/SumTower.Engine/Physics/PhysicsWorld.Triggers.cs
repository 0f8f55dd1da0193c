/*
 * Turns the step's candidate pairs into recorded contacts, and the change since the step before
 * into trigger callbacks. FindContacts swaps the two contact lists and fills the current one in
 * key order; Deliver must follow it, as it walks both sorted lists side by side. Exits go out
 * first, then enters, then stays. Callbacks may unregister colliders midway, so enters and stays
 * are checked again just before they are delivered.
 */
using System.Runtime.InteropServices;

namespace SumTower.Engine;

// Touching pairs recorded and trigger enter, stay and exit delivered in their fixed order.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The swap keeps the last step's contacts in previous and reuses the older list's storage.
    /// Candidates hold proxy positions, so the proxies must not be sorted or compacted between the
    /// sweep and this call.
    /// </summary>
    private void FindContacts()
    {
        (previous, contacts) = (contacts, previous);
        contacts.Clear();
        var span = proxies.AsSpan(0, proxyCount);
        var found = CollectionsMarshal.AsSpan(candidates);
        if (contactKeys.Length < found.Length)
        {
            contactKeys = new long[Math.Max(found.Length, contactKeys.Length * 2)];
            // Kept as long as contactKeys, because the two are filled and sorted in parallel.
            contactOrder = new int[contactKeys.Length];
        }

        int n = 0;
        for (int k = 0; k < found.Length; k++)
        {
            ref readonly var c = ref found[k];
            float depth = Collide.Depth(span[c.a].shape, span[c.b].shape, out _);
            // Triggers need a real overlap. Solids also count across a gap smaller than
            // ContactOffset, so bodies that were pushed apart and now rest on each other still
            // touch.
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

    /// <summary>
    /// Merges the two lists by key. With previous keys 3 and 5 and current keys 5 and 8, 3 becomes
    /// an exit, 5 a stay and 8 an enter. Solid contacts advance the walk but are not reported.
    /// </summary>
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
                    // Enters and stays hold positions in contacts, while exits hold copies,
                    // because previous is cleared before the callbacks run.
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
            // Delivered without the IsCurrent check, so a pair still gets its exit when one of its
            // colliders has been unregistered.
            DeliverPair(TriggerPhase.Exit, e.a, e.b);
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

            DeliverPair(TriggerPhase.Enter, c.a, c.b);
        }

        for (int k = 0; k < stays.Count; k++)
        {
            var c = contacts[stays[k]];
            // A stay that is no longer current is skipped but its contact is kept, so the next
            // step finds it in previous and sends the exit.
            if (IsCurrent(c))
            {
                DeliverPair(TriggerPhase.Stay, c.a, c.b);
            }
        }

        if (anyDead)
        {
            // Removed only now, since earlier removal would shift the positions held in enters and
            // stays. The remaining contacts keep their key order, which IsTouching relies on.
            contacts.RemoveAll(static c => c.dead);
        }
    }

    /// <summary>
    /// Comparing ids as well as the flags catches a collider that left and came back: Register gave
    /// it a new id, so the old contact no longer stands for it.
    /// </summary>
    private static bool IsCurrent(in Contact c) =>
        c.a.registered && c.b.registered && c.a.physicsId == c.idA && c.b.physicsId == c.idB;

    private void DeliverPair(TriggerPhase phase, Collider2D a, Collider2D b)
    {
        DeliverSide(phase, a, b);
        DeliverSide(phase, b, a);
    }

    private void DeliverSide(TriggerPhase phase, Collider2D self, Collider2D other)
    {
        var go = self.gameObjectOrNull;
        if (go is null)
        {
            return;
        }

        DeliverTo(phase, go, other);
        var bodyObject = self.body?.gameObjectOrNull;
        // A collider on a child object also reports to its body's object; the reference check
        // stops a second call when both are the same object.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go))
        {
            DeliverTo(phase, bodyObject, other);
        }
    }

    /// <summary>Calls the phase's callback on the components that override it: a stay costs nothing to the rest.</summary>
    private void DeliverTo(TriggerPhase phase, GameObject go, Collider2D other)
    {
        var call = phase switch
        {
            TriggerPhase.Enter => enterCall,
            TriggerPhase.Stay => stayCall,
            _ => exitCall,
        };
        var list = go.components;
        int n = list.Count;
        // The count is fixed at the start, so components appended by a callback wait for a later
        // event; the second bound guards against a list that shrank.
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            var traits = c.traits;
            bool listens = phase switch
            {
                TriggerPhase.Enter => traits.hasTriggerEnter,
                TriggerPhase.Stay => traits.hasTriggerStay,
                _ => traits.hasTriggerExit,
            };
            if (!listens || !c.isActiveAndEnabled)
            {
                continue;
            }

            // Saved and restored because deliveries can nest: a callback that calls SweepTrigger
            // sets callbackOther again before the outer one is done.
            var saved = callbackOther;
            callbackOther = other;
            run.World.Guard(call, c);
            callbackOther = saved;
        }
    }

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }
}
