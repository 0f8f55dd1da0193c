/*
 * Sells the explosions through the purchase logic inherited from SkinShop, which this class only
 * configures and exposes to its cards. The constructor hands the base the item count, the two
 * progress keys and the price. Each numbered method then passes its own item number, with the clip
 * it was given, to the inherited Buy. The three properties are other names for arrays the base
 * holds, so this class keeps no state of its own.
 */
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The explosion shop: monster explosions 1 … 47, each bought once and selected at once ("buyExplosion1" … and "Explosion").</summary>
public sealed class BuyExplosion : SkinShop
{
    /// <summary>
    /// The arguments go by position: the key for the bought marks comes before the key for the
    /// selected explosion, the same order the tower and hero shops use.
    /// </summary>
    public BuyExplosion()
        : base(ProgressKeys.ExplosionCount, ProgressKeys.BuyExplosion, ProgressKeys.Explosion, ShopPrices.Effect)
    {
    }

    /// <summary>The bought marks by item number.</summary>
    public int[] buyExplosion => marks;

    /// <summary>The buy control of each item.</summary>
    public GameObject?[] BuyButton => buyButtons;

    /// <summary>What each item shows once bought.</summary>
    public GameObject?[] Image => boughtObjects;

    // one purchase operation per explosion, as the explosion cards are bound
    public void BuyExplosion1(AudioClip? clip) => Buy(1, clip);

    /// <summary>
    /// The number in the name and the number passed to Buy must agree, since nothing checks them
    /// against each other: passing 3 here would still compile, but this card would then buy
    /// explosion 3. The clip is handed on unexamined, null included.
    /// </summary>
    public void BuyExplosion2(AudioClip? clip) => Buy(2, clip);

    public void BuyExplosion3(AudioClip? clip) => Buy(3, clip);

    public void BuyExplosion4(AudioClip? clip) => Buy(4, clip);

    public void BuyExplosion5(AudioClip? clip) => Buy(5, clip);

    public void BuyExplosion6(AudioClip? clip) => Buy(6, clip);

    public void BuyExplosion7(AudioClip? clip) => Buy(7, clip);

    public void BuyExplosion8(AudioClip? clip) => Buy(8, clip);

    public void BuyExplosion9(AudioClip? clip) => Buy(9, clip);

    public void BuyExplosion10(AudioClip? clip) => Buy(10, clip);

    public void BuyExplosion11(AudioClip? clip) => Buy(11, clip);

    public void BuyExplosion12(AudioClip? clip) => Buy(12, clip);

    public void BuyExplosion13(AudioClip? clip) => Buy(13, clip);

    public void BuyExplosion14(AudioClip? clip) => Buy(14, clip);

    public void BuyExplosion15(AudioClip? clip) => Buy(15, clip);

    public void BuyExplosion16(AudioClip? clip) => Buy(16, clip);

    public void BuyExplosion17(AudioClip? clip) => Buy(17, clip);

    public void BuyExplosion18(AudioClip? clip) => Buy(18, clip);

    public void BuyExplosion19(AudioClip? clip) => Buy(19, clip);

    public void BuyExplosion20(AudioClip? clip) => Buy(20, clip);

    /// <summary>
    /// Nothing is returned, so a caller cannot tell from the call itself whether the purchase went
    /// through.
    /// </summary>
    public void BuyExplosion21(AudioClip? clip) => Buy(21, clip);

    public void BuyExplosion22(AudioClip? clip) => Buy(22, clip);

    public void BuyExplosion23(AudioClip? clip) => Buy(23, clip);

    public void BuyExplosion24(AudioClip? clip) => Buy(24, clip);

    public void BuyExplosion25(AudioClip? clip) => Buy(25, clip);

    public void BuyExplosion26(AudioClip? clip) => Buy(26, clip);

    public void BuyExplosion27(AudioClip? clip) => Buy(27, clip);

    public void BuyExplosion28(AudioClip? clip) => Buy(28, clip);

    public void BuyExplosion29(AudioClip? clip) => Buy(29, clip);

    public void BuyExplosion30(AudioClip? clip) => Buy(30, clip);

    public void BuyExplosion31(AudioClip? clip) => Buy(31, clip);

    public void BuyExplosion32(AudioClip? clip) => Buy(32, clip);

    public void BuyExplosion33(AudioClip? clip) => Buy(33, clip);

    public void BuyExplosion34(AudioClip? clip) => Buy(34, clip);

    public void BuyExplosion35(AudioClip? clip) => Buy(35, clip);

    public void BuyExplosion36(AudioClip? clip) => Buy(36, clip);

    public void BuyExplosion37(AudioClip? clip) => Buy(37, clip);

    public void BuyExplosion38(AudioClip? clip) => Buy(38, clip);

    public void BuyExplosion39(AudioClip? clip) => Buy(39, clip);

    public void BuyExplosion40(AudioClip? clip) => Buy(40, clip);

    public void BuyExplosion41(AudioClip? clip) => Buy(41, clip);

    public void BuyExplosion42(AudioClip? clip) => Buy(42, clip);

    public void BuyExplosion43(AudioClip? clip) => Buy(43, clip);

    public void BuyExplosion44(AudioClip? clip) => Buy(44, clip);

    public void BuyExplosion45(AudioClip? clip) => Buy(45, clip);

    public void BuyExplosion46(AudioClip? clip) => Buy(46, clip);

    /// <summary>
    /// The highest item number. A further explosion needs its own method here, and
    /// ProgressKeys.ExplosionCount has to cover its number.
    /// </summary>
    public void BuyExplosion47(AudioClip? clip) => Buy(47, clip);
}
