using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The build list: every scene of the game by name, in build-index order.</summary>
public static class GameScenes
{
    private static GameContent? content;

    /// <summary>
    /// The content files, as <see cref="LoadContent"/> read them once the run's log exists; code that never calls it
    /// (tests, tools) gets them read on first use, with warnings on the console only.
    /// </summary>
    public static GameContent Content => content ??= GameContent.Load(GameContent.ConsoleLog());

    /// <summary>The level table of <see cref="Content"/>.</summary>
    public static LevelTable Levels => Content.Levels;

    /// <summary>Reads the content files from <paramref name="folder"/> (default: beside the game), warnings to <paramref name="log"/>.</summary>
    public static void LoadContent(DebugLog log, string? folder = null) =>
        content = GameContent.Load(folder ?? ContentLoader.DefaultFolder, log);

    /// <summary>The scenes in build-index order; also registers the game's class-level state for resets.</summary>
    public static List<SceneEntry> BuildList()
    {
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);

        // the scenes read the level table when they are built, so the list can be made before the content is loaded
        var list = new List<SceneEntry>
        {
            new("MainMenu", MenuScenes.BuildMainMenu),
            new("Groups", MenuScenes.BuildGroups),
        };
        for (int g = 1; g <= LevelTable.GroupCount; g++)
        {
            int group = g;
            list.Add(new SceneEntry(LevelTable.SelectScene(group), _ => MenuScenes.BuildGroupSelect(group, Levels)));
        }

        // placeholders keep the numbering of the build list until their screens exist
        list.Add(new SceneEntry("Shop", _ => MenuScenes.BuildComingSoon("Shop")));
        list.Add(new SceneEntry("Upgrades", _ => MenuScenes.BuildComingSoon("Upgrades")));
        list.Add(new SceneEntry("Training", _ => MenuScenes.BuildComingSoon("Training")));
        list.Add(new SceneEntry("Loading", MenuScenes.BuildLoading));
        foreach (string scene in LevelTable.SceneNames)
        {
            list.Add(new SceneEntry(scene, _ => BattleScene.Build(Levels.Config(scene))));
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
