using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// On the locked look of a world or a level: a click shakes it and says what opens it. Nothing is loaded.
/// </summary>
public sealed class LockedSlot : Component
{
    /// <summary>The text key of what opens it, and its places.</summary>
    public string textKey = string.Empty;

    public object?[] args = [];

    public LockedNotice? notice;

    /// <summary>The message for a locked world: win the last level of the world before it.</summary>
    public static (string Key, object?[] Args) WorldMessage(int group) =>
        (TextKeys.Locked_World, [LevelTitle(group - 1, LevelTable.LevelsPerGroup), group]);

    /// <summary>The message for a locked level: win the level before it (the first level of a world waits for the world).</summary>
    public static (string Key, object?[] Args) LevelMessage(int group, int levelNum) =>
        levelNum <= 1 ? WorldMessage(group) : (TextKeys.Locked_Level, [LevelTitle(group, levelNum - 1)]);

    private static string LevelTitle(int group, int levelNum) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{group}-{levelNum}");

    public void Click()
    {
        Shake.Start(gameObject);
        notice?.Show(textKey, args);
    }
}
