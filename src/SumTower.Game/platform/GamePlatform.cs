using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Everything the game asks of the machine it runs on, installed once per program run by <see cref="GameStartup"/>:
/// the desktop host puts its local stand-ins here, the game tests put recording fakes.
/// </summary>
public sealed record GamePlatform(
    IGameServices Services,
    IRewardedAds Ads,
    IPurchases Purchases,
    IAddressOpener Addresses,
    IHostControls Host)
{
    [ClassState]
    private static GamePlatform? installed;

    /// <summary>The platform of the current run; a run nobody installed one for gets <see cref="Unconnected"/>.</summary>
    public static GamePlatform Current => installed ??= Unconnected();

    /// <summary>Makes <paramref name="platform"/> the one the game talks to until the next program run.</summary>
    public static void Install(GamePlatform platform) => installed = platform;

    /// <summary>
    /// No platform at all: the services write their calls to the debug log, ads are never loaded, purchases always
    /// fail, no address is opened and the host controls only remember what they were told.
    /// </summary>
    public static GamePlatform Unconnected() => new(
        new LoggingGameServices(),
        new UnavailableRewardedAds(),
        new UnavailablePurchases(),
        new LoggingAddressOpener(),
        new HeadlessHostControls());
}
