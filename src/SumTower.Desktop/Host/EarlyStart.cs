using SumTower.Desktop.Platform;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Host;

/// <summary>
/// The start-up work of a run in a window that needs nothing of the parsed options, begun as the process starts: the
/// display probe, the art library and the fonts, the game's scene list, a warm-up read of the content and the sound
/// device on workers, and the window itself on the main thread (<see cref="OpenWindow"/>) while a worker reads the command line.
/// </summary>
public sealed class EarlyStart
{
    private readonly TaskCompletionSource<(DisplayProbe? Probe, string Problem)> display = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<PreparedAssets> assets = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<SceneSet> scenes = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<(SoundBank Sound, MusicPlayer Music)> audioOpening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<(SoundBank Sound, MusicPlayer Music)>? audio;

    private EarlyStart(string[] args)
    {
        audio = audioOpening.Task;
        // the main thread starts one thread, which starts the rest: the display probe comes first, since the window
        // waits for it, and the loading of the game's assemblies happens beside the window's opening
        _ = OwnThread.Run("start-up", Begin);
        // raylib stays quiet until the window and the sound device are open (its log level is one setting for every
        // thread)
        DesktopHost.QuietStart();
        Plan = GuessPlan(args);
    }

    private bool Begin()
    {
        OwnThread.Complete(display, () => (DisplayCheck.Probe(out string problem), problem));
        _ = Task.Run(() => OwnThread.Complete(assets, Renderer.PrepareAssets));
        _ = Task.Run(() => OwnThread.Complete(scenes, () => GameStartup.Scenes()));
        _ = Task.Run(GameStartup.WarmUp);
        // the sound device needs no window: raylib's audio side shares nothing with it
        _ = Task.Run(() => OwnThread.Complete(audioOpening, DesktopHost.OpenAudio));
        return true;
    }

    public Task<PreparedAssets> Assets => assets.Task;

    public Task<SceneSet> Scenes => scenes.Task;

    /// <summary>The display, found with its connection still open (<see cref="DisplayCheck.Probe(out string)"/>) until the window opened.</summary>
    public Task<(DisplayProbe? Probe, string Problem)> Display => display.Task;

    /// <summary>The window as the raw command line asks for it; null when the guess is not safe (the window then opens later, as planned by the parsed options).</summary>
    public WindowPlan? Plan { get; }

    /// <summary>The main thread, where the window lives.</summary>
    public WindowThread Window { get; } = new();

    /// <summary>
    /// Begins the work for a run in a window; null for the command lines that open none (headless runs, contact
    /// sheets, help), which would waste it. A guess from the raw arguments is enough: the parsed options decide.
    /// </summary>
    public static EarlyStart? For(string[] args)
    {
        // a plain loop: the main thread loads nothing it can do without before the window
        foreach (string a in args)
        {
            if (a is "--headless" or "--contact-sheet" or "--help" or "-h" or "-?" or "--version")
            {
                return null;
            }
        }

        return new EarlyStart(args);
    }

    /// <summary>
    /// Opens the window of the guessed plan on this (the main) thread once the display is found; the display check's
    /// own connection closes only after that.
    /// </summary>
    public void OpenWindow()
    {
        var (probe, _) = Display.GetAwaiter().GetResult();
        if (Plan is { } guessed && probe is not null)
        {
            Window.Open(guessed);
        }

        probe?.Dispose();
    }

    /// <summary>The sound bank and music player opened on a worker; the caller owns them from then on.</summary>
    public (SoundBank Sound, MusicPlayer Music) TakeAudio()
    {
        var opened = (audio ?? throw new InvalidOperationException("the audio was taken already")).GetAwaiter().GetResult();
        audio = null;
        return opened;
    }

    /// <summary>Lets go of what no run took (a command line that did not open the game).</summary>
    public void Abandon()
    {
        if (audio is { } left)
        {
            audio = null;
            var (sound, music) = left.GetAwaiter().GetResult();
            music.Dispose();
            sound.Dispose();
        }
    }

    /// <summary>
    /// The window the raw arguments ask for, read as the parser will read them. Null for anything unusual (a response
    /// file, an option written with '=' or ':', a value missing or not a size), so a guess is never wrong, only
    /// sometimes missing; a wrong one would still only cost opening the window again.
    /// </summary>
    public static WindowPlan? GuessPlan(string[] args)
    {
        int width = 1280, height = 720;
        bool vsync = true;
        string? dataDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a.StartsWith('@') || (a.StartsWith("--", StringComparison.Ordinal) && a.AsSpan(2).IndexOfAny('=', ':') >= 0))
            {
                return null;
            }

            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                case "--window":
                    if (value is null || !HostOptions.TryParseWindow(value, out width, out height))
                    {
                        return null;
                    }

                    i++;
                    break;
                case "--data-dir":
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        return null;
                    }

                    dataDir = value;
                    i++;
                    break;
                case "--screenshot":
                    vsync = false;
                    i++;
                    break;
            }
        }

        return new WindowPlan(width, height, vsync, WindowPlan.ShotsFolderOf(Path.GetFullPath(DataFolder.Resolve(dataDir))));
    }
}
