namespace SumTower.Game;

/// <summary>A platform made of recording fakes only: what the game tests run on unless a test installs another.</summary>
public sealed record RecordingPlatform(
    RecordingGameServices Services,
    RecordingRewardedAds Ads,
    RecordingPurchases Purchases,
    RecordingAddressOpener Addresses,
    RecordingHostControls Host)
{
    public RecordingPlatform()
        : this(new RecordingGameServices(), new RecordingRewardedAds(), new RecordingPurchases(), new RecordingAddressOpener(), new RecordingHostControls())
    {
    }

    /// <summary>The fakes the current run talks to; fails when a part of its platform is not a fake.</summary>
    public static RecordingPlatform Current
    {
        get
        {
            var p = GamePlatform.Current;
            return new RecordingPlatform(
                Fake<RecordingGameServices>(p.Services),
                Fake<RecordingRewardedAds>(p.Ads),
                Fake<RecordingPurchases>(p.Purchases),
                Fake<RecordingAddressOpener>(p.Addresses),
                Fake<RecordingHostControls>(p.Host));
        }
    }

    public GamePlatform ToPlatform() => new(Services, Ads, Purchases, Addresses, Host);

    private static T Fake<T>(object part)
        where T : class =>
        part as T ?? throw new InvalidOperationException($"the installed platform has a {part.GetType().Name}, not a {typeof(T).Name}");
}
