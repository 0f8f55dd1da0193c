/*
 * Maps art keys to the looks of round icons and hands them to an art library as paint callbacks
 * for 128 by 128 pixel images. Register selects rows of the table by key prefix, and each callback
 * passes its captured row to IconArt.PaintIcon. Menu rows share one button and one glyph box
 * through the Menu helper, while battle rows state their own box or picture.
 */
using System.Numerics;
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>Every round icon by key, menus' and battle's alike: a new icon is a colour, a button and a pictogram.</summary>
public static class IconLooks
{
    public const int Size = 128;

    /// <summary>
    /// Must stay above All: static initializers run in textual order, and Menu reads both corners
    /// while All is being built, so below it they would still be (0, 0).
    /// </summary>
    private static readonly Vector2 MenuGlyphMin = new(12, 12);
    private static readonly Vector2 MenuGlyphMax = new(116, 116);

    public static readonly IReadOnlyDictionary<string, IconLook> All = new Dictionary<string, IconLook>(StringComparer.Ordinal)
    {
        [ArtKeys.MenuIconShop] = Menu(Palette.ClothGreen, MenuArt.CartGlyph),
        [ArtKeys.MenuIconUpgrades] = Menu(Rgba.Hex(0xF2795B), MenuArt.AnvilGlyph),
        [ArtKeys.MenuIconTraining] = Menu(Palette.ClothBlue, MenuArt.DummyGlyph),
        [ArtKeys.MenuIconRaid] = Menu(Rgba.Hex(0x9B6BE0), MenuArt.SkullGlyph),
        [ArtKeys.MenuIconSettings] = Menu(Rgba.Hex(0x7A8CA8), MenuArt.GearGlyph),
        [ArtKeys.MenuIconDaily] = Menu(Rgba.Hex(0xEC6AA6), MenuArt.CalendarGiftGlyph),
        [ArtKeys.MenuIconBack] = Menu(Rgba.Hex(0x26B0A0), MenuArt.BackGlyph),
        [ArtKeys.IconSlow] = new(Rgba.Hex(0x9B6BE0), IconButton.Battle, BattleArt.Hourglass, BattleArt.HourglassFrame, new(36, 28), new(92, 96)),
        [ArtKeys.IconBomb] = new(Palette.Coral, IconButton.Battle, BattleArt.Bomb, null, default, default),
        [ArtKeys.IconPause] = new(Palette.ClothBlue, IconButton.Battle, null, BattleArt.PauseBars, new(40, 36), new(88, 88)),
        [ArtKeys.IconHome] = new(Palette.ClothBlue, IconButton.Battle, null, BattleArt.House, new(26, 28), new(102, 94)),
    };

    public static void Register(ArtLibrary lib, string prefix)
    {
        // Ordinal match on the start of the key, so an empty prefix registers the whole table.
        foreach (var (key, look) in All.Where(row => row.Key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            lib.Add(key, Size, Size, c => IconArt.PaintIcon(c, look));
        }
    }

    private static IconLook Menu(Rgba face, Func<Vector2, float> glyph) => new(face, IconButton.Menu, null, glyph, MenuGlyphMin, MenuGlyphMax);
}
