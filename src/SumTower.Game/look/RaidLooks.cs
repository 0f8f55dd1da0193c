using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What a raid's scenery theme changes until each theme has its own backdrop: the colour behind the sky and a tint
/// over it, so the four variants of a raid read apart at a glance.
/// </summary>
public static class RaidLooks
{
    private static readonly Dictionary<string, (Color Sky, Color Tint)> Themes = new(StringComparer.Ordinal)
    {
        ["meadow"] = (Color.Rgb(120, 196, 255), Color.white),
        ["desert"] = (Color.Rgb(255, 200, 130), Color.Rgb(255, 214, 160)),
        ["frost"] = (Color.Rgb(190, 226, 255), Color.Rgb(200, 228, 255)),
        ["fire"] = (Color.Rgb(120, 40, 40), Color.Rgb(255, 140, 110)),
    };

    public static Color SkyOf(string theme) => Themes.TryGetValue(theme, out var t) ? t.Sky : Themes["meadow"].Sky;

    public static Color TintOf(string theme) => Themes.TryGetValue(theme, out var t) ? t.Tint : Color.white;

    /// <summary>The four bosses' sizes (the skeleton's picture, world units) and their template scale.</summary>
    public static (float Size, float Scale) BossSize(int boss) => boss switch
    {
        2 => (1.7f, 3f),
        3 => (4.2f, 1f),
        4 => (2.5f, 2f),
        _ => (4.6f, 1f),
    };
}
