namespace SumTower.Game;

/// <summary>The raid's texts: its chooser on the main menu, its HUD and its lose popup.</summary>
public static partial class TextKeys
{
    public const string Raid_ChooserTitle = "Raid_ChooserTitle";

    /// <summary>An entry's name; {0} is the biggest number of its sums.</summary>
    public const string Raid_Entry = "Raid_Entry";

    /// <summary>An entry's price; {0} is the gold.</summary>
    public const string Raid_Price = "Raid_Price";

    public const string Raid_NoGoldTitle = "Raid_NoGoldTitle";

    /// <summary>{0} is the price of the cheaper entry.</summary>
    public const string Raid_NoGoldText = "Raid_NoGoldText";

    public const string Raid_LoseTitle = "Raid_LoseTitle";

    public const string Raid_Best = "Raid_Best";

    /// <summary>Monsters killed in this run, on the HUD; {0} is the count.</summary>
    public const string Raid_Kills = "Raid_Kills";
}
