using System.Text.Json.Nodes;

namespace SumTower.Game.Tests.Levels;

public sealed class LevelTableTests
{
    private static readonly IReadOnlyList<LevelRow> Levels = LevelTable.Default.Levels;

    private static IEnumerable<(LevelRow Level, LevelRow Next)> Pairs() => Levels.Zip(Levels.Skip(1));

    [Fact]
    public void There_are_84_levels_named_G1L01_to_G4L21_in_play_order()
    {
        var expected = from g in Enumerable.Range(1, 4)
                       from n in Enumerable.Range(1, 21)
                       select $"G{g}L{n:00}";

        Assert.Equal(expected, Levels.Select(l => l.Scene));
        Assert.Equal("G1L01", Levels[0].Scene);
        Assert.Equal("G4L21", Levels[83].Scene);
        Assert.All(Levels, (l, i) =>
        {
            Assert.Equal((i / 21) + 1, l.Group);
            Assert.Equal((i % 21) + 1, l.LevelNum);
            Assert.Equal(l.Group - 1, l.TypScene);
        });
    }

    [Fact]
    public void Each_level_leads_to_the_next_of_its_group_and_the_last_back_to_the_group_select()
    {
        var scenes = Levels.Select(l => l.Scene).ToHashSet();
        string[] selects = ["Group1", "Group2", "Group3", "Group4"];

        Assert.All(Levels, l => Assert.True(scenes.Contains(l.NameScene) || selects.Contains(l.NameScene), l.ToString()));
        Assert.All(Levels, (l, i) => Assert.Equal(l.LevelNum == 21 ? $"Group{l.Group}" : Levels[i + 1].Scene, l.NameScene));
    }

