using SumTower.Desktop.Rendering;
using SumTower.Game;

namespace SumTower.Desktop.Host;

/// <summary>
/// The window's start-up work that needs none of the options, begun on workers as the process starts, beside the
/// parsing of the command line: the art library and the fonts, the game's scene list, the display check.
/// </summary>
public sealed class EarlyStart
{
    private EarlyStart()
    {
        Assets = Task.Run(Renderer.PrepareAssets);
        Scenes = Task.Run(() => GameStartup.Scenes());
        Display = Task.Run(() => (Platform.DisplayCheck.TryFindDisplay(out string problem), problem));
    }

    public Task<PreparedAssets> Assets { get; }

    public Task<SceneSet> Scenes { get; }

    public Task<(bool Found, string Problem)> Display { get; }

    /// <summary>
    /// Begins the work for a run in a window; null for the command lines that open none (headless runs, contact
    /// sheets, help), which would waste it. A guess from the raw arguments is enough: the parsed options decide.
    /// </summary>
    public static EarlyStart? For(string[] args) =>
        args.Any(a => a is "--headless" or "--contact-sheet" or "--help" or "-h" or "-?" or "--version") ? null : new EarlyStart();
}
