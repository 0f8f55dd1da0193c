namespace SumTower.Desktop.Art;

/// <summary>The menus' round icons, by name: "menu/icon/NAME" paints row NAME. A new icon is a colour and a pictogram.</summary>
public static class MenuIconLooks
{
    public const int Size = 128;

    public static readonly IReadOnlyDictionary<string, IconLook> All = new Dictionary<string, IconLook>(StringComparer.Ordinal)
    {
        ["shop"] = new(Palette.ClothGreen, MenuArt.CartGlyph),
        ["upgrades"] = new(Rgba.Hex(0xF2795B), MenuArt.AnvilGlyph),
        ["training"] = new(Palette.ClothBlue, MenuArt.DummyGlyph),
        ["raid"] = new(Rgba.Hex(0x9B6BE0), MenuArt.SkullGlyph),
        ["settings"] = new(Rgba.Hex(0x7A8CA8), MenuArt.GearGlyph),
        ["daily"] = new(Rgba.Hex(0xEC6AA6), MenuArt.CalendarGiftGlyph),
        ["back"] = new(Rgba.Hex(0x26B0A0), MenuArt.BackGlyph),
    };

    public static void Register(ArtLibrary lib)
    {
        foreach (var (name, look) in All)
        {
            lib.Add("menu/icon/" + name, Size, Size, c => MenuArt.PaintIcon(c, look));
        }
    }
}
