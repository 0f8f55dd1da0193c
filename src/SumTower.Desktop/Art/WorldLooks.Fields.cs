/*
 * Builds one colour set per playing field as a static WorldLook record, filled in when the class
 * is initialised and not reassigned afterwards. FieldMeadow and FieldDusk start as copies of
 * Battle and RunDusk, so a colour they do not name follows its base; the other four start blank,
 * and what they leave out stays at the record's defaults. Both copies have to replace Sky, because
 * the base skies end at rows 330 and 420 instead of 200. A copy made with "with" is shallow:
 * FieldDusk holds the very Trees array of RunDusk.
 */
namespace SumTower.Desktop.Art;

/// <summary>
/// The field backdrops of the worlds, one per theme (sky stops in rows of the 200-row sky): what a battle of each
/// world and the run field stand in front of. Each world keeps its card's colours, turned down toward its haze far
/// off so the monsters and their numbers stay the brightest, clearest things on the field.
/// </summary>
internal static partial class WorldLooks
{
    /// <summary>
    /// Glow, Far, FarShade, Mid, MidShade, Ground, GroundShade and the four road colours come from
    /// Battle, so editing them there recolours this field too. The sky's top and both sun colours
    /// repeat the values of the Meadow card, but as literals: a change to the card has to be made
    /// here by hand.
    /// </summary>
    public static readonly WorldLook FieldMeadow = Battle with
    {
        Sky = [(0f, Rgba.Hex(0x4FA8EE)), (120f, Rgba.Hex(0x9AD4FA)), (200f, Rgba.Hex(0xDDF3FF))],
        Halo = Rgba.Hex(0xFFF6C8),
        Rays = Rgba.Hex(0xFFFBE6),
        SunTop = Rgba.Hex(0xFFF6C4),
        SunBottom = Rgba.Hex(0xFFD84D),
        CloudTop = Palette.White,
        CloudUnder = Palette.CloudShadow,
        FarRim = Rgba.Hex(0x9CC4D8),
        Mist = Rgba.Hex(0xCDE8F6),
        MidRim = Rgba.Hex(0x6FB452),
        Bush = Rgba.Hex(0x7CC062),
        BushLit = Rgba.Hex(0x9BD67E),
        Trees = [Palette.Leaf.Base, Rgba.Hex(0x6CC452), Palette.Leaf.Dark],
        Trunk = Palette.Leather.Base,
        GroundRim = Palette.Grass.Shadow,
        Tufts = Palette.Grass.Shadow,
    };

    /// <summary>
    /// Not derived from the Autumn card; only the leaf colours come from the same palette entry.
    /// FarShade is lighter than Far here, the reverse of the card, so the far layer fades into the
    /// haze: 0xE8B48A lies about half way between Far 0xD99A70 and Mist 0xF5C9A0.
    /// </summary>
    public static readonly WorldLook FieldAutumn = new()
    {
        Sky = [(0f, Rgba.Hex(0xE7784A)), (90f, Rgba.Hex(0xF4A66C)), (200f, Rgba.Hex(0xFFE0AA))],
        Glow = Rgba.Hex(0xFFF0C8),
        Halo = Rgba.Hex(0xFFE2A0),
        Rays = Rgba.Hex(0xFFEFC8),
        SunTop = Rgba.Hex(0xFFF0C0),
        SunBottom = Rgba.Hex(0xFFB44C),
        CloudTop = Rgba.Hex(0xFFE6D0),
        CloudUnder = Rgba.Hex(0xE2A07E),
        Far = Rgba.Hex(0xD99A70),
        FarShade = Rgba.Hex(0xE8B48A),
        FarRim = Rgba.Hex(0xC9845C),
        Mist = Rgba.Hex(0xF5C9A0),
        Mid = Rgba.Hex(0xC98A48),
        MidShade = Rgba.Hex(0xA86A36),
        MidRim = Rgba.Hex(0x8A5430),
        Bush = Rgba.Hex(0xC0502A),
        BushLit = Rgba.Hex(0xE88A3A),
        Trees = Palette.AutumnLeaves,
        Trunk = Rgba.Hex(0x6A4024),
        Ground = Rgba.Hex(0xD9A050),
        GroundShade = Rgba.Hex(0xA8702F),
        GroundRim = Rgba.Hex(0x7A4E2A),
        Road = Rgba.Hex(0xB98250),
        RoadShade = Rgba.Hex(0x9C6A40),
        RoadEdge = Rgba.Hex(0x6E4426),
        RoadEdgeShade = Rgba.Hex(0x5E3A22),
        Tufts = Rgba.Hex(0x9A5A26),
    };

