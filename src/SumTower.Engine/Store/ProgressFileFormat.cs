/*
 * Turns a save into UTF-8 JSON and back, accepting only the exact shape it writes. Write and
 * Checksum both go through WritePayload, so the saved bytes and the hashed bytes share one field
 * order and one value encoding. On the way in, TryRead turns reader exceptions into a problem
 * text, TryParse walks the top-level fields, and TryReadKeys and TryReadFloat decode the entries.
 * The checksum is compared last, since it needs every other field parsed first.
 */
using System.Buffers;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SumTower.Engine;

/// <summary>
/// The save file's layout:
/// <code>
/// {
///   "schema": 1,
///   "counter": 42,
///   "keys": { "gold": { "int": 250 }, "volume": { "float": 0.8 }, "name": { "string": "Ann" } },
///   "checksum": "sha256:…"
/// }
/// </code>
/// The checksum is SHA-256 over the compact form of everything but itself, rebuilt from the parsed values, so
/// reformatting the file keeps it valid while any change of a value, key or type is caught.
/// Floats that JSON cannot carry as numbers (NaN, infinities) are written as the strings "NaN", "Infinity" and
/// "-Infinity".
/// </summary>
internal static class ProgressFileFormat
{
    /// <summary>
    /// TryParse accepts this number alone, so raising it makes existing saves unreadable unless
    /// TryParse also learns to take the older number.
    /// </summary>
    public const int CurrentSchema = 1;

    /// <summary>
    /// Part of the text that is stored and compared, so changing it invalidates the checksum of
    /// existing files.
    /// </summary>
    private const string ChecksumPrefix = "sha256:";

    // Relaxed escaping keeps player-visible text (names in any of the game's languages) readable in the file;
    // the file is never embedded in HTML, which is what the stricter encoder guards against.
    private static readonly JsonWriterOptions CompactOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Shapes only the file on disk. The hash uses CompactOptions, so the layout can change here
    /// without invalidating saves.
    /// </summary>
    private static readonly JsonWriterOptions IndentedOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    /// <summary>Writes a whole file. The schema can be chosen so tests can build files of other versions.</summary>
    public static void Write(
        IBufferWriter<byte> output,
        long counter,
        IReadOnlyList<KeyValuePair<string, StoreValue>> entries,
        int schema = CurrentSchema)
    {
        string checksum = Checksum(schema, counter, entries);
        // Disposal at the end of the method flushes the writer, so the output is complete only
        // once Write has returned.
        using var writer = new Utf8JsonWriter(output, IndentedOptions);
        writer.WriteStartObject();
        WritePayload(writer, schema, counter, entries);
        // Stays outside WritePayload, because the hash cannot cover itself.
        writer.WriteString("checksum", checksum);
        writer.WriteEndObject();
    }

    /// <summary>Parses and checks a file; on failure <paramref name="problem"/> says what is wrong, for the log.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out ProgressFileContent? content, out string problem)
    {
        content = null;
        // The reader would throw on empty input and the log would call it damaged JSON; this names
        // the real condition.
        if (bytes.IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }

        try
        {
            // TryParse sets content only when everything has passed, so it is still null if an
            // exception lands in a catch below.
            return TryParse(bytes, out content, out problem);
        }
        catch (JsonException)
        {
            problem = "not valid JSON (truncated or damaged)";
            return false;
        }
        catch (InvalidOperationException)
        {
            // Raised by the reader for text that is not valid UTF-8.
            problem = "not valid JSON (bad text encoding)";
            return false;
        }
    }

    private static bool TryParse(ReadOnlySpan<byte> bytes, out ProgressFileContent? content, out string problem)
    {
        content = null;
        // A valid file nests three objects deep: the root, the keys and one entry. Nesting beyond
        // eight throws JsonException, as does input that ends early, and TryRead reports both as
        // damage.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 8 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            problem = "not a JSON object";
            return false;
        }

