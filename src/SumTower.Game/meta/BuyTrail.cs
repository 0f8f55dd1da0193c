using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The blade-trail shop: trails 1 … 19, each bought once and selected at once ("buyTrail1" … and "Blade").</summary>
public sealed class BuyTrail : SkinShop
{
    public BuyTrail()
        : base(ProgressKeys.TrailCount, ProgressKeys.BuyTrail, ProgressKeys.Blade, ShopPrices.Effect)
    {
    }

    /// <summary>The bought marks by item number.</summary>
    public int[] buyTrail => marks;

    /// <summary>The buy control of each item.</summary>
    public GameObject?[] BuyButton => buyButtons;

    /// <summary>What each item shows once bought.</summary>
    public GameObject?[] Image => boughtObjects;

    // one purchase operation per trail, as the trail cards are bound
    public void BuyTrail1(AudioClip? clip) => Buy(1, clip);

    public void BuyTrail2(AudioClip? clip) => Buy(2, clip);

    public void BuyTrail3(AudioClip? clip) => Buy(3, clip);

    public void BuyTrail4(AudioClip? clip) => Buy(4, clip);

    public void BuyTrail5(AudioClip? clip) => Buy(5, clip);

    public void BuyTrail6(AudioClip? clip) => Buy(6, clip);

    public void BuyTrail7(AudioClip? clip) => Buy(7, clip);

    public void BuyTrail8(AudioClip? clip) => Buy(8, clip);

    public void BuyTrail9(AudioClip? clip) => Buy(9, clip);

    public void BuyTrail10(AudioClip? clip) => Buy(10, clip);

    public void BuyTrail11(AudioClip? clip) => Buy(11, clip);

    public void BuyTrail12(AudioClip? clip) => Buy(12, clip);

    public void BuyTrail13(AudioClip? clip) => Buy(13, clip);

    public void BuyTrail14(AudioClip? clip) => Buy(14, clip);

    public void BuyTrail15(AudioClip? clip) => Buy(15, clip);

    public void BuyTrail16(AudioClip? clip) => Buy(16, clip);

    public void BuyTrail17(AudioClip? clip) => Buy(17, clip);

    public void BuyTrail18(AudioClip? clip) => Buy(18, clip);

    public void BuyTrail19(AudioClip? clip) => Buy(19, clip);
}
