/*
 * Sets up the tower-skin shop on top of SkinPurchases, giving it the tower's count, keys and
 * price, and adds purchase methods for skins 27 to 38. Each passes its fixed number and the clip
 * to the inherited Buy.
 */
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The tower-skin shop: skins 1 … 38, each bought once and selected at once ("BuyTower1" … and "Tower").</summary>
public sealed class BuyTower : SkinPurchases
{
    public BuyTower()
        : base(ProgressKeys.TowerSkinCount, ProgressKeys.BuyTower, ProgressKeys.Tower, ShopPrices.Tower)
    {
    }

    // the skins beyond the hero shop's 26
    public void BuySkins27(AudioClip? clip) => Buy(27, clip);

    public void BuySkins28(AudioClip? clip) => Buy(28, clip);

    public void BuySkins29(AudioClip? clip) => Buy(29, clip);

    public void BuySkins30(AudioClip? clip) => Buy(30, clip);

    public void BuySkins31(AudioClip? clip) => Buy(31, clip);

    public void BuySkins32(AudioClip? clip) => Buy(32, clip);

    public void BuySkins33(AudioClip? clip) => Buy(33, clip);

    public void BuySkins34(AudioClip? clip) => Buy(34, clip);

    public void BuySkins35(AudioClip? clip) => Buy(35, clip);

    public void BuySkins36(AudioClip? clip) => Buy(36, clip);

    public void BuySkins37(AudioClip? clip) => Buy(37, clip);

    /// <summary>
    /// The last skin number; ProgressKeys.TowerSkinCount has to reach at least this far.
    /// </summary>
    public void BuySkins38(AudioClip? clip) => Buy(38, clip);
}
