using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The build list: every scene of the game by name, in build-index order.</summary>
public static class GameScenes
{
    private static LevelTable? levels;

    /// <summary>The level table, read once from Content/levels.json (the built-in table when that file is missing or broken).</summary>
    public static LevelTable Levels => levels ??= LevelTable.Load(w => Console.Error.WriteLine("warning: " + w));

    /// <summary>The scenes in build-index order; also registers the game's class-level state for resets.</summary>
    public static List<SceneEntry> BuildList()
    {
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);
        var table = Levels;
        var list = new List<SceneEntry>
        {
            new("MainMenu", MenuScenes.BuildMainMenu),
            new("Groups", MenuScenes.BuildGroups),
        };
        for (int g = 1; g <= LevelTable.GroupCount; g++)
        {
            int group = g;
            list.Add(new SceneEntry(LevelTable.SelectScene(group), context => MenuScenes.BuildGroupSelect(context, group)) { Content = [table] });
        }

        // placeholders keep the numbering of the build list until their screens exist
        foreach (var (placeholder, title) in ((string, string)[])[("Shop", TextKeys.Soon_Shop_Title), ("Upgrades", TextKeys.Soon_Upgrades_Title), ("Training", TextKeys.Soon_Training_Title)])
        {
            list.Add(new SceneEntry(placeholder, context => MenuScenes.BuildComingSoon(context, title)));
        }

        list.Add(new SceneEntry("Loading", MenuScenes.BuildLoading));
        foreach (var row in table.Levels)
        {
            list.Add(new SceneEntry(row.Scene, BattleScene.Build) { Content = [row.ToBattleConfig()] });
        }

        return list;
    }

    /// <summary>
    /// Scenes outside the build list (whose indices are fixed), reached by name: the run-and-jump test field.
    /// </summary>
    public static List<SceneEntry> ExtraScenes()
    {
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);
        return [new(RunFieldScene.SceneName, RunFieldScene.Build)];
    }
}
