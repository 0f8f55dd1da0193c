using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The one way a program run of the game is set up, shared by the desktop launcher, the game tests and the benches,
/// so that all of them start from the same state: class-level fields reset, content read, scenes listed, platform in.
/// </summary>
public static class GameStartup
{
    /// <summary>
    /// The game's scenes. The launcher asks for them before anything else, to check the start scene before it
    /// touches the data folder; <see cref="Start"/> asks for them itself when it is given none.
    /// </summary>
    public static SceneSet Scenes()
    {
        ProgramRun.RegisterStateAssembly(typeof(GameStartup).Assembly);
        // the scenes read the game's content as they are built: it is loaded by Start, once the run's log is complete
        return new SceneSet(GameScenes.BuildList(), GameScenes.ExtraScenes());
    }

    /// <summary>
    /// Reads the content files and the strings document once, for nobody, so that the code reading them is compiled
    /// before a run needs it: a process's first JSON and XML reading is most of what building its first scene costs.
    /// A host calls it on a worker as the process starts; the run reads them again as usual (then quickly), warnings
    /// and all. Touches no state a run resets.
    /// </summary>
    public static void WarmUp()
    {
        _ = GameContent.Load(new DebugLog());
        _ = StringTable.Load(StringTable.DefaultPath, static _ => { });
    }

    /// <summary>
    /// Starts a fresh program run: every class-level field back to its start value, the run made from
    /// <paramref name="options"/> (seed, store, log, screen, culture, wall clock) and made current, the scenes set,
    /// and <paramref name="platform"/> installed (the unconnected one when null). No scene is loaded yet.
    /// </summary>
    public static ProgramRun Start(ProgramRunOptions options, GamePlatform? platform = null, SceneSet? scenes = null)
    {
        ProgramRun.RegisterStateAssembly(typeof(GameStartup).Assembly);
        ProgramRun.Reset();
        var log = options.Log ?? new DebugLog();
        GameScenes.LoadContent(log);
        GameText.Load(log);
        scenes ??= Scenes();
        var run = new ProgramRun(options with { Log = log });
        run.Scenes.SetBuildList(scenes.BuildList);
        run.Scenes.SetExtraScenes(scenes.Extras);
        GamePlatform.Install(platform ?? GamePlatform.Unconnected());
        // the window, vsync and volumes as the save has them, before the first scene shows
        GameSettings.Apply();
        return run;
    }

    /// <summary>
    /// <see cref="Start"/> wrapped in a headless host (tests, benchmarks), whose memory sink is on the log before the
    /// run is set up, so it sees every line.
    /// </summary>
    public static GameHost StartHeadless(ProgramRunOptions options, GamePlatform? platform = null, SceneSet? scenes = null)
    {
        var sink = new MemoryLogSink();
        var log = options.Log ?? new DebugLog();
        log.AddSink(sink);
        return new GameHost(Start(options with { Log = log }, platform, scenes), sink);
    }
}
