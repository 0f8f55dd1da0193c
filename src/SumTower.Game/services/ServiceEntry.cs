namespace SumTower.Game;

/// <summary>A registered achievement or leaderboard: identifier, kind, text keys, icon art key and steps to unlock.</summary>
public sealed record ServiceEntry(string Id, ServiceKind Kind, string NameKey, string DescriptionKey, string Icon, int Steps)
{
    public bool IsAchievement => Kind is ServiceKind.Achievement or ServiceKind.Incremental;
}
