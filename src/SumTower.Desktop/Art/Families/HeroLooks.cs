using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>The hero skins, by index: "hero/N" paints row N standing and "hero/N/death" knocked flat.</summary>
public static class HeroLooks
{
    public const int Size = 256;

    public static readonly HeroLook[] All =
    [
        // the blue knight with a coral plume
        new(Palette.Metal, Palette.Metal, Palette.Coral, Palette.ClothBlue, Palette.ClothBlue, Palette.Gold.Base, Palette.Gold, Palette.Leather, Palette.Blade, Cape: null),
    ];

    public static IEnumerable<string> Keys => Enumerable.Range(0, All.Length).SelectMany(i => new[] { ArtKeys.Hero(i), ArtKeys.HeroDown(i) });

    /// <summary>"hero/N" or "hero/N/death" for a row of the table; null for anything else.</summary>
    public static ArtRecipe? Resolve(string key)
    {
        if (FamilyKeys.Index(key, ArtKeys.HeroPrefix, All.Length) is { } i)
        {
            return new ArtRecipe(Size, Size, c => HeroArt.PaintKnight(c, All[i]));
        }

        return FamilyKeys.Index(key, ArtKeys.HeroPrefix, All.Length, ArtKeys.HeroDownSuffix) is { } d ? new ArtRecipe(Size, Size, c => HeroArt.PaintKnightDown(c, All[d])) : null;
    }
}
