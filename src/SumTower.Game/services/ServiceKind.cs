namespace SumTower.Game;

/// <summary>What a registered identifier names on the game-services platform.</summary>
public enum ServiceKind
{
    /// <summary>Unlocked by a progress report of 100.</summary>
    Achievement,

    /// <summary>Unlocked when its steps are all added.</summary>
    Incremental,

    /// <summary>A leaderboard of single runs: every score is a run of its own.</summary>
    Runs,

    /// <summary>A leaderboard of lifetime totals: one line per player, raised as the total grows.</summary>
    Totals,
}
