using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game.Tests;

/// <summary>
/// Headless hosts for game tests, set up by the game's own start-up routine: a fixed seed and screen, 60 fps, the
/// invariant culture, and recording fakes as the platform (<see cref="RecordingPlatform.Current"/>) unless a test
/// brings its own.
/// </summary>
public static class GameTestHost
{
    /// <summary>A host over the game's real build list and extra scenes, with the named scene loaded.</summary>
    public static GameHost WithScene(string scene, int seed = 1, int width = 1280, int height = 720, ProgressStore? store = null, GamePlatform? platform = null)
    {
        var host = Start(null, seed, width, height, store, platform);
        host.LoadScene(scene);
        return host;
    }

    /// <summary>A host whose only scene is built by the given code (for a component tested on its own).</summary>
    public static GameHost WithBuilder(Action<SceneBuildContext> build, int seed = 1, int width = 1280, int height = 720, ProgressStore? store = null) =>
        WithScenes([new SceneEntry("Test", build)], "Test", store, seed, width, height);

    /// <summary>A host whose build list is the given scenes (built by test code), with <paramref name="start"/> loaded.</summary>
    public static GameHost WithScenes(IEnumerable<SceneEntry> scenes, string start, ProgressStore? store = null, int seed = 1, int width = 1280, int height = 720)
    {
        var host = Start(new SceneSet([.. scenes], []), seed, width, height, store, null);
        host.LoadScene(start);
        return host;
    }

    /// <summary>A host whose run is set up but has no scene loaded yet; <paramref name="scenes"/> null means the game's own.</summary>
    public static GameHost Start(SceneSet? scenes, int seed = 1, int width = 1280, int height = 720, ProgressStore? store = null, GamePlatform? platform = null) =>
        GameStartup.StartHeadless(
            new ProgramRunOptions
            {
                Seed = seed,
                Store = store,
                ScreenWidth = width,
                ScreenHeight = height,
                Culture = CultureInfo.InvariantCulture,
            },
            platform ?? new RecordingPlatform().ToPlatform(),
            scenes);
}
