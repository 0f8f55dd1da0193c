namespace SumTower.Game;

/// <summary>
/// Achievement and leaderboard identifiers of the game-services platform. The values are configuration: these are
/// the ids of the local profile the desktop build keeps.
/// </summary>
public static class ServiceIds
{
    /// <summary>Monsters killed over all runs reach 10000.</summary>
    public const string achievement_schoolboy = "achievement_schoolboy";

    /// <summary>Monsters killed over all runs reach 100000.</summary>
    public const string achievement_professor = "achievement_professor";

    /// <summary>Monsters killed over all runs reach 1000000.</summary>
    public const string achievement_nobel_laureate = "achievement_nobel_laureate";

    /// <summary>Incremental: pinatas knocked down, incremented by each run's count.</summary>
    public const string achievement_sniper = "achievement_sniper";

    /// <summary>Gold added through a gold purchase control.</summary>
    public const string achievement_gold_rush = "achievement_gold_rush";

    /// <summary>One of the three tower upgrade tracks is full.</summary>
    public const string achievement_tower_builder = "achievement_tower_builder";

    /// <summary>Total monsters killed over all runs.</summary>
    public const string leaderboard_leaders_in_the_number_of_killed_monsters = "leaderboard_killed_monsters";

    /// <summary>Total pinatas knocked down over all runs.</summary>
    public const string leaderboard_leaders_in_knocked_down_piatas = "leaderboard_knocked_down_pinatas";

    /// <summary>Monsters killed in one run of the raid up to 50.</summary>
    public const string leaderboard_raid_leaders_up_to_50 = "leaderboard_raid_up_to_50";

    /// <summary>Monsters killed in one run of the raid up to 100.</summary>
    public const string leaderboard_raid_leaders_up_to_100 = "leaderboard_raid_up_to_100";
}
