using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The rewarded-ad component. So far only the flag telling it that the scene has a tower (set by the tower when it is
/// created, cleared by the menu); the ad flow joins this class.
/// </summary>
public partial class RewAd : Component
{
    [ClassState]
    public static bool rewAdTower;
}
