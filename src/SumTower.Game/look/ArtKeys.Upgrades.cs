/*
 * Gives the upgrade screen's and daily calendar's pictures keys that all begin with MenuPrefix, so
 * preparing art by "menu/" covers them; a key moved outside that root would drop out.
 */
namespace SumTower.Game;

/// <summary>Art of the upgrade screen and the daily reward calendar.</summary>
public static partial class ArtKeys
{
    // ---- upgrade screen ----
    public const string UpgradeCard = "menu/upgrade/card";
    public const string UpgradeHealth = "menu/upgrade/health";
    public const string UpgradeTime = "menu/upgrade/time";
    public const string UpgradeBomb = "menu/upgrade/bomb";
    /// <summary>
    /// Distinct from BarBack, "ui/bar-back": same ending, different root, so the two are never the
    /// same key.
    /// </summary>
    public const string UpgradeBarBack = "menu/upgrade/bar-back";
    public const string UpgradeBarFill = "menu/upgrade/bar-fill";
    public const string UpgradeFull = "menu/upgrade/full";
    public const string UpgradeTip = "menu/upgrade/tip";

    // ---- daily calendar ----
    public const string DailyTileClaimed = "menu/daily/tile-claimed";
    public const string DailyTileToday = "menu/daily/tile-today";
    public const string DailyTileLocked = "menu/daily/tile-locked";
    public const string DailyCheck = "menu/daily/check";
    public const string DailyLock = "menu/daily/lock";
    public const string DailyArrow = "menu/daily/arrow";
    /// <summary>
    /// Rooted in "menu/" rather than "fx/", so FxPrefix does not match it.
    /// </summary>
    public const string DailyBurstCoin = "menu/daily/burst-coin";
}
