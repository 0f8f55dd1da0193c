using System.Globalization;
using System.Numerics;

namespace SumTower.Game;

/// <summary>
/// The sane range of one field of a content row. A value outside it is reported with the field's name and the
/// range, and the row falls back to the shipped one.
/// </summary>
public sealed class ContentRange<TRow>
{
    private readonly Action<TRow, string, List<ContentProblem>> check;

    private ContentRange(Action<TRow, string, List<ContentProblem>> check) => this.check = check;

    /// <summary>A number (whole or not, as the row's field is) from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static ContentRange<TRow> Number<T>(string field, Func<TRow, T> value, T min, T max)
        where T : INumber<T> => new((row, prefix, problems) =>
        {
            T v = value(row);
            if (!(v >= min && v <= max))
            {
                problems.Add(new(prefix + field, Invariant($"{v} is outside {min}..{max}")));
            }
        });

    /// <summary>A text that <paramref name="valid"/> accepts; <paramref name="rule"/> says what that is, for the warning.</summary>
    public static ContentRange<TRow> Text(string field, Func<TRow, string> value, Func<string, bool> valid, string rule) =>
        new((row, prefix, problems) =>
        {
            string v = value(row);
            if (!valid(v))
            {
                problems.Add(new(prefix + field, $"'{v}' is not {rule}"));
            }
        });

    /// <summary>A list of <paramref name="min"/> to <paramref name="max"/> items, each item within its own ranges.</summary>
    public static ContentRange<TRow> List<TItem>(string field, Func<TRow, IReadOnlyList<TItem>> items, int min, int max, params ContentRange<TItem>[] itemRanges) =>
        new((row, prefix, problems) =>
        {
            var list = items(row);
            if (list.Count < min || list.Count > max)
            {
                problems.Add(new(prefix + field, Invariant($"{list.Count} entries is outside {min}..{max}")));
            }

            for (int i = 0; i < list.Count; i++)
            {
                foreach (var range in itemRanges)
                {
                    range.Check(list[i], Invariant($"{prefix}{field}[{i + 1}]."), problems);
                }
            }
        });

    internal void Check(TRow row, string prefix, List<ContentProblem> problems) => check(row, prefix, problems);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