    /// <summary>
    /// The one field look that sets the three peak colours. Ground is white and Mid nearly so,
    /// which leaves little contrast between the two layers; the darker rim 0x8EA8CC, given to both,
    /// is what marks their edges. Lightening it would let the snow layers run together.
    /// </summary>
    public static readonly WorldLook FieldFrost = new()
    {
        Sky = [(0f, Rgba.Hex(0x5E9EDE)), (110f, Rgba.Hex(0xA8D0F2)), (200f, Rgba.Hex(0xEAF6FF))],
        Glow = Palette.White,
        Halo = Rgba.Hex(0xEAF6FF),
        Rays = Palette.White,
        SunTop = Palette.White,
        SunBottom = Rgba.Hex(0xDDEEFF),
        CloudTop = Rgba.Hex(0xF4F8FF),
        CloudUnder = Rgba.Hex(0xB8CAE2),
        PeakLit = Rgba.Hex(0xA8BEE0),
        PeakShade = Rgba.Hex(0x8098C0),
        PeakSnow = Rgba.Hex(0xF6FAFF),
        Far = Rgba.Hex(0xC8DAF0),
        FarShade = Rgba.Hex(0xDCE8F6),
        FarRim = Rgba.Hex(0xA8C0DE),
        Mist = Rgba.Hex(0xDCEBFA),
        Mid = Rgba.Hex(0xEEF5FF),
        MidShade = Rgba.Hex(0xC6D8EE),
        MidRim = Rgba.Hex(0x8EA8CC),
        Bush = Rgba.Hex(0x2F7A5A),
        BushLit = Rgba.Hex(0x3C8E68),
        Trees = [Rgba.Hex(0x2F8A5E), Rgba.Hex(0x3C9A6A), Rgba.Hex(0x2A7656)],
        Trunk = Palette.Leather.Dark,
        Ground = Palette.White,
        GroundShade = Rgba.Hex(0xCFE0F2),
        GroundRim = Rgba.Hex(0x8EA8CC),
        Road = Rgba.Hex(0xBFD8EE),
        RoadShade = Rgba.Hex(0xA6C4E2),
        RoadEdge = Rgba.Hex(0x7E9CC4),
        RoadEdgeShade = Rgba.Hex(0x6E8CB6),
        Tufts = Rgba.Hex(0x9AB4D4),
    };

    /// <summary>
    /// SunTop, SunBottom and Rays stay unset: the light comes from Glow and Halo. CloudUnder is
    /// brighter and redder than CloudTop, so the clouds look lit from below. Far and FarShade are
    /// the Fire card's pair swapped round. Trees has a single entry, against three in FieldFrost,
    /// so readers must go by its length.
    /// </summary>
    public static readonly WorldLook FieldFire = new()
    {
        Sky = [(0f, Rgba.Hex(0x241430)), (90f, Rgba.Hex(0x5A2040)), (160f, Rgba.Hex(0xA8383A)), (200f, Rgba.Hex(0xE0683A))],
        Glow = Palette.Lava.Base,
        Halo = Rgba.Hex(0xFF8A3A),
        CloudTop = Rgba.Hex(0x5A3A50),
        CloudUnder = Rgba.Hex(0x8A3A3A),
        Far = Rgba.Hex(0x5A2C40),
        FarShade = Rgba.Hex(0x6A3448),
        FarRim = Rgba.Hex(0x3A1E2E),
        Mist = Rgba.Hex(0x8A3A44),
        Hill = Palette.VolcanicRock.Light,
        HillShade = Palette.VolcanicRock.Base,
        Mid = Rgba.Hex(0x4A3444),
        MidShade = Rgba.Hex(0x3A2636),
        MidRim = Palette.Ink,
        Bush = Palette.Lava.Dark,
        BushLit = Palette.Lava.Light,
        Trees = [Palette.VolcanicRock.Dark],
        Trunk = Rgba.Hex(0x2A1A24),
        Ground = Palette.VolcanicRock.Base,
        GroundShade = Palette.VolcanicRock.Shadow,
        GroundRim = Palette.Ink,
        Road = Rgba.Hex(0x6A5A62),
        RoadShade = Rgba.Hex(0x56464E),
        RoadEdge = Rgba.Hex(0x3A2A34),
        RoadEdgeShade = Rgba.Hex(0x2E2029),
        Tufts = Rgba.Hex(0x2A1A24),
        Lamp = Palette.Lava.Light,
    };

