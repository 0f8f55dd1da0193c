/*
 * Names the texts of the sponsor break, the ad controls and the sibling-app promotion as
 * compile-time constants of the partial class TextKeys. Each constant's value is its own name,
 * which GameText looks up in the strings table, letter case included; a key missing there shows on
 * screen as itself. The two arrays gather the tips and the app names so that code can take one by
 * position.
 */
namespace SumTower.Game;

/// <summary>The texts of the sponsor break, the ad controls and the sibling-app promotion.</summary>
public static partial class TextKeys
{
    public const string Ads_Title = "Ads_Title";

    public const string Ads_Sponsor = "Ads_Sponsor";

    public const string Ads_RewardIn = "Ads_RewardIn";

    public const string Ads_RewardReady = "Ads_RewardReady";

    public const string Ads_Collect = "Ads_Collect";

    public const string Ads_ShopPicture = "Ads_ShopPicture";

    /// <summary>
    /// A further tip needs a constant, an entry in the strings document and a place in AdTips,
    /// which is written out by hand.
    /// </summary>
    public const string Ads_Tip1 = "Ads_Tip1";

    public const string Ads_Tip2 = "Ads_Tip2";

    public const string Ads_Tip3 = "Ads_Tip3";

    public const string Ads_Tip4 = "Ads_Tip4";

    public const string Ads_Tip5 = "Ads_Tip5";

    public const string Ads_Tip6 = "Ads_Tip6";

    public const string Ads_DoubleGold = "Ads_DoubleGold";

    public const string Ads_BonusGold = "Ads_BonusGold";

    public const string Ads_FreeGold = "Ads_FreeGold";

    public const string Ads_TryAgain = "Ads_TryAgain";

    public const string Ads_FreeEntry = "Ads_FreeEntry";

    public const string Promo_Title = "Promo_Title";

    public const string Promo_Offer = "Promo_Offer";

    public const string Promo_Earned = "Promo_Earned";

    public const string Promo_Button = "Promo_Button";

    /// <summary>
    /// The panel's order comes from PromoApps, not from the order of these constants.
    /// </summary>
    public const string Promo_Otter = "Promo_Otter";

    public const string Promo_Falcon = "Promo_Falcon";

    public const string Promo_Lantern = "Promo_Lantern";

    /// <summary>The sibling apps' names, in the panel's order.</summary>
    public static readonly string[] PromoApps = [Promo_Otter, Promo_Falcon, Promo_Lantern];

    /// <summary>The sponsor break's tips about sums, one of which a break shows.</summary>
    public static readonly string[] AdTips = [Ads_Tip1, Ads_Tip2, Ads_Tip3, Ads_Tip4, Ads_Tip5, Ads_Tip6];
}
