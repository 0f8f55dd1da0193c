namespace SumTower.Engine;

/// <summary>One animation playing (or queued) on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, string animationName, bool loop, float duration) =>
        Reset(trackIndex, animationName, loop, duration);

    /// <summary>Makes a retired entry as good as a new one, so the state can hand it out again.</summary>
    internal void Reset(int trackIndex, string animationName, bool loop, float duration)
    {
        this.trackIndex = trackIndex;
        this.animationName = animationName;
        this.loop = loop;
        this.duration = duration;
        started = false;
        completed = false;
        pendingDelay = 0f;
        next = null;
        delayValue = 0f;
        timeScale = 1f;
        trackTime = 0f;
        Starting = null;
        Completing = null;
        Ending = null;
    }

    internal bool started;
    internal bool completed;
    internal float pendingDelay;
    internal TrackEntry? next;
    private float delayValue;

    public int trackIndex { get; private set; }

    public string animationName { get; private set; } = string.Empty;

    /// <summary>Length of one play of the animation, seconds.</summary>
    public float duration { get; private set; }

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
