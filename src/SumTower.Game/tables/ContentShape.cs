/*
 * Compares the parsed JSON of a content row with the serializer's metadata for its record and adds
 * a ContentProblem for each mismatch. Check matches the field names, then passes each field that
 * is present to Value, which calls itself for list items and Check for nested objects. The field
 * path grows on the way down, as in monsters[2].speed. ContentLoader calls Check first and
 * deserializes the row only if the problem list stays empty.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SumTower.Game;

/// <summary>
/// Checks a row against its record before it is read: every field given once, no unknown field, each value of the
/// field's kind. The serializer would refuse the same rows, but in its own terms; this names the field and the value.
/// </summary>
internal static class ContentShape
{
    /// <summary>
    /// The prefix is empty for a row and ends in a dot for a nested object. Names match by exact
    /// case, so "Speed" in place of "speed" gives two problems: one unknown field and one missing.
    /// </summary>
    public static void Check(JsonElement row, JsonTypeInfo info, string prefix, List<ContentProblem> problems)
    {
        var fields = info.Properties;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in row.EnumerateObject())
        {
            if (!fields.Any(f => f.Name == property.Name))
            {
                problems.Add(new(prefix + property.Name, $"not a known field (known: {string.Join(", ", fields.Select(f => f.Name))})"));
            }
            else if (!seen.Add(property.Name))
            {
                problems.Add(new(prefix + property.Name, "given twice"));
            }
        }

        // A repeated name was reported above; TryGetProperty finds its last occurrence, so just
        // that value is checked here.
        foreach (var field in fields)
        {
            if (row.TryGetProperty(field.Name, out var value))
            {
                Value(value, field.PropertyType, info.Options, prefix + field.Name, problems);
            }
            else
            {
                problems.Add(new(prefix + field.Name, "missing"));
            }
        }
    }

    /// <summary>A value as the designer wrote it, cut short when long.</summary>
    public static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        // 37 characters and three dots keep a cut value within 40.
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    private static void Value(JsonElement value, Type type, JsonSerializerOptions options, string field, List<ContentProblem> problems)
    {
        bool number = value.ValueKind == JsonValueKind.Number;
        string? wrong = null;
        if (type == typeof(int))
        {
            // The kind is tested first because the TryGet number methods throw on an element that
            // is not a number. 3000000000 is whole but does not fit an int, so it gets the "too
            // large" wording; 2.5 does not.
            if (!number || !value.TryGetInt32(out _))
            {
                wrong = number && value.TryGetDecimal(out decimal d) && d == decimal.Truncate(d) ? "is too large a whole number" : "is not a whole number";
            }
        }
        else if (type == typeof(long))
        {
            wrong = number && value.TryGetInt64(out _) ? null : "is not a whole number";
        }
        else if (type == typeof(float))
        {
            // A number such as 1e39 can be read as infinity, hence the finite test.
            wrong = number && value.TryGetSingle(out float x) && float.IsFinite(x) ? null : "is not a number";
        }
        else if (type == typeof(double))
        {
            wrong = number && value.TryGetDouble(out double x) && double.IsFinite(x) ? null : "is not a number";
        }
        else if (type == typeof(string))
        {
            wrong = value.ValueKind == JsonValueKind.String ? null : "is not text in quotes";
        }
        else if (type == typeof(bool))
        {
            wrong = value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : "is not true or false";
        }
        else
        {
            var inner = options.GetTypeInfo(type);
            if (inner.Kind == JsonTypeInfoKind.Enumerable && inner.ElementType is { } itemType)
            {
                wrong = value.ValueKind == JsonValueKind.Array ? null : "is not a list [ … ]";
                int i = 0;
                // The default enumerator yields nothing, whereas EnumerateArray would throw on a
                // value that is not a list.
                foreach (var item in wrong is null ? value.EnumerateArray() : default)
                {
                    // Items count from 1, as in ContentRange.List.
                    Value(item, itemType, options, $"{field}[{++i}]", problems);
                }
            }
            else if (inner.Kind == JsonTypeInfoKind.Object)
            {
                wrong = value.ValueKind == JsonValueKind.Object ? null : "is not an object { … }";
                if (wrong is null)
                {
                    Check(value, inner, field + ".", problems);
                }
            }
            else
            {
                // a row record with a field of another kind needs its check here first
                throw new NotSupportedException($"Content fields of type {type} are not checked.");
            }
        }

        if (wrong is not null)
        {
            problems.Add(new(field, Shown(value) + " " + wrong));
        }
    }
}
