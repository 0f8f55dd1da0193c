namespace SumTower.Engine;

/// <summary>
/// The animations playing on a skeleton's tracks. Track entries start on the next update after they are set (so a
/// listener added right after <see cref="SetAnimation"/> hears the start), raise <see cref="TrackEntry.Complete"/>
/// each time a loop finishes (once for a non-looping animation) and <see cref="TrackEntry.End"/> when replaced or cleared.
/// Entries that are over are handed out again by later calls (a character changes animation many times a second), so
/// an entry is not to be kept or changed after its end.
/// </summary>
public sealed class AnimationState
{
    private readonly SkeletonAnimation owner;
    private readonly List<TrackEntry?> tracks = [];

    // over this update; listeners may still be looking at them, so they are reused only from the next update on
    private readonly List<TrackEntry> retired = [];
    private readonly Stack<TrackEntry> free = new();

    internal AnimationState(SkeletonAnimation owner) => this.owner = owner;

    /// <summary>Speed of every track.</summary>
    public float timeScale = 1f;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays an animation on a track now, replacing what it played (and dropping what was queued).</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var entry = NewEntry(trackIndex, animationName, loop);
        var old = GetCurrent(trackIndex);
        while (tracks.Count <= trackIndex)
        {
            tracks.Add(null);
        }

        tracks[trackIndex] = entry;
        if (old is not null)
        {
            Ended(old);
            RetireWithQueue(old);
        }

        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one on the track. A delay of zero or less counts from the end of the
    /// previous animation (one loop of it when it loops); an empty track starts it after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            var first = SetAnimation(trackIndex, animationName, loop);
            first.delay = MathF.Max(0f, delay);
            return first;
        }

        while (last.next is not null)
        {
            last = last.next;
        }

        var entry = NewEntry(trackIndex, animationName, loop);
        entry.delay = delay <= 0f ? MathF.Max(0f, last.duration + delay) : delay;
        last.next = entry;
        return entry;
    }

    public void ClearTrack(int trackIndex)
    {
        var old = GetCurrent(trackIndex);
        if (old is null)
        {
            return;
        }

        tracks[trackIndex] = null;
        Ended(old);
        RetireWithQueue(old);
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (already scaled by the skeleton).</summary>
    public void Update(float delta)
    {
        foreach (var e in retired)
        {
            free.Push(e);
        }

        retired.Clear();
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null)
            {
                continue;
            }

            float step = delta * timeScale;
            if (entry.pendingDelay > 0f)
            {
                entry.pendingDelay -= step;
                if (entry.pendingDelay > 0f)
                {
                    continue;
                }

                step = -entry.pendingDelay;
                entry.pendingDelay = 0f;
            }

            if (!entry.started)
            {
                entry.started = true;
                Raise(entry.Starting, Start, entry);
                if (!ReferenceEquals(tracks[i], entry))
                {
                    continue;
                }
            }

            float before = entry.trackTime;
            entry.trackTime += step * entry.timeScale;
            RaiseCompletions(entry, before);
            if (!ReferenceEquals(tracks[i], entry))
            {
                // a listener changed the track
                continue;
            }

            var next = entry.next;
            if (next is not null && entry.trackTime >= next.delay)
            {
                float over = entry.trackTime - next.delay;
                tracks[i] = next;
                entry.next = null;
                Ended(entry);
                retired.Add(entry);
                if (ReferenceEquals(tracks[i], next))
                {
                    next.pendingDelay = 0f;
                    next.started = true;
                    Raise(next.Starting, Start, next);
                    next.trackTime = over;
                }
            }
        }
    }

    private void RaiseCompletions(TrackEntry e, float before)
    {
        if (e.loop)
        {
            if (e.duration <= 0f)
            {
                return;
            }

            // every loop boundary crossed this step; a huge step never floods the listeners
            int laps = (int)MathF.Floor(e.trackTime / e.duration) - (int)MathF.Floor(before / e.duration);
            for (int k = 0; k < Math.Min(laps, 8); k++)
            {
                Raise(e.Completing, Complete, e);
            }
        }
        else if (!e.completed && e.trackTime >= e.duration)
        {
            e.completed = true;
            Raise(e.Completing, Complete, e);
        }
    }

    private TrackEntry NewEntry(int trackIndex, string animationName, bool loop)
    {
        float? d = owner.GetAnimationDuration(animationName);
        if (d is null)
        {
            owner.RunForEvents.Log.LogError($"Animation not found: {animationName} (skeleton {owner.skeletonKey ?? owner.name})");
        }

        if (free.TryPop(out var reused))
        {
            reused.Reset(trackIndex, animationName, loop, d ?? 0f);
            return reused;
        }

        return new TrackEntry(trackIndex, animationName, loop, d ?? 0f);
    }

    /// <summary>An entry that was replaced or cleared, with whatever was queued after it.</summary>
    private void RetireWithQueue(TrackEntry e)
    {
        for (TrackEntry? q = e; q is not null; q = q.next)
        {
            retired.Add(q);
        }
    }

    private void Ended(TrackEntry e) => Raise(e.Ending, End, e);

    private void Raise(Action<TrackEntry>? own, Action<TrackEntry>? shared, TrackEntry e)
    {
        var run = owner.RunForEvents;
        if (own is not null)
        {
            VisualsState.Safely(run, own, e, "an animation listener");
        }

        if (shared is not null)
        {
            VisualsState.Safely(run, shared, e, "an animation listener");
        }
    }
}