    [Fact]
    public void The_difficulty_handed_on_is_the_one_the_next_levels_button_sets()
    {
        Assert.All(Pairs().Where(p => p.Level.Group == p.Next.Group), p => Assert.Equal(p.Next.Difficulty, p.Level.TypMath));
        Assert.All(Levels.Where(l => l.LevelNum == 21), l => Assert.Equal(l.Difficulty, l.TypMath));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 3, 4)]
    [InlineData(4, 4, 5)]
    public void Difficulty_rises_within_0_to_5_across_the_groups(int group, int first, int last)
    {
        var rows = LevelTable.Default.LevelsOfGroup(group);

        Assert.Equal(first, rows[0].Difficulty);
        Assert.Equal(last, rows[^1].Difficulty);
        Assert.All(Levels, l => Assert.InRange(l.Difficulty, 0, 5));
        Assert.All(Pairs(), p => Assert.True(p.Next.Difficulty >= p.Level.Difficulty, p.Next.Scene));
    }

    [Fact]
    public void Quotas_bonuses_and_the_pace_rise_from_the_first_level_to_the_last()
    {
        var first = Levels[0];
        var last = Levels[^1];
        Assert.Equal((10, 20, 2.8f), (first.CheckEnemy, first.RewardLevel, first.SpawnRate));
        Assert.Equal((45, 200, 1.4f), (last.CheckEnemy, last.RewardLevel, last.SpawnRate));
        Assert.Equal(0.5f, first.Monsters.Min(m => m.Speed));
        Assert.Equal(0.9f, last.Monsters.Max(m => m.Speed));

        Assert.All(Pairs(), p =>
        {
            Assert.True(p.Next.CheckEnemy >= p.Level.CheckEnemy, p.Next.Scene);
            Assert.True(p.Next.RewardLevel >= p.Level.RewardLevel, p.Next.Scene);
            Assert.True(p.Next.SpawnRate <= p.Level.SpawnRate, p.Next.Scene);
            Assert.True(p.Next.MaxMonsters >= p.Level.MaxMonsters, p.Next.Scene);
            Assert.True(p.Next.Monsters.Min(m => m.Speed) >= p.Level.Monsters.Min(m => m.Speed), p.Next.Scene);
        });
        Assert.All(Levels.SelectMany(l => l.Monsters), m =>
        {
            Assert.InRange(m.Body, 0, 2);
            Assert.InRange(m.Colour, 0, 7);
            Assert.InRange(m.Speed, 0.5f, 0.9f);
        });
    }

    [Fact]
    public void The_shipped_file_is_the_built_in_table()
    {
        Assert.True(File.Exists(LevelTable.DefaultPath), LevelTable.DefaultPath);

        Assert.True(LevelTable.TryLoad(out var shipped, out var error), error);

        Assert.Equal(string.Empty, error);
        Assert.NotSame(LevelTable.Default, shipped);
        Assert.All(Levels, (l, i) => Assert.Equal(l, shipped.Levels[i]));
        Assert.Equal(Levels.Count, shipped.Levels.Count);
    }

    [Fact]
    public void The_table_written_out_reads_back_the_same()
    {
        Assert.True(LevelTable.TryParse(LevelTable.Default.ToJson(), out var again, out var error), error);

        Assert.Equal(Levels, again.Levels);
    }

    [Fact]
    public void A_level_row_becomes_the_battle_settings_of_its_scene()
    {
        var row = LevelTable.Default.Get("G2L21");

        var config = LevelTable.Default.Config("G2L21");

        Assert.Equal("G2L21", config.SceneName);
        Assert.Equal("2-21", config.Title);
        Assert.Equal((1, 21, "Group2"), (config.TypScene, config.LevelNum, config.NameScene));
        Assert.Equal((row.Difficulty, row.TypMath), (config.Difficulty, config.TypMath));
        Assert.Equal((row.CheckEnemy, row.RewardLevel, row.SpawnRate, row.MaxMonsters), (config.CheckEnemy, config.RewardLevel, config.SpawnRate, config.MaxActive));
        Assert.Equal(row.Monsters.Select(m => (m.Body, m.Colour, m.Speed)), config.Monsters);
    }

    [Fact]
    public void Levels_are_found_by_scene_and_listed_by_group()
    {
        var table = LevelTable.Default;

        Assert.Equal((3, 7), (table.Get("G3L07").Group, table.Get("G3L07").LevelNum));
        Assert.False(table.TryGet("MainMenu", out _));
        Assert.Throws<ArgumentException>(() => table.Get("Group1"));
        Assert.Equal(Enumerable.Range(1, 21).Select(n => $"G4L{n:00}"), table.LevelsOfGroup(4).Select(l => l.Scene));
        Assert.Equal("Group3", LevelTable.SelectScene(3));
        Assert.Equal("G2L05", LevelTable.SceneName(2, 5));
    }

    /// <summary>Ways a designer can break the file, applied to the shipped table.</summary>
    private static readonly Dictionary<string, Action<JsonNode>> Breakages = new()
    {
        ["zero quota"] = root => Level(root, 0, 2)["checkEnemy"] = 0,
        ["half a kill"] = root => Level(root, 0, 2)["checkEnemy"] = 12.5,
        ["difficulty 6"] = root => Level(root, 1, 0)["difficulty"] = 6,
        ["negative bonus"] = root => Level(root, 2, 9)["rewardLevel"] = -5,
        ["spawn rate as text"] = root => Level(root, 0, 0)["spawnRate"] = "fast",
        ["no bonus"] = root => Level(root, 2, 5).AsObject().Remove("rewardLevel"),
        ["misspelt field"] = root =>
        {
            var level = Level(root, 3, 3).AsObject();
            level.Remove("maxMonsters");
            level["maxMonster"] = 4;
        },
        ["backwards monster"] = root => Level(root, 3, 20)["monsters"]![1]!["speed"] = -1,
        ["body type 3"] = root => Level(root, 1, 4)["monsters"]![0]!["body"] = 3,
        ["no monsters"] = root => Level(root, 1, 6)["monsters"] = new JsonArray(),
        ["rows swapped"] = root => Level(root, 0, 3)["scene"] = "G1L05",
        ["a level short"] = root => root["groups"]![1]!["levels"]!.AsArray().RemoveAt(20),
        ["groups out of order"] = root => root["groups"]![2]!["group"] = 4,
    };

    private static JsonNode Level(JsonNode root, int group, int index) => root["groups"]![group]!["levels"]![index]!;

    [Theory]
    [InlineData("zero quota", "G1L03: checkEnemy must be at least 1, found 0")]
    [InlineData("half a kill", "G1L03: checkEnemy must be a whole number, found 12.5")]
    [InlineData("difficulty 6", "G2L01: difficulty must be between 0 and 5, found 6")]
    [InlineData("negative bonus", "G3L10: rewardLevel must be at least 0, found -5")]
    [InlineData("spawn rate as text", "G1L01: spawnRate must be a number, found \"fast\"")]
    [InlineData("no bonus", "G3L06: rewardLevel is missing")]
    [InlineData("misspelt field", "G4L04: unknown field \"maxMonster\"")]
    [InlineData("misspelt field", "G4L04: maxMonsters is missing")]
    [InlineData("backwards monster", "G4L21 monster 2: speed must be more than 0, found -1")]
    [InlineData("body type 3", "G2L05 monster 1: body must be between 0 and 2, found 3")]
    [InlineData("no monsters", "G2L07: monsters must list at least one monster")]
    [InlineData("rows swapped", "G1L04: scene must be \"G1L04\"")]
    [InlineData("a level short", "group 2: levels must list 21 entries, found 20")]
    [InlineData("groups out of order", "group 3: group must be 3")]
    public void A_broken_table_is_refused_with_a_message_naming_the_level_and_the_field(string breakage, string message)
    {
        var root = JsonNode.Parse(LevelTable.Default.ToJson())!;
        Breakages[breakage](root);

        Assert.False(LevelTable.TryParse(root.ToJsonString(), out var table, out var error));

        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Same(LevelTable.Default, table);
    }

    [Fact]
    public void Every_problem_of_a_file_is_listed_one_per_line()
    {
        var root = JsonNode.Parse(LevelTable.Default.ToJson())!;
        Level(root, 0, 0)["checkEnemy"] = 0;
        Level(root, 3, 20)["difficulty"] = 9;

        Assert.False(LevelTable.TryParse(root.ToJsonString(), out _, out var error));

        var lines = error.Split(Environment.NewLine);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("G1L01: checkEnemy", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("G4L21: difficulty", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Text_that_is_not_json_is_refused_with_the_place_it_breaks()
    {
        string json = LevelTable.Default.ToJson();
        string cut = json[..(json.Length / 2)];

        Assert.False(LevelTable.TryParse(cut, out _, out var error));

        Assert.StartsWith("levels.json is not valid JSON at line ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_and_trailing_commas_a_designer_leaves_are_accepted()
    {
        string json = LevelTable.Default.ToJson()
            .Replace("\"groups\": [", "// easier early game next sprint\n  \"groups\": [", StringComparison.Ordinal)
            .Replace("\"speed\": 0.9 }", "\"speed\": 0.9, }", StringComparison.Ordinal);

        Assert.True(LevelTable.TryParse(json, out var table, out var error), error);
        Assert.Equal(Levels, table.Levels);
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_built_in_table_with_one_warning()
    {
        string path = Path.Combine(Path.GetTempPath(), "sumtower-no-such-folder", "levels.json");
        var warnings = new List<string>();

        Assert.False(LevelTable.TryLoad(path, out var tried, out var error));
        var table = LevelTable.Load(path, warnings.Add);

        Assert.Same(LevelTable.Default, tried);
        Assert.Contains("not found", error, StringComparison.Ordinal);
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.Same(LevelTable.Default, table);
        Assert.Equal($"Level table: {error} Playing the built-in levels instead.", Assert.Single(warnings));
    }

    [Fact]
    public void A_broken_file_on_disk_falls_back_to_the_built_in_table_with_the_reason()
    {
        string path = Path.Combine(Path.GetTempPath(), $"sumtower-levels-{Guid.NewGuid():N}.json");
        var root = JsonNode.Parse(LevelTable.Default.ToJson())!;
        Level(root, 1, 1)["maxMonsters"] = 0;
        File.WriteAllText(path, root.ToJsonString());
        try
        {
            var warnings = new List<string>();

            var table = LevelTable.Load(path, warnings.Add);

            Assert.Same(LevelTable.Default, table);
            Assert.Contains("G2L02: maxMonsters must be at least 1, found 0", Assert.Single(warnings), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
