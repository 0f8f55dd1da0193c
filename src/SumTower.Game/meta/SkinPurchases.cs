using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The two skin shops (towers and heroes): their marks, buy controls and the yellow "owned" objects under the names
/// the skin cards use, and the purchase operations the two share (skins 1 … 26; the tower shop adds the rest).
/// </summary>
public abstract class SkinPurchases : SkinShop
{
    protected SkinPurchases(int count, Func<int, string> markKey, string selectionKey, Func<int, int> price)
        : base(count, markKey, selectionKey, price)
    {
    }

    /// <summary>The bought marks by skin number.</summary>
    public int[] BuySkin => marks;

    /// <summary>The buy control of each skin.</summary>
    public GameObject?[] BuyButton => buyButtons;

    /// <summary>What each skin shows once bought.</summary>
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
}
