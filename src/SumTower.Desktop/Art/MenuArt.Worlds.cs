using SumTower.Game;

namespace SumTower.Desktop.Art;

public static partial class MenuArt
{
    /// <summary>
    /// Each world's level button, "menu/level/THEME": the medallion in the world's own metal and colour, mid-toned
    /// so the cream number on it reads as well as on the blue one.
    /// </summary>
    private static readonly Dictionary<string, (Rgba RimLight, Rgba RimDark, Rgba FaceLight, Rgba FaceDark)> WorldLevels = new(StringComparer.Ordinal)
    {
        [SceneryPart.Meadow] = (Palette.Gold.Light, Palette.Gold.Dark, Rgba.Hex(0x7ED35E), Rgba.Hex(0x2F8A3A)),
        [SceneryPart.Autumn] = (Rgba.Hex(0xF2B870), Rgba.Hex(0x9A5A26), Rgba.Hex(0xF29A48), Rgba.Hex(0xB0401E)),
        [SceneryPart.Frost] = (Palette.Silver, Palette.SilverDark, Rgba.Hex(0x9AD4FA), Rgba.Hex(0x2E6AB8)),
        [SceneryPart.Fire] = (Rgba.Hex(0x8A7A80), Rgba.Hex(0x3A2A34), Rgba.Hex(0xF0683A), Rgba.Hex(0x8A1A22)),
        [SceneryPart.Desert] = (Palette.Gold.Light, Palette.Gold.Dark, Rgba.Hex(0xE8B464), Rgba.Hex(0xA86A2A)),
        [SceneryPart.Dusk] = (Palette.Gold.Light, Palette.Gold.Dark, Rgba.Hex(0xC2A8DA), Rgba.Hex(0x6A4A9A)),
    };

    internal static IEnumerable<string> WorldLevelKeys => WorldLevels.Keys.Select(ArtKeys.LevelButton);

    private static void RegisterWorldLevels(ArtLibrary lib) =>
        lib.AddFamily(ArtKeys.Level + "/", WorldLevelKeys, key =>
            WorldLevels.TryGetValue(key[(ArtKeys.Level.Length + 1)..], out var look)
                ? new ArtRecipe(160, 160, c => PaintLevelButton(c, look.RimLight, look.RimDark, look.FaceLight, look.FaceDark))
                : null);
}
