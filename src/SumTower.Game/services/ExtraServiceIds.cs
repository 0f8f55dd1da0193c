namespace SumTower.Game;

/// <summary>A leaderboard that exists on the platform but that nothing in the game reports to.</summary>
public static class ExtraServiceIds
{
    public const string leaderboard_thebestplayers = "leaderboard_thebestplayers";
}
