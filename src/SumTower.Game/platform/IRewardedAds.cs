namespace SumTower.Game;

/// <summary>
/// A rewarded-video ad service. The primary and the fallback service of the game are both this interface, told apart
/// by their placements (ad-unit identifiers from configuration). Every answer arrives on the game thread.
/// </summary>
public interface IRewardedAds
{
    /// <summary>Starts the service with the game's identifier at that service.</summary>
    void Initialize(string gameId, bool testMode)
    {
    }

    /// <summary>Starts loading an ad; the callback hears <see cref="AdEventKind.Loaded"/> or <see cref="AdEventKind.LoadFailed"/>.</summary>
    void Load(string placement, Action<AdEvent> loaded);

    /// <summary>Whether an ad of the placement is ready to show now.</summary>
    bool IsLoaded(string placement);

    /// <summary>
    /// Shows an ad. The callback hears <see cref="AdEventKind.Started"/> and <see cref="AdEventKind.Clicked"/> as they
    /// happen, then exactly one end: completed (the reward is earned), skipped, not loaded or failed.
    /// </summary>
    void Show(string placement, Action<AdEvent> events);
}
