using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The game-services platform kept on this computer: a local profile (the player's name, asked once and editable),
/// the achievements with their steps and unlock dates, and each leaderboard's best local runs. Everything lives in a
/// store of its own, <see cref="FileName"/> beside the save, written with the save's safety (checksum, temporary
/// file flushed to the disk, rename, backup; a damaged file is set aside and the backup used). Reports complete at
/// once; the game's screens read what is kept here, and <see cref="Unlocked"/> tells the toast.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    /// <summary>The file in the data folder, beside progress.json.</summary>
    public const string FileName = "gameservices.json";

    /// <summary>Local runs a leaderboard keeps.</summary>
    public const int TopRuns = 10;

    public const int MaxNameLength = 16;

    private const string NameKey = "profile.name";
    private const string AskedKey = "profile.asked";

    private readonly ProgressStore store;
    private readonly ServiceCatalogue? givenCatalogue;
    private readonly Dictionary<string, AchievementState> achievements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<BoardRun>> boards = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BoardRun> bests = new(StringComparer.Ordinal);
    private ServiceCatalogue? catalogue;
    private ServicesOverlay? overlay;
    private bool debugLogging;

    /// <param name="store">The services' own store (the file beside the save, or memory in tests).</param>
    /// <param name="catalogue">What is registered; the loaded services.json when null.</param>
    public LocalGameServices(ProgressStore store, ServiceCatalogue? catalogue = null)
    {
        this.store = store;
        givenCatalogue = catalogue;
    }

    /// <summary>An achievement was unlocked just now (once per achievement, ever).</summary>
    public event Action<AchievementState>? Unlocked;

    /// <summary>The player's name is wanted: the first sign-in, or the player asked to change it.</summary>
    public event Action? NameWanted;

    public ServiceCatalogue Catalogue
    {
        get
        {
            Load();
            return catalogue!;
        }
    }

    /// <summary>The player's name, or the default one ("Player") until one is given.</summary>
    public string PlayerName => store.GetString(NameKey) is { Length: > 0 } name ? name : GameText.Get(TextKeys.Svc_Name_Default);

    /// <summary>Whether the name dialog was answered once (it is not asked again on its own).</summary>
    public bool NameAsked => store.GetInt(AskedKey) == 1;

    /// <summary>The board a screen was asked to show first; null for the first board.</summary>
    public string? ShownBoard { get; private set; }

    /// <summary>
    /// Keeps the services' layer (the toast, the name dialog) over every scene of <paramref name="run"/>: it is made
    /// before a scene is built when it is missing, so every scene prepares its art with its own. What changed is
    /// written when a scene is left too, as the save is (the first scene leaves none).
    /// </summary>
    public void Attach(ProgramRun run) => run.Scenes.sceneChanging += (from, _) =>
    {
        if (from is not null)
        {
            store.SaveNow();
        }

        Overlay();
    };

    /// <summary>The layer over the scenes, made now if it is not there.</summary>
    public ServicesOverlay Overlay()
    {
        if (overlay is null || overlay.isDestroyed)
        {
            overlay = ServicesOverlayPart.Build(this);
        }

        return overlay;
    }

    public void SetDebugLogging(bool enabled) => debugLogging = enabled;

    public void Authenticate(Action<bool> callback)
    {
        Trace("GameServices.Authenticate");
        callback(true);
        if (!NameAsked)
        {
            NameWanted?.Invoke();
        }
    }

    /// <summary>Opens the name dialog (the screens' "Change name").</summary>
    public void AskName() => NameWanted?.Invoke();

    /// <summary>
    /// The dialog's answer: a name (trimmed, cut to <see cref="MaxNameLength"/>; blank keeps the one there is) or
    /// null for cancel. Either way the name counts as asked.
    /// </summary>
    public void AnswerName(string? name)
    {
        string trimmed = Clean(name ?? "");
        if (trimmed.Length > 0)
        {
            store.SetString(NameKey, trimmed);
        }

        store.SetInt(AskedKey, 1);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        Trace("GameServices.ReportProgress " + achievementId + " " + progress.ToString(CultureInfo.InvariantCulture));
        if (Achievement(achievementId) is not { } state)
        {
            callback(false);
            return;
        }

        double percent = double.IsFinite(progress) ? Math.Clamp(progress, 0.0, 100.0) : 0.0;
        if (!state.IsUnlocked)
        {
            var entry = state.Entry;
            var next = entry.Kind == ServiceKind.Incremental
                ? state with { Steps = Math.Max(state.Steps, (int)Math.Round(percent / 100.0 * entry.Steps)) }
                : state with { Percent = Math.Max(state.Percent, percent) };
            Settle(next);
        }

        callback(true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> callback)
    {
        Trace("GameServices.IncrementAchievement " + achievementId + " " + steps.ToString(CultureInfo.InvariantCulture));
        if (Achievement(achievementId) is not { } state)
        {
            callback(false);
            return;
        }

        if (state.Entry.Kind != ServiceKind.Incremental)
        {
            Debug.LogWarning($"GameServices: {achievementId} is not an incremental achievement; the steps are ignored");
            callback(false);
            return;
        }

        if (!state.IsUnlocked && steps > 0)
        {
            Settle(state with { Steps = (int)Math.Min(state.Entry.Steps, (long)state.Steps + steps) });
        }

        callback(true);
    }

    public void SubmitScore(string leaderboardId, long score, Action<bool> callback)
    {
        Trace("GameServices.SubmitScore " + leaderboardId + " " + score.ToString(CultureInfo.InvariantCulture));
        Load();
        if (catalogue!.Find(leaderboardId) is not { IsAchievement: false } entry)
        {
            Debug.LogWarning($"GameServices: no leaderboard {leaderboardId} is registered; the score is not kept");
            callback(false);
            return;
        }

        var run = new BoardRun(PlayerName, score, Now());
        if (!bests.TryGetValue(entry.Id, out var best) || score > best.Score)
        {
            bests[entry.Id] = run;
            WriteBest(entry.Id, run);
        }

        var runs = boards[entry.Id];
        if (Place(runs, run, entry.Kind))
        {
            WriteRuns(entry.Id, runs);
        }

        callback(true);
    }

    public void ShowAchievementsUI() => StartMenu.SwitchToScene(ServiceScreens.AchievementsScene);

    public void ShowLeaderboardUI()
    {
        ShownBoard = null;
        StartMenu.SwitchToScene(ServiceScreens.LeaderboardsScene);
    }

    public void ShowLeaderboardUI(string leaderboardId)
    {
        ShownBoard = leaderboardId;
        StartMenu.SwitchToScene(ServiceScreens.LeaderboardsScene);
    }

    /// <summary>Every registered achievement as it stands, in catalogue order.</summary>
    public IReadOnlyList<AchievementState> AchievementStates()
    {
        Load();
        return [.. catalogue!.Achievements.Select(a => achievements[a.Id])];
    }

    /// <summary>A board's kept runs, best first (at most <see cref="TopRuns"/>).</summary>
    public IReadOnlyList<BoardRun> Runs(string leaderboardId)
    {
        Load();
        return boards.TryGetValue(leaderboardId, out var runs) ? [.. runs] : [];
    }

    /// <summary>The best score this profile ever sent to a board, or null.</summary>
    public BoardRun? Best(string leaderboardId)
    {
        Load();
        return bests.GetValueOrDefault(leaderboardId);
    }

    /// <summary>A name as the profile keeps it: no control characters, no outer spaces, at most <see cref="MaxNameLength"/> characters.</summary>
    public static string Clean(string name)
    {
        var kept = new string([.. name.Where(c => !char.IsControl(c))]).Trim();
        return kept.Length <= MaxNameLength ? kept : kept[..MaxNameLength].TrimEnd();
    }

    /// <summary>
    /// Puts a run among the kept ones, best first, the earlier of equal scores ahead. A board of totals keeps one line
    /// per name, replaced when the name's total grows. False when nothing changed.
    /// </summary>
    private static bool Place(List<BoardRun> runs, BoardRun run, ServiceKind kind)
    {
        if (kind == ServiceKind.Totals)
        {
            int mine = runs.FindIndex(r => string.Equals(r.Name, run.Name, StringComparison.Ordinal));
            if (mine >= 0)
            {
                if (runs[mine].Score >= run.Score)
                {
                    return false;
                }

                runs.RemoveAt(mine);
            }
        }

        int at = runs.FindIndex(r => r.Score < run.Score);
        if (at < 0)
        {
            if (runs.Count >= TopRuns)
            {
                return false;
            }

            at = runs.Count;
        }

        runs.Insert(at, run);
        if (runs.Count > TopRuns)
        {
            runs.RemoveRange(TopRuns, runs.Count - TopRuns);
        }

        return true;
    }

    private AchievementState? Achievement(string id)
    {
        Load();
        if (achievements.TryGetValue(id, out var state))
        {
            return state;
        }

        Debug.LogWarning($"GameServices: no achievement {id} is registered; the report is not kept");
        return null;
    }

    /// <summary>Keeps a new state, unlocking it when its progress is complete.</summary>
    private void Settle(AchievementState next)
    {
        var entry = next.Entry;
        bool complete = entry.Kind == ServiceKind.Incremental ? next.Steps >= entry.Steps : next.Percent >= 100.0;
        if (complete)
        {
            next = next with { UnlockedAt = Now() };
        }

        achievements[entry.Id] = next;
        string key = "achievement." + entry.Id;
        if (entry.Kind == ServiceKind.Incremental)
        {
            store.SetInt(key + ".steps", next.Steps);
        }
        else
        {
            store.SetFloat(key + ".progress", (float)next.Percent);
        }

        if (complete)
        {
            store.SetString(key + ".unlocked", Stamp(next.UnlockedAt!.Value));
            Trace("GameServices: achievement " + entry.Id + " unlocked");
            Unlocked?.Invoke(next);
        }
    }

    /// <summary>Reads what the store holds, once; a value a hand edit broke is left out with a warning.</summary>
    private void Load()
    {
        if (catalogue is not null)
        {
            return;
        }

        catalogue = givenCatalogue ?? GameScenes.Content.Services;
        foreach (var entry in catalogue.Achievements)
        {
            string key = "achievement." + entry.Id;
            int steps = Math.Clamp(store.GetInt(key + ".steps"), 0, entry.Steps);
            float percent = store.GetFloat(key + ".progress");
            percent = float.IsFinite(percent) ? Math.Clamp(percent, 0f, 100f) : 0f;
            var unlocked = ReadStamp(key + ".unlocked");
            achievements[entry.Id] = new AchievementState(entry, steps, percent, unlocked);
        }

        foreach (var entry in catalogue.Boards)
        {
            string key = "board." + entry.Id;
            var runs = new List<BoardRun>();
            int count = Math.Clamp(store.GetInt(key + ".count"), 0, TopRuns);
            for (int n = 1; n <= count; n++)
            {
                if (ReadRun(key + "." + n.ToString(CultureInfo.InvariantCulture)) is { } run)
                {
                    runs.Add(run);
                }
            }

            // a hand-edited order is put right rather than trusted
            boards[entry.Id] = [.. runs.OrderByDescending(r => r.Score).ThenBy(r => r.Date)];
            if (ReadRun(key + ".best") is { } best)
            {
                bests[entry.Id] = best;
            }
        }
    }

    private BoardRun? ReadRun(string key)
    {
        if (!store.HasKey(key + ".score"))
        {
            return null;
        }

        string scoreText = store.GetString(key + ".score");
        var date = ReadStamp(key + ".date");
        if (!long.TryParse(scoreText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long score) || date is null)
        {
            ProgramRun.Current.Log.LogWarning($"{FileName}: the run {key} is not readable (score \"{scoreText}\"); it is left out");
            return null;
        }

        return new BoardRun(Clean(store.GetString(key + ".name")), score, date.Value);
    }

    private DateTimeOffset? ReadStamp(string key) =>
        store.HasKey(key) && DateTimeOffset.TryParse(store.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at)
            ? at
            : null;

    private void WriteRuns(string boardId, List<BoardRun> runs)
    {
        string key = "board." + boardId;
        int before = Math.Clamp(store.GetInt(key + ".count"), 0, TopRuns);
        for (int n = 1; n <= runs.Count; n++)
        {
            WriteRun(key + "." + n.ToString(CultureInfo.InvariantCulture), runs[n - 1]);
        }

        for (int n = runs.Count + 1; n <= before; n++)
        {
            string gone = key + "." + n.ToString(CultureInfo.InvariantCulture);
            store.DeleteKey(gone + ".name");
            store.DeleteKey(gone + ".score");
            store.DeleteKey(gone + ".date");
        }

        store.SetInt(key + ".count", runs.Count);
    }

    private void WriteBest(string boardId, BoardRun run) => WriteRun("board." + boardId + ".best", run);

    private void WriteRun(string key, BoardRun run)
    {
        store.SetString(key + ".name", run.Name);
        store.SetString(key + ".score", run.Score.ToString(CultureInfo.InvariantCulture));
        store.SetString(key + ".date", Stamp(run.Date));
    }

    private static string Stamp(DateTimeOffset at) => at.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);

    private static DateTimeOffset Now() => ProgramRun.Current.WallClock.GetUtcNow();

    private void Trace(string line)
    {
        if (debugLogging)
        {
            Debug.Log(line);
        }
    }
}
