namespace SumTower.Game;

/// <summary>
/// One achievement or leaderboard as registered in services.json: its platform identifier, its kind ("achievement",
/// "incremental", "runs" or "totals"), the text keys of its name and description, its icon and, for an incremental
/// achievement, the steps to unlock it.
/// </summary>
public sealed record ServiceRow(string Id, string Kind, string Name, string Description, string Icon, int Steps);
