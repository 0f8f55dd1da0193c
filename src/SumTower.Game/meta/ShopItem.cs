namespace SumTower.Game;

/// <summary>One item of the shop catalogue, as the screen and the buy components use it.</summary>
public sealed record ShopItem(string Id, ShopFamily Family, int Index, int Price, string StoreKey, string NameKey, string InfoKey, int Look)
{
    /// <summary>A family's starter: owned from the start, never sold.</summary>
    public bool IsStarter => Index == 0 && Family is not (ShopFamily.Gadget or ShopFamily.Gold);

    /// <summary>A name key ending in "Name" is one name for the whole family, filled with the item's number.</summary>
    public object?[] NameArgs => NameKey.EndsWith("Name", StringComparison.Ordinal) ? [Index] : [];
}
