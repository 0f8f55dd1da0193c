namespace SumTower.Game;

/// <summary>
/// One rewarded-ad service as ads.json describes it ("primary" or "fallback"): its placements (ad-unit identifiers)
/// per platform, its game identifiers, its test mode, and how the local sponsor-break stand-in plays it.
/// </summary>
public sealed record AdServiceRow(
    string Service,
    string AndroidPlacement,
    string IosPlacement,
    string AndroidGameId,
    string IosGameId,
    bool TestMode,
    float NotLoadedShare,
    float BreakSeconds);
