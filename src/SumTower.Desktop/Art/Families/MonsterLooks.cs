using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The monster looks: "monster/B/K" is body B in creature colour K (wrapping round the palette), "monster/B" its
/// first colour, and "monster/B/K/THEME" the same creature in a later world's palette (the meadow's is the creature
/// palette itself). Every body in every creature colour is listed for the catalogue; a world's looks are found by the
/// battles that wear them.
/// </summary>
public static class MonsterLooks
{
    public const int Size = 256;

    public static int Bodies => Enum.GetValues<MonsterBody>().Length;

    public static int Colours => Palette.Creatures.Length;

    /// <summary>
    /// Each later world's creature colours, in the creature palette's order (green, red, blue, violet, yellow, teal,
    /// pink, grey) turned to the world's light. All stay mid-bright with an outline, as the creature palette is, so
    /// the white badge and its dark number above read the same in every world.
    /// </summary>
    private static readonly Dictionary<string, Rgba[]> WorldPalettes = new(StringComparer.Ordinal)
    {
        [SceneryPart.Autumn] =
        [
            Rgba.Hex(0xB8C24A), Rgba.Hex(0xE8663A), Rgba.Hex(0x5E9EC0), Rgba.Hex(0xB070B0),
            Rgba.Hex(0xF0A830), Rgba.Hex(0x6AB08A), Rgba.Hex(0xE07A7A), Rgba.Hex(0xB89A7A),
        ],
        [SceneryPart.Frost] =
        [
            Rgba.Hex(0x8AE0C0), Rgba.Hex(0xF08AA0), Rgba.Hex(0x8CCCF8), Rgba.Hex(0xB8A8F0),
            Rgba.Hex(0xF0E08A), Rgba.Hex(0x7ADCE0), Rgba.Hex(0xF4B0D0), Rgba.Hex(0xC8D8EC),
        ],
        [SceneryPart.Fire] =
        [
            Rgba.Hex(0x9AC84A), Rgba.Hex(0xF0503A), Rgba.Hex(0x6A8AE0), Rgba.Hex(0xB05AD0),
            Rgba.Hex(0xFFB030), Rgba.Hex(0x4AC0A8), Rgba.Hex(0xF0608A), Rgba.Hex(0x9A8A9A),
        ],
        [SceneryPart.Desert] =
        [
            Rgba.Hex(0x8AB85A), Rgba.Hex(0xE07048), Rgba.Hex(0x40B8C0), Rgba.Hex(0xB888C8),
            Rgba.Hex(0xF0C060), Rgba.Hex(0x5AC8A8), Rgba.Hex(0xE89AA0), Rgba.Hex(0xC8B098),
        ],
    };

    public static MonsterLook Look(int body, int colour) => new((MonsterBody)body, Palette.Creatures[colour % Colours]);

    /// <summary>A creature in a world's palette; null for a world that has none.</summary>
    public static MonsterLook? Look(int body, int colour, string theme) =>
        WorldPalettes.TryGetValue(theme, out var palette) ? new((MonsterBody)body, palette[colour % palette.Length]) : null;

    public static IEnumerable<string> Keys =>
        Enumerable.Range(0, Bodies).SelectMany(b => Enumerable.Range(0, Colours).Select(k => ArtKeys.Monster(b, k)).Prepend(ArtKeys.MonsterBody(b)));

    public static ArtRecipe? Resolve(string key)
    {
        var parts = key.Split('/');
        if (parts.Length is < 2 or > 4 || !int.TryParse(parts[1], out int body) || body < 0 || body >= Bodies)
        {
            return null;
        }

        int colour = 0;
        if (parts.Length >= 3 && (!int.TryParse(parts[2], out colour) || colour < 0))
        {
            return null;
        }

        var look = parts.Length == 4 ? Look(body, colour, parts[3]) : Look(body, colour);
        return look is null ? null : new ArtRecipe(Size, Size, c => MonsterArt.PaintMonster(c, look));
    }
}
