/*
 * Keeps the colour sets of four fruit as shared FruitLook instances, built once and not changeable
 * through their init-only properties. Each sets just the parts its fruit has and leaves the others
 * at the default Rgba, so painting code has to know which parts a fruit lacks. Two tones are read
 * from Palette, so a change there shows here too.
 */
namespace SumTower.Desktop.Art;

/// <summary>The four fruit the hero slices, by name.</summary>
internal static class FruitLooks
{
    /// <summary>
    /// Rind repeats the Stripe green, so the rim of the cut face matches the skin's stripes; change
    /// both together.
    /// </summary>
    public static readonly FruitLook Watermelon = new()
    {
        Skin = Rgba.Hex(0xA6E27A),
        SkinEdge = Rgba.Hex(0x6CC04F),
        Shade = Rgba.Hex(0x174A1C, 110),
        Stripe = Rgba.Hex(0x2F7D33),
        Stalk = Rgba.Hex(0x8A7A3A),
        Rind = Rgba.Hex(0x2F7D33),
        Pith = Rgba.Hex(0xEAF7C8),
        Flesh = Rgba.Hex(0xFF7A78),
        FleshEdge = Rgba.Hex(0xEE3E4C),
    };

    /// <summary>
    /// A Calyx stands in place of a Stalk, which stays unset.
    /// </summary>
    public static readonly FruitLook Orange = new()
    {
        Skin = Rgba.Hex(0xFFC25A),
        SkinEdge = Rgba.Hex(0xF5901F),
        Pore = Rgba.Hex(0xE27A12, 120),
        Shade = Rgba.Hex(0xC95A0A, 120),
        Calyx = Rgba.Hex(0x5DA83A),
        CalyxHeart = Rgba.Hex(0x3E7A26),
        Rind = Rgba.Hex(0xF28A1E),
        Pith = Palette.Bone,
        Flesh = Rgba.Hex(0xFFC35C),
        FleshEdge = Rgba.Hex(0xFF9A24),
        Segment = Rgba.Hex(0xFFE6B8),
    };

    /// <summary>
    /// Rind equals SkinEdge, so skin and cut rim meet without a colour step.
    /// </summary>
    public static readonly FruitLook Apple = new()
    {
        Skin = Rgba.Hex(0xFF6A58),
        SkinEdge = Rgba.Hex(0xD42A2C),
        Shade = Rgba.Hex(0x8E1218, 120),
        Stripe = Rgba.Hex(0xFFB36B, 60),
        Stalk = Rgba.Hex(0xA0704A),
        StalkDark = Rgba.Hex(0x6E4428),
        Rind = Rgba.Hex(0xD42A2C),
        Pith = Rgba.Hex(0xFFF8E4),
        Flesh = Palette.Paper.Light,
        FleshEdge = Rgba.Hex(0xF7E2A6),
        Core = Rgba.Hex(0xEFCF82, 170),
        CoreRim = Rgba.Hex(0xD9B560, 200),
        Pip = Rgba.Hex(0x5E3318),
        PipGlint = Rgba.Hex(0xC08A5A),
    };

    /// <summary>
    /// Citrus like the orange, with Pore and Segment set, but with neither Calyx nor Stalk.
    /// </summary>
    public static readonly FruitLook Lemon = new()
    {
        Skin = Rgba.Hex(0xFFF48C),
        SkinEdge = Rgba.Hex(0xF6C81A),
        Pore = Rgba.Hex(0xE3B20C, 110),
        Shade = Rgba.Hex(0xC0900A, 120),
        Rind = Rgba.Hex(0xF6C81A),
        Pith = Rgba.Hex(0xFFFBE4),
        Flesh = Rgba.Hex(0xFFF9A8),
        FleshEdge = Rgba.Hex(0xFFE74A),
        Segment = Rgba.Hex(0xFFFDE8),
    };
}
