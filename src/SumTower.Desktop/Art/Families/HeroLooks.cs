using SumTower.Game;
using M = SumTower.Desktop.Art.SkinMaterials;
using P = SumTower.Desktop.Art.Palette;

namespace SumTower.Desktop.Art;

/// <summary>
/// The hero skins, by index: "hero/N" paints row N standing and "hero/N/death" knocked flat; row N is the skin sold
/// as item N (row 0 is every player's own).
/// </summary>
public static class HeroLooks
{
    public const int Size = 256;

    public static readonly HeroLook[] All =
    [
        // the blue knight with a coral plume
        new(Palette.Metal, Palette.Metal, Palette.Coral, Palette.ClothBlue, Palette.ClothBlue, Palette.Gold.Base, Palette.Gold, Palette.Leather, Palette.Blade, Cape: null),

        // 1 the green squire: a tall feather, a round shield with a leaf, a banded visor
        new(P.Metal, P.Metal, M.Lime, P.ClothGreen, P.ClothGreenDark, P.Gold.Base, M.Bronze, P.Leather, P.Blade, Cape: null, Crest: HeroPlume.Feather, ShieldForm: HeroShield.Round, Sign: Emblem.Leaf, Visor: HeroVisor.Band),

        // 2 the red guard: a white crest, a grille visor, a red tabard striped in gold, a cross on the shield
        new(P.Metal, P.Metal, P.White, P.ClothRed, P.ClothRed, P.White, P.Gold, P.Leather, P.Blade, Cape: null, Crest: HeroPlume.Crest, Sign: Emblem.Cross, Visor: HeroVisor.Grille, Cut: HeroTabard.Stripe),

        // 3 the northman: horned helmet, round wooden shield with a sun, an axe, a brown cape
        new(M.Iron, M.Iron, P.White, M.Slate.Base, M.Oak.Base, P.Lemon, M.Bronze, P.Leather, P.Blade, Cape: M.DarkWood.Base, Helm: HeroHelmet.Horned, Crest: HeroPlume.None, ShieldForm: HeroShield.Round, Sign: Emblem.Sun, Weapon: HeroWeapon.Axe),

        // 4 the valkyrie: a winged helmet, a white kite shield with a bolt, a white cape
        new(M.Silver, M.Silver, P.White, P.ClothBlue, P.White, P.ClothBlue, P.Gold, P.Leather, P.Blade, Cape: P.White, Helm: HeroHelmet.Winged, Crest: HeroPlume.None, ShieldForm: HeroShield.Kite, Sign: Emblem.Bolt, Cut: HeroTabard.Chevron),

        // 5 the prince: a crown on the helmet, a purple and gold tabard, a crown on the shield, a red cape
        new(P.Metal, P.Metal, P.Coral, M.Purple, M.Purple, P.Gold.Light, P.Gold, P.Leather, P.Blade, Cape: P.ClothRed, Helm: HeroHelmet.Crowned, Crest: HeroPlume.None, Sign: Emblem.Crown, Cut: HeroTabard.Halves),

        // 6 the black knight: obsidian plate with a spike, red eyes, a tower shield with a skull, a flame blade
        new(M.Obsidian, M.Obsidian, M.Black, M.Black, M.Charcoal.Base, P.Bone, M.Iron, M.Charcoal, M.Iron, Cape: M.Crimson.Base, Helm: HeroHelmet.Spiked, Crest: HeroPlume.None, ShieldForm: HeroShield.Tower, Sign: Emblem.Skull, Visor: HeroVisor.Grille, Weapon: HeroWeapon.Wavy, Pauldrons: true, Eyes: P.ClothRed),

        // 7 the golden paladin: gold plate, a white plume, a kite shield with the sun, a broadsword
        new(P.Gold, P.Gold, P.White, P.White, P.White, P.Gold.Base, P.Gold, M.Chocolate, P.Blade, Cape: P.White, Crest: HeroPlume.Sweep, ShieldForm: HeroShield.Kite, Sign: Emblem.Sun, Weapon: HeroWeapon.Broad, Pauldrons: true),

        // 8 the ice knight: ice plate, a frosty crest, a grille visor with cold eyes, a kite shield with a star
        new(P.Ice, P.Ice, M.IceBlue, M.NavyCloth, M.IceBlue, P.White, M.Silver, M.Slate, P.Ice, Cape: P.ClothBlueLight, Crest: HeroPlume.Crest, ShieldForm: HeroShield.Kite, Visor: HeroVisor.Grille, Eyes: M.IceBlue),

        // 9 the flame knight: copper plate, a flame feather, a wavy burning blade, a flame on the shield
        new(M.Copper, M.Copper, M.FireOrange, M.Crimson.Base, M.Black, M.FireOrange, P.Gold, P.Leather, P.Lava, Cape: null, Crest: HeroPlume.Feather, ShieldForm: HeroShield.Round, Sign: Emblem.Flame, Weapon: HeroWeapon.Wavy, Eyes: M.FireOrange),

        // 10 the sea knight: lagoon plate, a long teal tail, a round shield with the moon, a chevron tabard
        new(M.Lagoon, M.Lagoon, M.Teal1, M.NavyCloth, M.Teal1, M.Pearl.Base, M.Pearl, P.Leather, P.Blade, Cape: null, Crest: HeroPlume.Tail, ShieldForm: HeroShield.Round, Sign: Emblem.Moon, Cut: HeroTabard.Chevron),

        // 11 the rose knight: white wings, a tabard halved in white, a heart on a round shield, a pink cape
        new(P.Metal, M.Rose, M.Pink, M.Pink, P.White, P.ClothRed, M.Pearl, P.Leather, P.Blade, Cape: M.Pink, Helm: HeroHelmet.Winged, Crest: HeroPlume.None, ShieldForm: HeroShield.Round, Sign: Emblem.Heart, Cut: HeroTabard.Halves, Pauldrons: true),

        // 12 the centurion: bronze helmet with a red crest, a red tower shield with a golden sun
        new(M.Bronze, M.Bronze, P.ClothRed, P.ClothRed, P.ClothRed, P.Gold.Base, P.Gold, P.Leather, P.Blade, Cape: M.Crimson.Base, Crest: HeroPlume.Crest, ShieldForm: HeroShield.Tower, Sign: Emblem.Sun, Visor: HeroVisor.Band, Pauldrons: true),

        // 13 the woodland knight: a white feather, a green kite shield with a leaf, a chevron tabard, a green cape
        new(M.Forest, M.Forest, P.White, M.Forest.Light, M.Emerald.Base, M.Lime, M.Bronze, M.DarkWood, P.Blade, Cape: P.ClothGreenDark, Crest: HeroPlume.Feather, ShieldForm: HeroShield.Kite, Sign: Emblem.Leaf, Cut: HeroTabard.Chevron),

        // 14 the storm knight: storm-grey plate with a spike, lightning eyes, a bolt on the shield, a broadsword
        new(M.Storm, M.Storm, M.Yellow, M.Navy.Base, M.Navy.Base, M.Yellow, P.Gold, M.Charcoal, P.Blade, Cape: null, Helm: HeroHelmet.Spiked, Crest: HeroPlume.None, Sign: Emblem.Bolt, Weapon: HeroWeapon.Broad, Cut: HeroTabard.Stripe, Eyes: M.Yellow),

        // 15 the shogun: crimson lacquer, golden horns, a grille face, a round black shield with the sun
        new(M.Crimson, M.Crimson, P.Gold.Base, M.Black, M.Black, P.ClothRed, P.Gold, M.Charcoal, P.Blade, Cape: null, Helm: HeroHelmet.Horned, Crest: HeroPlume.None, ShieldForm: HeroShield.Round, Sign: Emblem.Sun, Visor: HeroVisor.Grille, Weapon: HeroWeapon.Wavy, Pauldrons: true, Horns: P.Gold.Base),

        // 16 the candy knight: mint plate, a pink crest, a striped tabard, a heart on a round shield
        new(M.Mint, M.Mint, M.Candy.Base, P.White, M.Candy.Base, P.White, M.Candy, P.Leather, P.Blade, Cape: null, Crest: HeroPlume.Crest, ShieldForm: HeroShield.Round, Sign: Emblem.Heart, Cut: HeroTabard.Stripe),

        // 17 the bone knight: bone plate with black horns, green ghost eyes, a skull on a tower shield
        new(M.Bone, M.Bone, P.White, M.Purple, M.Dusk.Base, P.Bone, M.Iron, M.Charcoal, M.Iron, Cape: M.PlumTiles.Base, Helm: HeroHelmet.Horned, Crest: HeroPlume.None, ShieldForm: HeroShield.Tower, Sign: Emblem.Skull, Visor: HeroVisor.Band, Eyes: M.GhostGreen, Horns: M.Charcoal.Base),

        // 18 the desert knight: sand and gold, a long white tail, an orange kite shield with the moon, a cream cape
        new(M.Sandstone, M.Sandstone, P.White, P.ClothOrange, P.ClothOrange, P.White, P.Gold, P.Leather, P.Blade, Cape: M.Cream.Base, Crest: HeroPlume.Tail, ShieldForm: HeroShield.Kite, Sign: Emblem.Moon, Cut: HeroTabard.Halves),

        // 19 the emerald lord: emerald plate and crown, a gem on a tower shield, a gold chevron
        new(M.Emerald, M.Emerald, P.White, M.Forest.Base, P.White, M.Emerald.Base, P.Gold, M.DarkWood, P.Blade, Cape: M.Forest.Dark, Helm: HeroHelmet.Crowned, Crest: HeroPlume.None, ShieldForm: HeroShield.Tower, Sign: Emblem.Gem, Cut: HeroTabard.Chevron),

        // 20 the sun king: gold plate and crown, a red cape, the sun on his shield, a broadsword
        new(P.Gold, P.Gold, P.ClothRed, P.ClothRed, P.ClothRed, P.Gold.Light, P.Gold, M.Chocolate, P.Blade, Cape: M.Crimson.Base, Helm: HeroHelmet.Crowned, Crest: HeroPlume.None, ShieldForm: HeroShield.Kite, Sign: Emblem.Sun, Weapon: HeroWeapon.Broad, Pauldrons: true),

        // 21 the moon knight: midnight plate, a silver crest, pale eyes, a moon on a round shield, a silver flame blade
        new(M.Midnight, M.Midnight, M.Silver.Light, M.NavyCloth, M.Navy.Base, M.Silver.Light, M.Silver, M.Charcoal, M.Silver, Cape: M.Navy.Base, Crest: HeroPlume.Crest, ShieldForm: HeroShield.Round, Sign: Emblem.Moon, Weapon: HeroWeapon.Wavy, Eyes: M.IceBlue),

        // 22 the dragon knight: crimson plate with black horns, a flame on a tower shield, an axe, burning eyes
        new(M.Crimson, M.Charcoal, P.White, M.Black, M.Black, M.FireOrange, P.Gold, M.Charcoal, M.Iron, Cape: M.Black, Helm: HeroHelmet.Horned, Crest: HeroPlume.None, ShieldForm: HeroShield.Tower, Sign: Emblem.Flame, Visor: HeroVisor.Grille, Weapon: HeroWeapon.Axe, Pauldrons: true, Eyes: M.FireOrange, Horns: M.Charcoal.Base),

        // 23 the amethyst knight: violet plate with lilac wings, a star on a kite shield, a violet cape
        new(M.Violet, M.Violet, P.White, M.Purple, M.Lilac.Base, P.White, M.Silver, M.Charcoal, P.Crystal, Cape: M.Violet.Dark, Helm: HeroHelmet.Winged, Crest: HeroPlume.None, ShieldForm: HeroShield.Kite, Visor: HeroVisor.Band, Eyes: P.PetalLilac, Horns: P.PetalLilac),

        // 24 the templar: a great helm, a white tabard with a red stripe, a red cross on a white shield
        new(M.Silver, M.Silver, P.White, P.White, P.White, P.ClothRed, M.Crimson, P.Leather, P.Blade, Cape: P.White, Helm: HeroHelmet.Great, Crest: HeroPlume.None, Sign: Emblem.Cross, Visor: HeroVisor.Band, Weapon: HeroWeapon.Broad, Cut: HeroTabard.Stripe),

        // 25 the shadow knight: a charcoal great helm, a purple feather, magenta eyes, a flame blade
        new(M.Charcoal, M.Charcoal, M.Magenta, M.Purple, M.Black, M.Magenta, M.Silver, M.Charcoal, P.Crystal, Cape: M.Purple, Helm: HeroHelmet.Great, Crest: HeroPlume.Feather, ShieldForm: HeroShield.Tower, Sign: Emblem.Flame, Visor: HeroVisor.Grille, Weapon: HeroWeapon.Wavy, Pauldrons: true, Eyes: M.Magenta),

        // 26 the celestial champion: pearl plate with golden wings, starlit eyes, a star and a broadsword
        new(M.Pearl, M.Pearl, P.White, M.Sapphire.Base, M.Sapphire.Base, P.Gold.Light, P.Gold, M.Chocolate, P.Crystal, Cape: M.Sapphire.Dark, Helm: HeroHelmet.Winged, Crest: HeroPlume.None, ShieldForm: HeroShield.Kite, Weapon: HeroWeapon.Broad, Cut: HeroTabard.Chevron, Pauldrons: true, Eyes: M.IceBlue, Horns: P.Gold.Light),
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
