namespace SumTower.Desktop.Art;

/// <summary>
/// The game's named colours and material ramps: one bright cartoon palette under a dark violet outline. Painters
/// and look tables name colours from here instead of writing their own, so a material looks the same wherever it
/// appears and a new skin is a choice of ramps.
/// </summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex(0x2B1B3D);
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);

    // ---------- materials ----------

    /// <summary>The tower's grey stone: mortar in the joints, two tones of block.</summary>
    public static readonly Ramp Stone = new(Rgba.Hex(0x4A4458), Rgba.Hex(0x6F7890), Rgba.Hex(0x9BA4B4), Rgba.Hex(0xB9C1CE));

    /// <summary>Plank wood: grain, dark face, face, lit face.</summary>
    public static readonly Ramp Wood = new(Rgba.Hex(0x5E3B22), Rgba.Hex(0x7E5230), Rgba.Hex(0x8B6A4E), Rgba.Hex(0xB07A4A));

    /// <summary>Brown leather and bark (boots, belts, trunks).</summary>
    public static readonly Ramp Leather = new(Rgba.Hex(0x6B4A2A), Rgba.Hex(0x7A4E32), Rgba.Hex(0x8B5A3C), Rgba.Hex(0xA8703E));

    /// <summary>Polished steel (helmets, armour, blades).</summary>
    public static readonly Ramp Metal = new(Rgba.Hex(0x8D9AAF), Rgba.Hex(0xB9C6D8), Rgba.Hex(0xD9E1EC), Rgba.Hex(0xE4E8F2));

    /// <summary>A sword's blade: the fuller down its middle (dark), the steel, the bright edge.</summary>
    public static readonly Ramp Blade = new(Rgba.Hex(0x8D9AAF), Rgba.Hex(0xA5B3C8), Rgba.Hex(0xB9C6D8), Rgba.Hex(0xFFFFFF));

    public static readonly Ramp Gold = new(Rgba.Hex(0xC98600), Rgba.Hex(0xD99A00), Rgba.Hex(0xFFD54A), Rgba.Hex(0xFFF1A8));

    /// <summary>Star and sun gold, warmer than the metal: a pale centre to an orange edge.</summary>
    public static readonly Ramp StarGold = new(Rgba.Hex(0xE88A00), Rgba.Hex(0xF5A623), Rgba.Hex(0xFFC83D), Rgba.Hex(0xFFF3A0));

    /// <summary>Meadow grass: the rim line, the dark turf, the turf, the sunlit top.</summary>
    public static readonly Ramp Grass = new(Rgba.Hex(0x4E9A36), Rgba.Hex(0x5AA63C), Rgba.Hex(0x8ED666), Rgba.Hex(0xB4EC8C));

    /// <summary>Rolling hills behind the meadow: the rim line, the shaded foot, the slope, the sunlit crest.</summary>
    public static readonly Ramp Hills = new(Rgba.Hex(0x4A9232), Rgba.Hex(0x6CB84E), Rgba.Hex(0x9ED97E), Rgba.Hex(0xB4E39A));

    /// <summary>Parchment for panels and scrolls: the gilt edge, the shaded paper, the paper, a warm white.</summary>
    public static readonly Ramp Paper = new(Rgba.Hex(0xE0B66A), Rgba.Hex(0xF3D9A4), Rgba.Hex(0xFFF6E0), Rgba.Hex(0xFFFBEA));

    /// <summary>Pebbles in the dirt: the hollow under a stone, its dark and lit faces.</summary>
    public static readonly Ramp Pebble = new(Rgba.Hex(0x6B4A2A), Rgba.Hex(0xA27B4A), Rgba.Hex(0xB08A5C), Rgba.Hex(0xD9B57E));

    /// <summary>Coin gold, deeper than the trim gold: the milled edge, the face's rim, its middle, the embossed star.</summary>
    public static readonly Ramp CoinGold = new(Rgba.Hex(0x8A5A00), Rgba.Hex(0xF2A900), Rgba.Hex(0xFFE680), Rgba.Hex(0xFFF4B8));

    /// <summary>Whatever stands far off in the blue haze: windows, walls, the far ridge and its lit side.</summary>
    public static readonly Ramp FarHaze = new(Rgba.Hex(0x879ECA), Rgba.Hex(0xA2B8DA), Rgba.Hex(0xB2C8E6), Rgba.Hex(0xCADDF0));

    /// <summary>Tree leaves, darker and bluer than the grass they stand on.</summary>
    public static readonly Ramp Leaf = new(Rgba.Hex(0x4FA83E), Rgba.Hex(0x5FA84A), Rgba.Hex(0x5FB84A), Rgba.Hex(0x74BD5A));

    /// <summary>Moss and ivy on old stone.</summary>
    public static readonly Ramp Moss = new(Rgba.Hex(0x3E7E2A), Rgba.Hex(0x4E9E36), Rgba.Hex(0x5DB044), Rgba.Hex(0x9BE07A));

    /// <summary>Red roof tiles.</summary>
    public static readonly Ramp RoofTiles = new(Rgba.Hex(0x7A2E2A), Rgba.Hex(0xA8463A), Rgba.Hex(0xC8543F), Rgba.Hex(0xE8765A));

    /// <summary>Packed earth and the dirt road.</summary>
    public static readonly Ramp Earth = new(Rgba.Hex(0x7E5C36), Rgba.Hex(0xB8905A), Rgba.Hex(0xC99E62), Rgba.Hex(0xE4C28A));

    public static readonly Ramp Ice = new(Rgba.Hex(0x5A6E90), Rgba.Hex(0x9FBCDC), Rgba.Hex(0xC7E0F4), Rgba.Hex(0xF7FBFF));

    /// <summary>Lava: the cooling crust, the flow, its glow, the white-hot core.</summary>
    public static readonly Ramp Lava = new(Rgba.Hex(0xC8402A), Rgba.Hex(0xFF7A1A), Rgba.Hex(0xFF9A2E), Rgba.Hex(0xFFE27A));

    /// <summary>Dark volcanic rock: its deepest cracks to its lit face.</summary>
    public static readonly Ramp VolcanicRock = new(Rgba.Hex(0x2A1E2A), Rgba.Hex(0x3A2838), Rgba.Hex(0x4A3446), Rgba.Hex(0x6A4A5E));

    public static readonly Ramp Crystal = new(Rgba.Hex(0x4A36C4), Rgba.Hex(0x8C7BFF), Rgba.Hex(0xC9A4FF), Rgba.Hex(0xE8E0FF));

    // ---------- cloth and paint ----------

    /// <summary>Banner and ribbon red.</summary>
    public static readonly Rgba ClothRed = Rgba.Hex(0xE8504A);

    /// <summary>The knight's plume, a warmer coral red.</summary>
    public static readonly Rgba Coral = Rgba.Hex(0xF0604D);

    public static readonly Rgba CoralDark = Rgba.Hex(0xB8392A);

    /// <summary>The knight's tabard and the blue buttons.</summary>
    public static readonly Rgba ClothBlue = Rgba.Hex(0x4DA3F0);

    public static readonly Rgba ClothBlueDark = Rgba.Hex(0x2A6FB8);

    public static readonly Rgba ClothGreen = Rgba.Hex(0x4CC36B);

    public static readonly Rgba ClothGreenDark = Rgba.Hex(0x2E8F48);

    public static readonly Rgba ClothOrange = Rgba.Hex(0xF28C28);

    /// <summary>Bone, horn and cream walls.</summary>
    public static readonly Rgba Bone = Rgba.Hex(0xFFF1D6);

    public static readonly Rgba Lemon = Rgba.Hex(0xFFE066);

    public static readonly Rgba PetalPink = Rgba.Hex(0xFF9FC0);

    public static readonly Rgba PetalLilac = Rgba.Hex(0xC9A4FF);

    /// <summary>A lit window at dusk.</summary>
    public static readonly Rgba Lamplight = Rgba.Hex(0xFFD36B);

    /// <summary>Soft light of the sun's glow.</summary>
    public static readonly Rgba Sunlight = Rgba.Hex(0xFFF3B0);

    /// <summary>The pale sky-blue under a white cloud.</summary>
    public static readonly Rgba CloudShadow = Rgba.Hex(0xBBD9F0);

    /// <summary>The faint blue at a white cloud's flat foot.</summary>
    public static readonly Rgba CloudFoot = Rgba.Hex(0xEEF6FD);

    /// <summary>A cloud at dusk: cream on top, rosy at its foot, rose underneath.</summary>
    public static readonly Ramp DuskCloud = new(Rgba.Hex(0xE7A9A8), Rgba.Hex(0xF5C3B4), Rgba.Hex(0xFFE9C0), Rgba.Hex(0xFFF4E6));

    /// <summary>The warm haze low in a bright sky.</summary>
    public static readonly Rgba Haze = Rgba.Hex(0xFFFBEA);

    /// <summary>A clear midday sky.</summary>
    public static readonly Rgba SkyBlue = Rgba.Hex(0x6EC6FF);

    /// <summary>The sandy road.</summary>
    public static readonly Rgba Road = Rgba.Hex(0xE8CA92);

    /// <summary>The cool white at the foot of a white pictogram, so it reads as pressed in.</summary>
    public static readonly Rgba GlyphShade = Rgba.Hex(0xE4ECF8);

    /// <summary>Autumn leaves, from orange to gold.</summary>
    public static readonly Rgba[] AutumnLeaves = [Rgba.Hex(0xF28C28), Rgba.Hex(0xD9482B), Rgba.Hex(0xF2C230), Rgba.Hex(0xE86A2A)];

    /// <summary>Creature body colours; a monster look picks one by index.</summary>
    public static readonly Rgba[] Creatures =
    [
        Rgba.Hex(0x7BD65B), Rgba.Hex(0xF2795B), Rgba.Hex(0x6FB8F2), Rgba.Hex(0xC98BF0),
        Rgba.Hex(0xF5C84B), Rgba.Hex(0x5FD3C4), Rgba.Hex(0xF28FB8), Rgba.Hex(0xA7B1C2),
    ];
}
