using System.Globalization;

namespace SumTower.Game;

/// <summary>
/// Every art key the game names and the host paints, spelled once. Single pieces are constants; a family of looks
/// (monsters, tower and hero skins, fruit, platforms …) is a prefix with a function that builds a member's key, so
/// the scene that wears a look and the painter that draws it cannot drift apart. A prefix is also what a scene
/// prepares its art by.
/// </summary>
public static partial class ArtKeys
{
    // ---- prefixes: what a scene prepares, and the families' roots ----
    public const string UiPrefix = "ui/";
    public const string FxPrefix = "fx/";
    public const string BgPrefix = "bg/";
    public const string MenuPrefix = "menu/";
    public const string CutPrefix = "cut/";
    public const string PickupPrefix = "pickup/";
    public const string RunPrefix = "run/";
    public const string FruitPrefix = "fruit/";
    public const string BadgePrefix = "badge/";
    public const string MonsterPrefix = "monster/";
    public const string TowerPrefix = "tower/";
    public const string HeroPrefix = "hero/";
    public const string MenuGroupPrefix = "menu/group/";
    public const string MenuIconPrefix = "menu/icon/";
    public const string BattleIconPrefix = "ui/icon-";
    public const string HeartPrefix = "ui/heart-";
    public const string PlatformPrefix = "run/platform/";

    /// <summary>What follows a hero skin's number in the key of its lying-down picture.</summary>
    public const string HeroDownSuffix = "/death";

    // ---- interface ----
    public const string GoldCoin = "coin";
    public const string Star = "star";
    public const string Panel = "ui/panel";
    public const string Button = "ui/button";
    public const string ButtonBlue = "ui/button-blue";
    public const string ButtonRed = "ui/button-red";
    public const string RoundButton = "ui/round";
    public const string BarBack = "ui/bar-back";
    public const string BarFill = "ui/bar-fill";
    public const string HeartFull = "ui/heart-full";
    public const string HeartEmpty = "ui/heart-empty";
    public const string TargetFrame = "ui/target-frame";
    public const string WinBanner = "ui/win-banner";
    public const string ThreeStars = "ui/stars-3";
    public const string IconSlow = "ui/icon-slow";
    public const string IconBomb = "ui/icon-bomb";
    public const string IconPause = "ui/icon-pause";
    public const string IconHome = "ui/icon-home";

    // ---- particles ----
    public const string FxDot = "fx/dot";
    public const string FxStar4 = "fx/star4";
    public const string FxSmoke = "fx/smoke";
    public const string FxMuzzle = "fx/muzzle";
    public const string FxSpeed = "fx/speed";
    public const string FxJuice = "fx/juice";

    // ---- battle ----
    public const string BattleSky = "bg/battle";
    public const string Ground = "bg/ground";
    public const string BadgeWhite = "badge/white";
    public const string BadgeMark = "badge/mark";
    public const string TowerPlate = "tower/plate";
    public const string TowerPlateRing = "tower/plate-ring";
    public const string HeroShield = "hero/shield";
    public const string HeroMagnet = "hero/magnet";
    public const string HeroMagnetAura = "hero/magnet-aura";

    // ---- pickups and the run field ----
    public const string Coin = "pickup/coin";
    public const string CoinGlint = "pickup/coin-glint";
    public const string MagnetCoin = "pickup/magnet-coin";
    public const string MagnetPull = "pickup/magnet-pull";
    public const string Health = "pickup/health";
    public const string Speed = "pickup/speed";
    public const string RunSky = "bg/run";

    // ---- menus ----
    public const string MenuSky = "menu/bg";
    public const string Logo = "menu/logo";
    public const string GroupLocked = "menu/group/locked";
    public const string Level = "menu/level";
    public const string LevelLocked = "menu/level-locked";
    public const string LevelStar = "menu/level-star";
    public const string WidePanel = "menu/panel-wide";
    public const string Ribbon = "menu/ribbon";
    public const string MenuIconShop = "menu/icon/shop";
    public const string MenuIconUpgrades = "menu/icon/upgrades";
    public const string MenuIconTraining = "menu/icon/training";
    public const string MenuIconRaid = "menu/icon/raid";
    public const string MenuIconSettings = "menu/icon/settings";
    public const string MenuIconDaily = "menu/icon/daily";
    public const string MenuIconBack = "menu/icon/back";

    /// <summary>A monster's whole look: "monster/BODY/COLOUR".</summary>
    public static string Monster(int body, int colour) => MonsterPrefix + Number(body) + "/" + Number(colour);

    /// <summary>A body's skeleton, whatever its colour: "monster/BODY".</summary>
    public static string MonsterBody(int body) => MonsterPrefix + Number(body);

    /// <summary>Tower skin N standing: "tower/N".</summary>
    public static string Tower(int look) => TowerPrefix + Number(look);

    /// <summary>Hero skin N standing: "hero/N".</summary>
    public static string Hero(int look) => HeroPrefix + Number(look);

    /// <summary>Hero skin N lying down: "hero/N/death".</summary>
    public static string HeroDown(int look) => HeroPrefix + Number(look) + HeroDownSuffix;

    /// <summary>A whole fruit of a kind: "fruit/K".</summary>
    public static string Fruit(int kind) => FruitPrefix + Number(kind);

    /// <summary>The halves of a sliced fruit: "fruit/K/top", "fruit/K/bottom".</summary>
    public static string FruitTop(int kind) => Fruit(kind) + "/top";

    public static string FruitBottom(int kind) => Fruit(kind) + "/bottom";

    /// <summary>A run-field platform of a width in tiles: "run/platform/W".</summary>
    public static string Platform(int width) => PlatformPrefix + Number(width);

    /// <summary>Picture N (from 1) of the opening cut scene: "cut/N".</summary>
    public static string CutScene(int picture) => CutPrefix + Number(picture);

    /// <summary>The card of level group N (from 1) in the group menu: "menu/group/N".</summary>
    public static string MenuGroup(int group) => MenuGroupPrefix + Number(group);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
