using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The achievements and leaderboards the local game services know, as services.json registers them: per identifier
/// its kind, name, description, icon and steps. The rows are the shipped ones (the identifiers are the game's); a
/// designer's copy retunes them, and a row it breaks is reported and used as shipped.
/// </summary>
public sealed class ServiceCatalogue
{
    public const string FileName = "services.json";

    private static readonly Dictionary<string, ServiceKind> Kinds = new(StringComparer.Ordinal)
    {
        ["achievement"] = ServiceKind.Achievement,
        ["incremental"] = ServiceKind.Incremental,
        ["runs"] = ServiceKind.Runs,
        ["totals"] = ServiceKind.Totals,
    };

    private static ContentTable<ServiceRow>? content;
    private static ServiceCatalogue? shippedCatalogue;

    private readonly Dictionary<string, ServiceEntry> byId;

    private ServiceCatalogue(List<ServiceEntry> entries)
    {
        Entries = entries.AsReadOnly();
        byId = entries.ToDictionary(e => e.Id, StringComparer.Ordinal);
        Achievements = [.. entries.Where(e => e.IsAchievement)];
        Boards = [.. entries.Where(e => !e.IsAchievement)];
    }

    /// <summary>services.json as the loader reads it.</summary>
    public static ContentTable<ServiceRow> Content => LazyInitializer.EnsureInitialized(ref content, static () => new()
    {
        FileName = FileName,
        RowsField = "services",
        KeyField = "id",
        RowInfo = ContentJson.Default.ServiceRow,
        Ranges = [ContentRange<ServiceRow>.Number("steps", r => r.Steps, 1, 100_000)],
    });

    /// <summary>The catalogue as shipped, built into the game.</summary>
    public static ServiceCatalogue Default => LazyInitializer.EnsureInitialized(ref shippedCatalogue, static () => FromRows(Content.Shipped, null));

    /// <summary>Every registered identifier in file order.</summary>
    public IReadOnlyList<ServiceEntry> Entries { get; }

    public IReadOnlyList<ServiceEntry> Achievements { get; }

    public IReadOnlyList<ServiceEntry> Boards { get; }

    /// <summary>The designer's services.json in <paramref name="folder"/>; each problem is a warning in <paramref name="log"/>.</summary>
    public static ServiceCatalogue Load(string folder, DebugLog log)
    {
        var rows = ContentLoader.Load(Content, folder, log);
        return ReferenceEquals(rows.Rows, Content.Shipped) ? Default : FromRows(rows.Rows, log);
    }

    public ServiceEntry? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>
    /// Entries from rows, one per shipped row in its order. What the loader's ranges cannot say (a kind, an icon, a
    /// text key that does not exist) is checked here: such a row is reported and used as shipped.
    /// </summary>
    private static ServiceCatalogue FromRows(IReadOnlyList<ServiceRow> rows, DebugLog? log)
    {
        var entries = new List<ServiceEntry>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (Problem(row) is { } problem)
            {
                string line = $"{FileName}: row {i + 1} ({row.Id}), field {problem}; the row is used as shipped";
                if (log is null)
                {
                    // a fault of the shipped file itself is the build's
                    throw new InvalidOperationException(line);
                }

                log.LogWarning(line);
                row = Content.Shipped[i];
            }

            entries.Add(new ServiceEntry(row.Id, Kinds[row.Kind], row.Name, row.Description, row.Icon, row.Steps));
        }

        return new ServiceCatalogue(entries);
    }

    private static string? Problem(ServiceRow row)
    {
        if (!Kinds.ContainsKey(row.Kind))
        {
            return $"kind: \"{row.Kind}\" is not one of {string.Join(", ", Kinds.Keys)}";
        }

        if (!ArtKeys.ServiceIcons.Contains(row.Icon))
        {
            return $"icon: \"{row.Icon}\" is not one of {string.Join(", ", ArtKeys.ServiceIcons)}";
        }

        var texts = StringTable.Shipped;
        return !texts.Contains(row.Name) ? $"name: \"{row.Name}\" is not a key of {StringTable.FileName}"
            : !texts.Contains(row.Description) ? $"description: \"{row.Description}\" is not a key of {StringTable.FileName}"
            : null;
    }
}
