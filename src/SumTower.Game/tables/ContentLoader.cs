using System.Text;
using System.Text.Json;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Reads the game's JSON content files from the content folder beside the game. Nothing a designer can put in a file
/// stops the game: a row with a bad field plays as shipped, a file that cannot be used at all is replaced by the
/// shipped one, and each problem is logged as a warning that names the file, the row and the field.
/// </summary>
public static class ContentLoader
{
    private const string AboutField = "about";

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Content/ beside the game, where the build copies the shipped files for designers to tune.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The table's file in <paramref name="folder"/>, mended with the shipped rows; problems go to <paramref name="log"/>.</summary>
    public static ContentRows<TRow> Load<TRow>(ContentTable<TRow> table, string folder, DebugLog log)
        where TRow : notnull
    {
        var problems = new List<string>();
        var rows = Read(table, Path.Combine(folder, table.FileName), problems);
        foreach (string problem in problems)
        {
            log.LogWarning(problem);
        }

        return new ContentRows<TRow>(rows, problems);
    }

    /// <summary>The keyed rows of the copy built into the game; a fault there is the build's, so it throws.</summary>
    internal static List<(string Key, TRow Row)> ReadShipped<TRow>(ContentTable<TRow> table)
        where TRow : notnull
    {
        var problems = new List<string>();
        var rows = Parse(table, table.ShippedText, shipped: null, problems);
        return problems.Count == 0
            ? rows
            : throw new InvalidOperationException($"The shipped {table.FileName} is broken:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    /// <summary>The text of the copy of <paramref name="fileName"/> built into the game.</summary>
    public static string ShippedText(string fileName)
    {
        using var stream = typeof(ContentLoader).Assembly.GetManifestResourceStream("Content/" + fileName)
            ?? throw new InvalidOperationException($"Content/{fileName} is not built into the game.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static IReadOnlyList<TRow> Read<TRow>(ContentTable<TRow> table, string path, List<string> problems)
        where TRow : notnull
    {
        if (!ContentFileReader.TryRead(path, table.MaxBytes, out string text, out string why))
        {
            problems.Add($"{table.FileName}: {why}; the shipped file is used");
            return table.Shipped;
        }

        if (string.Equals(text, table.ShippedText, StringComparison.Ordinal))
        {
            // the copy beside the game as shipped: its rows are the shipped rows, read once
            return table.Shipped;
        }

        var rows = Parse(table, text, table.ShippedByKey, problems);
        return ReferenceEquals(rows, table.ShippedByKey) ? table.Shipped : rows.Select(r => r.Row).ToList().AsReadOnly();
    }

    /// <summary>
    /// The rows of a file's text. Against the shipped rows (<paramref name="shipped"/>) the result holds one row per
    /// shipped row, in its order; without them (reading the shipped file itself) the sound rows in file order.
    /// </summary>
    private static List<(string Key, TRow Row)> Parse<TRow>(ContentTable<TRow> table, string text, List<(string Key, TRow Row)>? shipped, List<string> problems)
        where TRow : notnull
    {
        string file = table.FileName;
        const string WholeFile = "; the shipped file is used";
        var fallback = shipped ?? [];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            problems.Add($"{file}: not valid JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {Reason(e)}{WholeFile}");
            return fallback;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{file}: {ContentShape.Shown(root)} is not an object {{ … }} with a \"{table.RowsField}\" list{WholeFile}");
                return fallback;
            }

            foreach (var property in root.EnumerateObject())
            {
                if (property.Name != AboutField && property.Name != table.RowsField)
                {
                    problems.Add($"{file}: field {property.Name}: not a known field (known: {AboutField}, {table.RowsField}); it is ignored");
                }
            }

            if (root.TryGetProperty(AboutField, out var about) && about.ValueKind != JsonValueKind.String)
            {
                problems.Add($"{file}: field {AboutField}: {ContentShape.Shown(about)} is not text in quotes; it is ignored");
            }

            if (!root.TryGetProperty(table.RowsField, out var list) || list.ValueKind != JsonValueKind.Array)
            {
                string what = list.ValueKind == JsonValueKind.Undefined ? "missing" : ContentShape.Shown(list) + " is not a list [ … ]";
                problems.Add($"{file}: field {table.RowsField}: {what}{WholeFile}");
                return fallback;
            }

            return ReadRows(table, list, shipped, problems);
        }
    }

    private static List<(string Key, TRow Row)> ReadRows<TRow>(ContentTable<TRow> table, JsonElement list, List<(string Key, TRow Row)>? shipped, List<string> problems)
        where TRow : notnull
    {
        string file = table.FileName;
        var shippedByKey = shipped?.ToDictionary(r => r.Key, r => r.Row, StringComparer.Ordinal);
        var found = new Dictionary<string, TRow>(StringComparer.Ordinal);
        var order = new List<string>();
        int index = 0;
        foreach (var element in list.EnumerateArray())
        {
            string row = $"{file}: row {++index}";
            if (element.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{row}: {ContentShape.Shown(element)} is not an object {{ … }}; it is ignored");
                continue;
            }

            element.TryGetProperty(table.KeyField, out var keyValue);
            if (KeyOf(keyValue) is not { } key)
            {
                string what = keyValue.ValueKind == JsonValueKind.Undefined ? "missing" : ContentShape.Shown(keyValue) + " is not the row's name (text in quotes or a whole number)";
                problems.Add($"{row}, field {table.KeyField}: {what}; the row is ignored");
                continue;
            }

            // a name says itself ("G1L12"); a number says what it counts ("day 3")
            row += keyValue.ValueKind == JsonValueKind.String ? $" ({key})" : $" ({table.KeyField} {key})";
            TRow? shippedRow = default;
            bool againstShipped = shippedByKey is not null;
            if (againstShipped && !shippedByKey!.TryGetValue(key, out shippedRow))
            {
                problems.Add($"{row}: there is no such row; it is ignored");
                continue;
            }

            if (found.ContainsKey(key))
            {
                problems.Add($"{row}: {key} is given twice; this one is ignored");
                continue;
            }

            var fieldProblems = new List<ContentProblem>();
            var value = ReadRow(table, element, fieldProblems);
            if (value is null || fieldProblems.Count > 0)
            {
                string outcome = againstShipped ? "the shipped row is used" : "the row is left out";
                problems.AddRange(fieldProblems.Select(p => $"{row}, field {p.Field}: {p.What}; {outcome}"));
                if (!againstShipped)
                {
                    continue;
                }

                value = shippedRow!;
            }

            found.Add(key, value);
            order.Add(key);
        }

        if (shipped is null)
        {
            return [.. order.Select(k => (k, found[k]))];
        }

        var missing = shipped.Where(r => !found.ContainsKey(r.Key)).Select(r => r.Key).ToList();
        if (missing.Count > 0)
        {
            problems.Add(missing.Count == 1
                ? $"{file}: row {missing[0]} is missing; the shipped row is used"
                : $"{file}: rows {string.Join(", ", missing)} are missing; the shipped rows are used");
        }

        return [.. shipped.Select(r => (r.Key, found.TryGetValue(r.Key, out var row) ? row : r.Row))];
    }

    /// <summary>The name of a row: its key field's text, or a whole number as written.</summary>
    private static string? KeyOf(JsonElement key) => key.ValueKind switch
    {
        JsonValueKind.String => key.GetString() is { Length: > 0 } name ? name : null,
        JsonValueKind.Number => key.TryGetInt64(out long n) ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
        _ => null,
    };

    private static TRow? ReadRow<TRow>(ContentTable<TRow> table, JsonElement element, List<ContentProblem> problems)
        where TRow : notnull
    {
        ContentShape.Check(element, table.RowInfo, string.Empty, problems);
        if (problems.Count > 0)
        {
            return default;
        }

        TRow? row;
        try
        {
            row = element.Deserialize(table.RowInfo);
        }
        catch (JsonException e)
        {
            // the shape check lets through only what the serializer reads; this is a second net
            problems.Add(new(e.Path is { Length: > 2 } path ? path[2..] : table.KeyField, Reason(e)));
            return default;
        }

        if (row is not null)
        {
            foreach (var range in table.Ranges)
            {
                range.Check(row, string.Empty, problems);
            }
        }

        return row;
    }

    /// <summary>The parser's own words, without the place (given in the designer's terms instead).</summary>
    private static string Reason(JsonException e)
    {
        string what = e.Message;
        foreach (string tail in new[] { " Path:", " LineNumber:" })
        {
            int cut = what.IndexOf(tail, StringComparison.Ordinal);
            if (cut > 0)
            {
                what = what[..cut];
            }
        }

        return what.TrimEnd(' ', '.', '|');
    }
}
