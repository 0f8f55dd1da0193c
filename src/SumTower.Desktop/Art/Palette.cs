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

    // ---------- interface ----------

    /// <summary>The filled part of a bar: lit top, deep bottom.</summary>
    public static readonly Rgba BarFillLight = Rgba.Hex(0x9BEA6B);

    public static readonly Rgba BarFillDark = Rgba.Hex(0x46A83A);

    /// <summary>The lit middle of the round blue button.</summary>
    public static readonly Rgba ClothBlueLight = Rgba.Hex(0x8CC8FF);

    /// <summary>An open level's glossy blue face: its lit middle and its rim.</summary>
    public static readonly Rgba LevelBlueLight = Rgba.Hex(0x8CCBFF);

    public static readonly Rgba LevelBlue = Rgba.Hex(0x3A80D2);

    /// <summary>Cold grey stone of locked things: the cracks, the face's foot and top, the lit crack edge.</summary>
    public static readonly Ramp ColdStone = new(Rgba.Hex(0x3E4350), Rgba.Hex(0x555B69), Rgba.Hex(0x6E7584), Rgba.Hex(0x8A91A0));

    /// <summary>The bevelled rim round a locked level, in two tones.</summary>
    public static readonly Rgba ColdStoneRimLit = Rgba.Hex(0xA9B0BC);

    public static readonly Rgba ColdStoneRim = Rgba.Hex(0x767E8E);

    /// <summary>The dark veil laid over a locked card.</summary>
    public static readonly Rgba LockVeil = Rgba.Hex(0x1A1026);

    /// <summary>The warm light behind a big padlock.</summary>
    public static readonly Rgba LockGlow = Rgba.Hex(0xFFE8A0);

    /// <summary>Cast brass of padlocks: the shaded lower half, the foot, the face, the bright top edge.</summary>
    public static readonly Ramp Brass = new(Rgba.Hex(0xB0740A), Rgba.Hex(0xC98A12), Rgba.Hex(0xFFD873), Rgba.Hex(0xFFF3B8));

    /// <summary>The face of a big award star, from its lit top to its deep foot.</summary>
    public static readonly Rgba AwardStarLight = Rgba.Hex(0xFFE97A);

    public static readonly Rgba AwardStarDark = Rgba.Hex(0xF59A0C);

    /// <summary>The cream scroll inside the win banner: its top and its shaded foot.</summary>
    public static readonly Rgba ScrollLight = Rgba.Hex(0xFFF8E8);

    public static readonly Rgba Scroll = Rgba.Hex(0xF4DFB0);

    /// <summary>White enamel of plates and tabs, a touch cooler than white.</summary>
    public static readonly Rgba Porcelain = Rgba.Hex(0xE6EAF0);

    /// <summary>A steel rivet and the glint on it.</summary>
    public static readonly Rgba Rivet = Rgba.Hex(0x8E97A8);

    public static readonly Rgba RivetGlint = Rgba.Hex(0xF4F6FA);

    /// <summary>The two squares of the checkerboard behind art on a contact sheet.</summary>
    public static readonly Rgba CheckerDark = Rgba.Hex(0xC8C8D0);

    public static readonly Rgba CheckerLight = Rgba.Hex(0xE4E4EA);

    // ---------- battle ----------

    /// <summary>A full life heart.</summary>
    public static readonly Rgba HeartRed = Rgba.Hex(0xF0404D);

    /// <summary>The hollow slot of a lost life, and its faint rim.</summary>
    public static readonly Rgba HeartHollow = Rgba.Hex(0x5A4A6E);

    public static readonly Rgba HeartHollowRim = Rgba.Hex(0x8C7BA3);

    /// <summary>Pale blue glass.</summary>
    public static readonly Rgba Glass = Rgba.Hex(0xDDF2FF);

    /// <summary>A bomb's iron: the lit side and the dark side of the ball, and its lighter cap.</summary>
    public static readonly Rgba BombLight = Rgba.Hex(0x5A4F74);

    public static readonly Rgba BombDark = Rgba.Hex(0x241C33);

    public static readonly Rgba BombCap = Rgba.Hex(0x8C86A0);

    /// <summary>A twisted cord fuse.</summary>
    public static readonly Rgba Fuse = Rgba.Hex(0xC9A57A);

    /// <summary>The shield bubble: clear in the middle, blue toward the rim, a bright ring at the edge.</summary>
    public static readonly Rgba ShieldCore = new(210, 236, 255);

    public static readonly Rgba ShieldEdge = new(120, 200, 255);

    public static readonly Rgba ShieldRing = new(190, 230, 255);

    /// <summary>The grey at the foot of a smoke puff.</summary>
    public static readonly Rgba SmokeShade = new(215, 220, 228);

    /// <summary>A muzzle flash: the fading edge, the outer burst, the inner burst, the white-hot core.</summary>
    public static readonly Ramp Flash = new(new Rgba(255, 150, 50), Rgba.Hex(0xFF8A3D), Rgba.Hex(0xFFD23F), Rgba.Hex(0xFFF6C8));

    /// <summary>The warm glow a flash throws round itself.</summary>
    public static readonly Rgba FlashGlow = new(255, 214, 110);

    // ---------- pickups ----------

    /// <summary>The pickups' bright gold: the deep rim, the star's facets, the star gold face, the shine.</summary>
    public static readonly Ramp PickupGold = new(Rgba.Hex(0xD98A00), Rgba.Hex(0xF2B520), StarGold.Base, Rgba.Hex(0xFFF0A0));

    /// <summary>The lit top of the struck star on a coin; its foot is the trim gold.</summary>
    public static readonly Rgba EmblemLight = Rgba.Hex(0xFFFAD2);

    /// <summary>Electric sparks.</summary>
    public static readonly Rgba Spark = Rgba.Hex(0xFFE45C);

    /// <summary>The pressed-in edge of the lightning bolt.</summary>
    public static readonly Rgba BoltEdge = Rgba.Hex(0xF5C518);

    /// <summary>A horseshoe magnet's red, and its silver poles.</summary>
    public static readonly Rgba MagnetRed = Rgba.Hex(0xF0453A);

    public static readonly Rgba Silver = Rgba.Hex(0xE6ECF4);

    public static readonly Rgba SilverDark = Rgba.Hex(0x9AA6B8);

    /// <summary>The pale violet of the magnet's field.</summary>
    public static readonly Rgba VioletMist = Rgba.Hex(0xC9C0FF);

    /// <summary>A glossy candy heart: its cel shadow, its foot, its top, its cel light.</summary>
    public static readonly Ramp CandyHeart = new(Rgba.Hex(0xB0122E), Rgba.Hex(0xD41E3A), Rgba.Hex(0xFF6F7D), Rgba.Hex(0xFF9AA6));

    /// <summary>The soft shadow a cross throws on the candy heart.</summary>
    public static readonly Rgba CandyHeartDeep = Rgba.Hex(0x9A0E26);

    /// <summary>A floating soap bubble's blue tint toward its rim, and the bright ring inside the rim.</summary>
    public static readonly Rgba BubbleTint = new(200, 232, 255);

    public static readonly Rgba BubbleShine = new(235, 247, 255);

    /// <summary>The speed orb's lime: cel shadow, its rim, the hot spot, the cel light.</summary>
    public static readonly Ramp Zest = new(Rgba.Hex(0x2F8F34), Rgba.Hex(0x46B83A), Rgba.Hex(0xF4FF9A), Rgba.Hex(0xFDFFC8));

    /// <summary>The glow ring round the speed orb, and the light in its middle.</summary>
    public static readonly Rgba ZestRing = Rgba.Hex(0xE4FF6A);

    public static readonly Rgba ZestGlow = Rgba.Hex(0xFBFFB0);

    /// <summary>A pale droplet, tinted by its particle colour: its rim, its foot, its top, its highlight.</summary>
    public static readonly Ramp Droplet = new(Rgba.Hex(0xC8CDD8), Rgba.Hex(0xD2D6DF), Rgba.Hex(0xF1F3F7), White);

    // ---------- run platforms ----------

    /// <summary>A floating platform's earth: the turf's shadow on it, the deep foot, the face, its lit cel edge.</summary>
    public static readonly Ramp PlatformEarth = new(Rgba.Hex(0x4A2E1C), Rgba.Hex(0x86563A), Rgba.Hex(0xC4905A), Rgba.Hex(0xC4905A).Shade(0.3f));

    /// <summary>A platform's cap of turf: cel shadow, its foot, its top, the bright rim.</summary>
    public static readonly Ramp Turf = new(Rgba.Hex(0x3E8A2C), Rgba.Hex(0x5AAE3C), Rgba.Hex(0xB0EA78), Rgba.Hex(0xD4F9A8));

    /// <summary>The root line where turf meets soil.</summary>
    public static readonly Rgba TurfRoots = Rgba.Hex(0x4A8A30);

    /// <summary>The hollow a stone sits in, and the stone's lit top and shaded foot.</summary>
    public static readonly Rgba StoneHollow = Rgba.Hex(0x5C3A24);

    public static readonly Rgba CobbleLight = Rgba.Hex(0xD8D2DE);

    public static readonly Rgba Cobble = Rgba.Hex(0x9C94AC);

    // ---------- scenery ----------

    /// <summary>The pale foot of a small piece of sky.</summary>
    public static readonly Rgba SkyPale = Rgba.Hex(0xE8F7FF);

    /// <summary>Pine needles.</summary>
    public static readonly Rgba PineGreen = Rgba.Hex(0x3E8A5A);

    /// <summary>A cottage's brick chimney, and the shaded foot of its cream wall.</summary>
    public static readonly Rgba Chimney = Rgba.Hex(0xA8624A);

    public static readonly Rgba BoneShade = Rgba.Hex(0xE8CFA4);

    /// <summary>The kingdom's castle: rosy walls and their shade, red roofs, the wooden gate, the pennant far off.</summary>
    public static readonly Rgba CastleWall = Rgba.Hex(0xF4D8C8);

    public static readonly Rgba CastleWallShade = Rgba.Hex(0xD8B4B0);

    public static readonly Rgba CastleRoof = Rgba.Hex(0xD9606A);

    public static readonly Rgba CastleGate = Rgba.Hex(0x9A6A48);

    public static readonly Rgba Pennant = Rgba.Hex(0xE8A0A0);

    // ---------- fruit ----------

    /// <summary>A fruit's leaf: its lit tip, its shaded root, the vein down its middle.</summary>
    public static readonly Rgba FruitLeafLight = Rgba.Hex(0x9BE36A);

    public static readonly Rgba FruitLeafDark = Rgba.Hex(0x3F9C35);

    public static readonly Rgba FruitLeafVein = Rgba.Hex(0x2F7D2A);

    // ---------- creatures ----------

    /// <summary>Pink cheeks.</summary>
    public static readonly Rgba Blush = Rgba.Hex(0xFF6F9A);

    /// <summary>The inside of a mouth, and the tongue in it.</summary>
    public static readonly Rgba Mouth = Rgba.Hex(0x7A1F3D);

    public static readonly Rgba Tongue = Rgba.Hex(0xFF7B8C);

    /// <summary>The pale core of a glowing lure.</summary>
    public static readonly Rgba LureCore = Rgba.Hex(0xFFFBD0);

    /// <summary>The shaded side of bone and horn, and the ivory at a tusk's root.</summary>
    public static readonly Rgba BoneShadow = Rgba.Hex(0xD9C29A);

    public static readonly Rgba Ivory = Rgba.Hex(0xE8DCC0);

    /// <summary>Creature body colours; a monster look picks one by index.</summary>
    public static readonly Rgba[] Creatures =
    [
        Rgba.Hex(0x7BD65B), Rgba.Hex(0xF2795B), Rgba.Hex(0x6FB8F2), Rgba.Hex(0xC98BF0),
        Rgba.Hex(0xF5C84B), Rgba.Hex(0x5FD3C4), Rgba.Hex(0xF28FB8), Rgba.Hex(0xA7B1C2),
    ];
}
