namespace SumTower.Game;

/// <summary>
/// A stand-in for an ad service that is not there: no ad ever loads, so every show answers "not loaded" and the game
/// takes its no-ad path. A real local ad card replaces it.
/// </summary>
public sealed class UnavailableRewardedAds : IRewardedAds
{
    public const string Error = "Unavailable";
    public const string Reason = "no ad service on this machine";

    public void Load(string placement, Action<AdEvent> loaded) => loaded(new AdEvent(placement, AdEventKind.LoadFailed, Error, Reason));

    public bool IsLoaded(string placement) => false;

    public void Show(string placement, Action<AdEvent> events) => events(new AdEvent(placement, AdEventKind.NotLoaded, Error, Reason));
}
