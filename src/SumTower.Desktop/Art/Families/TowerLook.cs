namespace SumTower.Desktop.Art;

/// <summary>
/// One tower skin: the materials (from the palette's ramps), the roof, the masonry, and which ornaments it wears.
/// The wall's body and the four target plates' places stay the same for every skin, so gameplay never depends on
/// the look; the roof, the finial, the turrets and the side ornaments change the outline.
/// </summary>
/// <param name="Stone">the walls: joints and door bands (shadow), mortar (dark), blocks (base and light)</param>
/// <param name="Wood">flag pole, banner rods and the door's planks</param>
/// <param name="Trim">gold (or other metal) of the flag's star, the banners' edges and gems, bands and finial</param>
/// <param name="Cloth">the flag and the hanging banners</param>
/// <param name="RoofTiles">the roof's tiles or crystal, when <paramref name="Roof"/> is not battlements</param>
/// <param name="Moss">moss and ivy at the foot, or none</param>
/// <param name="Masonry">how the walls are laid</param>
/// <param name="Banner">the banners' shape</param>
/// <param name="Sign">the sign on the banners</param>
/// <param name="Finial">a sign standing on the roof's top, or none</param>
/// <param name="Ornaments">what else the stone wears</param>
/// <param name="Glow">light in the windows, or dark windows</param>
/// <param name="Accent">flowers of the vines, crystals, the torches' flame and lava</param>
public sealed record TowerLook(
    Ramp Stone,
    Ramp Wood,
    Ramp Trim,
    Rgba Cloth,
    TowerRoof Roof,
    Ramp RoofTiles,
    bool Flag,
    bool Banners,
    Ramp? Moss,
    TowerMasonry Masonry = TowerMasonry.Blocks,
    TowerBanner Banner = TowerBanner.Long,
    Emblem Sign = Emblem.Gem,
    Emblem? Finial = null,
    TowerOrnament Ornaments = TowerOrnament.None,
    Rgba? Glow = null,
    Rgba? Accent = null);
