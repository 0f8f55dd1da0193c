using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The game's tunable content, read once per program from the content folder beside the game. Later tables (raid
/// stages, shop, upgrades, daily rewards) join the levels here, read by the same loader.
/// </summary>
public sealed class GameContent
{
    private GameContent(LevelTable levels, RaidTable raids)
    {
        Levels = levels;
        Raids = raids;
    }

    public LevelTable Levels { get; }

    public RaidTable Raids { get; }

    /// <summary>Every table from <paramref name="folder"/>; each problem is a warning in <paramref name="log"/>.</summary>
    public static GameContent Load(string folder, DebugLog log) => new(LevelTable.Load(folder, log), RaidTable.Load(folder, log));

    /// <summary>Every table from Content/ beside the game.</summary>
    public static GameContent Load(DebugLog log) => Load(ContentLoader.DefaultFolder, log);

    /// <summary>A log for code that reads content before a program run has one: warnings go to the console.</summary>
    public static DebugLog ConsoleLog()
    {
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink());
        return log;
    }
}
