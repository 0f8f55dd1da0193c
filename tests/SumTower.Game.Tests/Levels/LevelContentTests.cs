/*
 * Puts a levels.json into a temporary content folder, loads it through LevelTable or GameContent,
 * and checks both the warnings and the levels that come out. Faults come from two dictionaries:
 * RowEdits changes rows inside the shipped text, and FileFaults makes the whole file unusable.
 * BrokenRows and BrokenFiles pair each key with the expected warnings, so a key has to be spelt
 * the same in both places. A bad row costs only that row, while a bad file gives back
 * LevelTable.Default itself. The last test goes further and runs hosts over the copy beside the
 * game, which it must restore.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using System.Text.Json.Nodes;
using SumTower.Engine;

namespace SumTower.Game.Tests.Levels;

/// <summary>levels.json as a designer may leave it in the content folder: what is read, what is reported, what is played.</summary>
public sealed partial class LevelContentTests
{
    /// <summary>
    /// The tail of the unknown-field warning, compared word for word, so a field added, renamed or
    /// reordered in the reader's list has to be changed here too.
    /// </summary>
    private const string KnownFields = "known: scene, difficulty, checkEnemy, rewardLevel, spawnRate, maxMonsters, monsters";

    /// <summary>A sound edit that every row case also makes, to show the rest of the file is still read.</summary>
    private const int TunedBonus = 77;

    /// <summary>Ways a designer can break rows of the file, each applied to the shipped text.</summary>
    private static readonly Dictionary<string, Func<string, string>> RowEdits = new()
    {
        ["a crowd that never ends"] = Set("G1L12", "maxMonsters", 2147483647),
        ["no crowd"] = Set("G1L12", "maxMonsters", 0),
        ["difficulty 6"] = Set("G2L01", "difficulty", 6),
        ["zero quota"] = Set("G1L03", "checkEnemy", 0),
        ["half a kill"] = Set("G1L03", "checkEnemy", 12.5),
        ["a quota past whole numbers"] = Set("G1L03", "checkEnemy", 99999999999),
        ["negative bonus"] = Set("G3L10", "rewardLevel", -5),
        ["monsters every frame"] = Set("G1L06", "spawnRate", 0),
        ["spawn rate as text"] = Set("G1L04", "spawnRate", "fast"),
        ["no bonus"] = Edit(root => ContentFolder.Row(root, "G3L06").AsObject().Remove("rewardLevel")),
        ["misspelt field"] = Edit(root =>
        {
            // One typo gives two warnings: maxMonster is not known, and maxMonsters is now
            // missing. Both are expected, in that order.
            var row = ContentFolder.Row(root, "G4L04").AsObject();
            row.Remove("maxMonsters");
            row["maxMonster"] = 4;
        }),
        ["a field twice"] = text => Replaced(text, "{ \"scene\": \"G1L05\",", "{ \"scene\": \"G1L05\", \"difficulty\": 3,"),
        ["no monsters"] = Set("G2L07", "monsters", new JsonArray()),
        ["a horde of kinds"] = Set("G2L07", "monsters", new JsonArray([.. Enumerable.Range(0, 9).Select(_ => JsonNode.Parse("{ \"body\": 0, \"colour\": 0, \"speed\": 0.5 }"))])),
        ["backwards monster"] = Edit(root => ContentFolder.Row(root, "G4L21")["monsters"]![1]!["speed"] = -1),
        ["body type 3"] = Edit(root => ContentFolder.Row(root, "G2L05")["monsters"]![0]!["body"] = 3),
        ["a monster that is a number"] = Edit(root => ContentFolder.Row(root, "G2L05")["monsters"]![0] = 7),
        ["an extra row"] = Edit(root => root["levels"]!.AsArray().Add(JsonNode.Parse("{ \"scene\": \"G5L01\" }"))),
        ["a row twice"] = Edit(root =>
        {
            // A JSON node can have only one parent, so adding the row itself again would throw;
            // the clone has none. The quota of 99 makes the copy differ from the shipped row, so
            // the test would notice if the later row won.
            var again = ContentFolder.Row(root, "G1L02").DeepClone();
            again["checkEnemy"] = 99;
            root["levels"]!.AsArray().Add(again);
        }),
        ["rows missing"] = Edit(root =>
        {
            // Both rows are looked up by scene name, so taking out G2L03 does not upset the search
            // for G2L04. Two gaps share one warning in the plural; a single gap is worded "row …
            // is missing".
            var rows = root["levels"]!.AsArray();
            rows.Remove(ContentFolder.Row(root, "G2L03"));
            rows.Remove(ContentFolder.Row(root, "G2L04"));
        }),
        ["a row without its name"] = Edit(root => ContentFolder.Row(root, "G1L05").AsObject().Remove("scene")),
        ["a row that is a number"] = Edit(root => root["levels"]![4] = 5),
    };

    /// <summary>
    /// Row numbers count through all groups from 1, with 21 rows a group: G2L01 is 21 + 1 = 22 and
    /// G4L21 is 63 + 21 = 84. Monsters are counted from 1 as well, so the edit of index 1 in G4L21
    /// is reported as monsters[2]. An added row lands at 85.
    /// </summary>
    public static TheoryData<string, string, string[]> BrokenRows => new()
    {
        // edit, a level that must play as shipped, every warning
        { "a crowd that never ends", "G1L12", ["levels.json: row 12 (G1L12), field maxMonsters: 2147483647 is outside 1..40; the shipped row is used"] },
        { "no crowd", "G1L12", ["levels.json: row 12 (G1L12), field maxMonsters: 0 is outside 1..40; the shipped row is used"] },
        { "difficulty 6", "G2L01", ["levels.json: row 22 (G2L01), field difficulty: 6 is outside 0..5; the shipped row is used"] },
        { "zero quota", "G1L03", ["levels.json: row 3 (G1L03), field checkEnemy: 0 is outside 1..500; the shipped row is used"] },
        { "half a kill", "G1L03", ["levels.json: row 3 (G1L03), field checkEnemy: 12.5 is not a whole number; the shipped row is used"] },
        { "a quota past whole numbers", "G1L03", ["levels.json: row 3 (G1L03), field checkEnemy: 99999999999 is too large a whole number; the shipped row is used"] },
        { "negative bonus", "G3L10", ["levels.json: row 52 (G3L10), field rewardLevel: -5 is outside 0..10000; the shipped row is used"] },
        { "monsters every frame", "G1L06", ["levels.json: row 6 (G1L06), field spawnRate: 0 is outside 0.2..30; the shipped row is used"] },
        { "spawn rate as text", "G1L04", ["levels.json: row 4 (G1L04), field spawnRate: \"fast\" is not a number; the shipped row is used"] },
        { "no bonus", "G3L06", ["levels.json: row 48 (G3L06), field rewardLevel: missing; the shipped row is used"] },
        {
            "misspelt field", "G4L04",
            [
                $"levels.json: row 67 (G4L04), field maxMonster: not a known field ({KnownFields}); the shipped row is used",
                "levels.json: row 67 (G4L04), field maxMonsters: missing; the shipped row is used",
            ]
        },
        { "a field twice", "G1L05", ["levels.json: row 5 (G1L05), field difficulty: given twice; the shipped row is used"] },
        { "no monsters", "G2L07", ["levels.json: row 28 (G2L07), field monsters: 0 entries is outside 1..8; the shipped row is used"] },
        { "a horde of kinds", "G2L07", ["levels.json: row 28 (G2L07), field monsters: 9 entries is outside 1..8; the shipped row is used"] },
        { "backwards monster", "G4L21", ["levels.json: row 84 (G4L21), field monsters[2].speed: -1 is outside 0.05..5; the shipped row is used"] },
        { "body type 3", "G2L05", ["levels.json: row 26 (G2L05), field monsters[1].body: 3 is outside 0..2; the shipped row is used"] },
        { "a monster that is a number", "G2L05", ["levels.json: row 26 (G2L05), field monsters[1]: 7 is not an object { … }; the shipped row is used"] },
        { "an extra row", "G1L02", ["levels.json: row 85 (G5L01): there is no such row; it is ignored"] },
        { "a row twice", "G1L02", ["levels.json: row 85 (G1L02): G1L02 is given twice; this one is ignored"] },
        { "rows missing", "G2L04", ["levels.json: rows G2L03, G2L04 are missing; the shipped rows are used"] },
        {
            "a row without its name", "G1L05",
            ["levels.json: row 5, field scene: missing; the row is ignored", "levels.json: row G1L05 is missing; the shipped row is used"]
        },
        {
            "a row that is a number", "G1L05",
            ["levels.json: row 5: 5 is not an object { … }; it is ignored", "levels.json: row G1L05 is missing; the shipped row is used"]
        },
    };

    /// <summary>
    /// One wrong field gives up its whole row, not just the field. For G1L12 with maxMonsters 0,
    /// the warning names row 12 and the level then equals the shipped one in full.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void A_broken_row_is_reported_by_row_and_field_and_plays_as_shipped_while_the_rest_of_the_file_is_used(string edit, string shippedScene, string[] warnings)
    {
        using var folder = new ContentFolder();
        // the tuning is made in the text, as a designer would, so that edits of the text find the file's own layout
        string tuned = Replaced(ContentFolder.ShippedText, "{ \"scene\": \"G1L01\", \"difficulty\": 0, \"checkEnemy\": 10, \"rewardLevel\": 20,", $"{{ \"scene\": \"G1L01\", \"difficulty\": 0, \"checkEnemy\": 10, \"rewardLevel\": {TunedBonus},");
        // The tuning has to come before the edit. Most edits write the JSON back without its
        // spacing, and the search for the G1L01 text would then find nothing.
        folder.WriteLevels(RowEdits[edit](tuned));

        var table = folder.Load();

        // The whole list is compared, in order, so an extra or repeated warning fails the case as
        // surely as a missing one.
        Assert.Equal(warnings, folder.Warnings);
        Assert.Equal(LevelTable.Default.Get(shippedScene), table.Get(shippedScene));
        // Proves the file was read: falling back to the shipped table would give 20 here, not 77.
        Assert.Equal(TunedBonus, table.Get("G1L01").RewardLevel);
        // The table keeps its full set of scenes in play order whatever the file held: the extra
        // row is dropped, and missing or nameless rows are filled in at their own place.
        Assert.Equal(LevelTable.SceneNames, table.Levels.Select(l => l.Scene));
        // G1L01 is left out because its bonus was tuned. Every other level must equal the shipped
        // one, so a bad row cannot spoil its neighbours.
        Assert.All(table.Levels.Where(l => l.Scene != "G1L01"), l => Assert.Equal(LevelTable.Default.Get(l.Scene), l));
    }

    /// <summary>Ways the whole file can be unusable, each set up in the folder.</summary>
    private static readonly Dictionary<string, Action<ContentFolder>> FileFaults = new()
    {
        ["no file"] = _ => { },
        ["a folder named levels.json"] = folder => Directory.CreateDirectory(folder.LevelsPath),
        ["an empty file"] = folder => folder.WriteLevels(string.Empty),
        ["half a file"] = folder => folder.WriteLevels(ContentFolder.ShippedText[..(ContentFolder.ShippedText.Length / 2)]),
        ["a list at the top"] = folder => folder.WriteLevels("[]"),
        ["no levels"] = folder => folder.WriteLevels("{ \"about\": \"tuned later\" }"),
        ["levels that are not a list"] = folder => folder.WriteLevels("{ \"levels\": { \"scene\": \"G1L01\" } }"),
        ["not UTF-8"] = folder => File.WriteAllBytes(folder.LevelsPath, [0x7B, 0xFF, 0xFE, 0x7D]),
        ["a huge file"] = folder => folder.WriteLevels(ContentFolder.ShippedText + new string(' ', ContentTable<LevelFileRow>.DefaultMaxBytes)),
    };

    /// <summary>
    /// These are fragments, not whole lines, because some of the text varies. The position where
    /// half a file breaks off and the byte count of the huge one both depend on the length of the
    /// shipped text, so the fragments leave those numbers out.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        // fault, what the warning says ({path}: the file's path); it always ends in "; the shipped file is used"
        { "no file", "levels.json: not found at {path}" },
        { "a folder named levels.json", "levels.json: {path} is a folder, not a file" },
        { "an empty file", "levels.json: {path} is empty or not a regular file (a pipe or a device)" },
        { "half a file", "levels.json: not valid JSON at line " },
        { "a list at the top", "levels.json: [] is not an object { … } with a \"levels\" list" },
        { "no levels", "levels.json: field levels: missing" },
        { "levels that are not a list", "levels.json: field levels: { \"scene\": \"G1L01\" } is not a list [ … ]" },
        { "not UTF-8", "levels.json: {path} is not UTF-8 text" },
        { "a huge file", "bytes, more than the 1048576 a content file may have" },
    };

    /// <summary>
    /// The fault is set up before loading, and "no file" does nothing because a new folder has no
    /// levels.json yet. Start, fragment and ending are checked separately, which leaves the varying
    /// middle free.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_cannot_be_used_is_reported_once_and_the_shipped_table_is_played(string fault, string warning)
    {
        using var folder = new ContentFolder();
        FileFaults[fault](folder);

        var table = folder.Load();

        // Assert.Single also hands back the one line, so a fault that set off a second warning,
        // such as one for each missing row, would fail here.
        string line = Assert.Single(folder.Warnings);
        Assert.Contains(warning.Replace("{path}", folder.LevelsPath, StringComparison.Ordinal), line, StringComparison.Ordinal);
        Assert.StartsWith("levels.json: ", line, StringComparison.Ordinal);
        Assert.EndsWith("; the shipped file is used", line, StringComparison.Ordinal);
        // The same object is required, not an equal one: nothing from the unusable file may go
        // into a new table.
        Assert.Same(LevelTable.Default, table);
    }

    [UnixFact]
    public void A_named_pipe_called_levels_json_is_not_waited_on()
    {
        using var folder = new ContentFolder();
        // The mode is written in binary because C# has no octal literals: 110 100 100 is 644, read
        // and write for the owner and read for the rest. mkfifo returns 0 when the pipe was made,
        // without which the test would only see a missing file.
        Assert.Equal(0, MakeFifo(folder.LevelsPath, 0b110_100_100));

        // Opening a pipe to read normally blocks until somebody opens it to write. Loading on
        // another thread keeps such a wait from hanging the whole test run.
        var loading = Task.Run(folder.Load);
        // Wait gives false after 20 seconds instead of throwing. In that case a writer is opened
        // and closed at once, which lets the blocked reader see the end of the pipe.
        bool done = loading.Wait(TimeSpan.FromSeconds(20));
        if (!done)
        {
            // let the stuck reader go before the folder is removed
            using var writer = new FileStream(folder.LevelsPath, FileMode.Open, FileAccess.Write);
        }

        // Asserted only after the reader has been released, and before loading.Result, which would
        // itself wait for an unfinished task.
        Assert.True(done, "loading waited for something to write into the pipe");
        Assert.Same(LevelTable.Default, loading.Result);
        Assert.Equal($"levels.json: {folder.LevelsPath} is empty or not a regular file (a pipe or a device); the shipped file is used", Assert.Single(folder.Warnings));
    }

    /// <summary>
    /// Skipped on Windows, and for a user such as root whose reading is not stopped by file modes.
    /// The platform attribute tells the analyzer that the Unix-only call below is never meant for
    /// Windows.
    /// </summary>
    [UnixFact(needsChmod: true)]
    [UnsupportedOSPlatform("windows")]
    public void A_file_the_game_may_not_read_is_reported_and_the_shipped_table_is_played()
    {
        using var folder = new ContentFolder();
        folder.WriteLevels(ContentFolder.ShippedText);
        File.SetUnixFileMode(folder.LevelsPath, UnixFileMode.None);

        var table = folder.Load();

        Assert.Same(LevelTable.Default, table);
        // Only the start is compared, since the reason inside the brackets is not fixed by this
        // test.
        Assert.StartsWith($"levels.json: {folder.LevelsPath} cannot be read (", Assert.Single(folder.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_trailing_commas_and_a_byte_order_mark_a_designer_leaves_are_accepted()
    {
        using var folder = new ContentFolder();
        // The inner call puts a comment line above the list, and the outer one adds a trailing
        // comma after every speed of 0.9 that ends its object. Strict JSON allows neither.
        string text = Replaced(
            Replaced(ContentFolder.ShippedText, "\"levels\": [", "// easier early game next sprint\n  \"levels\": ["),
            "\"speed\": 0.9 }",
            "\"speed\": 0.9, }");
        // Written directly, not through WriteLevels, because this encoding is what puts the byte
        // order mark at the front.
        File.WriteAllText(folder.LevelsPath, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var table = folder.Load();

        Assert.Empty(folder.Warnings);
        // A silent fallback would also have equal levels. A different object with equal values
        // shows that the file itself was parsed.
        Assert.NotSame(LevelTable.Default, table);
        Assert.Equal(LevelTable.Default.Levels, table.Levels);
    }

    [Fact]
    public void A_warning_reaches_every_sink_of_the_log_so_the_log_file_too()
    {
        using var folder = new ContentFolder();
        folder.WriteLevels(Set("G1L12", "maxMonsters", 2147483647)(ContentFolder.ShippedText));
        // the other tables as shipped, so the level's warning is the only one
        File.WriteAllText(Path.Combine(folder.Path, RaidTable.FileName), ContentLoader.ShippedText(RaidTable.FileName));
        string logFile = Path.Combine(folder.Path, "sumtower.log");
        // The block closes the sink before the log is read back, so the file is complete and no
        // longer held open.
        using (var file = new FileLogSink(logFile))
        {
            folder.Log.AddSink(file);

            GameContent.Load(folder.Path, folder.Log);
        }

        const string Line = "levels.json: row 12 (G1L12), field maxMonsters: 2147483647 is outside 1..40; the shipped row is used";
        // The folder's own sink keeps the bare text while the file sink puts "warning: " before
        // it, so the two checks differ by that prefix only.
        Assert.Equal(Line, Assert.Single(folder.Warnings));
        Assert.Equal(["warning: " + Line], File.ReadAllLines(logFile));
    }

    /// <summary>
    /// Two edits go into one file: a crowd that must be refused and a quota of 3 that is in range
    /// and must be used. The second shows that the first was turned down by its row, not because
    /// the file went unread.
    /// </summary>
    [Fact]
    public void A_run_reads_the_content_beside_the_game_through_its_own_log_and_plays_a_runaway_crowd_as_shipped()
    {
        // the one test that breaks the copy beside the game, which every run reads; it is put back whatever happens
        File.WriteAllText(LevelTable.DefaultPath, Edit(root =>
        {
            ContentFolder.Row(root, "G1L12")["maxMonsters"] = 2147483647;
            ContentFolder.Row(root, "G1L02")["checkEnemy"] = 3;
        })(ContentFolder.ShippedText));
        try
        {
            using (var host = GameTestHost.WithScene("G1L12"))
            {
                // The component in the running scene is checked, not the table, so the shipped
                // limit is followed all the way into play.
                Assert.Equal(LevelTable.Default.Get("G1L12").MaxMonsters, host.Component<MonsterBudget>()!.maxMonsters);
                Assert.Contains("levels.json: row 12 (G1L12), field maxMonsters: 2147483647 is outside 1..40; the shipped row is used", host.LogLines);
            }

            // A second host is needed because each one starts in a single scene. The quota of 3
            // lies within 1..500 and reaches the level end as a float.
            using (var host = GameTestHost.WithScene("G1L02"))
            {
                Assert.Equal(3f, host.Component<EndLevel>()!.checkEnemy);
            }
        }
        finally
        {
            // The file goes back first and the content is loaded again after it. In the other
            // order, the reload would read the edited rows once more.
            File.WriteAllText(LevelTable.DefaultPath, ContentFolder.ShippedText);
            GameScenes.LoadContent(new DebugLog());
        }
    }

    /// <summary>The text with <paramref name="old"/> replaced, which must be there: an edit that misses would test nothing.</summary>
    private static string Replaced(string text, string old, string by)
    {
        // Fails at once when the text is not there. Replace changes every place it finds, so a
        // caller who means one row has to include its scene name.
        Assert.Contains(old, text, StringComparison.Ordinal);
        return text.Replace(old, by, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives back a function and parses afresh on each call, so cases never share a tree. The
    /// result is compact JSON, without the layout of the shipped text; edits that search the text
    /// have to come first or work on the text alone.
    /// </summary>
    private static Func<string, string> Edit(Action<JsonNode> edit) => text =>
    {
        var root = JsonNode.Parse(text)!;
        edit(root);
        return root.ToJsonString();
    };

    /// <summary>
    /// The value becomes a node when Set is called, not when the edit runs. A node takes one parent
    /// only, so a function made here can be applied once; a second use needs a new call to Set. A
    /// null value writes JSON null and does not remove the field.
    /// </summary>
    private static Func<string, string> Set(string scene, string field, JsonNode? value) => Edit(root => ContentFolder.Row(root, scene)[field] = value);

    /// <summary>
    /// The library is looked up at the first call, so declaring this does no harm on Windows, where
    /// the fact that uses it is skipped. It returns 0 on success and -1 on failure.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
