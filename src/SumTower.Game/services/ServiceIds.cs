namespace SumTower.Game;

/// <summary>
/// Achievement and leaderboard identifiers of the game-services platform: 18-character texts issued by the local
/// profile the desktop build keeps. Their names, descriptions, icons and steps are registered in
/// Content/services.json, which lists these same values (a test keeps the two in step).
/// </summary>
public static class ServiceIds
{
    /// <summary>Monsters killed over all runs reach 10000.</summary>
    public const string achievement_schoolboy = "sumtower.ach.00001";

    /// <summary>Monsters killed over all runs reach 100000.</summary>
    public const string achievement_professor = "sumtower.ach.00002";

    /// <summary>Monsters killed over all runs reach 1000000.</summary>
    public const string achievement_nobel_laureate = "sumtower.ach.00003";

    /// <summary>Incremental: pinatas knocked down, incremented by each run's count.</summary>
    public const string achievement_sniper = "sumtower.ach.00004";

    /// <summary>Gold added through a gold purchase control.</summary>
    public const string achievement_gold_rush = "sumtower.ach.00005";

    /// <summary>One of the three tower upgrade tracks is full.</summary>
    public const string achievement_tower_builder = "sumtower.ach.00006";

    /// <summary>Total monsters killed over all runs.</summary>
    public const string leaderboard_leaders_in_the_number_of_killed_monsters = "sumtower.lbd.00001";

    /// <summary>Total pinatas knocked down over all runs.</summary>
    public const string leaderboard_leaders_in_knocked_down_piatas = "sumtower.lbd.00002";

    /// <summary>Monsters killed in one run of the raid up to 50.</summary>
    public const string leaderboard_raid_leaders_up_to_50 = "sumtower.lbd.00003";

    /// <summary>Monsters killed in one run of the raid up to 100.</summary>
    public const string leaderboard_raid_leaders_up_to_100 = "sumtower.lbd.00004";
}
