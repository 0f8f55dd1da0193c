using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The sibling apps' store pages as promo.json gives them: the only addresses the promotion panel ever opens.</summary>
public sealed class PromoSettings
{
    public const string FileName = "promo.json";

    /// <summary>The apps in the panel's order.</summary>
    public static readonly string[] Apps = ["Otter", "Falcon", "Lantern"];

    private static ContentTable<PromoAppRow>? content;

    private readonly Dictionary<string, string> addresses;

    private PromoSettings(IReadOnlyList<PromoAppRow> rows) =>
        addresses = rows.Where(r => Apps.Contains(r.App)).ToDictionary(r => r.App, r => r.Address, StringComparer.Ordinal);

    /// <summary>promo.json as the loader reads it; an address that is not a plain https address falls back to the shipped one.</summary>
    public static ContentTable<PromoAppRow> Content => LazyInitializer.EnsureInitialized(ref content, static () => new()
    {
        FileName = FileName,
        RowsField = "apps",
        KeyField = "app",
        RowInfo = ContentJson.Default.PromoAppRow,
        Ranges = [ContentRange<PromoAppRow>.Text("address", r => r.Address, SafeAddress.IsAllowed, "an https address")],
    });

    public static PromoSettings Default => new(Content.Shipped);

    /// <summary>Every configured address (what the opener accepts).</summary>
    public IReadOnlyCollection<string> Addresses => addresses.Values;

    public static PromoSettings Load(string folder, DebugLog log) => new(ContentLoader.Load(Content, folder, log).Rows);

    /// <summary>The store page of <paramref name="app"/>, or null for an app the file does not name.</summary>
    public string? AddressOf(string app) => addresses.TryGetValue(app, out string? address) ? address : null;
}
