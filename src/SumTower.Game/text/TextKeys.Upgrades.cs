namespace SumTower.Game;

/// <summary>Texts of the upgrade screen and the daily reward calendar.</summary>
public static partial class TextKeys
{
    public const string Upgrades_Title = "Upgrades_Title";
    public const string Upgrades_Health = "Upgrades_Health";
    public const string Upgrades_Time = "Upgrades_Time";
    public const string Upgrades_Bomb = "Upgrades_Bomb";
    public const string Upgrades_Buy = "Upgrades_Buy";
    public const string Upgrades_Full = "Upgrades_Full";

    /// <summary>What the next step changes: {0} now, {1} after it.</summary>
    public const string Upgrades_HealthTip = "Upgrades_HealthTip";
    public const string Upgrades_TimeTip = "Upgrades_TimeTip";
    public const string Upgrades_BombTip = "Upgrades_BombTip";

    public const string Upgrades_NoGold_Title = "Upgrades_NoGold_Title";
    public const string Upgrades_NoGold_Text = "Upgrades_NoGold_Text";

    public const string Daily_Title = "Daily_Title";
    public const string Daily_Day = "Daily_Day";
    public const string Daily_Claim = "Daily_Claim";
    public const string Daily_Ready = "Daily_Ready";
    public const string Daily_Next = "Daily_Next";

    /// <summary>{0}: the time left before the streak is lost, "12:34:56".</summary>
    public const string Daily_Deadline = "Daily_Deadline";

    /// <summary>The flag on the menu's Daily button while a claim waits.</summary>
    public const string Daily_Badge = "Daily_Badge";
}
