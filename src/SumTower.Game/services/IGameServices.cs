namespace SumTower.Game;

/// <summary>
/// The game-services platform: sign-in, achievements and leaderboards. Every report is fire and forget; the game
/// passes a completion callback and never reads the result. The host supplies the real local profile later.
/// </summary>
public interface IGameServices
{
    /// <summary>Turns the platform's own debug logging on or off.</summary>
    void SetDebugLogging(bool enabled)
    {
    }

    /// <summary>Makes the platform the game's social platform (before signing in).</summary>
    void Activate()
    {
    }

    /// <summary>Signs the local user in; the callback hears whether it worked.</summary>
    void Authenticate(Action<bool> callback);

    /// <summary>Reports progress of an achievement, 100.0 meaning complete.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    /// <summary>Submits a score to a leaderboard.</summary>
    void SubmitScore(string leaderboardId, long score, Action<bool> callback);

    /// <summary>Adds steps to an incremental achievement.</summary>
    void IncrementAchievement(string achievementId, int steps, Action<bool> callback);

    void ShowAchievementsUI();

    /// <summary>The screen of all leaderboards.</summary>
    void ShowLeaderboardUI();

    /// <summary>The screen of one leaderboard.</summary>
    void ShowLeaderboardUI(string leaderboardId);
}
