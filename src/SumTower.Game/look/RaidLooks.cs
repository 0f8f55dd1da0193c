using SumTower.Engine;

namespace SumTower.Game;

/// <summary>What the raid's looks keep beside its scenery: the camera's colour behind each land's sky, and the bosses' sizes.</summary>
public static class RaidLooks
{
    private static readonly Dictionary<string, Color> Skies = new(StringComparer.Ordinal)
    {
        ["meadow"] = Color.Rgb(120, 196, 255),
        ["desert"] = Color.Rgb(255, 200, 130),
        ["frost"] = Color.Rgb(190, 226, 255),
        ["fire"] = Color.Rgb(120, 40, 40),
    };

    public static Color SkyOf(string theme) => Skies.TryGetValue(theme, out var sky) ? sky : Skies["meadow"];

    /// <summary>The four bosses' sizes (the skeleton's picture, world units) and their template scale.</summary>
    public static (float Size, float Scale) BossSize(int boss) => boss switch
    {
        2 => (1.7f, 3f),
        3 => (4.2f, 1f),
        4 => (2.5f, 2f),
        _ => (4.6f, 1f),
    };
}
