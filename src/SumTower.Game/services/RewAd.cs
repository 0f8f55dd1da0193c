using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The rewarded-ad component of a scene: every ad control calls <see cref="ShowRewardedAd"/> with its ad type. The
/// primary service shows its loaded ad; without one the same type goes to the fallback (<see cref="RewardedAds"/>).
/// The reward is granted only when the service reports the ad watched.
/// </summary>
public partial class RewAd : AdRewarder
{
    /// <summary>The line the primary's reward writes before granting.</summary>
    public const string RewardLine = "Дать награду";

    /// <summary>The current scene has a tower: set by the tower when it is created, cleared by the menu.</summary>
    [ClassState]
    public static bool rewAdTower;

    /// <summary>The primary service's ad-unit identifier (configuration).</summary>
    public string adUnitId = string.Empty;

    public RewardedAds? rewardedAds;

    /// <summary>The ad type of the show in progress; every show request overwrites it.</summary>
    public int _adTypeNumber;

    /// <summary>The primary ad object: loaded or loading now, replaced after every close.</summary>
    public PrimaryAd? _rewardedAd;

    /// <summary>Ads requested so far (one per start and one per close).</summary>
    public int requests;

    protected override void Awake()
    {
        if (adUnitId.Length == 0)
        {
            adUnitId = GameScenes.Content.Ads.Primary.AndroidPlacement;
        }
    }

    protected override void Start()
    {
        FindSceneObjects();
        GamePlatform.Current.Ads.Initialize(string.Empty, false);
        RequestRewarded();
    }

    /// <summary>The only entry point of the ad controls.</summary>
    public void ShowRewardedAd(int typeNumber)
    {
        _adTypeNumber = typeNumber;
        if (_rewardedAd is { } ad && GamePlatform.Current.Ads.IsLoaded(ad.Placement))
        {
            GamePlatform.Current.Ads.Show(ad.Placement, e => OnShowEvent(ad, e));
            return;
        }

        if (rewardedAds is null)
        {
            Debug.LogError($"RewAd on '{name}' has no fallback ads to show type {typeNumber} with.");
            return;
        }

        rewardedAds.ShowAd(typeNumber);
    }

    /// <summary>A fresh primary ad object, loaded with a default request.</summary>
    public void RequestRewarded()
    {
        var ad = new PrimaryAd(adUnitId);
        _rewardedAd = ad;
        requests++;
        GamePlatform.Current.Ads.Load(adUnitId, _ => { });
    }

    private void OnShowEvent(PrimaryAd ad, AdEvent e)
    {
        if (e.Kind == AdEventKind.Completed)
        {
            HandleUserEarnedReward();
        }

        // watched or not, a closed ad is replaced by a new one; events of an ad already replaced change nothing
        if (e.EndsShow && ReferenceEquals(ad, _rewardedAd) && !isDestroyed)
        {
            RequestRewarded();
        }
    }

    private void HandleUserEarnedReward()
    {
        Debug.Log(RewardLine);
        Grant(_adTypeNumber, primary: true);
    }
}
