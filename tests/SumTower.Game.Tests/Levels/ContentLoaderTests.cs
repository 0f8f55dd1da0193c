/*
 * Runs the content loader on a small reward table defined here, to show that its checks and
 * repairs depend only on the table's description. The test writes a rewards.json with one good and
 * two bad rows into a temporary folder, loads it, and compares the warnings and the resulting rows
 * with the shipped ones.
 */
using System.Text.Json.Serialization;

namespace SumTower.Game.Tests.Levels;

/// <summary>A row of a table the loader has never seen: a daily reward, named by its day.</summary>
internal sealed record RewardRow(int Day, long Gold, double Chance, bool Doubled);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(RewardRow))]
internal sealed partial class RewardJson : JsonSerializerContext;

/// <summary>The loader serves any table the same way: a record per row, a range per field, the shipped rows as fallback.</summary>
public sealed class ContentLoaderTests
{
    /// <summary>
    /// Day 3 pays 5,000,000,000, more than an int can hold, so the gold field must be read as a
    /// long.
    /// </summary>
    private const string Shipped = """
        { "about": "three days", "days": [
          { "day": 1, "gold": 50, "chance": 0.5, "doubled": false },
          { "day": 2, "gold": 100, "chance": 0.25, "doubled": false },
          { "day": 3, "gold": 5000000000, "chance": 0.125, "doubled": true } ] }
        """;

    /// <summary>
    /// Only the numeric fields have ranges; a wrong kind of value, such as text for doubled, is
    /// reported without one.
    /// </summary>
    private static readonly ContentTable<RewardRow> Rewards = new()
    {
        FileName = "rewards.json",
        RowsField = "days",
        KeyField = "day",
        RowInfo = RewardJson.Default.RewardRow,
        ShippedSource = () => Shipped,
        Ranges =
        [
            ContentRange<RewardRow>.Number("gold", r => r.Gold, 1L, 10_000_000_000L),
            ContentRange<RewardRow>.Number("chance", r => r.Chance, 0.0, 1.0),
        ],
    };

    [Fact]
    public void Another_table_is_read_checked_and_mended_the_same_way()
    {
        using var folder = new ContentFolder();
        // The rows are deliberately out of day order, so position in the file and key differ: day
        // 1 is row 2 in the warnings, which count from 1.
        File.WriteAllText(Path.Combine(folder.Path, "rewards.json"), """
            { "days": [
              { "day": 3, "gold": 7000000000, "chance": 0.1, "doubled": true },
              { "day": 1, "gold": 60, "chance": 1.5, "doubled": false },
              { "day": 2, "gold": 120, "chance": 0.2, "doubled": "yes" } ] }
            """);

        var rows = ContentLoader.Load(Rewards, folder.Path, folder.Log);

        Assert.Equal(
            [
                "rewards.json: row 2 (day 1), field chance: 1.5 is outside 0..1; the shipped row is used",
                "rewards.json: row 3 (day 2), field doubled: \"yes\" is not true or false; the shipped row is used",
            ],
            folder.Warnings);
        Assert.Equal(folder.Warnings, rows.Problems);
        // The result follows the shipped day order, not the file's. A bad field costs the whole
        // row: day 1 loses its valid gold of 60 as well and returns to 50, while day 3 keeps its
        // edited values.
        Assert.Equal([Rewards.Shipped[0], Rewards.Shipped[1], new RewardRow(3, 7_000_000_000L, 0.1, true)], rows.Rows);
        Assert.Equal(new RewardRow(1, 50L, 0.5, false), Rewards.Shipped[0]);
    }
}
