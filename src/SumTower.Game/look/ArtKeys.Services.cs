namespace SumTower.Game;

/// <summary>The game services' art: the achievement and leaderboard icons, and the two main-menu buttons.</summary>
public static partial class ArtKeys
{
    /// <summary>Every achievement and leaderboard icon lives under this prefix.</summary>
    public const string AchievementPrefix = "ach/";

    public const string AchievementSchoolboy = "ach/schoolboy";
    public const string AchievementProfessor = "ach/professor";
    public const string AchievementNobel = "ach/nobel";
    public const string AchievementSniper = "ach/sniper";
    public const string AchievementGoldRush = "ach/gold-rush";
    public const string AchievementBuilder = "ach/builder";
    public const string AchievementGoldPack = "ach/gold-pack";
    public const string BoardKills = "ach/board-kills";
    public const string BoardPinatas = "ach/board-pinatas";
    public const string BoardRaid50 = "ach/board-raid50";
    public const string BoardRaid100 = "ach/board-raid100";
    public const string BoardBest = "ach/board-best";

    /// <summary>The locked face every achievement shows greyed over until it is unlocked.</summary>
    public const string AchievementLock = "ach/lock";

    /// <summary>The leaderboards screen's arrows to the board before and after.</summary>
    public const string BoardPrevious = "ach/previous";
    public const string BoardNext = "ach/next";

    /// <summary>The leaderboard line of the player's best run.</summary>
    public const string BoardBestRow = "ach/best-row";

    /// <summary>The toast's card.</summary>
    public const string ToastCard = "ach/toast";

    public const string MenuIconAchievements = "menu/icon/achievements";
    public const string MenuIconLeaderboards = "menu/icon/leaderboards";

    /// <summary>The icons services.json may name.</summary>
    public static readonly IReadOnlyList<string> ServiceIcons =
    [
        AchievementSchoolboy, AchievementProfessor, AchievementNobel, AchievementSniper, AchievementGoldRush,
        AchievementBuilder, AchievementGoldPack, BoardKills, BoardPinatas, BoardRaid50, BoardRaid100, BoardBest,
    ];
}
