namespace SumTower.Game;

/// <summary>
/// An ad service that records every call and plays out what the test decides: whether a load succeeds, how a show
/// ends, and, with <see cref="HoldShows"/>, when it ends (<see cref="Finish"/>).
/// </summary>
public sealed class RecordingRewardedAds : IRewardedAds
{
    private readonly Queue<(string Placement, Action<AdEvent> Events)> held = new();

    public List<PlatformCall> Calls { get; } = [];

    /// <summary>Placements with an ad ready; a successful load adds one, a show takes it.</summary>
    public HashSet<string> Ready { get; } = [];

    /// <summary>How loads answer: <see cref="AdEventKind.Loaded"/> or <see cref="AdEventKind.LoadFailed"/>.</summary>
    public AdEventKind LoadOutcome { get; set; } = AdEventKind.Loaded;

    /// <summary>How a show of a ready ad ends.</summary>
    public AdEventKind ShowOutcome { get; set; } = AdEventKind.Completed;

    /// <summary>When set, a show stops after its start until the test calls <see cref="Finish"/>.</summary>
    public bool HoldShows { get; set; }

    public int ShowsHeld => held.Count;

    public void Initialize(string gameId, bool testMode) => Calls.Add(new("Initialize", gameId, testMode ? 1 : 0));

    public void Load(string placement, Action<AdEvent> loaded)
    {
        Calls.Add(new("Load", placement, 0));
        if (LoadOutcome == AdEventKind.Loaded)
        {
            Ready.Add(placement);
            loaded(new AdEvent(placement, AdEventKind.Loaded));
        }
        else
        {
            loaded(new AdEvent(placement, LoadOutcome, "FakeError", "the test refused the load"));
        }
    }

    public bool IsLoaded(string placement)
    {
        Calls.Add(new("IsLoaded", placement, 0));
        return Ready.Contains(placement);
    }

    public void Show(string placement, Action<AdEvent> events)
    {
        Calls.Add(new("Show", placement, 0));
        if (!Ready.Remove(placement))
        {
            events(new AdEvent(placement, AdEventKind.NotLoaded, "NotReady", "no ad loaded"));
            return;
        }

        events(new AdEvent(placement, AdEventKind.Started));
        if (HoldShows)
        {
            held.Enqueue((placement, events));
            return;
        }

        events(End(placement, ShowOutcome));
    }

    /// <summary>Ends the oldest held show as <paramref name="kind"/>.</summary>
    public void Finish(AdEventKind kind)
    {
        var (placement, events) = held.Count > 0 ? held.Dequeue() : throw new InvalidOperationException("no ad show is being held");
        events(End(placement, kind));
    }

    private static AdEvent End(string placement, AdEventKind kind) =>
        kind == AdEventKind.ShowFailed ? new AdEvent(placement, kind, "FakeError", "the test failed the show") : new AdEvent(placement, kind);
}
