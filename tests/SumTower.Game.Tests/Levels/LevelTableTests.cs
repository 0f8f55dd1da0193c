/*
 * Checks the shipped level table as data: 84 rows in play order, the links between them, and the
 * way difficulty, quotas, bonuses and pace change along the line. Most tests walk
 * LevelTable.Default row by row or in neighbouring pairs, so a retuned row can fail against the
 * one before or after it. The rest compare the file beside the game with the built-in text, and
 * check lookups and the battle settings made from a row.
 */
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

public sealed class LevelTableTests
{
    private static readonly IReadOnlyList<LevelRow> Levels = LevelTable.Default.Levels;

    /// <summary>
    /// Each level with the one after it: 83 pairs from 84 rows. Pairs run across groups too, such
    /// as G1L21 with G2L01, so a rule for one group has to filter them.
    /// </summary>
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
        // Group and number must agree with the position: index 21 gives 21 / 21 + 1 = 2 and 21 %
        // 21 + 1 = 1, which is G2L01. TypScene counts groups from 0.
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
        // The level 21 case is chosen first, so index 84 is never read for the final row.
        Assert.All(Levels, (l, i) => Assert.Equal(l.LevelNum == 21 ? $"Group{l.Group}" : Levels[i + 1].Scene, l.NameScene));
    }

    [Fact]
    public void The_difficulty_handed_on_is_the_one_the_next_levels_button_sets()
    {
        // Pairs across a group border are left out, because level 21 leads to the group select and
        // not to a level. It hands on its own difficulty instead, as the next line checks.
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
        // Equal steps are allowed, and borders count: group 2 ends at 3 and group 3 starts at 3.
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

        // No value may step back, even between groups. SpawnRate runs the other way, from 2.8 down
        // to 1.4, because a lower value is a faster pace.
        Assert.All(Pairs(), p =>
        {
            Assert.True(p.Next.CheckEnemy >= p.Level.CheckEnemy, p.Next.Scene);
            Assert.True(p.Next.RewardLevel >= p.Level.RewardLevel, p.Next.Scene);
            Assert.True(p.Next.SpawnRate <= p.Level.SpawnRate, p.Next.Scene);
            Assert.True(p.Next.MaxMonsters >= p.Level.MaxMonsters, p.Next.Scene);
            Assert.True(p.Next.Monsters.Min(m => m.Speed) >= p.Level.Monsters.Min(m => m.Speed), p.Next.Scene);
        });
        // The shipped speeds keep to a narrower range than the 0.05 to 5 a content file may use.
        Assert.All(Levels.SelectMany(l => l.Monsters), m =>
        {
            Assert.InRange(m.Body, 0, 2);
            Assert.InRange(m.Colour, 0, 7);
            Assert.InRange(m.Speed, 0.5f, 0.9f);
        });
    }

    [Fact]
    public void The_file_beside_the_game_is_the_one_built_in_and_reads_without_a_warning()
    {
        var log = new DebugLog();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        var loaded = LevelTable.Load(ContentLoader.DefaultFolder, log);

        // Compared as text, so a changed comment or space in either copy fails as well as a
        // changed number.
        Assert.Equal(ContentLoader.ShippedText(LevelTable.FileName), File.ReadAllText(LevelTable.DefaultPath));
        Assert.Empty(sink.Lines);
        Assert.Equal(Levels, loaded.Levels);
        Assert.Equal(LevelTable.SceneNames, Levels.Select(l => l.Scene));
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
        // MaxMonsters in the row is MaxActive in the settings; the other three keep their names.
        Assert.Equal((row.CheckEnemy, row.RewardLevel, row.SpawnRate, row.MaxMonsters), (config.CheckEnemy, config.RewardLevel, config.SpawnRate, config.MaxActive));
        Assert.Equal(row.Monsters.Select(m => (m.Body, m.Colour, m.Speed)), config.Monsters);
    }

    [Fact]
    public void Levels_are_found_by_scene_and_listed_by_group()
    {
        var table = LevelTable.Default;

        Assert.Equal((3, 7), (table.Get("G3L07").Group, table.Get("G3L07").LevelNum));
        // A scene that is no level gives false from TryGet but throws from Get. Group selects
        // count as no level too.
        Assert.False(table.TryGet("MainMenu", out _));
        Assert.Throws<ArgumentException>(() => table.Get("Group1"));
        Assert.Equal(Enumerable.Range(1, 21).Select(n => $"G4L{n:00}"), table.LevelsOfGroup(4).Select(l => l.Scene));
        Assert.Equal("Group3", LevelTable.SelectScene(3));
        Assert.Equal("G2L05", LevelTable.SceneName(2, 5));
    }
}
