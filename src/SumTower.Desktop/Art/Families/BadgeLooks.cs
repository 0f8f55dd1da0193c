using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>
/// The number plates and the selection marks laid over them, by key. A mark is a notched gold rim of the given
/// outer and inner radius with a check tab, sized to sit round its plate's edge.
/// </summary>
public static class BadgeLooks
{
    public const int Size = 128;

    public static readonly IReadOnlyDictionary<string, BadgeLook> Plates = new Dictionary<string, BadgeLook>(StringComparer.Ordinal)
    {
        [ArtKeys.BadgeWhite] = new(52, 46, Palette.White, Rgba.Hex(0xE1E6EF), DropShadow: true, Shade: null, (41.5f, 2.5f, Rgba.Hex(0xCDD3DE)), Rivets: 0, (37, 195, Palette.White)),
        [ArtKeys.TowerPlate] = new(60, 54, Palette.White, Palette.Porcelain, DropShadow: false, Shade: Rgba.Hex(0xD2D7E0), (44, 3, Rgba.Hex(0xC9CFDA)), Rivets: 4, (38, 200, Palette.White.WithAlpha(220))),
    };

    public static readonly IReadOnlyDictionary<string, (float Outer, float Inner)> Marks = new Dictionary<string, (float, float)>(StringComparer.Ordinal)
    {
        // drawn at the badge's size over a badge tinted red: the ring covers the badge's rim, not its number
        [ArtKeys.BadgeMark] = (60, 47),
        // drawn a little larger than the plate, so the ring sits just round the plate's edge
        [ArtKeys.TowerPlateRing] = (58, 48),
    };

    public static void Register(ArtLibrary lib)
    {
        foreach (var (key, look) in Plates)
        {
            lib.Add(key, Size, Size, c => BadgeArt.PaintPlate(c, look));
        }

        foreach (var (key, (outer, inner)) in Marks)
        {
            lib.Add(key, Size, Size, c => BadgeArt.PaintMark(c, outer, inner, Palette.Gold));
        }
    }
}
