/*
 * Checks the service catalogue from two sides. The first test gathers the identifier constants by
 * reflection and looks each one up in the default catalogue, so a constant added without a
 * registration fails by name. The second writes a copy of the shipped text with one value broken
 * into a temporary folder, loads it, and compares the log and the resulting entries with the
 * defaults.
 */
using System.Reflection;
using SumTower.Engine;

namespace SumTower.Game.Tests.Services;

/// <summary>services.json registers exactly the identifiers the game reports to, each as what it is.</summary>
public sealed class ServiceCatalogueTests
{
    [Fact]
    public void EveryIdentifierOfTheGameIsRegisteredAsItsKind()
    {
        var catalogue = ServiceCatalogue.Default;
        // GetRawConstantValue works for constants only, so a static readonly field in either class
        // would make this throw. A name declared in both classes would throw as well, in
        // ToDictionary.
        var ids = typeof(ServiceIds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Concat(typeof(ExtraServiceIds).GetFields(BindingFlags.Public | BindingFlags.Static))
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

        Assert.All(ids, id =>
        {
            var entry = catalogue.Find(id.Value);
            Assert.True(entry is not null, $"{id.Key} ({id.Value}) is not registered");
            // The prefix of the constant's name is the expectation here: whatever starts with
            // achievement_ must be registered as an achievement, and anything else must not be.
            Assert.Equal(id.Key.StartsWith("achievement_", StringComparison.Ordinal), entry.IsAchievement);
            Assert.Equal(18, id.Value.Length);
        });
        Assert.Equal(ServiceKind.Incremental, catalogue.Find(ServiceIds.achievement_sniper)!.Kind);
        Assert.Equal(ServiceKind.Runs, catalogue.Find(ServiceIds.leaderboard_raid_leaders_up_to_50)!.Kind);
        Assert.Equal(ServiceKind.Totals, catalogue.Find(ServiceIds.leaderboard_leaders_in_the_number_of_killed_monsters)!.Kind);
        // the one registered beyond the game's constants: the gold pack bought with real money
        Assert.Single(catalogue.Entries, e => !ids.ContainsValue(e.Id));
    }

    [Theory]
    [InlineData("\"kind\": \"achievement\"", "\"kind\": \"trophy\"", "field kind")]
    [InlineData("\"icon\": \"ach/professor\"", "\"icon\": \"ach/nothing\"", "field icon")]
    [InlineData("\"name\": \"Svc_Ach_Professor\"", "\"name\": \"No_Such_Key\"", "field name")]
    [InlineData("\"steps\": 100", "\"steps\": 0", "field steps")]
    public void ARowADesignerBreaksIsReportedAndUsedAsShipped(string shipped, string broken, string field)
    {
        using var folder = new TempDir();
        string text = ContentLoader.ShippedText(ServiceCatalogue.FileName);
        int at = text.IndexOf(shipped, StringComparison.Ordinal);
        // Without this guard a change in the shipped text could leave nothing to replace, and the
        // failure would not point at the search text that went stale.
        Assert.True(at >= 0, shipped);
        // Only the first occurrence is replaced, so a single row breaks even when others hold the
        // same text.
        File.WriteAllText(Path.Combine(folder.Path, ServiceCatalogue.FileName), text[..at] + broken + text[(at + shipped.Length)..]);
        var log = new DebugLog();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        var catalogue = ServiceCatalogue.Load(folder.Path, log);

        // Exactly one line is allowed, so the healthy rows must load without a complaint.
        string warning = Assert.Single(sink.Lines);
        Assert.Contains(ServiceCatalogue.FileName, warning, StringComparison.Ordinal);
        Assert.Contains(field, warning, StringComparison.Ordinal);
        // Comparing the whole list shows that the broken row falls back to its shipped values and
        // that no row is lost or moved.
        Assert.Equal(ServiceCatalogue.Default.Entries, catalogue.Entries);
    }
}
