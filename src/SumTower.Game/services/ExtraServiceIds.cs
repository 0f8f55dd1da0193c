namespace SumTower.Game;

/// <summary>A leaderboard registered with the platform that nothing in the game reports to.</summary>
public static class ExtraServiceIds
{
    public const string leaderboard_thebestplayers = "sumtower.lbd.00005";
}
