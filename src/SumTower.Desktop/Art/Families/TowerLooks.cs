using SumTower.Game;
using M = SumTower.Desktop.Art.SkinMaterials;
using P = SumTower.Desktop.Art.Palette;

namespace SumTower.Desktop.Art;

/// <summary>
/// The tower skins, by index: "tower/N" paints row N, the skin sold as item N (row 0 is every player's own). A new
/// skin is a new row.
/// </summary>
public static class TowerLooks
{
    public const int Width = 256;
    public const int Height = 512;

    public static readonly TowerLook[] All =
    [
        // the stone keep with red banners
        new(Palette.Stone, Palette.Wood, Palette.Gold, Palette.ClothRed, TowerRoof.Battlements, Palette.RoofTiles, Flag: true, Banners: true, Moss: Palette.Moss),

        // 1 the desert outpost: sandstone bricks under a terracotta spire, teal pennants with the sun
        new(M.Sandstone, P.Wood, P.Gold, M.Teal1, TowerRoof.Spire, M.Terracotta, Flag: true, Banners: true, Moss: null, Masonry: TowerMasonry.Bricks, Banner: TowerBanner.Pennant, Sign: Emblem.Sun),

        // 2 the woodland fort: stacked oak logs, green tasselled banners with a leaf, torches at the gate
        new(M.Oak, M.DarkWood, M.Iron, P.ClothGreen, TowerRoof.Battlements, P.RoofTiles, Flag: false, Banners: true, Moss: P.Moss, Masonry: TowerMasonry.Logs, Banner: TowerBanner.Tassel, Sign: Emblem.Leaf, Ornaments: TowerOrnament.Torches, Accent: M.FireOrange),

        // 3 the frost keep: ice blocks, an icy spire with a silver star, snow and icicles, cold light inside
        new(P.Ice, M.DarkWood, M.Silver, P.ClothBlue, TowerRoof.Spire, M.SkyTiles, Flag: false, Banners: true, Moss: null, Sign: Emblem.Star, Finial: Emblem.Star, Ornaments: TowerOrnament.Snow, Glow: M.IceBlue),

        // 4 the rose garden: pink plaster under a rose dome, climbing roses and a heart on top
        new(M.Rose, P.Wood, P.Gold, M.Pink, TowerRoof.Dome, M.RoseTiles, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Tassel, Sign: Emblem.Heart, Finial: Emblem.Heart, Ornaments: TowerOrnament.Vines, Accent: P.PetalPink),

        // 5 the iron bastion: slate blocks bound in iron, spikes on the crown, a portcullis at the gate
        new(M.Slate, M.DarkWood, M.Iron, P.ClothRed, TowerRoof.Battlements, P.RoofTiles, Flag: true, Banners: true, Moss: null, Sign: Emblem.Cross, Ornaments: TowerOrnament.Spikes | TowerOrnament.Bands | TowerOrnament.Portcullis),

        // 6 the jade pagoda: jade plaster, three tiers of red eaves, lanterns lit in the windows
        new(M.Jade, M.DarkWood, P.Gold, P.ClothRed, TowerRoof.Pagoda, M.Crimson, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Pennant, Sign: Emblem.Sun, Glow: P.Lamplight),

        // 7 the copper observatory: marble under a green copper dome with a star, bands of copper
        new(M.Marble, P.Wood, M.Copper, P.ClothBlue, TowerRoof.Dome, M.Verdigris, Flag: false, Banners: false, Moss: null, Masonry: TowerMasonry.Bricks, Finial: Emblem.Star, Ornaments: TowerOrnament.Bands),

        // 8 the desert palace: smooth sandstone, a golden onion dome with the moon, shields at the door
        new(M.Sandstone, P.Wood, P.Gold, P.ClothOrange, TowerRoof.Onion, M.GoldTiles, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Sign: Emblem.Moon, Finial: Emblem.Moon, Ornaments: TowerOrnament.Shields, Accent: M.Teal1),

        // 9 the haunted tower: dusk stone, a plum spire, skull banners, green ghost light and iron spikes
        new(M.Dusk, M.DarkWood, M.Bone, M.Purple, TowerRoof.Spire, M.PlumTiles, Flag: false, Banners: true, Moss: P.Moss, Sign: Emblem.Skull, Finial: Emblem.Moon, Ornaments: TowerOrnament.Spikes, Glow: M.GhostGreen),

        // 10 the candy tower: mint icing, a pink onion dome, lemon tassels and a star
        new(M.Mint, M.Candy, M.Cream, M.Pink, TowerRoof.Onion, M.Candy, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Tassel, Sign: Emblem.Heart, Finial: Emblem.Star, Ornaments: TowerOrnament.Bands),

        // 11 the red brick fort: bricks and battlements, a flag, crusader banners and iron bands
        new(M.Brick, P.Wood, M.Iron, P.Bone, TowerRoof.Battlements, P.RoofTiles, Flag: true, Banners: true, Moss: P.Moss, Masonry: TowerMasonry.Bricks, Sign: Emblem.Cross, Ornaments: TowerOrnament.Bands),

        // 12 the forge of the volcano: black rock cracked with lava, torches and spikes, fire inside
        new(P.VolcanicRock, M.DarkWood, M.Iron, M.Crimson.Base, TowerRoof.Battlements, P.RoofTiles, Flag: false, Banners: true, Moss: null, Banner: TowerBanner.Pennant, Sign: Emblem.Flame, Finial: Emblem.Flame, Ornaments: TowerOrnament.Lava | TowerOrnament.Spikes | TowerOrnament.Torches, Glow: M.FireOrange, Accent: M.FireOrange),

        // 13 the amethyst spire: lilac plaster crowned by a great crystal, crystals at its foot
        new(M.Lilac, P.Wood, M.Silver, M.Purple, TowerRoof.Crystal, P.Crystal, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Pennant, Sign: Emblem.Star, Ornaments: TowerOrnament.Crystals, Glow: P.PetalLilac, Accent: P.PetalLilac),

        // 14 the sky temple: white marble under a sky-blue dome and a golden sun, sun shields
        new(M.Marble, P.Wood, P.Gold, P.ClothBlue, TowerRoof.Dome, M.SkyTiles, Flag: false, Banners: false, Moss: null, Masonry: TowerMasonry.Smooth, Sign: Emblem.Sun, Finial: Emblem.Sun, Ornaments: TowerOrnament.Shields, Accent: P.ClothBlue),

        // 15 the harvest barn: birch logs under a straw spire, autumn vines and leaf tassels
        new(M.Birch, M.Oak, M.Bronze, P.ClothOrange, TowerRoof.Spire, M.Straw, Flag: true, Banners: true, Moss: null, Masonry: TowerMasonry.Logs, Banner: TowerBanner.Tassel, Sign: Emblem.Leaf, Ornaments: TowerOrnament.Vines, Accent: P.ClothOrange),

        // 16 the lagoon tower: sea-green plaster, a coral onion dome, coral growing at its foot
        new(M.Lagoon, M.DarkWood, M.Pearl, P.Coral, TowerRoof.Onion, M.Ruby, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Shield, Sign: Emblem.Moon, Ornaments: TowerOrnament.Crystals, Accent: P.Coral),

        // 17 the knight's castle: grey blocks between two blue-capped turrets, a flag and star banners
        new(P.Stone, P.Wood, P.Gold, P.ClothBlue, TowerRoof.Turrets, M.SkyTiles, Flag: true, Banners: true, Moss: null, Sign: Emblem.Star),

        // 18 the dark citadel: obsidian turrets with plum caps, skulls, spikes and a red glare
        new(M.Obsidian, M.DarkWood, M.Iron, M.Black, TowerRoof.Turrets, M.PlumTiles, Flag: false, Banners: true, Moss: null, Sign: Emblem.Skull, Ornaments: TowerOrnament.Spikes | TowerOrnament.Portcullis, Glow: P.ClothRed),

        // 19 the emerald keep: emerald bricks under a green dome, leaf shields and emerald crystals
        new(M.Emerald, P.Wood, P.Gold, P.ClothGreen, TowerRoof.Dome, M.Forest, Flag: false, Banners: true, Moss: P.Moss, Masonry: TowerMasonry.Bricks, Banner: TowerBanner.Shield, Sign: Emblem.Leaf, Finial: Emblem.Gem, Ornaments: TowerOrnament.Crystals, Accent: M.Lime),

        // 20 the sun pagoda: golden stone, three tiers of gold, a sun on top and warm light inside
        new(M.GoldStone, M.DarkWood, P.Gold, P.ClothOrange, TowerRoof.Pagoda, M.GoldTiles, Flag: false, Banners: true, Moss: null, Sign: Emblem.Sun, Finial: Emblem.Sun, Glow: P.Lamplight),

        // 21 the moon tower: midnight plaster under a silver spire, a moon, star pennants, pale light
        new(M.Midnight, M.DarkWood, M.Silver, M.Snow, TowerRoof.Spire, M.Silver, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Pennant, Sign: Emblem.Star, Finial: Emblem.Moon, Glow: M.IceBlue),

        // 22 the snow fortress: white blocks, ice-blue turrets, snow on every ledge, silver bands
        new(M.Pearl, M.DarkWood, M.Silver, M.NavyCloth, TowerRoof.Turrets, P.Ice, Flag: true, Banners: true, Moss: null, Banner: TowerBanner.Tassel, Sign: Emblem.Star, Ornaments: TowerOrnament.Snow | TowerOrnament.Bands),

        // 23 the dragon's pagoda: crimson stone, black eaves, lava in the cracks and a flame on top
        new(M.Crimson, M.DarkWood, P.Gold, M.Black, TowerRoof.Pagoda, M.Charcoal, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Bricks, Banner: TowerBanner.Pennant, Sign: Emblem.Flame, Finial: Emblem.Flame, Ornaments: TowerOrnament.Lava, Accent: M.FireOrange),

        // 24 the royal palace: marble bricks, a golden onion dome and crown, a flag and crown banners
        new(M.Marble, P.Wood, P.Gold, M.Purple, TowerRoof.Onion, M.GoldTiles, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Bricks, Sign: Emblem.Crown, Finial: Emblem.Crown, Ornaments: TowerOrnament.Shields, Accent: M.Purple),

        // 25 the storm tower: storm-grey blocks, a dark spire with a bolt, lightning light inside
        new(M.Storm, M.DarkWood, P.Gold, M.Yellow, TowerRoof.Spire, M.Navy, Flag: false, Banners: true, Moss: null, Banner: TowerBanner.Pennant, Sign: Emblem.Bolt, Finial: Emblem.Bolt, Ornaments: TowerOrnament.Bands, Glow: M.Yellow),

        // 26 the treehouse: oak logs under a leafy dome, vines, moss and a leaf on top
        new(M.Oak, M.DarkWood, M.Bronze, M.Lime, TowerRoof.Dome, M.LeafTiles, Flag: false, Banners: true, Moss: P.Moss, Masonry: TowerMasonry.Logs, Banner: TowerBanner.Shield, Sign: Emblem.Leaf, Finial: Emblem.Leaf, Ornaments: TowerOrnament.Vines, Accent: P.Lemon),

        // 27 the chocolate tower: chocolate bricks under a cream dome, cherry hearts
        new(M.Chocolate, M.DarkWood, M.Cream, M.Ruby.Base, TowerRoof.Dome, M.Cream, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Bricks, Banner: TowerBanner.Tassel, Sign: Emblem.Heart, Finial: Emblem.Heart, Ornaments: TowerOrnament.Bands),

        // 28 the pirate fort: plank logs, two turrets, a black flag and skulls, torches and a portcullis
        new(M.DarkWood, M.Oak, M.Bronze, M.Black, TowerRoof.Turrets, M.Crimson, Flag: true, Banners: true, Moss: null, Masonry: TowerMasonry.Logs, Sign: Emblem.Skull, Ornaments: TowerOrnament.Torches | TowerOrnament.Portcullis, Accent: M.FireOrange),

        // 29 the glacier: ice plaster crowned with an ice crystal, snow and ice shards
        new(P.Ice, M.DarkWood, M.Silver, M.IceBlue, TowerRoof.Crystal, P.Ice, Flag: false, Banners: false, Moss: null, Masonry: TowerMasonry.Smooth, Ornaments: TowerOrnament.Snow | TowerOrnament.Crystals, Glow: M.IceBlue, Accent: M.IceBlue),

        // 30 the golden tower: gold blocks, a golden onion dome and crown, bands, shields, light inside
        new(M.GoldStone, P.Wood, P.Gold, M.Wine, TowerRoof.Onion, P.Gold, Flag: true, Banners: true, Moss: null, Sign: Emblem.Crown, Ornaments: TowerOrnament.Bands | TowerOrnament.Shields, Glow: P.Lamplight, Accent: M.Wine),

        // 31 the shadow pagoda: charcoal plaster, violet eaves, violet torches and a moon
        new(M.Charcoal, M.Obsidian, M.Silver, M.Purple, TowerRoof.Pagoda, M.Violet, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Tassel, Sign: Emblem.Moon, Finial: Emblem.Moon, Ornaments: TowerOrnament.Torches, Glow: P.PetalLilac, Accent: M.Magenta),

        // 32 the jungle ruin: forest-green blocks overgrown with moss, vines and green crystals
        new(M.Forest, M.DarkWood, M.Bronze, P.ClothOrange, TowerRoof.Battlements, P.RoofTiles, Flag: false, Banners: true, Moss: P.Moss, Banner: TowerBanner.Shield, Sign: Emblem.Sun, Finial: Emblem.Sun, Ornaments: TowerOrnament.Vines | TowerOrnament.Crystals, Accent: M.Lime),

        // 33 the amethyst palace: violet bricks, an amethyst onion dome, crystals and a star
        new(M.Violet, P.Wood, M.Silver, M.Magenta, TowerRoof.Onion, P.Crystal, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Bricks, Banner: TowerBanner.Pennant, Sign: Emblem.Star, Finial: Emblem.Star, Ornaments: TowerOrnament.Crystals, Glow: P.PetalLilac, Accent: P.PetalLilac),

        // 34 the fire temple: ember stone under a lava dome, torches, lava and a flame
        new(M.Ember, M.DarkWood, P.Gold, M.Black, TowerRoof.Dome, P.Lava, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Shield, Sign: Emblem.Flame, Finial: Emblem.Flame, Ornaments: TowerOrnament.Torches | TowerOrnament.Lava, Glow: M.FireOrange, Accent: M.Yellow),

        // 35 the celestial observatory: navy blocks under a night dome, gold bands, a star and starlight
        new(M.Navy, M.DarkWood, P.Gold, M.Yellow, TowerRoof.Dome, M.Midnight, Flag: false, Banners: true, Moss: null, Banner: TowerBanner.Tassel, Sign: Emblem.Star, Finial: Emblem.Star, Ornaments: TowerOrnament.Bands | TowerOrnament.Spikes, Glow: M.Yellow),

        // 36 the dragon citadel: volcanic turrets with red caps, lava, spikes, torches, flame shields
        new(P.VolcanicRock, M.DarkWood, P.Gold, M.Crimson.Base, TowerRoof.Turrets, M.Ruby, Flag: true, Banners: false, Moss: null, Sign: Emblem.Flame, Ornaments: TowerOrnament.Lava | TowerOrnament.Spikes | TowerOrnament.Torches | TowerOrnament.Shields, Glow: M.FireOrange, Accent: M.FireOrange),

        // 37 the crystal palace: pearl plaster, a great crystal, crystals, silver bands and star shields
        new(M.Pearl, P.Wood, M.Silver, M.Sapphire.Base, TowerRoof.Crystal, M.Sapphire, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Smooth, Banner: TowerBanner.Shield, Sign: Emblem.Star, Ornaments: TowerOrnament.Crystals | TowerOrnament.Bands, Glow: M.IceBlue, Accent: M.IceBlue),

        // 38 the emperor's pagoda: gold bricks, golden eaves and crown, bands, shields, torches, lanterns
        new(M.GoldStone, M.Crimson, P.Gold, M.Crimson.Base, TowerRoof.Pagoda, P.Gold, Flag: false, Banners: true, Moss: null, Masonry: TowerMasonry.Bricks, Banner: TowerBanner.Tassel, Sign: Emblem.Crown, Finial: Emblem.Crown, Ornaments: TowerOrnament.Bands | TowerOrnament.Shields | TowerOrnament.Torches, Glow: P.Lamplight, Accent: M.Crimson.Base),
    ];

    public static IEnumerable<string> Keys => Enumerable.Range(0, All.Length).Select(i => ArtKeys.Tower(i));

    /// <summary>"tower/N" for a row of the table; null for anything else.</summary>
    public static ArtRecipe? Resolve(string key) =>
        FamilyKeys.Index(key, ArtKeys.TowerPrefix, All.Length) is { } i ? new ArtRecipe(Width, Height, c => TowerArt.PaintTower(c, All[i])) : null;
}
