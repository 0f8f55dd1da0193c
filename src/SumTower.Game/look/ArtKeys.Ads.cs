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

    public const string PromoOtter = "promo/otter";
    public const string PromoFalcon = "promo/falcon";
    public const string PromoLantern = "promo/lantern";

    /// <summary>A sibling app's icon by the app's name ("Otter", "Falcon", "Lantern").</summary>
    public static string PromoApp(string app) => app switch
    {
        "Otter" => PromoOtter,
        "Falcon" => PromoFalcon,
        "Lantern" => PromoLantern,
        _ => throw new ArgumentException($"'{app}' is not one of the sibling apps.", nameof(app)),
    };
}
