using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Starts the primary rewarded-ad service as the scene is created.</summary>
public sealed class AdInitialize : Component
{
    protected override void Awake() => GamePlatform.Current.Ads.Initialize(string.Empty, false);
}
