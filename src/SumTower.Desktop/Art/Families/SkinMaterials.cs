/*
 * Builds a fixed table of colours once, when the class is first used, and hands them out as shared
 * read-only values. The first group passes one base colour each through Ramp.From, so a material
 * is defined by a single number and its tones are worked out from it. The second group holds plain
 * Rgba colours, for places that take one flat colour instead of a ramp. No entry reads another
 * entry, so they can be reordered or added to freely, but changing one recolours everything that
 * refers to it.
 */
namespace SumTower.Desktop.Art;

/// <summary>
/// Materials and cloths the shop's skins are made of, beyond the palette's own: each a ramp worked out from one
/// colour, named for what it is, so the look tables read as a list of materials.
/// </summary>
internal static class SkinMaterials
{
    public static readonly Ramp Sandstone = Ramp.From(Rgba.Hex(0xD9B27A));
    public static readonly Ramp Terracotta = Ramp.From(Rgba.Hex(0xD0673E));
    public static readonly Ramp Oak = Ramp.From(Rgba.Hex(0xA8743E));
    public static readonly Ramp DarkWood = Ramp.From(Rgba.Hex(0x6A4328));
    public static readonly Ramp Birch = Ramp.From(Rgba.Hex(0xE6DCC6));
    public static readonly Ramp Rose = Ramp.From(Rgba.Hex(0xF2B2C4));
    public static readonly Ramp RoseTiles = Ramp.From(Rgba.Hex(0xE0608A));
    public static readonly Ramp Slate = Ramp.From(Rgba.Hex(0x6C7488));
    /// <summary>
    /// Same name as the private Iron in TowerArt, but a Ramp and a different colour. Inside
    /// TowerArt the plain name finds that one, so this must be written SkinMaterials.Iron there.
    /// </summary>
    public static readonly Ramp Iron = Ramp.From(Rgba.Hex(0x7D8595));
    public static readonly Ramp Jade = Ramp.From(Rgba.Hex(0x7CC7A0));
    public static readonly Ramp Marble = Ramp.From(Rgba.Hex(0xE4E2EC));
    public static readonly Ramp Copper = Ramp.From(Rgba.Hex(0xD07A42));
    public static readonly Ramp Verdigris = Ramp.From(Rgba.Hex(0x5FBFA6));
    public static readonly Ramp GoldStone = Ramp.From(Rgba.Hex(0xE8BE52));
    public static readonly Ramp GoldTiles = Ramp.From(Rgba.Hex(0xF2B820));
    public static readonly Ramp Dusk = Ramp.From(Rgba.Hex(0x7A6890));
    public static readonly Ramp PlumTiles = Ramp.From(Rgba.Hex(0x5A2E78));
    public static readonly Ramp Mint = Ramp.From(Rgba.Hex(0xA8E6CC));
    /// <summary>
    /// Grown from 0xFF7EB6, the same number as Pink below. The two are written out separately, so a
    /// change to one does not carry over to the other.
    /// </summary>
    public static readonly Ramp Candy = Ramp.From(Rgba.Hex(0xFF7EB6));
    public static readonly Ramp Brick = Ramp.From(Rgba.Hex(0xC25A44));
    public static readonly Ramp SkyTiles = Ramp.From(Rgba.Hex(0x4D8FE0));
    public static readonly Ramp Straw = Ramp.From(Rgba.Hex(0xE8C45A));
    public static readonly Ramp Lagoon = Ramp.From(Rgba.Hex(0x5CC4CC));
    public static readonly Ramp Obsidian = Ramp.From(Rgba.Hex(0x3E3650));
    public static readonly Ramp Emerald = Ramp.From(Rgba.Hex(0x3CB070));
    public static readonly Ramp Midnight = Ramp.From(Rgba.Hex(0x3A4C8A));
    public static readonly Ramp Silver = Ramp.From(Rgba.Hex(0xC8D0DC));
    public static readonly Ramp Storm = Ramp.From(Rgba.Hex(0x46506A));
    public static readonly Ramp LeafTiles = Ramp.From(Rgba.Hex(0x5CAE48));
    public static readonly Ramp Chocolate = Ramp.From(Rgba.Hex(0x8A5434));
    public static readonly Ramp Cream = Ramp.From(Rgba.Hex(0xFFF0D8));
    public static readonly Ramp Charcoal = Ramp.From(Rgba.Hex(0x3A3440));
    public static readonly Ramp Crimson = Ramp.From(Rgba.Hex(0xB83A3A));
    public static readonly Ramp Ember = Ramp.From(Rgba.Hex(0xE0603A));
    public static readonly Ramp Navy = Ramp.From(Rgba.Hex(0x2E3C78));
    public static readonly Ramp Lilac = Ramp.From(Rgba.Hex(0xB89AE0));
    public static readonly Ramp Bronze = Ramp.From(Rgba.Hex(0xB5803A));
    public static readonly Ramp Ruby = Ramp.From(Rgba.Hex(0xD8304A));
    public static readonly Ramp Sapphire = Ramp.From(Rgba.Hex(0x3A6AE0));
    public static readonly Ramp Pearl = Ramp.From(Rgba.Hex(0xF4F0FA));
    public static readonly Ramp Forest = Ramp.From(Rgba.Hex(0x3E7A46));
    /// <summary>
    /// Takes its base from the palette instead of a number of its own, so it follows the palette
    /// when that colour changes.
    /// </summary>
    public static readonly Ramp Bone = Ramp.From(Palette.Bone);
    public static readonly Ramp Pumpkin = Ramp.From(Rgba.Hex(0xF28C28));
    public static readonly Ramp Violet = Ramp.From(Rgba.Hex(0x8A4CD0));
    public static readonly Ramp Teal = Ramp.From(Rgba.Hex(0x2AA198));

    /// <summary>
    /// The plain name is taken by the Teal ramp above, and a class cannot hold two fields of one
    /// name. The colour differs too: 0x2AB0A8 here against 0x2AA198 there.
    /// </summary>
    public static readonly Rgba Teal1 = Rgba.Hex(0x2AB0A8);
    public static readonly Rgba Purple = Rgba.Hex(0x8E4CC8);
    public static readonly Rgba Pink = Rgba.Hex(0xFF7EB6);
    public static readonly Rgba Yellow = Rgba.Hex(0xFFD23F);
    /// <summary>
    /// Works out at red 46, green 40, blue 56: a very dark violet-grey, not pure black.
    /// </summary>
    public static readonly Rgba Black = Rgba.Hex(0x2E2838);
    public static readonly Rgba Snow = Rgba.Hex(0xF4F8FF);
    public static readonly Rgba NavyCloth = Rgba.Hex(0x2E4A9A);
    public static readonly Rgba Wine = Rgba.Hex(0x9A2A4A);
    public static readonly Rgba Lime = Rgba.Hex(0xA6E04A);
    public static readonly Rgba IceBlue = Rgba.Hex(0xA8E0FF);
    public static readonly Rgba GhostGreen = Rgba.Hex(0x7CFF9A);
    public static readonly Rgba FireOrange = Rgba.Hex(0xFF8A2A);
    public static readonly Rgba Magenta = Rgba.Hex(0xE040A0);
}
