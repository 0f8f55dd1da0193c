/*
 * Runs work that falls due as the clock moves. ScheduleInvoke, StartRoutine and DestroyLater
 * append to three lists, and RunDue goes through them in a fixed order: delayed calls, routine
 * steps, then destroys. Code run from there can call back into this class, so stopping or
 * cancelling only sets a flag, and RunDue removes flagged entries once its loop over that list is
 * done. New entries go at the end, which keeps the indices in use valid.
 */
using System.Collections;
using System.Reflection;

namespace SumTower.Engine;

/// <summary>Delayed calls by name, waiting routines and timed destroys, all on game time.</summary>
internal sealed class Scheduler
{
    private struct PendingInvoke
    {
        public Component target;
        public string method;
        public Action<Component> call;
        public double due;
        /// <summary>
        /// Zero or less means the call runs once.
        /// </summary>
        public float repeat;
        public long seq;
        public bool cancelled;
    }

    private struct TimedDestroy
    {
        public GameObject target;
        public double due;
    }

    private const double TimeSlack = 1e-5;

    /// <summary>
    /// Static, so schedulers share it under the lock in Resolve; a null value records a failed
    /// lookup, which is then not searched again.
    /// </summary>
    private static readonly Dictionary<(Type, string), Action<Component>?> MethodCache = [];

    private readonly ObjectWorld world;
    private readonly List<PendingInvoke> invokes = [];
    /// <summary>
    /// Indices into invokes, reused between passes and meaningful only until RunDue purges that
    /// list.
    /// </summary>
    private readonly List<int> dueBuffer = [];
    private readonly List<Routine> routines = [];
    private readonly List<TimedDestroy> destroys = [];
    private readonly Comparison<int> byDue;
    private long nextSeq;

    public Scheduler(ObjectWorld world)
    {
        this.world = world;
        // List.Sort is not stable, so equal due times fall back to seq: two calls due at 2.0 run
        // in the order they were scheduled.
        byDue = (a, b) =>
        {
            int c = invokes[a].due.CompareTo(invokes[b].due);
            return c != 0 ? c : invokes[a].seq.CompareTo(invokes[b].seq);
        };
    }

    public int PendingInvokeCount
    {
        get
        {
            int n = 0;
            foreach (var i in invokes)
            {
                // Cancelled entries stay in the list until the next RunDue, so they are skipped
                // here.
                if (!i.cancelled)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public int RoutineCount => routines.Count;

    public void ScheduleInvoke(Component target, string method, float seconds, float repeat)
    {
        if (target.isDestroyed)
        {
            return;
        }

        var call = Resolve(target.GetType(), method);
        if (call is null)
        {
            world.Run.Log.LogError($"Trying to Invoke method: {target.GetType().Name}.{method} couldn't be called.");
            return;
        }

        // A negative delay counts as zero; even then the call waits for the next RunDue.
        invokes.Add(new PendingInvoke
        {
            target = target,
            method = method,
            call = call,
            due = world.Run.Clock.time + Math.Max(0f, seconds),
            repeat = repeat,
            seq = nextSeq++,
        });
    }

    private static Action<Component>? Resolve(Type type, string method)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, method), out var cached))
            {
                return cached;
            }

