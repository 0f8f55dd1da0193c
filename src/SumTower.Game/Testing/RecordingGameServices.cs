/*
 * Takes the place of the platform's game services in tests by writing each call to one list as a
 * name, an identifier and a number. Methods with a callback record the call first, then answer it
 * at once, on the same stack, through one shared helper. The static builders make the entries the
 * matching methods record, so a test can build the entry it expects.
 */
namespace SumTower.Game;

/// <summary>A game-services platform that records every call in order and answers each callback with <see cref="Succeeds"/>.</summary>
public sealed class RecordingGameServices : IGameServices
{
    public List<PlatformCall> Calls { get; } = [];

    public int CallbacksAnswered { get; private set; }

    /// <summary>What every completion callback hears.</summary>
    public bool Succeeds { get; set; } = true;

    /// <summary>Installs a fresh recorder as the game services of the current platform.</summary>
    public static RecordingGameServices Install()
    {
        var fake = new RecordingGameServices();
        // Replaces the current services and does not restore them, so a later test keeps this
        // recorder until something else is installed.
        GameServices.Current = fake;
        return fake;
    }

    public static PlatformCall Progress(string id, double progress) => new("ReportProgress", id, progress);

    public static PlatformCall Score(string id, long score) => new("SubmitScore", id, score);

    public static PlatformCall Increment(string id, int steps) => new("IncrementAchievement", id, steps);

    public void SetDebugLogging(bool enabled) => Calls.Add(new("SetDebugLogging", string.Empty, enabled ? 1 : 0));

    public void Activate() => Calls.Add(new("Activate", string.Empty, 0));

    public void Authenticate(Action<bool> callback)
    {
        // Recorded before the answer, so calls made from inside the callback come later in the
        // list.
        Calls.Add(new("Authenticate", string.Empty, 0));
        Answer(callback);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        Calls.Add(Progress(achievementId, progress));
        Answer(callback);
    }

    public void SubmitScore(string leaderboardId, long score, Action<bool> callback)
    {
        Calls.Add(Score(leaderboardId, score));
        Answer(callback);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> callback)
    {
        Calls.Add(Increment(achievementId, steps));
        Answer(callback);
    }

    public void ShowAchievementsUI() => Calls.Add(new("ShowAchievementsUI", string.Empty, 0));

    public void ShowLeaderboardUI() => Calls.Add(new("ShowLeaderboardUI", string.Empty, 0));

    public void ShowLeaderboardUI(string leaderboardId) => Calls.Add(new("ShowLeaderboardUI", leaderboardId, 0));

    private void Answer(Action<bool> callback)
    {
        callback(Succeeds);
        // Counted only once the callback has returned: one that throws stays in the call list but
        // is not counted here.
        CallbacksAnswered++;
    }
}
