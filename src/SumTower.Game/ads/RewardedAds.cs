using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The fallback rewarded-ad service: shows the ad type the primary could not, pauses the game while its ad shows,
/// and grants only a show of its own placement that completed. Any end of a show puts the time scale back as it was.
/// </summary>
public sealed class RewardedAds : AdRewarder
{
    public string _androidAdUnitId = string.Empty;
    public string _iOSAdUnitId = string.Empty;

    /// <summary>The placement in use.</summary>
    public string _adUnitId = string.Empty;

    public int _adTypeNumber;

    /// <summary>The platform this runs on counts as iOS (never, on a desktop).</summary>
    public bool iOS;

    /// <summary>The time scale before the show that is on now, or null when no show is on.</summary>
    private float? scaleBeforeShow;

    protected override void Awake()
    {
        var settings = GameScenes.Content.Ads.Fallback;
        if (_androidAdUnitId.Length == 0)
        {
            _androidAdUnitId = settings.AndroidPlacement;
        }

        if (_iOSAdUnitId.Length == 0)
        {
            _iOSAdUnitId = settings.IosPlacement;
        }

        _adUnitId = iOS ? _iOSAdUnitId : _androidAdUnitId;
    }

    protected override void Start()
    {
        FindSceneObjects();

        // nothing else loads the fallback's first ad, and a show needs one
        LoadAd();
    }

    protected override void OnDestroy() => RestoreTimeScale();

    public void LoadAd() => GamePlatform.Current.Ads.Load(_adUnitId, OnLoadEvent);

    /// <summary>Shows <see cref="_adUnitId"/> for <paramref name="typeNumber"/>, without asking whether it is ready.</summary>
    public void ShowAd(int typeNumber)
    {
        _adTypeNumber = typeNumber;
        GamePlatform.Current.Ads.Show(_adUnitId, OnShowEvent);
    }

    private static void OnLoadEvent(AdEvent e)
    {
        if (e.Kind == AdEventKind.Loaded)
        {
            Debug.Log("Ad Loaded: " + e.Placement);
        }
        else
        {
            Debug.Log($"Error loading Ad Unit {e.Placement}: {e.Error} - {e.Message}");
        }
    }

    private void OnShowEvent(AdEvent e)
    {
        switch (e.Kind)
        {
            case AdEventKind.Started:
                scaleBeforeShow ??= Time.timeScale;
                Time.timeScale = 0f;
                break;
            case AdEventKind.Clicked:
                Debug.Log("Ad clicked");
                break;
            case AdEventKind.Completed when e.Placement == _adUnitId:
                RestoreTimeScale();
                if (!isDestroyed)
                {
                    Grant(_adTypeNumber, primary: false);
                    LoadAd();
                }

                break;
            case AdEventKind.ShowFailed or AdEventKind.NotLoaded:
                Debug.Log($"Error showing Ad Unit {e.Placement}: {e.Error} - {e.Message}");
                RestoreTimeScale();
                break;
            default:
                // closed early, or another placement's show ended: no reward, but the game must not stay frozen
                if (e.EndsShow)
                {
                    RestoreTimeScale();
                }

                break;
        }
    }

    private void RestoreTimeScale()
    {
        if (scaleBeforeShow is { } before)
        {
            scaleBeforeShow = null;
            Time.timeScale = before;
        }
    }
}