    /// <summary>
    /// Has no matching entry in Worlds, so there is no card to keep it in step with. The sky stays
    /// blue down to row 120 and turns to pale sand over the last 80 rows, near the warm Mist. Road
    /// is darker than Ground and its edges darker still, which keeps the track visible on sand.
    /// </summary>
    public static readonly WorldLook FieldDesert = new()
    {
        Sky = [(0f, Rgba.Hex(0x3C8EE0)), (120f, Rgba.Hex(0x8CC8F0)), (200f, Rgba.Hex(0xFFF0D0))],
        Glow = Rgba.Hex(0xFFFBEA),
        Halo = Rgba.Hex(0xFFF8DC),
        Rays = Rgba.Hex(0xFFFDF0),
        SunTop = Palette.White,
        SunBottom = Rgba.Hex(0xFFF0A0),
        CloudTop = Palette.White,
        CloudUnder = Rgba.Hex(0xE6D6C0),
        Far = Rgba.Hex(0xE6B888),
        FarShade = Rgba.Hex(0xF0C8A0),
        FarRim = Rgba.Hex(0xC89466),
        Mist = Rgba.Hex(0xFCE4C4),
        Mid = Rgba.Hex(0xF2C47E),
        MidShade = Rgba.Hex(0xDCA462),
        MidRim = Rgba.Hex(0xB8804A),
        Bush = Rgba.Hex(0x8A9A4A),
        BushLit = Rgba.Hex(0xA8B45C),
        Trees = [Rgba.Hex(0x5E9A48), Rgba.Hex(0x6CAA52)],
        Trunk = Rgba.Hex(0x8A6A44),
        Ground = Rgba.Hex(0xF4D08C),
        GroundShade = Rgba.Hex(0xDCAE68),
        GroundRim = Rgba.Hex(0xB88448),
        Road = Rgba.Hex(0xE2B878),
        RoadShade = Rgba.Hex(0xCCA062),
        RoadEdge = Rgba.Hex(0xA87A44),
        RoadEdgeShade = Rgba.Hex(0x946A3A),
        Tufts = Rgba.Hex(0xA89848),
    };

    /// <summary>The run's evening as looping strips: hills close in brightness, so the platforms in front stand out.</summary>
    public static readonly WorldLook FieldDusk = RunDusk with
    {
        Sky = [(0f, Rgba.Hex(0x8EA8DC)), (70f, Rgba.Hex(0xC2B4DA)), (120f, Rgba.Hex(0xF4C2B2)), (160f, Rgba.Hex(0xFFD9A8)), (200f, Rgba.Hex(0xFFE8BC))],
        Rays = Rgba.Hex(0xFFF1C8),
        SunBottom = Rgba.Hex(0xFFE2A6),
        FarRim = Rgba.Hex(0xC9A2B2),
        Mist = Rgba.Hex(0xF0CFC4),
        MidRim = Rgba.Hex(0xA6A47E),
        Bush = Rgba.Hex(0x9DA47B),
        BushLit = Rgba.Hex(0xB0B487),
        Road = Rgba.Hex(0xB8B48C),
        RoadShade = Rgba.Hex(0xA8A880),
        RoadEdge = Rgba.Hex(0x9AA078),
        RoadEdgeShade = Rgba.Hex(0x8E9670),
        Tufts = Rgba.Hex(0x8FA874),
    };
}
