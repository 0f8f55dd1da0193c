namespace SumTower.Engine;

/// <summary>
/// The store's background writer: a thread that sleeps until the store has unsaved changes, waits until a snapshot
/// is due (the store decides when: at most every half second, not inside a retry delay) and has it written, so a
/// frame never waits on the disk. The store's own saves (scene change, focus loss, quit) do not go through it.
/// </summary>
internal sealed class ProgressWriter
{
    // The store's data gate: the writer's bookkeeping lives under the same lock as the store's versions, so
    // <see cref="Settled"/> sees both at one instant.
    private readonly Lock gate;
    private readonly Plan plan;
    private readonly Action write;
    private readonly Func<TimeSpan> now;
    private readonly Thread thread;

    // Not disposed: a Set after the writer stopped may still touch it, and it holds no OS handle unless one is asked for.
    private readonly ManualResetEventSlim wake = new(false);
    private readonly ITimer wakeTimer;
    private volatile bool stopping;

    // What the thread last looked at before going to sleep (under the gate); lets tests on a fake clock wait
    // until it has nothing left to do.
    private bool asleep;
    private long sawVersion;
    private TimeSpan? wakesAt;

    /// <param name="clock">Arms the wake-up timer (a fake clock in tests).</param>
    /// <param name="gate">The store's data gate.</param>
    /// <param name="now">The store's elapsed time.</param>
    /// <param name="plan">Called under the gate: how long until a snapshot is due (null: nothing to write).</param>
    /// <param name="write">Writes a snapshot if one is due; called outside the gate.</param>
    public ProgressWriter(TimeProvider clock, Lock gate, Func<TimeSpan> now, Plan plan, Action write)
    {
        this.gate = gate;
        this.now = now;
        this.plan = plan;
        this.write = write;
        wakeTimer = clock.CreateTimer(static s => ((ManualResetEventSlim)s!).Set(), wake, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        thread = new Thread(Loop) { IsBackground = true, Name = "ProgressStore writer" };
        thread.Start();
    }

    /// <summary>The store's answer to "is a write due": the wait (null: nothing to write) and its version now.</summary>
    public delegate TimeSpan? Plan(TimeSpan now, out long version);

    /// <summary>
    /// True when the thread has stopped, or sleeps with nothing to do before its timer comes due (changes made
    /// meanwhile wait for that timer), or sleeps with no timer having seen every change up to
    /// <paramref name="version"/>. Call under the gate.
    /// </summary>
    public bool Settled(long version) =>
        !thread.IsAlive
        || (asleep && !wake.IsSet && (wakesAt is { } due ? now() < due : sawVersion == version));

    /// <summary>Wakes the thread to look at the store again (a change it did not know of).</summary>
    public void Wake()
    {
        if (!stopping)
        {
            wake.Set();
        }
    }

    /// <summary>Stops the thread and waits for it; a write in progress finishes first.</summary>
    public void Stop()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        wakeTimer.Dispose();
    }

    private void Loop()
    {
        while (!stopping)
        {
            lock (gate)
            {
                asleep = false;
            }

            // Reset before looking at the state: a signal that comes later stays set and ends the next wait, and
            // one that came earlier is already visible in the state (Stop's included).
            wake.Reset();
            if (stopping)
            {
                break;
            }

            TimeSpan? wait;
            TimeSpan at;
            long version;
            lock (gate)
            {
                at = now();
                wait = plan(at, out version);
            }

            if (wait is { } due && due <= TimeSpan.Zero)
            {
                write();
                continue;
            }

            if (wait is { } delay)
            {
                wakeTimer.Change(delay, Timeout.InfiniteTimeSpan);
            }

            // Only now, with the timer armed, does the writer count as asleep.
            lock (gate)
            {
                asleep = true;
                sawVersion = version;
                wakesAt = wait is { } w ? at + w : null;
            }

            wake.Wait();
        }
    }
}
