using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The tower-skin shop: skins 1 … 38, each bought once and selected at once ("BuyTower1" … and "Tower").</summary>
public sealed class BuyTower : SkinShop
{
    public BuyTower()
        : base(ProgressKeys.TowerSkinCount, ProgressKeys.BuyTower, ProgressKeys.Tower, ShopPrices.Tower)
    {
    }

    /// <summary>The bought marks by item number.</summary>
    public int[] BuySkin => marks;

    /// <summary>The buy control of each item.</summary>
    public GameObject?[] BuyButton => buyButtons;

    /// <summary>What each item shows once bought.</summary>
    public GameObject?[] ButtonYellow => boughtObjects;

    // one purchase operation per skin, as the skin cards are bound
    public void BuySkins1(AudioClip? clip) => Buy(1, clip);

    public void BuySkins2(AudioClip? clip) => Buy(2, clip);

    public void BuySkins3(AudioClip? clip) => Buy(3, clip);

    public void BuySkins4(AudioClip? clip) => Buy(4, clip);

    public void BuySkins5(AudioClip? clip) => Buy(5, clip);

    public void BuySkins6(AudioClip? clip) => Buy(6, clip);

    public void BuySkins7(AudioClip? clip) => Buy(7, clip);

    public void BuySkins8(AudioClip? clip) => Buy(8, clip);

    public void BuySkins9(AudioClip? clip) => Buy(9, clip);

    public void BuySkins10(AudioClip? clip) => Buy(10, clip);

    public void BuySkins11(AudioClip? clip) => Buy(11, clip);

    public void BuySkins12(AudioClip? clip) => Buy(12, clip);

    public void BuySkins13(AudioClip? clip) => Buy(13, clip);

    public void BuySkins14(AudioClip? clip) => Buy(14, clip);

    public void BuySkins15(AudioClip? clip) => Buy(15, clip);

    public void BuySkins16(AudioClip? clip) => Buy(16, clip);

    public void BuySkins17(AudioClip? clip) => Buy(17, clip);

    public void BuySkins18(AudioClip? clip) => Buy(18, clip);

    public void BuySkins19(AudioClip? clip) => Buy(19, clip);

    public void BuySkins20(AudioClip? clip) => Buy(20, clip);

    public void BuySkins21(AudioClip? clip) => Buy(21, clip);

    public void BuySkins22(AudioClip? clip) => Buy(22, clip);

    public void BuySkins23(AudioClip? clip) => Buy(23, clip);

    public void BuySkins24(AudioClip? clip) => Buy(24, clip);

    public void BuySkins25(AudioClip? clip) => Buy(25, clip);

    public void BuySkins26(AudioClip? clip) => Buy(26, clip);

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

    public void BuySkins38(AudioClip? clip) => Buy(38, clip);
}
