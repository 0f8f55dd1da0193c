namespace SumTower.Game;

public static partial class ArtKeys
{
    /// <summary>The themed backdrops' pieces: "bg/world/THEME/LAYER".</summary>
    public const string WorldPrefix = "bg/world/";

    /// <summary>The layers every themed backdrop is made of, back to front, the river's two pieces, and what drifts in its air.</summary>
    public static readonly IReadOnlyList<string> WorldLayers = ["sky", "light", "clouds", "far", "near", "props", "ground", "water", "bridge", "fleck"];

    /// <summary>One piece of a themed backdrop: "bg/world/THEME/LAYER".</summary>
    public static string WorldLayer(string theme, string layer) => WorldPrefix + theme + "/" + layer;

    /// <summary>
    /// A monster in the palette of a world's theme: "monster/BODY/COLOUR/THEME", or the plain look in the meadow, whose
    /// palette the creatures were made in.
    /// </summary>
    public static string Monster(int body, int colour, string theme) =>
        theme == SceneryPart.Meadow ? Monster(body, colour) : Monster(body, colour) + "/" + theme;

    /// <summary>A level button in a world's colours on its level select: "menu/level/THEME".</summary>
    public static string LevelButton(string theme) => Level + "/" + theme;
}
