using SumTower.Engine;

namespace SumTower.Game;

/// <summary>The build list: every scene of the game by name, in build-index order.</summary>
public static class GameScenes
{
    private static readonly object ContentGate = new();
    private static Task<GameContent>? content;

    /// <summary>
    /// The content files, as <see cref="LoadContent"/> read them with the run's log (the start-up routine calls it as a
    /// run starts); code that never calls it gets them read on first use, with warnings on the console only.
    /// </summary>
    public static GameContent Content
    {
        get
        {
            Task<GameContent> reading;
            lock (ContentGate)
            {
                reading = content ??= Task.FromResult(GameContent.Load(GameContent.ConsoleLog()));
            }

            return reading.GetAwaiter().GetResult();
        }
    }

    /// <summary>The level table of <see cref="Content"/>.</summary>
    public static LevelTable Levels => Content.Levels;

    /// <summary>
    /// Starts reading the content files from Content/ beside the game on a worker (the first scene rarely needs
    /// them, and JSON's first use is slow); <see cref="Content"/> waits for them. Each problem is a warning in
    /// <paramref name="log"/>.
    /// </summary>
    public static void LoadContent(DebugLog log)
    {
        var reading = Task.Run(() => GameContent.Load(log));
        lock (ContentGate)
        {
            content = reading;
        }
    }

    /// <summary>The scenes in build-index order; also registers the game's class-level state for resets.</summary>
    public static List<SceneEntry> BuildList()
    {
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);
        // the scenes read the level table as they are built: the list is made before the content is loaded
        var list = new List<SceneEntry>
        {
            new("MainMenu", MenuScenes.BuildMainMenu),
            new("Groups", MenuScenes.BuildGroups),
        };
        for (int g = 1; g <= LevelTable.GroupCount; g++)
        {
            int group = g;
            list.Add(new SceneEntry(LevelTable.SelectScene(group), context => MenuScenes.BuildGroupSelect(context, group)) { Content = new LateContent(() => Levels) });
        }

        list.Add(new SceneEntry(ShopScene.SceneName, ShopScene.Build) { Content = new LateContent(() => Content.Shop) });
        list.Add(new SceneEntry(UpgradesScene.SceneName, UpgradesScene.Build) { Content = new LateContent(() => Content.Upgrades) });
        list.Add(new SceneEntry(TrainingScene.SceneName, TrainingScene.Build));

        list.Add(new SceneEntry("Loading", MenuScenes.BuildLoading));
        foreach (string scene in LevelTable.SceneNames)
        {
            list.Add(new SceneEntry(scene, BattleScene.Build) { Content = new LateContent(() => Levels.Config(scene)) });
        }

        foreach (string scene in RaidTable.SceneNames)
        {
            list.Add(new SceneEntry(scene, RaidScene.Build) { Content = new LateContent(() => Content.Raids.Get(scene)) });
        }

        return list;
    }

    /// <summary>
    /// Scenes outside the build list (whose indices are fixed), reached by name: the run-and-jump test field.
    /// </summary>
    public static List<SceneEntry> ExtraScenes()
    {
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);
        return
        [
            new(RunFieldScene.SceneName, RunFieldScene.Build),
            new(ServiceScreens.AchievementsScene, ServiceScreens.BuildAchievements),
            new(ServiceScreens.LeaderboardsScene, ServiceScreens.BuildLeaderboards),
        ];
    }
}
