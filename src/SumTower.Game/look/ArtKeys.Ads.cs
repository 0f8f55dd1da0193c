namespace SumTower.Game;

/// <summary>The keys of the sponsor break and the sibling-app promotion.</summary>
public static partial class ArtKeys
{
    public const string PromoPrefix = "promo/";

    /// <summary>The sponsor break's full-window backdrop.</summary>
    public const string SponsorBackdrop = "ui/sponsor-backdrop";

    /// <summary>The ribbon over a sibling app's icon once its gold is earned.</summary>
    public const string PromoDone = "promo/done";

    /// <summary>The small play mark on a control that shows a sponsor break first.</summary>
    public const string AdMark = "ui/ad-mark";

    /// <summary>A sibling app's icon: "promo/otter", "promo/falcon", "promo/lantern".</summary>
    public static string PromoApp(string app) => PromoPrefix + app.ToLowerInvariant();
}
