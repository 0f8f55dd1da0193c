/*
 * Writes one debug-log line per call, built from the method's name and its arguments, and keeps no
 * state, so calls need no order. Methods with a callback log first, then run it with false before
 * returning, so the caller's handler finishes inside the call.
 */
using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A platform that is not there: each call is written to the debug log and reported as not done.</summary>
public sealed class LoggingGameServices : IGameServices
{
    /// <summary>
    /// The flag only becomes text in the line; later calls log the same whatever it was.
    /// </summary>
    public void SetDebugLogging(bool enabled) => Debug.Log("GameServices.SetDebugLogging " + (enabled ? "True" : "False"));

    public void Activate() => Debug.Log("GameServices.Activate");

    public void Authenticate(Action<bool> callback)
    {
        Debug.Log("GameServices.Authenticate");
        // The callback must not be null: the call would throw after the line is logged.
        callback(false);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        // The invariant culture keeps the line alike on every system: 12.5 stays "12.5", never
        // "12,5".
        Debug.Log("GameServices.ReportProgress " + achievementId + " " + progress.ToString(CultureInfo.InvariantCulture));
        callback(false);
    }

    public void SubmitScore(string leaderboardId, long score, Action<bool> callback)
    {
        Debug.Log("GameServices.SubmitScore " + leaderboardId + " " + score.ToString(CultureInfo.InvariantCulture));
        callback(false);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> callback)
    {
        Debug.Log("GameServices.IncrementAchievement " + achievementId + " " + steps.ToString(CultureInfo.InvariantCulture));
        callback(false);
    }

    public void ShowAchievementsUI() => Debug.Log("GameServices.ShowAchievementsUI");

    public void ShowLeaderboardUI() => Debug.Log("GameServices.ShowLeaderboardUI");

    /// <summary>
    /// Shares its prefix with the overload above; only the identifier after the space tells them
    /// apart.
    /// </summary>
    public void ShowLeaderboardUI(string leaderboardId) => Debug.Log("GameServices.ShowLeaderboardUI " + leaderboardId);
}
