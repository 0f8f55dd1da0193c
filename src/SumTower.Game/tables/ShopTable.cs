using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The shop catalogue, as the designer tunes it in Content/shop.json: per item its price, name, description and
/// look. What an item is (family, number, store key) belongs to the game: a file that changes it is told so and the
/// shipped identity is kept, so a typo can never sell one item under another's mark.
/// </summary>
public sealed class ShopTable
{
    public const string FileName = "shop.json";

    /// <summary>The highest look number a card may ask for (the largest family has 47 items besides its starter).</summary>
    public const int MaxLook = 47;

    private static ContentTable<ShopFileRow>? content;
    private static ShopTable? shippedTable;

    private readonly Dictionary<ShopFamily, IReadOnlyList<ShopItem>> byFamily;

    private ShopTable(List<ShopItem> items)
    {
        Items = items.AsReadOnly();
        byFamily = Enum.GetValues<ShopFamily>().ToDictionary(f => f, f => (IReadOnlyList<ShopItem>)items.Where(i => i.Family == f).OrderBy(i => i.Index).ToList().AsReadOnly());
    }

    /// <summary>shop.json as the loader reads it.</summary>
    public static ContentTable<ShopFileRow> Content => LazyInitializer.EnsureInitialized(ref content, NewContent);

    /// <summary>The catalogue built into the game.</summary>
    public static ShopTable Default => LazyInitializer.EnsureInitialized(ref shippedTable, () => FromRows(Content.Shipped, Content.Shipped, null));

    /// <summary>Every item, in the file's order.</summary>
    public IReadOnlyList<ShopItem> Items { get; }

    /// <summary>The items of one tab, by number (a family's starter, number 0, first).</summary>
    public IReadOnlyList<ShopItem> Of(ShopFamily family) => byFamily[family];

    /// <summary>Item <paramref name="index"/> of a family; one the catalogue lacks is a programming error.</summary>
    public ShopItem Get(ShopFamily family, int index) =>
        byFamily[family].FirstOrDefault(i => i.Index == index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, $"The shop has no {family} {index}.");

    /// <summary>The prices of a family by item number (0 for the starter).</summary>
    public int[] Prices(ShopFamily family)
    {
        var items = byFamily[family];
        var prices = new int[items.Count == 0 ? 0 : items.Max(i => i.Index) + 1];
        foreach (var item in items)
        {
            prices[item.Index] = item.Price;
        }

        return prices;
    }

    /// <summary>The designer's catalogue in <paramref name="folder"/>; each problem is a warning in <paramref name="log"/>.</summary>
    public static ShopTable Load(string folder, DebugLog log)
    {
        var rows = ContentLoader.Load(Content, folder, log);
        return ReferenceEquals(rows.Rows, Content.Shipped) ? Default : FromRows(rows.Rows, Content.Shipped, log);
    }

    private static ContentTable<ShopFileRow> NewContent() => new()
    {
        FileName = FileName,
        RowsField = "items",
        KeyField = "id",
        RowInfo = ContentJson.Default.ShopFileRow,
        Ranges =
        [
            ContentRange<ShopFileRow>.Number("index", r => r.Index, 0, MaxLook),
            ContentRange<ShopFileRow>.Number("price", r => r.Price, 0, 1_000_000),
            ContentRange<ShopFileRow>.Number("look", r => r.Look, 0, MaxLook),
        ],
    };

    private static ShopTable FromRows(IReadOnlyList<ShopFileRow> rows, IReadOnlyList<ShopFileRow> shipped, DebugLog? log)
    {
        var items = new List<ShopItem>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var own = shipped[i];
            if (row.Family != own.Family || row.Index != own.Index || row.StoreKey != own.StoreKey)
            {
                log?.LogWarning($"{FileName}: item \"{own.Id}\" keeps family \"{own.Family}\", index {own.Index} and store key \"{own.StoreKey}\"; they belong to the game and cannot change.");
                row = row with { Family = own.Family, Index = own.Index, StoreKey = own.StoreKey };
            }

            items.Add(new ShopItem(row.Id, ParseFamily(row.Family), row.Index, row.Price, row.StoreKey, row.NameKey, row.InfoKey, row.Look));
        }

        return new ShopTable(items);
    }

    private static ShopFamily ParseFamily(string family) => family switch
    {
        "tower" => ShopFamily.Tower,
        "hero" => ShopFamily.Hero,
        "explosion" => ShopFamily.Explosion,
        "trail" => ShopFamily.Trail,
        "gadget" => ShopFamily.Gadget,
        "gold" => ShopFamily.Gold,
        _ => throw new InvalidOperationException($"The shipped {FileName} names an unknown family \"{family}\"."),
    };
}
