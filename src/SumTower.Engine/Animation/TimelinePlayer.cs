namespace SumTower.Engine;

/// <summary>
/// A cut-scene clock: plays for <see cref="duration"/> seconds of game time (or real time), firing events at their
/// times on the way, and does what <see cref="extrapolation"/> says at the end. Events due in a frame fire in time order;
/// an event at 0 fires on the first frame after <see cref="Play"/>.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private readonly List<(double at, Action? call, string? name)> events = [];
    private bool sorted = true;
    private int nextEvent;
    private double clock;

    public double duration = 1.0;

    public bool playOnAwake;

    public TimelineWrap extrapolation = TimelineWrap.None;

    /// <summary>Runs on real time (a cut-scene that plays through a pause).</summary>
    public bool useUnscaledTime;

    public PlayState state { get; private set; } = PlayState.Stopped;

    /// <summary>Raised with the event's name when a named event's time comes.</summary>
    public event Action<string>? signaled;

    public event Action<TimelinePlayer>? played;

    public event Action<TimelinePlayer>? paused;

    public event Action<TimelinePlayer>? stopped;

    /// <summary>Seconds into the timeline; setting it skips events before the new time (or replays them after a jump back).</summary>
    public double time
    {
        get => clock;
        set
        {
            clock = Math.Clamp(value, 0.0, Math.Max(0.0, duration));
            Sort();
            nextEvent = 0;
            while (nextEvent < events.Count && events[nextEvent].at < clock)
            {
                nextEvent++;
            }
        }
    }

    public void AddEvent(double at, Action callback)
    {
        events.Add((at, callback, null));
        sorted = false;
    }

    public void AddEvent(double at, string eventName)
    {
        events.Add((at, null, eventName));
        sorted = false;
    }

    public void ClearEvents()
    {
        events.Clear();
        nextEvent = 0;
    }

    /// <summary>Starts from the beginning when stopped, resumes when paused, does nothing when playing.</summary>
    public void Play()
    {
        if (state == PlayState.Playing)
        {
            return;
        }

        if (state == PlayState.Stopped)
        {
            time = 0.0;
        }

        state = PlayState.Playing;
        Raise(played);
    }

    public void Pause()
    {
        if (state == PlayState.Playing)
        {
            state = PlayState.Paused;
            Raise(paused);
        }
    }

    public void Resume()
    {
        if (state == PlayState.Paused)
        {
            state = PlayState.Playing;
            Raise(played);
        }
    }

    /// <summary>Stops and goes back to the start; raises <see cref="stopped"/> if it was running.</summary>
    public void Stop()
    {
        if (state == PlayState.Stopped)
        {
            return;
        }

        state = PlayState.Stopped;
        time = 0.0;
        Raise(stopped);
    }

    protected internal override void Start()
    {
        if (playOnAwake && state == PlayState.Stopped)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (state != PlayState.Playing)
        {
            return;
        }

        var c = VisualsState.RunOf(this).Clock;
        Advance(useUnscaledTime ? c.unscaledDeltaTime : c.deltaTime);
    }

    internal void Advance(double dt)
    {
        Sort();
        double end = Math.Max(0.0, duration);
        double target = clock + Math.Max(0.0, dt);
        for (int lap = 0; lap < 4 && state == PlayState.Playing; lap++)
        {
            double until = Math.Min(target, end);
            FireUntil(until);
            if (state != PlayState.Playing)
            {
                return;
            }

            clock = until;
            if (target < end)
            {
                return;
            }

            switch (extrapolation)
            {
                case TimelineWrap.Hold:
                    clock = end;
                    return;
                case TimelineWrap.None:
                    state = PlayState.Stopped;
                    time = 0.0;
                    Raise(stopped);
                    return;
                default:
                    if (end <= 0.0)
                    {
                        return;
                    }

                    target -= end;
                    clock = 0.0;
                    nextEvent = 0;
                    break;
            }
        }
    }

    private void FireUntil(double until)
    {
        while (nextEvent < events.Count && events[nextEvent].at <= until && state == PlayState.Playing)
        {
            var (_, call, eventName) = events[nextEvent++];
            var run = VisualsState.RunOf(this);
            if (call is not null)
            {
                OwnedCall.Safely(run, call, this, " event");
            }

            if (eventName is not null && signaled is { } handler)
            {
                OwnedCall.Safely(run, handler, eventName, this, " event ", eventName);
            }
        }
    }

    private void Sort()
    {
        if (sorted)
        {
            return;
        }

        // stable, so events at the same time keep the order they were added in
        var ordered = events.OrderBy(static e => e.at).ToList();
        events.Clear();
        events.AddRange(ordered);
        sorted = true;
        nextEvent = 0;
        while (nextEvent < events.Count && events[nextEvent].at < clock)
        {
            nextEvent++;
        }
    }

    private void Raise(Action<TimelinePlayer>? handler)
    {
        if (handler is not null)
        {
            OwnedCall.Safely(VisualsState.RunOf(this), handler, this, this, " callback");
        }
    }
}
