using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Game.Tests;

/// <summary>Headless hosts for game tests: the real build list (or a test scene), a fixed seed and screen, 60 fps.</summary>
public static class GameTestHost
{
    /// <summary>A host over the game's real build list and extra scenes, with the named scene loaded.</summary>
    public static GameHost WithScene(string scene, int seed = 1, int width = 1280, int height = 720, ProgressStore? store = null)
    {
        var host = new GameHost(new GameHostOptions
        {
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            Store = store,
            BuildList = GameScenes.BuildList(),
            ExtraScenes = GameScenes.ExtraScenes(),
        });
        host.LoadScene(scene);
        return host;
    }

    /// <summary>A host whose only scene is built by the given code (for a component tested on its own).</summary>
    public static GameHost WithBuilder(Action<SceneBuildContext> build, int seed = 1, int width = 1280, int height = 720, ProgressStore? store = null) =>
        WithScenes([new SceneEntry("Test", build)], "Test", store, seed, width, height);

    /// <summary>A host whose build list is the given scenes (built by test code), with <paramref name="start"/> loaded.</summary>
    public static GameHost WithScenes(IEnumerable<SceneEntry> scenes, string start, ProgressStore? store = null, int seed = 1, int width = 1280, int height = 720)
    {
        // these scenes skip GameScenes.BuildList, which otherwise registers the game's class-level state for resets
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);
        var host = new GameHost(new GameHostOptions
        {
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            Store = store,
            BuildList = scenes,
        });
        host.LoadScene(start);
        return host;
    }
}
