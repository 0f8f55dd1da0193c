using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>The tower skins, by index: "tower/N" paints row N. A new skin is a new row.</summary>
public static class TowerLooks
{
    public const int Width = 256;
    public const int Height = 512;

    public static readonly TowerLook[] All =
    [
        // the stone keep with red banners
        new(Palette.Stone, Palette.Wood, Palette.Gold, Palette.ClothRed, TowerRoof.Battlements, Palette.RoofTiles, Flag: true, Banners: true, Moss: Palette.Moss),
    ];

    public static IEnumerable<string> Keys => Enumerable.Range(0, All.Length).Select(i => ArtKeys.Tower(i));

    /// <summary>"tower/N" for a row of the table; null for anything else.</summary>
    public static ArtRecipe? Resolve(string key) =>
        FamilyKeys.Index(key, ArtKeys.TowerPrefix, All.Length) is { } i ? new ArtRecipe(Width, Height, c => TowerArt.PaintTower(c, All[i])) : null;
}
