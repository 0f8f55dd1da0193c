using System.Globalization;

namespace SumTower.Desktop.Art;

/// <summary>Reads the row number out of a family key such as "tower/3" or "hero/2/death".</summary>
internal static class FamilyKeys
{
    /// <summary>The row of "PREFIX N" (with nothing after N), if N is a row of a table of <paramref name="rows"/>.</summary>
    public static int? Index(string key, string prefix, int rows, string suffix = "")
    {
        if (!key.StartsWith(prefix, StringComparison.Ordinal) || !key.EndsWith(suffix, StringComparison.Ordinal) || key.Length <= prefix.Length + suffix.Length)
        {
            return null;
        }

        var number = key.AsSpan(prefix.Length, key.Length - prefix.Length - suffix.Length);
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int i) && i < rows ? i : null;
    }
}
