/*
 * Turns the rows of ads.json into one object holding a primary and a fallback service. A lazily
 * built table describes the file and the check on each field; loading hands it to the content
 * loader, and the rows that come back are matched to the two services by name. The default goes
 * through the same matching with the shipped rows.
 */
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The two rewarded-ad services as ads.json configures them. Identifiers are configuration, never code; the shares
/// and lengths tune the local sponsor-break stand-in.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "ads.json";
    public const string PrimaryName = "primary";
    public const string FallbackName = "fallback";

    /// <summary>
    /// Filled on first use. Threads racing there may each build a table, but all receive the one
    /// stored first.
    /// </summary>
    private static ContentTable<AdServiceRow>? content;

    private AdSettings(AdServiceRow primary, AdServiceRow fallback)
    {
        Primary = primary;
        Fallback = fallback;
    }

    public AdServiceRow Primary { get; }

    public AdServiceRow Fallback { get; }

    /// <summary>ads.json as the loader reads it.</summary>
    public static ContentTable<AdServiceRow> Content => LazyInitializer.EnsureInitialized(ref content, static () => new()
    {
        FileName = FileName,
        RowsField = "services",
        KeyField = "service",
        RowInfo = ContentJson.Default.AdServiceRow,
        Ranges =
        [
            ContentRange<AdServiceRow>.Text("androidPlacement", r => r.AndroidPlacement, IsPlacement, "a placement of letters, digits and - _ / ~ ."),
            ContentRange<AdServiceRow>.Text("iosPlacement", r => r.IosPlacement, IsPlacement, "a placement of letters, digits and - _ / ~ ."),
            ContentRange<AdServiceRow>.Text("androidGameId", r => r.AndroidGameId, IsGameId, "empty or a 7-digit number"),
            ContentRange<AdServiceRow>.Text("iosGameId", r => r.IosGameId, IsGameId, "empty or a 7-digit number"),
            ContentRange<AdServiceRow>.Number("notLoadedShare", r => r.NotLoadedShare, 0f, 1f),
            ContentRange<AdServiceRow>.Number("breakSeconds", r => r.BreakSeconds, 1f, 60f),
        ],
    });

    /// <summary>The shipped settings (tests, and a run that never read the folder).</summary>
    public static AdSettings Default => From(Content.Shipped);

    public static AdSettings Load(string folder, DebugLog log) => From(ContentLoader.Load(Content, folder, log).Rows);

    private static AdSettings From(IReadOnlyList<AdServiceRow> rows)
    {
        // Names match exactly, including case, and the first of duplicate rows wins. A service
        // missing from the rows comes from the shipped ones; if it is missing there too, First
        // throws.
        AdServiceRow Row(string name) => rows.FirstOrDefault(r => r.Service == name) ?? Content.Shipped.First(r => r.Service == name);
        return new AdSettings(Row(PrimaryName), Row(FallbackName));
    }

    /// <summary>
    /// Takes 1 to 128 characters, ASCII letters and digits only: "a/b~1" passes, an empty text or
    /// one with a space does not.
    /// </summary>
    private static bool IsPlacement(string text) =>
        text.Length is > 0 and <= 128 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '/' or '~' or '.');

    /// <summary>
    /// Empty is valid; otherwise the length must be exactly 7, so "0012345" passes and "123456"
    /// fails.
    /// </summary>
    private static bool IsGameId(string text) => text.Length == 0 || (text.Length == 7 && text.All(char.IsAsciiDigit));
}
