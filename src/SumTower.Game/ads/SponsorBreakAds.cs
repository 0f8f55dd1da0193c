using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The rewarded-ad services on this computer: instead of a third party's video, a sponsor break card of the game's
/// own (a tip or a shop item, with a countdown). A load is ready at once, except that the primary placement answers
/// "no fill" on a configured share of its loads, so the fallback path runs for real. Showing needs the current
/// scene's <see cref="SponsorBreak"/> card; a scene without one fails the show.
/// </summary>
public sealed class SponsorBreakAds : IRewardedAds
{
    public const string NoFill = "NoFill";
    public const string NoCard = "NoCard";

    private readonly Func<AdSettings> settings;
    private readonly Random chance;
    private readonly HashSet<string> ready = [];

    /// <param name="settings">The two services' configuration (read when first needed: the content loads on a worker).</param>
    /// <param name="seed">Seeds the "no fill" draws, so a test can replay them.</param>
    public SponsorBreakAds(Func<AdSettings>? settings = null, int? seed = null)
    {
        this.settings = settings ?? (static () => GameScenes.Content.Ads);
        chance = seed is { } s ? new Random(s) : new Random();
    }

    public void Initialize(string gameId, bool testMode) =>
        Debug.Log(gameId.Length == 0 ? "Sponsor breaks ready" : $"Sponsor breaks ready for game {gameId}{(testMode ? " (test mode)" : string.Empty)}");

    public void Load(string placement, Action<AdEvent> loaded)
    {
        var row = RowOf(placement);
        if (row is not null && chance.NextDouble() < row.NotLoadedShare)
        {
            ready.Remove(placement);
            loaded(new AdEvent(placement, AdEventKind.LoadFailed, NoFill, "no sponsor break is available right now"));
            return;
        }

        ready.Add(placement);
        loaded(new AdEvent(placement, AdEventKind.Loaded));
    }

    public bool IsLoaded(string placement) => ready.Contains(placement);

    public void Show(string placement, Action<AdEvent> events)
    {
        if (!ready.Remove(placement))
        {
            events(new AdEvent(placement, AdEventKind.NotLoaded, NoFill, "no sponsor break was loaded"));
            return;
        }

        if (SponsorBreak.Current is not { } card)
        {
            events(new AdEvent(placement, AdEventKind.ShowFailed, NoCard, "this screen has no sponsor break card"));
            return;
        }

        card.Play(placement, RowOf(placement)?.BreakSeconds ?? 5f, events);
    }

    private AdServiceRow? RowOf(string placement)
    {
        var all = settings();
        foreach (var row in (ReadOnlySpan<AdServiceRow>)[all.Primary, all.Fallback])
        {
            if (row.AndroidPlacement == placement || row.IosPlacement == placement)
            {
                return row;
            }
        }

        return null;
    }
}
