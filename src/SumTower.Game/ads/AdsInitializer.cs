using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Starts the fallback rewarded-ad service with the game's identifier there (configuration).</summary>
public sealed class AdsInitializer : Component
{
    public string _androidGameId = string.Empty;
    public string _iOSGameId = string.Empty;
    public bool _testMode;

    /// <summary>The identifier in use.</summary>
    public string _gameId = string.Empty;

    /// <summary>The platform this runs on counts as iOS (never, on a desktop).</summary>
    public bool iOS;

    protected override void Awake()
    {
        var settings = GameScenes.Content.Ads.Fallback;
        if (_androidGameId.Length == 0)
        {
            _androidGameId = settings.AndroidGameId;
            _iOSGameId = settings.IosGameId;
            _testMode = settings.TestMode;
        }

        _gameId = iOS ? _iOSGameId : _androidGameId;
        GamePlatform.Current.Ads.Initialize(_gameId, _testMode);
    }
}
