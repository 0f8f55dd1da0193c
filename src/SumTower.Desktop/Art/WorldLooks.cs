/*
 * Keeps the colour sets of the cards, the menu, the cut scenes and the battle and run backdrops as
 * static records that are filled once and then only read. Field initialisers run in the order they
 * are written, so Meadow must stay above Worlds and MenuMeadow, which both read it; moved below
 * them, it would still be null. Each Sky begins at row 0 and lists its stops downward, but the
 * last row differs by picture, from 200 on the Meadow card to 420 in RunDusk, so stops cannot be
 * moved between looks unscaled. The readonly fields fix the references, not the contents of the
 * arrays.
 */
namespace SumTower.Desktop.Art;

/// <summary>
/// Every landscape the game paints, by name: the four worlds' group cards (Green Meadows, Autumn Woods, Frost Peaks,
/// Fire Mountain), the menu's meadow, the three cut scenes, and the battle and run backdrops.
/// </summary>
internal static partial class WorldLooks
{
    /// <summary>
    /// Serves twice: as the first entry of Worlds and as the base of MenuMeadow. The menu replaces
    /// Sky, HillShade and Trees, and keeps this look's Glow, sun, Far, FarShade, Hill, HillRim,
    /// Road and Accent, so a change to one of those shows in both pictures. It is the one card look
    /// without Ground colours, its nearest land being Hill, and the one with a Road. FieldMeadow
    /// builds on Battle instead and does not follow edits made here.
    /// </summary>
    public static readonly WorldLook Meadow = new()
    {
        Sky = [(0f, Rgba.Hex(0x4FA8EE)), (200f, Rgba.Hex(0xCDEBFF))],
        Glow = Rgba.Hex(0xFFF8DA),
        SunTop = Rgba.Hex(0xFFF6C4),
        SunBottom = Rgba.Hex(0xFFD84D),
        Far = Palette.Hills.Light,
        FarShade = Rgba.Hex(0xA2D888),
        Hill = Palette.Hills.Base,
        HillShade = Rgba.Hex(0x7CC45C),
        HillRim = Rgba.Hex(0x5FA848),
        Trees = [Rgba.Hex(0x6CC452)],
        Road = Palette.Road,
        Accent = Rgba.Hex(0x4CB04A),
    };

    /// <summary>
    /// Has no Hill or Mid colours: the land goes from Far straight to Ground, and this is the one
    /// card look with a Mist to set the two apart. Each land layer darkens from its main colour to
    /// its shade, for example Far 0xE6A477 to FarShade 0xD98E60. Trees reads the palette's autumn
    /// leaves, which FieldAutumn reads as well, so changing that palette entry recolours the trees
    /// of both the card and the field.
    /// </summary>
    public static readonly WorldLook Autumn = new()
    {
        Sky = [(0f, Rgba.Hex(0xF08A54)), (120f, Rgba.Hex(0xF7B072)), (230f, Rgba.Hex(0xFFE2B0))],
        Glow = Rgba.Hex(0xFFF4D0),
        SunTop = Rgba.Hex(0xFFF0C0),
        SunBottom = Rgba.Hex(0xFFC45C),
        Far = Rgba.Hex(0xE6A477),
        FarShade = Rgba.Hex(0xD98E60),
        Mist = Rgba.Hex(0xF7C9A0),
        Ground = Rgba.Hex(0xDDA65C),
        GroundShade = Rgba.Hex(0x9A6532),
        GroundRim = Rgba.Hex(0x7A4E2A),
        Trees = Palette.AutumnLeaves,
        Accent = Rgba.Hex(0xE0782A),
    };

    /// <summary>
    /// Peaks take the place of the Far and Hill layers, which stay unset, as do the sun's colours;
    /// the light is Glow alone. PeakShade is PeakLit lowered by roughly the same amount in each
    /// channel (40, 39 and 36), so the shaded side keeps its blue tint. White Ground gets its form
    /// only from GroundShade and GroundRim. Accent is a much deeper blue than the snow, since cream
    /// numbers would vanish on a pale plaque.
    /// </summary>
    public static readonly WorldLook Frost = new()
    {
        Sky = [(0f, Rgba.Hex(0x6FB2EC)), (230f, Rgba.Hex(0xE4F3FF))],
        Glow = Palette.White,
        PeakLit = Rgba.Hex(0xA4B9DC),
        PeakShade = Rgba.Hex(0x7C92B8),
        PeakSnow = Palette.Ice.Light,
        Ground = Palette.White,
        GroundShade = Rgba.Hex(0xD2E4F4),
        GroundRim = Palette.Ice.Dark,
        Trees = [Rgba.Hex(0x2F8A5E), Rgba.Hex(0x3C9A6A)],
        Accent = Rgba.Hex(0x4A8FD6),
    };

