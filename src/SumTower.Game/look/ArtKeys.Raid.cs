namespace SumTower.Game;

/// <summary>The raid's art: its four bosses and their bar, the fireball, boss 1's fire, the pinata and its cracks, the rig.</summary>
public static partial class ArtKeys
{
    public const string RaidPrefix = "raid/";
    public const string RaidBossPrefix = "raid/boss/";
    public const string RaidFireBall = "raid/fireball";
    public const string RaidFire = "raid/fire";
    public const string RaidPinata = "raid/pinata";
    public const string RaidPinataCrack1 = "raid/pinata-crack1";
    public const string RaidPinataCrack2 = "raid/pinata-crack2";
    public const string RaidBarBack = "raid/bar-back";
    public const string RaidBarFill = "raid/bar-fill";
    public const string RaidGate = "raid/gate";
    public const string FxEmber = "fx/ember";

    /// <summary>The four raid bosses, 1 to 4.</summary>
    public static string RaidBoss(int boss) => RaidBossPrefix + Number(boss);
}
