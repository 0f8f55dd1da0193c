using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The eight rewards of the daily calendar, day 1 first, as the designer tunes them in Content/daily.json.</summary>
public sealed class DailyTable
{
    public const string FileName = "daily.json";
    public const int Days = DailyRewards.maxStreakCount;

    private static ContentTable<DailyRow>? content;
    private static DailyTable? shippedTable;

    private DailyTable(IReadOnlyList<DailyRow> rows)
    {
        if (!rows.Select(r => r.Day).SequenceEqual(Enumerable.Range(1, Days)))
        {
            throw new InvalidOperationException($"The shipped {FileName} must list the days 1 to {Days} in order.");
        }

        Rewards = [.. rows.Select(r => new Reward((RewardType)r.Type, r.Value, "Day" + r.Day.ToString(CultureInfo.InvariantCulture)))];
    }

    /// <summary>daily.json as the loader reads it: a day of no gold, or of a fortune, is a typing slip.</summary>
    public static ContentTable<DailyRow> Content => LazyInitializer.EnsureInitialized(ref content, static () => new()
    {
        FileName = FileName,
        RowsField = "days",
        KeyField = "day",
        RowInfo = ContentJson.Default.DailyRow,
        Ranges =
        [
            ContentRange<DailyRow>.Number("type", r => r.Type, (int)RewardType.GOLD, (int)RewardType.ARROW),
            ContentRange<DailyRow>.Number("value", r => r.Value, 1, 100_000),
        ],
    });

    /// <summary>The shipped rewards, read from the copy built into the game.</summary>
    public static DailyTable Default => LazyInitializer.EnsureInitialized(ref shippedTable, static () => new DailyTable(Content.Shipped));

    /// <summary>The reward of each streak day, index 0 = day 1.</summary>
    public IReadOnlyList<Reward> Rewards { get; }

    /// <summary>The designer's rewards in <paramref name="folder"/>, each problem logged as a warning to <paramref name="log"/>.</summary>
    public static DailyTable Load(string folder, DebugLog log)
    {
        var rows = ContentLoader.Load(Content, folder, log);
        return ReferenceEquals(rows.Rows, Content.Shipped) ? Default : new DailyTable(rows.Rows);
    }
}
