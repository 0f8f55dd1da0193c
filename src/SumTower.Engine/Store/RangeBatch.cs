namespace SumTower.Engine;

/// <summary>Ranges being registered together (<see cref="ProgressStore.RegisterRanges"/>); the checks are those of one registration.</summary>
public sealed class RangeBatch
{
    internal RangeBatch(Dictionary<string, StoreRange> table) => Table = table;

    internal Dictionary<string, StoreRange> Table { get; }

    /// <summary>An int key's valid values; <paramref name="outsideReadsAs"/>, when given, is what a value outside them reads as.</summary>
    public void Int(string key, int min, int max, int? outsideReadsAs = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        if (outsideReadsAs is { } fallback && (fallback < min || fallback > max))
        {
            throw new ArgumentOutOfRangeException(nameof(outsideReadsAs), fallback, "The value used instead must itself be valid.");
        }

        Table[key] = StoreRange.OfInt(min, max, outsideReadsAs);
    }

    /// <summary>A float key's valid values.</summary>
    public void Float(string key, float min, float max)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!(min <= max))
        {
            throw new ArgumentOutOfRangeException(nameof(max), max, $"The range needs min <= max (min is {min}).");
        }

        Table[key] = StoreRange.OfFloat(min, max);
    }
}
