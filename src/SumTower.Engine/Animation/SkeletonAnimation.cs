using System.Numerics;

namespace SumTower.Engine;

/// <summary>The pose-independent look of a skeleton: tint, skin and mirroring, read by the host when it draws.</summary>
public sealed class Skeleton
{
    public Color color = Color.white;

    /// <summary>Skin name (a hero skin); null is the default look.</summary>
    public string? skin;

    public float scaleX = 1f;

    public float scaleY = 1f;

    public bool flipX
    {
        get => scaleX < 0f;
        set => scaleX = value ? -MathF.Abs(scaleX) : MathF.Abs(scaleX);
    }

    public void SetColor(Color c) => color = c;
}

/// <summary>
/// A skeletal character (the hero, a boss) as the engine sees it: which animation plays on which track and how far
/// along it is, advanced each frame by game time times <see cref="timeScale"/>. Animation lengths come from
/// <see cref="SetAnimationLengths"/> or from <see cref="SkeletonData"/> under <see cref="skeletonKey"/>. The host
/// draws the character named by the key in the pose the current animation and time give.
/// </summary>
public sealed class SkeletonAnimation : Drawable
{
    private Dictionary<string, float>? ownLengths;

    public SkeletonAnimation() => state = new AnimationState(this);

    /// <summary>Which skeleton this is, for its animation table and its art.</summary>
    public string? skeletonKey;

    /// <summary>Played on track 0 when the object wakes, looping as <see cref="loop"/> says.</summary>
    public string? startingAnimation;

    /// <summary>Looping of animations set through <see cref="AnimationName"/> and the starting one.</summary>
    public bool loop = true;

    /// <summary>Speed of this skeleton on top of the game's time scale and the state's.</summary>
    public float timeScale = 1f;

    /// <summary>Size of the drawn character in world units before the transform's scale (for the host and culling).</summary>
    public Vector2 size = Vector2.One;

    public Skeleton skeleton { get; } = new();

    public AnimationState state { get; }

    /// <summary>The animation on track 0; setting a different one starts it with <see cref="loop"/>.</summary>
    public string? AnimationName
    {
        get => state.GetCurrent(0)?.animationName;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                state.ClearTrack(0);
                return;
            }

            if (value != AnimationName)
            {
                state.SetAnimation(0, value, loop);
            }
        }
    }

    /// <summary>This skeleton's own animation table; it wins over the registered one.</summary>
    public void SetAnimationLengths(params (string name, float seconds)[] animations)
    {
        ownLengths = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var (name, seconds) in animations)
        {
            ownLengths[name] = MathF.Max(0f, seconds);
        }
    }

    public bool HasAnimation(string name) =>
        (ownLengths?.ContainsKey(name) ?? false) || SkeletonData.TryGetDuration(skeletonKey, name, out _);

    /// <summary>Length of an animation in seconds, or null when the skeleton has none of that name.</summary>
    public float? GetAnimationDuration(string name)
    {
        if (ownLengths is not null && ownLengths.TryGetValue(name, out float own))
        {
            return own;
        }

        return SkeletonData.TryGetDuration(skeletonKey, name, out float d) ? d : null;
    }

    internal ProgramRun RunForEvents => Run;

    protected internal override void Awake()
    {
        base.Awake();
        if (!string.IsNullOrEmpty(startingAnimation) && state.GetCurrent(0) is null)
        {
            state.SetAnimation(0, startingAnimation, loop);
        }
    }

    protected internal override void Update() => state.Update(Run.Clock.deltaTime * timeScale);

    public override Bounds bounds
    {
        get
        {
            var s = transform.lossyScale;
            var half = new Vector2(MathF.Abs(size.X * s.X * skeleton.scaleX), MathF.Abs(size.Y * s.Y * skeleton.scaleY)) * 0.5f;
            return Bounds.OfRotatedRect(transform.position, half, transform.rotation);
        }
    }
}

/// <summary>
/// The animations playing on a skeleton's tracks. Track entries start on the next update after they are set (so a
/// listener added right after <see cref="SetAnimation"/> hears the start), raise <see cref="TrackEntry.Complete"/>
/// each time a loop finishes (once for a non-looping animation) and <see cref="TrackEntry.End"/> when replaced or cleared.
/// </summary>
public sealed class AnimationState
{
    private readonly SkeletonAnimation owner;
    private readonly List<TrackEntry?> tracks = [];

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

        return new TrackEntry(trackIndex, animationName, loop, d ?? 0f);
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

/// <summary>One animation playing (or queued) on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, string animationName, bool loop, float duration)
    {
        this.trackIndex = trackIndex;
        this.animationName = animationName;
        this.loop = loop;
        this.duration = duration;
    }

    internal bool started;
    internal bool completed;
    internal float pendingDelay;
    internal TrackEntry? next;
    private float delayValue;

    public int trackIndex { get; }

    public string animationName { get; }

    /// <summary>Length of one play of the animation, seconds.</summary>
    public float duration { get; }

    public bool loop { get; set; }

    /// <summary>Speed of this entry on top of the state's and the skeleton's.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>Seconds this entry has played (keeps growing across loops).</summary>
    public float trackTime { get; set; }

    /// <summary>Seconds after the previous entry started (queued entries) or before it starts (an entry on an empty track).</summary>
    public float delay
    {
        get => delayValue;
        set
        {
            delayValue = value;
            pendingDelay = started ? 0f : value;
        }
    }

    /// <summary>Where in the animation it is: within the loop, or held at the end once a single play is over.</summary>
    public float animationTime => duration <= 0f ? 0f : loop ? trackTime % duration : MathF.Min(trackTime, duration);

    /// <summary>A single play has reached its end (a looping entry: at least one loop done).</summary>
    public bool IsComplete => trackTime >= duration;

    /// <summary>The entry this one hands over to when done.</summary>
    public TrackEntry? Next => next;

    internal Action<TrackEntry>? Starting;
    internal Action<TrackEntry>? Completing;
    internal Action<TrackEntry>? Ending;

    public event Action<TrackEntry>? Start
    {
        add => Starting += value;
        remove => Starting -= value;
    }

    /// <summary>Each time a loop finishes; once for an animation that does not loop.</summary>
    public event Action<TrackEntry>? Complete
    {
        add => Completing += value;
        remove => Completing -= value;
    }

    /// <summary>When the entry is replaced, cleared or handed over to the next.</summary>
    public event Action<TrackEntry>? End
    {
        add => Ending += value;
        remove => Ending -= value;
    }

    public override string ToString() => $"{trackIndex}: {animationName}{(loop ? " (loop)" : string.Empty)}";
}