        // Null means "not seen yet". Fields may come in any order, but a second "counter" fails
        // its when guard and falls to the default case as repeated.
        int? schema = null;
        long? counter = null;
        string? checksum = null;
        List<KeyValuePair<string, StoreValue>>? entries = null;

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "schema" when schema is null:
                    // The token type is tested first because TryGetInt32 throws
                    // InvalidOperationException on a non-number, which TryRead would report as bad
                    // text encoding. A value such as 1.5 makes it return false.
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int s))
                    {
                        problem = "the schema is not a number";
                        return false;
                    }

                    // Refused as soon as it is read. Write puts the schema first, so a file of
                    // another version is reported by its number and not by a later field or
                    // checksum problem.
                    if (s != CurrentSchema)
                    {
                        problem = $"unsupported schema {s}";
                        return false;
                    }

                    schema = s;
                    break;
                case "counter" when counter is null:
                    // Zero is allowed; negative numbers, fractions and values beyond a long share
                    // the message below.
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out long c) || c < 0)
                    {
                        problem = "the write counter is not a whole number";
                        return false;
                    }

                    counter = c;
                    break;
                case "keys" when entries is null:
                    // On success the reader rests on the closing brace of the keys, so the loop's
                    // next Read reaches the following field.
                    if (!TryReadKeys(ref reader, out entries, out problem))
                    {
                        return false;
                    }

                    break;
                case "checksum" when checksum is null:
                    if (reader.TokenType != JsonTokenType.String)
                    {
                        problem = "the checksum is not text";
                        return false;
                    }

                    checksum = reader.GetString();
                    break;
                default:
                    problem = $"unexpected or repeated field \"{name}\"";
                    return false;
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject)
        {
            problem = "not valid JSON (truncated or damaged)";
            return false;
        }

        // Anything after the closing brace makes the reader throw, which the caller reports as damage.
        reader.Read();

        // An empty object gets through the loop and is stopped here, before the values are needed
        // for the hash.
        if (schema is null || counter is null || entries is null)
        {
            problem = "a field is missing (schema, counter or keys)";
            return false;
        }

        if (checksum is null)
        {
            problem = "the checksum is missing";
            return false;
        }

        // Entries are hashed in file order, so swapping two keys breaks the match, while swapping
        // top-level fields does not, as WritePayload fixes their order. A float respelled from 0.8
        // to 0.80 parses to the same value and still matches.
        if (!string.Equals(checksum, Checksum(schema.Value, counter.Value, entries), StringComparison.Ordinal))
        {
            problem = "checksum mismatch";
            return false;
        }

        content = new ProgressFileContent(schema.Value, counter.Value, entries);
        problem = "";
        return true;
    }

    /// <summary>
    /// Expects the reader on the value of "keys". Entries stays null on failure.
    /// </summary>
    private static bool TryReadKeys(
        ref Utf8JsonReader reader,
        out List<KeyValuePair<string, StoreValue>>? entries,
        out string problem)
    {
        entries = null;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            problem = "the keys are not an object";
            return false;
        }

        // A list keeps the file's order, which the checksum depends on; the set beside it only
        // detects duplicates, with keys that differ in case counting as different.
        var list = new List<KeyValuePair<string, StoreValue>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            if (!seen.Add(key))
            {
                problem = $"the key \"{key}\" appears twice";
                return false;
            }

            // Steps onto the entry's opening brace, then onto its type name. A bare 250 fails the
            // first half and an empty object the second.
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject
                || !reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
            {
                problem = $"the key \"{key}\" has no typed value";
                return false;
            }

            string type = reader.GetString()!;
            reader.Read();
            StoreValue value;
            // A known type with an unfit value falls to the default case just like an unknown
            // type: an "int" of 2.5 or 3000000000 ends there.
            switch (type)
            {
                case "int" when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i):
                    value = StoreValue.FromInt(i);
                    break;
                case "float" when TryReadFloat(ref reader, out float f):
                    value = StoreValue.FromFloat(f);
                    break;
                case "string" when reader.TokenType == JsonTokenType.String:
                    value = StoreValue.FromString(reader.GetString()!);
                    break;
                default:
                    problem = $"the key \"{key}\" has a bad {type} value";
                    return false;
            }

            // The entry must close right after one value, so an object holding both an "int" and a
            // "float" is refused.
            if (!reader.Read() || reader.TokenType != JsonTokenType.EndObject)
            {
                problem = $"the key \"{key}\" has more than one value";
                return false;
            }

            list.Add(new KeyValuePair<string, StoreValue>(key, value));
        }

        if (reader.TokenType != JsonTokenType.EndObject)
        {
            problem = "not valid JSON (truncated or damaged)";
            return false;
        }

        entries = list;
        problem = "";
        return true;
    }

    private static bool TryReadFloat(ref Utf8JsonReader reader, out float value)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            // A number too large for a float, such as 1e39, can parse as infinity. Infinities
            // count only in their string form, so it is refused.
            return reader.TryGetSingle(out value) && float.IsFinite(value);
        }

        if (reader.TokenType == JsonTokenType.String)
        {
            // These must match the spellings in WriteFloat exactly; "nan" is refused.
            if (reader.ValueTextEquals("NaN"u8))
            {
                value = float.NaN;
                return true;
            }

            if (reader.ValueTextEquals("Infinity"u8))
            {
                value = float.PositiveInfinity;
                return true;
            }

            if (reader.ValueTextEquals("-Infinity"u8))
            {
                value = float.NegativeInfinity;
                return true;
            }
        }

        value = 0f;
        return false;
    }

    private static string Checksum(int schema, long counter, IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // The block must end before the buffer is read, because disposing the writer flushes its
        // last bytes into it.
        using (var writer = new Utf8JsonWriter(buffer, CompactOptions))
        {
            writer.WriteStartObject();
            WritePayload(writer, schema, counter, entries);
            writer.WriteEndObject();
        }

        return ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(buffer.WrittenSpan));
    }

    /// <summary>
    /// The caller opens and closes the surrounding object. Any change to names, order or value
    /// encoding here changes the hash, so saves written before it would fail with a checksum
    /// mismatch.
    /// </summary>
    private static void WritePayload(
        Utf8JsonWriter writer,
        int schema,
        long counter,
        IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        writer.WriteNumber("schema", schema);
        writer.WriteNumber("counter", counter);
        writer.WriteStartObject("keys");
        // Keys must be unique: nothing checks that here, and TryReadKeys refuses a file with a
        // repeated key.
        foreach (var (key, value) in entries)
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case StoreValueKind.Int:
                    writer.WriteNumber("int", value.Int);
                    break;
                case StoreValueKind.Float:
                    WriteFloat(writer, value.Float);
                    break;
                // Any kind other than Int and Float is written as text, so a new kind needs a case
                // here and in TryReadKeys.
                default:
                    writer.WriteString("string", value.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // WriteNumber throws for NaN and infinities, so only finite values may reach it.
        if (float.IsFinite(value))
        {
            // The writer prints the shortest text that reads back to the same bits.
            writer.WriteNumber("float", value);
        }
        else if (float.IsNaN(value))
        {
            writer.WriteString("float", "NaN");
        }
        else
        {
            // NaN is already handled, so the sign alone decides; NaN would compare false and come
            // out as "-Infinity".
            writer.WriteString("float", value > 0 ? "Infinity" : "-Infinity");
        }
    }
}
