namespace SumTower.Game;

/// <summary>
/// The particle shapes the shop's explosions and blade trails throw, beside the battle's own dot, star and smoke;
/// and the still pictures of each explosion and trail, as a shop card or the contact sheet shows them.
/// </summary>
public static partial class ArtKeys
{
    public const string ExplosionPreviewPrefix = "fx/explosion/";
    public const string TrailPreviewPrefix = "fx/trail/";

    public const string FxRing = "fx/ring";
    public const string FxHeart = "fx/heart";
    public const string FxConfetti = "fx/confetti";
    public const string FxBubble = "fx/bubble";
    public const string FxLeaf = "fx/leaf";
    public const string FxFlame = "fx/flame";
    public const string FxBolt = "fx/bolt";
    public const string FxFlake = "fx/flake";
    public const string FxGem = "fx/gem";
    public const string FxSkull = "fx/skull";
    public const string FxNote = "fx/note";
    public const string FxPetal = "fx/petal";

    /// <summary>Explosion N frozen a moment after it went off, over the sky: "fx/explosion/N".</summary>
    public static string ExplosionPreview(int look) => ExplosionPreviewPrefix + Number(look);

    /// <summary>Blade trail N as a swipe over the sky: "fx/trail/N".</summary>
    public static string TrailPreview(int look) => TrailPreviewPrefix + Number(look);
}
