/*
 * Builds one shared, fixed backdrop description per world and looks it up by name. Each theme
 * takes its name from SceneryPart and its colours from WorldLooks, then overrides only the light,
 * glow and cloud settings that differ from the record's defaults. Find searches All rather than
 * the fields, so a new theme can be found by name only once it is listed there too.
 */
using SumTower.Game;

namespace SumTower.Desktop.Art;

/// <summary>Every themed field backdrop by the theme's name, as the game's scenery part asks for it.</summary>
internal static class SceneryThemes
{
    /// <summary>
    /// Sets no optional property, so it shows the defaults: sun at (0.62, 0.2) with radius 34, five
    /// clouds, no horizon glow.
    /// </summary>
    public static readonly SceneryTheme Meadow = new(
        SceneryPart.Meadow, WorldLooks.FieldMeadow, FarKind.Hills, PropKind.RoundTrees, BridgeKind.Wood,
        new Ramp(Rgba.Hex(0x1E5AA8), Rgba.Hex(0x2F7CD0), Rgba.Hex(0x4FA8EE), Rgba.Hex(0xCDEBFF)),
        [Palette.White, Palette.Lemon, Palette.PetalPink, Palette.PetalLilac]);

    public static readonly SceneryTheme Autumn = new(
        SceneryPart.Autumn, WorldLooks.FieldAutumn, FarKind.Forest, PropKind.RoundTrees, BridgeKind.Wood,
        new Ramp(Rgba.Hex(0x1E4A5A), Rgba.Hex(0x2E6A72), Rgba.Hex(0x4A8A8A), Rgba.Hex(0xB8DCD0)),
        Palette.AutumnLeaves)
    {
        Sun = (0.7f, 0.34f),
        SunRadius = 40f,
        HorizonGlow = Rgba.Hex(0xFFB060, 120),
    };

    public static readonly SceneryTheme Frost = new(
        SceneryPart.Frost, WorldLooks.FieldFrost, FarKind.Peaks, PropKind.Pines, BridgeKind.SnowyWood,
        new Ramp(Rgba.Hex(0x4A7AB0), Rgba.Hex(0x7AAAD8), Rgba.Hex(0xB8DCF6), Palette.White),
        [Palette.White, Palette.Ice.Light, Rgba.Hex(0xDDEEFF)])
    {
        Sun = (0.38f, 0.16f),
        SunRadius = 26f,
        Clouds = 6,
    };

    /// <summary>
    /// Sun keeps its default position here, so only the zero radius says there is no sun to draw.
    /// </summary>
    public static readonly SceneryTheme Fire = new(
        SceneryPart.Fire, WorldLooks.FieldFire, FarKind.Volcano, PropKind.LavaRocks, BridgeKind.Stone,
        new Ramp(Palette.Lava.Shadow, Palette.Lava.Dark, Palette.Lava.Base, Palette.Lava.Light),
        [Palette.Lava.Light, Palette.Lava.Base, Rgba.Hex(0xFFE08A)])
    {
        SunRadius = 0f,
        HorizonGlow = Rgba.Hex(0xFF6A2A, 170),
        Clouds = 8,
        Glowing = true,
    };

    public static readonly SceneryTheme Desert = new(
        SceneryPart.Desert, WorldLooks.FieldDesert, FarKind.Dunes, PropKind.Cacti, BridgeKind.Stone,
        new Ramp(Rgba.Hex(0x0E6A7A), Rgba.Hex(0x1A9AA6), Rgba.Hex(0x48C8C8), Rgba.Hex(0xC8F6EE)),
        [Rgba.Hex(0xC89466), Rgba.Hex(0xFFF4E0), Rgba.Hex(0xE8A0A8)])
    {
        Sun = (0.55f, 0.12f),
        SunRadius = 30f,
        Clouds = 3,
    };

    public static readonly SceneryTheme Dusk = new(
        SceneryPart.Dusk, WorldLooks.FieldDusk, FarKind.Hills, PropKind.RoundTrees, BridgeKind.Wood,
        new Ramp(Rgba.Hex(0x6A7AA8), Rgba.Hex(0x8A9AC0), Rgba.Hex(0xB0B8D8), Rgba.Hex(0xFFE8C8)),
        [Rgba.Hex(0xE8D8B0), Rgba.Hex(0xD8C0C8)])
    {
        Sun = (0.7f, 0.5f),
        SunRadius = 30f,
        HorizonGlow = Rgba.Hex(0xFFD9A8, 110),
    };

    /// <summary>
    /// Must stay below the themes: static fields initialise in textual order, so a theme declared
    /// after this list would be stored in it as null.
    /// </summary>
    public static readonly IReadOnlyList<SceneryTheme> All = [Meadow, Autumn, Frost, Fire, Desert, Dusk];

    /// <summary>
    /// Matches the exact, case-sensitive name and gives null for an unknown one, so callers must
    /// handle a missing theme.
    /// </summary>
    public static SceneryTheme? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}
