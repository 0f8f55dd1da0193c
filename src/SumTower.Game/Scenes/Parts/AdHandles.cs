namespace SumTower.Game;

/// <summary>A scene's rewarded ads: the component the ad controls call, its fallback, and the sponsor break card.</summary>
public sealed record AdHandles(RewAd Ads, RewardedAds Fallback, SponsorBreak Card);
