namespace SumTower.Game;

/// <summary>
/// The eight raid scenes, Raid50A … Raid50D and Raid100A … Raid100D, as Content/raids.json tunes them. A broken row
/// is logged and plays as shipped.
/// </summary>
public sealed class RaidTable
{
    public const string FileName = "raids.json";

    /// <summary>The scenery themes a raid may wear.</summary>
    public static readonly IReadOnlyList<string> Themes = ["meadow", "desert", "frost", "fire"];

    /// <summary>The markers a raid scene carries: the raid it counts for.</summary>
    public static readonly IReadOnlyList<string> Markers = [nameof(InitGame50), nameof(InitGame100)];

    /// <summary>The scenes in build-index order, from build index 94.</summary>
    public static IReadOnlyList<string> SceneNames { get; } =
        ["Raid50A", "Raid50B", "Raid50C", "Raid50D", "Raid100A", "Raid100B", "Raid100C", "Raid100D"];

    private static ContentTable<RaidRow>? content;
    private static RaidTable? shippedTable;

    private readonly Dictionary<string, RaidRow> byScene;

    private RaidTable(IReadOnlyList<RaidRow> rows)
    {
        Rows = rows;
        byScene = rows.ToDictionary(r => r.Scene, StringComparer.Ordinal);
    }

    /// <summary>raids.json as the loader reads it; the ranges keep every raid playable.</summary>
    public static ContentTable<RaidRow> Content => LazyInitializer.EnsureInitialized(ref content, NewContent);

    /// <summary>The shipped table, built into the game.</summary>
    public static RaidTable Default => LazyInitializer.EnsureInitialized(ref shippedTable, () => new RaidTable(Content.Shipped));

    public IReadOnlyList<RaidRow> Rows { get; }

    private static ContentTable<RaidRow> NewContent() => new()
    {
        FileName = FileName,
        RowsField = "raids",
        KeyField = "scene",
        RowInfo = ContentJson.Default.RaidRow,
        Ranges =
        [
            // a name outside the list reads as -1, outside the range
            ContentRange<RaidRow>.Number("theme (index in meadow, desert, frost, fire)", r => IndexOf(Themes, r.Theme), 0, Themes.Count - 1),
            ContentRange<RaidRow>.Number("marker (index in InitGame50, InitGame100)", r => IndexOf(Markers, r.Marker), 0, Markers.Count - 1),
            ContentRange<RaidRow>.Number("difficulty", r => r.Difficulty, 0, LevelTable.MaxDifficulty),
            ContentRange<RaidRow>.Number("boss", r => r.Boss, 1, 4),
            ContentRange<RaidRow>.Number("bossRate", r => r.BossRate, 5f, 600f),
            ContentRange<RaidRow>.Number("fireballRate", r => r.FireballRate, 0.5f, 120f),
            ContentRange<RaidRow>.Number("pinataEvery", r => r.PinataEvery, 2f, 120f),
            ContentRange<RaidRow>.Number("gapMin", r => r.GapMin, 0.5f, 3.4f),
            ContentRange<RaidRow>.Number("gapMax", r => r.GapMax, 0.5f, 3.4f),
            ContentRange<RaidRow>.Number("monsterRate", r => r.MonsterRate, 0.2f, 30f),
            ContentRange<RaidRow>.Number("maxMonsters", r => r.MaxMonsters, 1, 30),
            ContentRange<RaidRow>.List("monsters", r => r.Monsters, 1, 8, LevelTable.MonsterRanges),
        ],
    };

    /// <summary>The designer's table in <paramref name="folder"/>, each problem logged as a warning.</summary>
    public static RaidTable Load(string folder, Engine.DebugLog log)
    {
        var rows = ContentLoader.Load(Content, folder, log);
        return ReferenceEquals(rows.Rows, Content.Shipped) ? Default : new RaidTable(rows.Rows);
    }

    /// <summary>The raid of a scene; a scene that is not a raid is a programming error.</summary>
    public RaidRow Get(string scene) =>
        byScene.TryGetValue(scene, out var row) ? row : throw new ArgumentException($"'{scene}' is not a raid scene.", nameof(scene));

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
