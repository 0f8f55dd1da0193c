/*
 * Turns the level table into JSON text and back. Read parses the text, then descends from the root
 * through groups and levels to monsters, with one shared problem list passed all the way down. A
 * bad value is reported and replaced by a harmless fallback, so one pass can collect many
 * problems, and the result is dropped at the end if the list holds anything. Write builds the same
 * shape by hand, using the field names the readers demand. Group and level numbers come from
 * position in the lists; the names in the file are only checked against it.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SumTower.Game;

/// <summary>
/// The designer's file format of the level table, read and written. Reading checks every field and names the level
/// and field of each problem, so a designer can mend the file from the message alone.
/// </summary>
internal static class LevelTableJson
{
    /// <summary>
    /// Write puts this at the top of the file, while Read only checks that "about" is text and then
    /// drops it, so edits made to it in the file vanish at the next Write. The ranges here are
    /// typed by hand, whereas the checks use LevelTable's constants: change both together.
    /// </summary>
    private const string About =
        "Battle levels, group by group, in play order. Per level: scene (G<group>L<level>), difficulty 0-5 (set by the " +
        "level's button on the level select; the level before hands it on), checkEnemy (kills to win), rewardLevel " +
        "(bonus gold), spawnRate (seconds between monsters), maxMonsters (on the field at once) and monsters (body 0-2, " +
        "colour 0-7, speed in units per second). A won level loads the next row; the last row of a group goes back to " +
        "the group's level select.";

    /// <summary>
    /// Lets a hand-edited file keep comments and a comma after the last entry. Comments are skipped
    /// during parsing, so they do not survive a Read followed by a Write.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // the file is for people: keep <, > and ' as they are rather than \u escapes
    private static readonly JsonSerializerOptions TextOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// These lists decide which names count as known, compared case-sensitively. A new field needs
    /// its name here, a getter call in the matching reader and an Append in Write; written but not
    /// listed, it would make Read reject the output as having an unknown field.
    /// </summary>
    private static readonly string[] RootFields = ["about", "groups"];
    private static readonly string[] GroupFields = ["group", "levels"];
    private static readonly string[] LevelFields = ["scene", "difficulty", "checkEnemy", "rewardLevel", "spawnRate", "maxMonsters", "monsters"];
    private static readonly string[] MonsterFields = ["body", "colour", "speed"];

    /// <summary>The groups' rows, or null with the problems found.</summary>
    public static IReadOnlyList<IReadOnlyList<LevelSpec>>? Read(string json, out List<string> problems)
    {
        problems = [];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            // the parser's own words say what it expected; the place is given in the designer's terms
            string what = e.Message;
            // The parser's message ends with its own zero-based " LineNumber: …" tail, which would
            // contradict the place given below. If the tail is not found, IndexOf gives -1 and the
            // message stays whole.
            int cut = what.IndexOf(" LineNumber:", StringComparison.Ordinal);
            what = cut > 0 ? what[..cut] : what;
            problems.Add($"{LevelTable.FileName} is not valid JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {what}");
            return null;
        }

        // Every JsonElement reads from this document and fails once it is disposed, so the whole
        // walk has to finish, with its values copied into LevelSpec rows, inside this block.
        using (document)
        {
            var groups = ReadRoot(document.RootElement, problems);
            // Rows built after a problem may hold fallback values, so a single problem discards
            // the whole table.
            return problems.Count == 0 ? groups : null;
        }
    }

    /// <summary>
    /// Checks nothing itself. Each level goes on a line of its own, which a general indenting
    /// serializer would not do.
    /// </summary>
    public static string Write(LevelTable table)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"about\": ").Append(Quoted(About)).Append(",\n  \"groups\": [\n");
        for (int g = 1; g <= LevelTable.GroupCount; g++)
        {
            text.Append("    {\n      \"group\": ").Append(Number(g)).Append(",\n      \"levels\": [\n");
            var levels = table.LevelsOfGroup(g);
            for (int i = 0; i < levels.Count; i++)
            {
                var l = levels[i];
                text.Append("        { \"scene\": ").Append(Quoted(l.Scene))
                    .Append(", \"difficulty\": ").Append(Number(l.Difficulty))
                    .Append(", \"checkEnemy\": ").Append(Number(l.CheckEnemy))
                    .Append(", \"rewardLevel\": ").Append(Number(l.RewardLevel))
                    .Append(", \"spawnRate\": ").Append(Number(l.SpawnRate))
                    .Append(", \"maxMonsters\": ").Append(Number(l.MaxMonsters))
                    .Append(", \"monsters\": [");
                for (int m = 0; m < l.Monsters.Count; m++)
                {
                    var monster = l.Monsters[m];
                    text.Append(m == 0 ? " " : ", ")
                        .Append("{ \"body\": ").Append(Number(monster.Body))
                        .Append(", \"colour\": ").Append(Number(monster.Colour))
                        .Append(", \"speed\": ").Append(Number(monster.Speed)).Append(" }");
                }

                // The comma goes between levels only: with 21 levels, i = 0 to 19 get one and i =
                // 20 does not.
                text.Append(" ] }").Append(i < levels.Count - 1 ? ",\n" : "\n");
            }

            text.Append("      ]\n    }").Append(g < LevelTable.GroupCount ? ",\n" : "\n");
        }

        return text.Append("  ]\n}\n").ToString();
    }

    /// <summary>
    /// Adds the surrounding quotes as well as any escapes the text needs.
    /// </summary>
    private static string Quoted(string text) => JsonSerializer.Serialize(text, TextOptions);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture matters most here: under a culture with a decimal comma, 0.5 would
    /// come out as 0,5 and break the JSON.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns null only after adding a problem, so Read never yields null with an empty list.
    /// </summary>
    private static List<IReadOnlyList<LevelSpec>>? ReadRoot(JsonElement root, List<string> problems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{LevelTable.FileName} must hold one object with a \"groups\" list.");
            return null;
        }

        var fields = new Fields(root, LevelTable.FileName, RootFields, problems);
        // Called for its check alone: absent is fine, but a value that is not text is a problem.
        fields.Text("about", required: false);
        if (fields.List("groups", LevelTable.GroupCount) is not { } groupList)
        {
            return null;
        }

        var groups = new List<IReadOnlyList<LevelSpec>>(LevelTable.GroupCount);
        for (int g = 0; g < groupList.Count; g++)
        {
            groups.Add(ReadGroup(groupList[g], g + 1, problems));
        }

        return groups;
    }

    /// <summary>
    /// The group number is the position in the list, counted from 1. Always returns a list,
    /// possibly empty or short, but then a problem has been recorded.
    /// </summary>
    private static List<LevelSpec> ReadGroup(JsonElement element, int group, List<string> problems)
    {
        string label = "group " + Number(group);
        var specs = new List<LevelSpec>(LevelTable.LevelsPerGroup);
        if (!Fields.IsObject(element, label, problems))
        {
            return specs;
        }

        var fields = new Fields(element, label, GroupFields, problems);
        int number = fields.Int("group", 1, LevelTable.GroupCount);
        // Without Ok, a group 2 lacking its number would be reported twice: once as missing, and
        // again because the fallback 1 differs from 2.
        if (fields.Ok("group") && number != group)
        {
            problems.Add($"{label}: group must be {group} (groups are listed in order), found {number}.");
        }

        // With a wrong number of levels List gives null and none is read, since one left out would
        // shift every later level against its expected scene name.
        if (fields.List("levels", LevelTable.LevelsPerGroup) is { } levels)
        {
            for (int i = 0; i < levels.Count; i++)
            {
                specs.Add(ReadLevel(levels[i], LevelTable.SceneName(group, i + 1), problems));
            }
        }

        return specs;
    }

    private static LevelSpec ReadLevel(JsonElement element, string scene, List<string> problems)
    {
        if (!Fields.IsObject(element, scene, problems))
        {
            // Keeps the list in step while the remaining levels are checked. IsObject has already
            // recorded a problem, so this row never leaves Read.
            return new LevelSpec(scene, 0, 1, 0, 1f, 1, []);
        }

        var fields = new Fields(element, scene, LevelFields, problems);
        string name = fields.Text("scene", required: true);
        if (fields.Ok("scene") && name != scene)
        {
            problems.Add($"{scene}: scene must be \"{scene}\" (levels are listed in play order), found \"{name}\".");
        }

        // The getters run in file order, so the messages for a level follow the order in which its
        // fields are normally written.
        int difficulty = fields.Int("difficulty", 0, LevelTable.MaxDifficulty);
        int checkEnemy = fields.Int("checkEnemy", 1, int.MaxValue);
        int rewardLevel = fields.Int("rewardLevel", 0, int.MaxValue);
        float spawnRate = fields.Positive("spawnRate");
        int maxMonsters = fields.Int("maxMonsters", 1, int.MaxValue);
        var monsters = new List<MonsterRow>();
        // A null count accepts any length, so emptiness is checked separately; a missing or
        // malformed list has already been reported by List.
        if (fields.List("monsters", null) is { } list)
        {
            if (list.Count == 0)
            {
                problems.Add($"{scene}: monsters must list at least one monster.");
            }

            for (int m = 0; m < list.Count; m++)
            {
                string label = $"{scene} monster {m + 1}";
                if (!Fields.IsObject(list[m], label, problems))
                {
                    // The label uses the position in the file, so skipping an entry does not
                    // renumber the monsters after it.
                    continue;
                }

                var monster = new Fields(list[m], label, MonsterFields, problems);
                // BodyTypes and Colours are counts while the values start at 0, hence the highest
                // allowed is one less.
                monsters.Add(new MonsterRow(
                    monster.Int("body", 0, LevelTable.BodyTypes - 1),
                    monster.Int("colour", 0, LevelTable.Colours - 1),
                    monster.Positive("speed")));
            }
        }

        return new LevelSpec(scene, difficulty, checkEnemy, rewardLevel, spawnRate, maxMonsters, monsters);
    }

    /// <summary>The fields of one object: unknown and repeated names are problems; each getter checks its value.</summary>
    private sealed class Fields
    {
        private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
        /// <summary>
        /// Names already reported by a getter; Ok consults it so that callers do not add a second
        /// message about a fallback.
        /// </summary>
        private readonly HashSet<string> failed = new(StringComparer.Ordinal);
        private readonly string label;
        private readonly List<string> problems;

        /// <summary>
        /// The element must be an object, as EnumerateObject throws otherwise, so callers go
        /// through IsObject first.
        /// </summary>
        public Fields(JsonElement element, string label, string[] known, List<string> problems)
        {
            this.label = label;
            this.problems = problems;
            foreach (var property in element.EnumerateObject())
            {
                // Case counts: "Scene" is reported as unknown, and "scene" then as missing.
                if (!known.Contains(property.Name, StringComparer.Ordinal))
                {
                    problems.Add($"{label}: unknown field \"{property.Name}\" (known: {string.Join(", ", known)}).");
                }
                else if (!values.TryAdd(property.Name, property.Value))
                {
                    // TryAdd keeps the first value, which the getters go on to check as usual.
                    problems.Add($"{label}: {property.Name} is given twice.");
                }
            }
        }

        public static bool IsObject(JsonElement element, string label, List<string> problems)
        {
            if (element.ValueKind == JsonValueKind.Object)
            {
                return true;
            }

            problems.Add($"{label}: must be an object {{ … }}, found {Shown(element)}.");
            return false;
        }

        /// <summary>The field was present and valid.</summary>
        public bool Ok(string name) => values.ContainsKey(name) && !failed.Contains(name);

        /// <summary>
        /// Returns a number from min to max in every case, falling back to min after a problem.
        /// </summary>
        public int Int(string name, int min, int max)
        {
            if (!Find(name, out var value))
            {
                return min;
            }

            if (value.ValueKind != JsonValueKind.Number)
            {
                return Fail(name, $"must be a whole number, found {Shown(value)}", min);
            }

            // False for a fraction such as 1.5 and for a number too big for an int, such as
            // 3000000000. The kind is tested first because TryGetInt32 throws on anything but a
            // number.
            if (!value.TryGetInt32(out int n))
            {
                return Fail(name, $"must be a whole number, found {Shown(value)}", min);
            }

            if (n < min || n > max)
            {
                // int.MaxValue means no upper limit, so checkEnemy 0 gives "must be at least 1,
                // found 0" rather than a meaningless maximum.
                string range = max == int.MaxValue ? $"at least {min}" : $"between {min} and {max}";
                return Fail(name, $"must be {range}, found {Number(n)}", min);
            }

            return n;
        }

        /// <summary>A number above 0 (seconds, units per second).</summary>
        public float Positive(string name)
        {
            if (!Find(name, out var value))
            {
                return 1f;
            }

            // A huge literal such as 1e99 can parse to infinity, which IsFinite turns away.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float x) || !float.IsFinite(x))
            {
                return Fail(name, $"must be a number, found {Shown(value)}", 1f);
            }

            // Quotes the raw text because a tiny value such as 1e-60 rounds to 0 as a float, and
            // the message should show what was typed.
            return x > 0f ? x : Fail(name, $"must be more than 0, found {value.GetRawText()}", 1f);
        }

        public string Text(string name, bool required)
        {
            // An absent optional field is neither reported nor marked as failed, though Ok is
            // still false for it.
            if (!required && !values.ContainsKey(name))
            {
                return string.Empty;
            }

            if (!Find(name, out var value))
            {
                return string.Empty;
            }

            return value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? string.Empty
                : Fail(name, $"must be text in quotes, found {Shown(value)}", string.Empty);
        }

        /// <summary>A list, of exactly <paramref name="count"/> entries when given.</summary>
        public List<JsonElement>? List(string name, int? count)
        {
            if (!Find(name, out var value))
            {
                return null;
            }

            if (value.ValueKind != JsonValueKind.Array)
            {
                return Fail<List<JsonElement>?>(name, $"must be a list [ … ], found {Shown(value)}", null);
            }

            var items = value.EnumerateArray().ToList();
            if (count is { } n && items.Count != n)
            {
                return Fail<List<JsonElement>?>(name, $"must list {n} entries, found {items.Count}", null);
            }

            return items;
        }

        /// <summary>
        /// Reports an absent field on each call, so a required field should be asked for once.
        /// </summary>
        private bool Find(string name, out JsonElement value)
        {
            if (values.TryGetValue(name, out value))
            {
                return true;
            }

            failed.Add(name);
            problems.Add($"{label}: {name} is missing.");
            return false;
        }

        /// <summary>
        /// Records the problem and hands back the fallback, letting a getter report and return in
        /// one expression.
        /// </summary>
        private T Fail<T>(string name, string why, T fallback)
        {
            failed.Add(name);
            problems.Add($"{label}: {name} {why}.");
            return fallback;
        }

        /// <summary>A value as the designer wrote it, cut short when long.</summary>
        private static string Shown(JsonElement value)
        {
            string raw = value.GetRawText();
            // 37 characters plus three dots make 40, so the shortened form never exceeds the
            // limit.
            return raw.Length <= 40 ? raw : raw[..37] + "...";
        }
    }
}