    /// <summary>
    /// The land darkens toward the viewer in linked steps: Hill runs from the rock's Light to its
    /// Base, and Ground takes up that same Base and runs to Shadow, so changing one step alone
    /// breaks the join. This is the one card look with cloud colours. Trees is not set and is
    /// therefore the record's empty array rather than null: a loop over it paints nothing, while
    /// reading its first entry would throw. The sun's colours are unset too.
    /// </summary>
    public static readonly WorldLook Fire = new()
    {
        Sky = [(0f, Rgba.Hex(0x2A1636)), (150f, Rgba.Hex(0x6A2440)), (250f, Rgba.Hex(0xD2542E))],
        Glow = Palette.Lava.Base,
        CloudTop = Rgba.Hex(0x5A3A50, 220),
        CloudUnder = Rgba.Hex(0x3A2236, 220),
        Far = Rgba.Hex(0x6A3448),
        FarShade = Rgba.Hex(0x5A2C40),
        Hill = Palette.VolcanicRock.Light,
        HillShade = Palette.VolcanicRock.Base,
        Ground = Palette.VolcanicRock.Base,
        GroundShade = Palette.VolcanicRock.Shadow,
        GroundRim = Palette.Ink,
        Accent = Palette.Lava.Shadow,
    };

    /// <summary>The worlds in the order of their groups.</summary>
    public static readonly WorldLook[] Worlds = [Meadow, Autumn, Frost, Fire];

    /// <summary>The main menu's meadow: the card's sun and green over a wider land with snowy peaks far off.</summary>
    public static readonly WorldLook MenuMeadow = Meadow with
    {
        Sky = [(0f, Rgba.Hex(0x4FA8EE)), (300f, Rgba.Hex(0xBFE6FF)), (390f, Palette.SkyPale)],
        Rays = Rgba.Hex(0xFFFBE6),
        SunRim = Rgba.Hex(0xFFE98A),
        PeakLit = Rgba.Hex(0xB9CDEB),
        PeakShade = Palette.FarHaze.Dark,
        PeakSnow = Rgba.Hex(0xF2F7FF),
        Mid = Palette.Hills.Light,
        MidShade = Rgba.Hex(0x94D078),
        MidRim = Rgba.Hex(0x8CC872),
        Bush = Rgba.Hex(0x7CC062),
        BushLit = Rgba.Hex(0x93D276),
        HillShade = Rgba.Hex(0x78C058),
        Trees = [Rgba.Hex(0x6CC452), Rgba.Hex(0x67C04E)],
    };

    /// <summary>The kingdom at sunrise: rosy sky, lilac peaks, warm light on the green.</summary>
    public static readonly WorldLook Sunrise = new()
    {
        Sky = [(0f, Rgba.Hex(0x5B6FD0)), (150f, Rgba.Hex(0xB58AD2)), (260f, Rgba.Hex(0xF7A8AE)), (340f, Rgba.Hex(0xFFD28A)), (400f, Rgba.Hex(0xFFEBC0))],
        Glow = Rgba.Hex(0xFFF2C8),
        Rays = Rgba.Hex(0xFFF6D8),
        Halo = Rgba.Hex(0xFFF0B0),
        SunTop = Rgba.Hex(0xFFF8D8),
        SunBottom = Rgba.Hex(0xFFD070),
        CloudTop = Rgba.Hex(0xFFE4EA),
        CloudUnder = Rgba.Hex(0xE9A2BE),
        Birds = Rgba.Hex(0x6A4A7A),
        PeakLit = Rgba.Hex(0xD0A8D6),
        PeakShade = Rgba.Hex(0xB491C8),
        PeakSnow = Rgba.Hex(0xFFEAF0),
        Far = Rgba.Hex(0xB8C98E),
        FarShade = Rgba.Hex(0xA4BC7E),
        Mid = Rgba.Hex(0xB4DA86),
        MidShade = Rgba.Hex(0x92C46C),
        MidRim = Rgba.Hex(0x82B460),
        Trees = [Rgba.Hex(0x5FAE48)],
        Hill = Rgba.Hex(0xA6DC82),
        HillShade = Palette.Hills.Dark,
        HillRim = Palette.Grass.Shadow,
        Road = Rgba.Hex(0xEBCB92),
        Grade = Rgba.Hex(0xFFD6A0),
    };

