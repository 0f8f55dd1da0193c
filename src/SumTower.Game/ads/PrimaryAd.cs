namespace SumTower.Game;

/// <summary>One primary-service ad object: created and loaded for the ad unit, shown once, then replaced.</summary>
public sealed record PrimaryAd(string Placement);
