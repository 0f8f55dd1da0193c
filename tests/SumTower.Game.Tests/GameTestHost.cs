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
    public static GameHost WithBuilder(Action<SceneBuildContext> build, int seed = 1, int width = 1280, int height = 720, ProgressStore? store = null)
    {
        ProgramRun.RegisterStateAssembly(typeof(GameScenes).Assembly);
        var host = new GameHost(new GameHostOptions
        {
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            Store = store,
            BuildList = [new SceneEntry("Test", build)],
        });
        host.LoadScene("Test");
        return host;
    }
}