    /// <summary>The horde at dusk: a violet sky over a red sunset, dark ridges, a moon already up.</summary>
    public static readonly WorldLook Horde = new()
    {
        Sky = [(0f, Rgba.Hex(0x22184A)), (140f, Rgba.Hex(0x4A2A6E)), (250f, Rgba.Hex(0x9A3A6E)), (330f, Rgba.Hex(0xE2624A)), (380f, Rgba.Hex(0xF7A456))],
        Glow = Rgba.Hex(0xFFB070),
        Halo = Rgba.Hex(0xFFB070),
        SunTop = Rgba.Hex(0xFFD08A),
        SunBottom = Rgba.Hex(0xF0603A),
        Moon = Rgba.Hex(0xFFF2D0),
        CloudTop = Rgba.Hex(0x6A3470, 230),
        CloudLit = Rgba.Hex(0xF0905A, 200),
        Far = Rgba.Hex(0x6A3A6E),
        FarShade = Rgba.Hex(0x5A3062),
        Hill = Rgba.Hex(0x4A2E5C),
        HillShade = Rgba.Hex(0x3A2450),
        HillRim = Palette.Ink,
        Ground = Rgba.Hex(0x5A3466),
        GroundShade = Rgba.Hex(0x2E1C40),
        GroundRim = Palette.Ink,
        Grade = Rgba.Hex(0x4A2E6A),
        Lamp = Rgba.Hex(0xFFC860),
        Dust = Rgba.Hex(0x8A5A6A, 90),
        Tufts = Rgba.Hex(0x24162F),
    };

    /// <summary>Hope: a breaking dawn pushing storm clouds back, pale peaks, the tower's hill in green.</summary>
    public static readonly WorldLook Hope = new()
    {
        Sky = [(0f, Rgba.Hex(0x2C3C8C)), (170f, Rgba.Hex(0x4E7CCB)), (310f, Rgba.Hex(0x9AD0F0)), (390f, Rgba.Hex(0xFFF0C8))],
        Glow = Rgba.Hex(0xFFF6D0),
        Rays = Rgba.Hex(0xFFF8DC),
        Halo = Rgba.Hex(0xFFF0B0),
        CloudTop = Rgba.Hex(0x5A6A9E),
        CloudUnder = Rgba.Hex(0x46548A),
        CloudLit = Rgba.Hex(0xFFE9B8),
        PeakLit = Rgba.Hex(0xB8CCE8),
        PeakShade = Rgba.Hex(0x9CB2D8),
        PeakSnow = Rgba.Hex(0xF4F8FF),
        Far = Rgba.Hex(0xA8D88E),
        FarShade = Rgba.Hex(0x8CC874),
        FarRim = Rgba.Hex(0x80BC68),
        Grade = Rgba.Hex(0x9CB2D8),
        Hill = Palette.Hills.Base,
        HillShade = Palette.Hills.Dark,
        HillRim = Palette.Grass.Shadow,
    };

    /// <summary>The battlefield: a clear sky, hazy far hills, the meadow and its dirt road.</summary>
    public static readonly WorldLook Battle = new()
    {
        Sky = [(0f, Rgba.Hex(0x55B2F2)), (330f, Rgba.Hex(0xD8F2FF))],
        Glow = Palette.Haze,
        Far = Palette.FarHaze.Base,
        FarShade = Palette.FarHaze.Light,
        Mid = Rgba.Hex(0xA6DC8C),
        MidShade = Rgba.Hex(0x82C665),
        Ground = Palette.Grass.Base,
        GroundShade = Palette.Grass.Dark,
        Road = Palette.Earth.Light,
        RoadShade = Rgba.Hex(0xCCA266),
        RoadEdge = Rgba.Hex(0x9A7444),
        RoadEdgeShade = Rgba.Hex(0x8A6638),
    };

    /// <summary>The run's dusk: muted hills close in brightness, so the bright platforms in front stand out.</summary>
    public static readonly WorldLook RunDusk = new()
    {
        Sky = [(0f, Rgba.Hex(0x8EA8DC)), (150f, Rgba.Hex(0xC2B4DA)), (250f, Rgba.Hex(0xF4C2B2)), (330f, Rgba.Hex(0xFFD9A8)), (420f, Rgba.Hex(0xFFE8BC))],
        Glow = Palette.White,
        Halo = Rgba.Hex(0xFFE2A6),
        SunRim = Rgba.Hex(0xFFF1C8),
        SunTop = Rgba.Hex(0xFFF6DC),
        CloudTop = Palette.DuskCloud.Light,
        CloudUnder = Palette.DuskCloud.Dark,
        Birds = Rgba.Hex(0x8A6F8C, 150),
        Far = Rgba.Hex(0xD7AFBE),
        FarShade = Rgba.Hex(0xE8C3B8),
        Mid = Rgba.Hex(0xC2BC93),
        MidShade = Rgba.Hex(0xB2B386),
        Trees = [Rgba.Hex(0x9DA47B), Rgba.Hex(0xB0B487)],
        Trunk = Rgba.Hex(0x9C9276),
        Ground = Rgba.Hex(0xA6BC82),
        GroundShade = Rgba.Hex(0x8FA874),
        GroundRim = Rgba.Hex(0xF3E0A8),
    };
}
