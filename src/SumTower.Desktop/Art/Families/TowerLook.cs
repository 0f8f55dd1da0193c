namespace SumTower.Desktop.Art;

/// <summary>
/// One tower skin: the materials (from the palette's ramps), the roof, and which ornaments it wears. The silhouette
/// and the four target plates' places stay the same for every skin, so gameplay never depends on the look.
/// </summary>
/// <param name="Stone">the walls: joints and door bands (shadow), mortar (dark), blocks (base and light)</param>
/// <param name="Wood">flag pole, banner rods and the door's planks</param>
/// <param name="Trim">gold (or other metal) of the flag's star, the banners' edges and gems</param>
/// <param name="Cloth">the flag and the hanging banners</param>
/// <param name="RoofTiles">the spire's tiles, when <paramref name="Roof"/> is a spire</param>
/// <param name="Moss">moss and ivy at the foot, or none</param>
public sealed record TowerLook(
    Ramp Stone,
    Ramp Wood,
    Ramp Trim,
    Rgba Cloth,
    TowerRoof Roof,
    Ramp RoofTiles,
    bool Flag,
    bool Banners,
    Ramp? Moss);
