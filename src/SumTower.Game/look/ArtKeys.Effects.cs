namespace SumTower.Game;

/// <summary>The particle shapes the shop's explosions and blade trails throw, beside the battle's own dot, star and smoke.</summary>
public static partial class ArtKeys
{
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
}