            MethodInfo? found = null;
            // Reflection doesn't return a base class's private methods for a derived type, so each
            // level is asked for its own, the most derived first.
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                found = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            }

            Action<Component>? call = null;
            // A method that returns a value ends up as null, just like a missing one, and
            // ScheduleInvoke logs the error.
            if (found is not null && found.ReturnParameter.ParameterType == typeof(void))
            {
                // The declaring type is known only at run time, so MakeCall is closed over it by
                // reflection, once per cached entry; later calls go through a plain delegate.
                var make = typeof(Scheduler).GetMethod(nameof(MakeCall), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(found.DeclaringType!);
                call = (Action<Component>)make.Invoke(null, [found])!;
            }

            MethodCache[(type, method)] = call;
            return call;
        }
    }

    private static Action<Component> MakeCall<T>(MethodInfo method)
        where T : Component
    {
        // The delegate is open: the instance is passed as its argument, so one cached entry serves
        // all components of the type.
        var direct = method.CreateDelegate<Action<T>>();
        return c => direct((T)c);
    }

    public void CancelInvokes(Component target, string? method)
    {
        // PendingInvoke is a struct and the list indexer returns a copy, so the flag is set in
        // place through a span. The list must not grow while the span is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(invokes);
        for (int i = 0; i < span.Length; i++)
        {
            if (ReferenceEquals(span[i].target, target) && (method is null || span[i].method == method))
            {
                span[i].cancelled = true;
            }
        }
    }

    public bool IsInvoking(Component target, string? method)
    {
        foreach (var i in invokes)
        {
            if (!i.cancelled && ReferenceEquals(i.target, target) && (method is null || i.method == method))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The body runs to its first wait before this returns, so the handle may already be finished.
    /// The result is null when the owner is destroyed or inactive.
    /// </summary>
    public Routine? StartRoutine(Component owner, IEnumerator body)
    {
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            world.Run.Log.LogError($"Routine couldn't be started because the game object '{owner.gameObject.name}' is inactive!");
            return null;
        }

        var r = new Routine(owner, body);
        // Listed before its first step, so that a body calling StopRoutines on its own owner is
        // found.
        routines.Add(r);
        Advance(r);
        return r;
    }

    public void StopRoutine(Routine r) => r.finished = true;

    public void StopRoutines(Component owner)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.owner, owner))
            {
                r.finished = true;
            }
        }
    }

    /// <summary>Routines end for good when their object is deactivated or destroyed.</summary>
    public void StopRoutinesOf(GameObject obj)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.owner.gameObjectOrNull, obj))
            {
                r.finished = true;
            }
        }
    }

    public void DestroyLater(GameObject obj, float seconds) =>
        destroys.Add(new TimedDestroy { target = obj, due = world.Run.Clock.time + seconds });

    /// <summary>Runs due delayed calls, routine steps and timed destroys.</summary>
    public void RunDue()
    {
        var clock = world.Run.Clock;
        // a hair of slack so that fifty frames of 0.02 s meet a one-second delay despite float steps
        double now = clock.time + TimeSlack;

        // The due set is fixed before any call runs, so a method that schedules itself with no
        // delay cannot keep this pass going.
        dueBuffer.Clear();
        for (int i = 0; i < invokes.Count; i++)
        {
            var inv = invokes[i];
            if (!inv.cancelled && inv.due <= now)
            {
                dueBuffer.Add(i);
            }
        }

        if (dueBuffer.Count > 1)
        {
            dueBuffer.Sort(byDue);
        }

        int dueCount = dueBuffer.Count;
        for (int k = 0; k < dueCount; k++)
        {
            int idx = dueBuffer[k];
            var inv = invokes[idx];
            // Checked again because an earlier call in this pass may have cancelled this one.
            if (inv.cancelled)
            {
                continue;
            }

            if (inv.target.isDestroyed)
            {
                MarkCancelled(idx);
                continue;
            }

            // The entry is updated before the call, so the method can cancel its own repeat or
            // schedule itself anew. Repeats count from the due time, not from now: due 1.0 with
            // repeat 0.5, run at 1.2, gives 1.5. An entry runs at most once per pass, so a long
            // frame is caught up over later passes.
            if (inv.repeat > 0f)
            {
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(invokes);
                span[idx].due += inv.repeat;
            }
            else
            {
                MarkCancelled(idx);
            }

            world.Guard(inv.call, inv.target);
        }

        invokes.RemoveAll(static i => i.cancelled);

        // Indexed because a step may start routines and a foreach would throw when the list grows.
        // Those are reached in this same pass, but their resumeFrame holds them back until the
        // next frame.
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.finished)
            {
                continue;
            }

            // Tested before the wait, so a routine still waiting ends here too, and reactivating
            // the object doesn't revive it.
            if (r.owner.isDestroyed || !r.owner.gameObject.activeInHierarchy)
            {
                r.finished = true;
                continue;
            }

            // An unused wait is negative infinity and passes. After WaitForSeconds of 1 at time 5,
            // waitUntilGame is 6 and the step runs in the first pass that reaches it.
            if (clock.frameCount >= r.resumeFrame && now >= r.waitUntilGame && clock.unscaledTime + TimeSlack >= r.waitUntilReal)
            {
                Advance(r);
            }
        }

        routines.RemoveAll(static r => r.finished);

        for (int i = 0; i < destroys.Count; i++)
        {
            if (destroys[i].due <= now)
            {
                world.Destroy(destroys[i].target, 0f);
            }
        }

        // Compacts in place: keep never passes i, so no unread entry is overwritten. If the middle
        // of three goes, the third moves to slot 1 and one entry is cut from the end.
        int keep = 0;
        for (int i = 0; i < destroys.Count; i++)
        {
            if (destroys[i].due > now && !destroys[i].target.isDestroyed)
            {
                destroys[keep++] = destroys[i];
            }
        }

        destroys.RemoveRange(keep, destroys.Count - keep);
    }

    private void MarkCancelled(int idx)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(invokes);
        span[idx].cancelled = true;
    }

    /// <summary>
    /// Steps the top enumerator until it yields a wait, fails, is stopped or the stack runs empty.
    /// </summary>
    private void Advance(Routine r)
    {
        var clock = world.Run.Clock;
        while (r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; the outer ones don't
                // get to continue.
                world.Run.Log.LogError($"{r.owner}: {e.GetType().Name}: {e.Message}");
                r.finished = true;
                return;
            }

            // The body may have stopped its own routine during MoveNext, and then what it yielded
            // is ignored.
            if (r.finished)
            {
                return;
            }

            if (!more)
            {
                // The enumerator below continues in the same frame, so finishing a nested one
                // costs no extra wait.
                r.stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case WaitForSeconds w:
                    r.waitUntilGame = clock.time + w.seconds;
                    r.waitUntilReal = double.NegativeInfinity;
                    // Even a wait of zero seconds resumes no earlier than the next frame.
                    r.resumeFrame = clock.frameCount + 1;
                    return;
                case WaitForSecondsRealtime w:
                    r.waitUntilReal = clock.unscaledTime + w.seconds;
                    r.waitUntilGame = double.NegativeInfinity;
                    r.resumeFrame = clock.frameCount + 1;
                    return;
                // A nested enumerator starts at once, without waiting for a frame.
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                // Anything else yielded, null included, waits for the next frame.
                default:
                    r.waitUntilGame = double.NegativeInfinity;
                    r.waitUntilReal = double.NegativeInfinity;
                    r.resumeFrame = clock.frameCount + 1;
                    return;
            }
        }

        r.finished = true;
    }

    /// <summary>
    /// The predicate runs while invokes and routines are being walked, so it must not schedule
    /// calls or start routines.
    /// </summary>
    public void DropAll(Func<Component, bool> belongs)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(invokes);
        for (int i = 0; i < span.Length; i++)
        {
            if (belongs(span[i].target))
            {
                span[i].cancelled = true;
            }
        }

        foreach (var r in routines)
        {
            if (belongs(r.owner))
            {
                r.finished = true;
            }
        }
    }
}
