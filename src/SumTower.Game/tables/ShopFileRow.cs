namespace SumTower.Game;

/// <summary>
/// One item of the shop as the designer writes it in shop.json: which family and number it is, what it costs, the
/// store key of its bought mark (a gold pack's product identifier), the text keys of its name and of what it does,
/// and the look its card shows.
/// </summary>
public sealed record ShopFileRow(
    string Id,
    string Family,
    int Index,
    int Price,
    string StoreKey,
    string NameKey,
    string InfoKey,
    int Look);
