using System.Numerics;

namespace SumTower.Desktop.Art;

/// <summary>Every round icon by key, menus' and battle's alike: a new icon is a colour, a button and a pictogram.</summary>
public static class IconLooks
{
    public const int Size = 128;

    private static readonly Vector2 MenuGlyphMin = new(12, 12);
    private static readonly Vector2 MenuGlyphMax = new(116, 116);

    public static readonly IReadOnlyDictionary<string, IconLook> All = new Dictionary<string, IconLook>(StringComparer.Ordinal)
    {
        ["menu/icon/shop"] = Menu(Palette.ClothGreen, MenuArt.CartGlyph),
        ["menu/icon/upgrades"] = Menu(Rgba.Hex(0xF2795B), MenuArt.AnvilGlyph),
        ["menu/icon/training"] = Menu(Palette.ClothBlue, MenuArt.DummyGlyph),
        ["menu/icon/raid"] = Menu(Rgba.Hex(0x9B6BE0), MenuArt.SkullGlyph),
        ["menu/icon/settings"] = Menu(Rgba.Hex(0x7A8CA8), MenuArt.GearGlyph),
        ["menu/icon/daily"] = Menu(Rgba.Hex(0xEC6AA6), MenuArt.CalendarGiftGlyph),
        ["menu/icon/back"] = Menu(Rgba.Hex(0x26B0A0), MenuArt.BackGlyph),
        ["ui/icon-slow"] = new(Rgba.Hex(0x9B6BE0), IconButton.Battle, BattleArt.Hourglass, BattleArt.HourglassFrame, new(36, 28), new(92, 96)),
        ["ui/icon-bomb"] = new(Palette.Coral, IconButton.Battle, BattleArt.Bomb, null, default, default),
        ["ui/icon-pause"] = new(Palette.ClothBlue, IconButton.Battle, null, BattleArt.PauseBars, new(40, 36), new(88, 88)),
        ["ui/icon-home"] = new(Palette.ClothBlue, IconButton.Battle, null, BattleArt.House, new(26, 28), new(102, 94)),
    };

    public static void Register(ArtLibrary lib, string prefix)
    {
        foreach (var (key, look) in All.Where(row => row.Key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            lib.Add(key, Size, Size, c => IconArt.PaintIcon(c, look));
        }
    }

    private static IconLook Menu(Rgba face, Func<Vector2, float> glyph) => new(face, IconButton.Menu, null, glyph, MenuGlyphMin, MenuGlyphMax);
}
