using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The 84 battle levels, 21 per group, as the designer tunes them in Content/levels.json: per level the difficulty,
/// kill quota, bonus gold, spawning, monsters and scenery. Each level leads to the next one of its group and hands it its
/// difficulty; the last level of a group goes back to the group's level select. A broken file never reaches the
/// player: each problem is logged and the level (or the whole table) plays as shipped.
/// </summary>
public sealed class LevelTable
{
    public const int GroupCount = 4;
    public const int LevelsPerGroup = 21;
    public const int MaxDifficulty = 5;
    public const int BodyTypes = 3;
    public const int Colours = 8;
    public const string FileName = "levels.json";

    private readonly Dictionary<string, LevelRow> byScene;

    private LevelTable(List<LevelRow> levels)
    {
        // the shipped table is shared by every caller: nobody may edit it through a cast
        Levels = levels.AsReadOnly();
        byScene = levels.ToDictionary(l => l.Scene, StringComparer.Ordinal);
    }

    /// <summary>
    /// levels.json as the loader reads it. The ranges keep every level playable: a quota or a crowd in the
    /// millions never ends (and grows the field without bound), a zero spawn interval floods it.
    /// </summary>
    public static ContentTable<LevelFileRow> Content => LazyInitializer.EnsureInitialized(ref content, NewContent);

    private static ContentTable<LevelFileRow>? content;
    private static LevelTable? shippedTable;

    /// <summary>The ranges of a monster of a feed (its body, colour and speed), wherever a content file lists monsters.</summary>
    public static ContentRange<MonsterRow>[] MonsterRanges =>
    [
        ContentRange<MonsterRow>.Number("body", m => m.Body, 0, BodyTypes - 1),
        ContentRange<MonsterRow>.Number("colour", m => m.Colour, 0, Colours - 1),
        ContentRange<MonsterRow>.Number("speed", m => m.Speed, 0.05f, 5f),
    ];

    // built on first use, not with the class: listing the scene names at start-up needs no JSON
    private static ContentTable<LevelFileRow> NewContent() => new()
    {
        FileName = FileName,
        RowsField = "levels",
        KeyField = "scene",
        RowInfo = ContentJson.Default.LevelFileRow,
        Ranges =
        [
            ContentRange<LevelFileRow>.Number("difficulty", l => l.Difficulty, 0, MaxDifficulty),
            ContentRange<LevelFileRow>.Number("checkEnemy", l => l.CheckEnemy, 1, 500),
            ContentRange<LevelFileRow>.Number("rewardLevel", l => l.RewardLevel, 0, 10_000),
            ContentRange<LevelFileRow>.Number("spawnRate", l => l.SpawnRate, 0.2f, 30f),
            ContentRange<LevelFileRow>.Number("maxMonsters", l => l.MaxMonsters, 1, 40),
            ContentRange<LevelFileRow>.List("monsters", l => l.Monsters, 1, 8, MonsterRanges),
            ContentRange<LevelFileRow>.OneOf("theme", l => l.Theme, SceneryPart.Themes),
            ContentRange<LevelFileRow>.Number("river", l => l.River, 0, 1),
        ],
    };

    /// <summary>Where the designer's copy lies: Content/levels.json beside the game.</summary>
    public static string DefaultPath => Path.Combine(ContentLoader.DefaultFolder, FileName);

    /// <summary>"G1L01" … "G4L21", in play order (set before <see cref="Default"/>, which is checked against it).</summary>
    public static IReadOnlyList<string> SceneNames { get; } =
        [.. from g in Enumerable.Range(1, GroupCount) from n in Enumerable.Range(1, LevelsPerGroup) select SceneName(g, n)];

    /// <summary>The shipped table, read from the copy built into the game; what any broken level falls back to.</summary>
    public static LevelTable Default => LazyInitializer.EnsureInitialized(ref shippedTable, () => FromSpecs(Content.Shipped));

    /// <summary>Every level in play order: group 1 levels 1 to 21, then group 2, and so on.</summary>
    public IReadOnlyList<LevelRow> Levels { get; }

    /// <summary>"G1L01" … "G4L21".</summary>
    public static string SceneName(int group, int levelNum) =>
        string.Create(CultureInfo.InvariantCulture, $"G{group}L{levelNum:00}");

    /// <summary>The level-select scene of a group, "Group1" … "Group4".</summary>
    public static string SelectScene(int group) => "Group" + group.ToString(CultureInfo.InvariantCulture);

    /// <summary>The designer's table in <paramref name="folder"/>, each problem logged as a warning to <paramref name="log"/>.</summary>
    public static LevelTable Load(string folder, DebugLog log)
    {
        var rows = ContentLoader.Load(Content, folder, log);
        return ReferenceEquals(rows.Rows, Content.Shipped) ? Default : FromSpecs(rows.Rows);
    }

    /// <summary>The level of a scene; a scene that is not a battle level is a programming error.</summary>
    public LevelRow Get(string sceneName) =>
        byScene.TryGetValue(sceneName, out var row) ? row : throw new ArgumentException($"'{sceneName}' is not a battle level.", nameof(sceneName));

    public bool TryGet(string sceneName, [MaybeNullWhen(false)] out LevelRow row) => byScene.TryGetValue(sceneName, out row);

    /// <summary>The 21 levels of a group (1 to 4), in order.</summary>
    public IReadOnlyList<LevelRow> LevelsOfGroup(int group)
    {
        if (group < 1 || group > GroupCount)
        {
            throw new ArgumentOutOfRangeException(nameof(group), group, $"Groups are 1 to {GroupCount}.");
        }

        return [.. Levels.Skip((group - 1) * LevelsPerGroup).Take(LevelsPerGroup)];
    }

    /// <summary>The settings the battle scene of a level is built from.</summary>
    public BattleConfig Config(string sceneName) => Get(sceneName).ToBattleConfig();

    /// <summary>Links each level, in play order, to the next one of its group.</summary>
    private static LevelTable FromSpecs(IReadOnlyList<LevelFileRow> specs)
    {
        if (!specs.Select(s => s.Scene).SequenceEqual(SceneNames, StringComparer.Ordinal))
        {
            throw new InvalidOperationException($"The shipped {FileName} must list the levels G1L01 to G4L21 in play order.");
        }

        var levels = new List<LevelRow>(specs.Count);
        for (int k = 0; k < specs.Count; k++)
        {
            var spec = specs[k];
            int group = (k / LevelsPerGroup) + 1;
            int levelNum = (k % LevelsPerGroup) + 1;
            bool last = levelNum == LevelsPerGroup;
            levels.Add(new LevelRow
            {
                Scene = spec.Scene,
                Group = group,
                LevelNum = levelNum,
                Difficulty = spec.Difficulty,
                // after the last level the level select chooses the difficulty; keep this one meanwhile
                TypMath = last ? spec.Difficulty : specs[k + 1].Difficulty,
                NameScene = last ? SelectScene(group) : specs[k + 1].Scene,
                CheckEnemy = spec.CheckEnemy,
                RewardLevel = spec.RewardLevel,
                SpawnRate = spec.SpawnRate,
                MaxMonsters = spec.MaxMonsters,
                Monsters = spec.Monsters.ToList().AsReadOnly(),
                Theme = spec.Theme,
                River = spec.River == 1,
            });
        }

        return new LevelTable(levels);
    }
}
