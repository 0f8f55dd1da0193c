using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace SumTower.Game;

/// <summary>
/// The 84 battle levels, 21 per group, as the designer tunes them in Content/levels.json: per level the difficulty,
/// kill quota, bonus gold, spawning and monsters. Each level leads to the next one of its group and hands it its
/// difficulty; the last level of a group goes back to the group's level select. A missing or broken file never
/// reaches the player: the game warns and plays <see cref="Default"/>, which matches the shipped file.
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
        // the built-in table is shared by every caller: nobody may edit it through a cast
        Levels = levels.AsReadOnly();
        byScene = levels.ToDictionary(l => l.Scene, StringComparer.Ordinal);
    }

    /// <summary>Where the shipped table lies: Content/levels.json beside the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Content", FileName);

    /// <summary>The table built into the game, the same as the shipped file; used when the file cannot be read.</summary>
    public static LevelTable Default { get; } = BuildDefault();

    /// <summary>Every level in play order: group 1 levels 1 to 21, then group 2, and so on.</summary>
    public IReadOnlyList<LevelRow> Levels { get; }

    /// <summary>"G1L01" … "G4L21".</summary>
    public static string SceneName(int group, int levelNum) =>
        string.Create(CultureInfo.InvariantCulture, $"G{group}L{levelNum:00}");

    /// <summary>The level-select scene of a group, "Group1" … "Group4".</summary>
    public static string SelectScene(int group) => "Group" + group.ToString(CultureInfo.InvariantCulture);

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

    /// <summary>
    /// The shipped table, or <see cref="Default"/> with a warning when the file is missing or broken. The warning
    /// goes to <paramref name="warn"/> (scene code passes <c>Debug.LogWarning</c>), else to standard error.
    /// </summary>
    public static LevelTable Load(Action<string>? warn = null) => Load(DefaultPath, warn);

    public static LevelTable Load(string path, Action<string>? warn = null)
    {
        if (TryLoad(path, out var table, out var error))
        {
            return table;
        }

        (warn ?? Console.Error.WriteLine)("Level table: " + error + " Playing the built-in levels instead.");
        return table;
    }

    /// <summary>Reads the shipped table. On failure <paramref name="table"/> is <see cref="Default"/> and <paramref name="error"/> says what is wrong.</summary>
    public static bool TryLoad(out LevelTable table, out string error) => TryLoad(DefaultPath, out table, out error);

    public static bool TryLoad(string path, out LevelTable table, out string error)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            table = Default;
            error = e is FileNotFoundException or DirectoryNotFoundException
                ? $"{FileName} was not found at {path}."
                : $"{FileName} could not be read: {e.Message}";
            return false;
        }

        return TryParse(json, out table, out error);
    }

    /// <summary>Reads a table from its JSON text. On failure <paramref name="table"/> is <see cref="Default"/>.</summary>
    public static bool TryParse(string json, out LevelTable table, out string error)
    {
        var groups = LevelTableJson.Read(json, out var problems);
        if (groups is null)
        {
            table = Default;
            error = string.Join(Environment.NewLine, problems);
            return false;
        }

        table = FromGroups(groups);
        error = string.Empty;
        return true;
    }

    /// <summary>The table in the designer's format, one level per line.</summary>
    public string ToJson() => LevelTableJson.Write(this);

    /// <summary>Puts the designer's rows in play order and links each level to the next one of its group.</summary>
    internal static LevelTable FromGroups(IReadOnlyList<IReadOnlyList<LevelSpec>> groups)
    {
        var levels = new List<LevelRow>(GroupCount * LevelsPerGroup);
        for (int g = 0; g < groups.Count; g++)
        {
            var specs = groups[g];
            for (int i = 0; i < specs.Count; i++)
            {
                var spec = specs[i];
                bool last = i == specs.Count - 1;
                levels.Add(new LevelRow
                {
                    Scene = spec.Scene,
                    Group = g + 1,
                    LevelNum = i + 1,
                    Difficulty = spec.Difficulty,
                    // after the last level the level select chooses the difficulty; keep this one meanwhile
                    TypMath = last ? spec.Difficulty : specs[i + 1].Difficulty,
                    NameScene = last ? SelectScene(g + 1) : specs[i + 1].Scene,
                    CheckEnemy = spec.CheckEnemy,
                    RewardLevel = spec.RewardLevel,
                    SpawnRate = spec.SpawnRate,
                    MaxMonsters = spec.MaxMonsters,
                    Monsters = spec.Monsters.ToList().AsReadOnly(),
                });
            }
        }

        return new LevelTable(levels);
    }

    /// <summary>
    /// The shipped progression: from the first level of group 1 to the last of group 4 the quota rises from 10 to 45
    /// kills, the bonus from 20 to 200 gold, monsters speed up from 0.5 to 0.9 units/s, come every 1.4 s instead of
    /// 2.8 s and crowd up to 9 instead of 5; the first five levels send two kinds of monster, the rest three.
    /// </summary>
    private static LevelTable BuildDefault()
    {
        const int last = (GroupCount * LevelsPerGroup) - 1;

        // the difficulty steps of each group, spread evenly over its 21 levels
        int[][] difficultySteps = [[0, 1], [1, 2, 3], [3, 4], [4, 5]];
        var groups = new List<IReadOnlyList<LevelSpec>>(GroupCount);
        for (int g = 0; g < GroupCount; g++)
        {
            var specs = new List<LevelSpec>(LevelsPerGroup);
            var steps = difficultySteps[g];
            for (int i = 0; i < LevelsPerGroup; i++)
            {
                int k = (g * LevelsPerGroup) + i;
                double t = (double)k / last;
                double speed = 0.5 + (0.36 * t);
                int kinds = k < 5 ? 2 : 3;
                var monsters = new MonsterRow[kinds];
                for (int j = 0; j < kinds; j++)
                {
                    monsters[j] = new MonsterRow(j, (k + (3 * j)) % Colours, Hundredths(speed + (0.02 * j)));
                }

                specs.Add(new LevelSpec(
                    SceneName(g + 1, i + 1),
                    steps[i * steps.Length / LevelsPerGroup],
                    10 + Whole(35 * t),
                    20 + (5 * Whole(36 * t)),
                    Hundredths(2.8 - (1.4 * t)),
                    5 + Whole(4 * t),
                    monsters));
            }

            groups.Add(specs);
        }

        return FromGroups(groups);
    }

    private static int Whole(double x) => (int)Math.Round(x, MidpointRounding.AwayFromZero);

    private static float Hundredths(double x) => (float)Math.Round(x, 2, MidpointRounding.AwayFromZero);
}

/// <summary>A level as the designer writes it; the table adds what follows from its place in the group.</summary>
internal sealed record LevelSpec(
    string Scene,
    int Difficulty,
    int CheckEnemy,
    int RewardLevel,
    float SpawnRate,
    int MaxMonsters,
    IReadOnlyList<MonsterRow> Monsters);
