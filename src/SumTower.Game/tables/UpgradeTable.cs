using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The prices of the three tower upgrade tracks, as the designer tunes them in Content/upgrades.json. What a step
/// adds stays in code (<see cref="ProgressKeys.HealthStep"/> and the rest): the store's ranges for the bonuses
/// are built from it, so a tuned file can never push a bonus past what the store keeps.
/// </summary>
public sealed class UpgradeTable
{
    public const string FileName = "upgrades.json";
    public const string HealthTrack = "health";
    public const string TimeTrack = "time";
    public const string BombTrack = "bomb";

    private static ContentTable<UpgradeRow>? content;
    private static UpgradeTable? shippedTable;

    private UpgradeTable(IReadOnlyList<UpgradeRow> rows)
    {
        var prices = rows.ToDictionary(r => r.Track, r => r.Price, StringComparer.Ordinal);
        if (!prices.TryGetValue(HealthTrack, out int health) || !prices.TryGetValue(TimeTrack, out int time) || !prices.TryGetValue(BombTrack, out int bomb) || prices.Count != 3)
        {
            throw new InvalidOperationException($"The shipped {FileName} must list exactly the tracks {HealthTrack}, {TimeTrack} and {BombTrack}.");
        }

        (HealthPrice, TimePrice, BombPrice) = (health, time, bomb);
    }

    /// <summary>upgrades.json as the loader reads it; a price of nothing or of millions would break the screen's economy.</summary>
    public static ContentTable<UpgradeRow> Content => LazyInitializer.EnsureInitialized(ref content, static () => new()
    {
        FileName = FileName,
        RowsField = "tracks",
        KeyField = "track",
        RowInfo = ContentJson.Default.UpgradeRow,
        Ranges = [ContentRange<UpgradeRow>.Number("price", r => r.Price, 1, 1_000_000)],
    });

    /// <summary>The shipped prices, read from the copy built into the game.</summary>
    public static UpgradeTable Default => LazyInitializer.EnsureInitialized(ref shippedTable, static () => new UpgradeTable(Content.Shipped));

    /// <summary>Gold for one step of tower health, of slow motion, of the bomb.</summary>
    public int HealthPrice { get; }

    public int TimePrice { get; }

    public int BombPrice { get; }

    /// <summary>The designer's prices in <paramref name="folder"/>, each problem logged as a warning to <paramref name="log"/>.</summary>
    public static UpgradeTable Load(string folder, DebugLog log)
    {
        var rows = ContentLoader.Load(Content, folder, log);
        return ReferenceEquals(rows.Rows, Content.Shipped) ? Default : new UpgradeTable(rows.Rows);
    }
}
