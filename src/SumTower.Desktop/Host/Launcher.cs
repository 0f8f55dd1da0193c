using System.Globalization;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Desktop.Host;

/// <summary>Sets up the data folder, the log and the store, then runs the game in a window or headless.</summary>
public static class Launcher
{
    public const int ExitOk = 0;
    public const int ExitBadArguments = 1;
    public const int ExitNoDisplay = 2;

    /// <summary>Runs whose logs are kept: this one in "sumtower.log", the ones before as "sumtower.1.log" ….</summary>
    public const int KeptLogs = 5;

    /// <param name="early">Work for a windowed run begun as the process started, or null to do it here.</param>
    public static int Run(HostOptions options, EarlyStart? early = null)
    {
        // the art library and the fonts need no window: they are made on a worker while the rest of start-up (scene
        // check, display, store, window) goes on; the art is painted scene by scene once each scene is built, or
        // read back from the cache an earlier run left. Started first on purpose, and on the rare early exits (a bad
        // --scene, no display) the process simply ends with it
        if (!options.Headless && Art.ArtCache.DefaultFolder() is { } cacheFolder)
        {
            Rendering.Renderer.Cache = new Art.ArtCache(cacheFolder);
        }

        var assets = options.Headless ? null : early?.Assets ?? Task.Run(Rendering.Renderer.PrepareAssets);
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink { InfoToConsole = options.Headless });
        var scenes = early?.Scenes.GetAwaiter().GetResult() ?? GameStartup.Scenes();
        if (StartScene(options, scenes.BuildList, scenes.Extras) is not { } startScene)
        {
            return ExitBadArguments;
        }

        if (!options.Headless)
        {
            // the early start probed the display as the process started (its connection is gone once the window opened)
            var (found, problem) = early?.Display.GetAwaiter().GetResult() is var (probe, probed)
                ? (probe is not null, probed)
                : (Platform.DisplayCheck.TryFindDisplay(out string p), p);
            if (!found)
            {
                Console.Error.WriteLine(problem);
                return ExitNoDisplay;
            }
        }

        string dataDir = Path.GetFullPath(DataFolder.Resolve(options.DataDir));
        ProgressStore store;
        ProgressStore servicesStore;
        FileLogSink? fileLog = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            fileLog = new FileLogSink(Path.Combine(dataDir, "sumtower.log"), KeptLogs);
            log.AddSink(fileLog);
            store = ProgressStore.Open(dataDir, log);
            servicesStore = ProgressStore.Open(dataDir, LocalGameServices.FileName, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"the data folder {dataDir} cannot be used ({e.Message}); progress will not be saved this time");
            store = ProgressStore.InMemory(log);
            servicesStore = ProgressStore.InMemory(log);
        }

        var services = new LocalGameServices(servicesStore);

        WindowHostControls? window = null;
        HeadlessHostControls? headless = null;
        IHostControls controls = options.Headless ? headless = new HeadlessHostControls() : window = new WindowHostControls(early?.Window.ThreadId ?? Environment.CurrentManagedThreadId);
        var runOptions = new ProgramRunOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Store = store,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Culture = CultureInfo.CurrentCulture,
            WallClock = DebugClock.For(options.ClockForwardHours),
        };
        ProgramRun? run = null;
        ProgramRun StartRun()
        {
            run = GameStartup.Start(runOptions, LocalPlatform(services, controls), scenes);
            services.Attach(run);
            return run;
        }

        try
        {
            if (options.Headless)
            {
                var headlessRun = StartRun();
                headlessRun.Scenes.LoadNow(startScene);
                int frames = options.Frames ?? 600;
                for (int i = 0; i < frames && headless?.QuitRequested != true; i++)
                {
                    headlessRun.Frame(1f / 60f);
                }

                return ExitOk;
            }

            return new DesktopHost(options, StartRun, dataDir, assets, window, early).Run(startScene);
        }
        finally
        {
            store.SaveNow();
            servicesStore.Dispose();
            fileLog?.Dispose();
            run?.Dispose();
        }
    }

    /// <summary>
    /// What this machine offers the game: the game services keep a local profile beside the save, ads are the local
    /// sponsor break, purchases a stand-in that never sells, addresses from configuration open in the system browser,
    /// the host controls drive the window.
    /// </summary>
    private static GamePlatform LocalPlatform(LocalGameServices services, IHostControls host) =>
        new(services, new SponsorBreakAds(), new Platform.LocalStore(), new SystemAddressOpener(static () => GameScenes.Content.Promotion.Addresses), host);

    /// <summary>
    /// The scene to start in, by name: the first of the build list by default, else the one asked for, from the build
    /// list or the extra scenes. Null, after listing the names there are, when no scene has that name.
    /// </summary>
    public static string? StartScene(HostOptions options, IReadOnlyList<SceneEntry> buildList, IReadOnlyList<SceneEntry> extras)
    {
        if (options.Scene is not { } wanted)
        {
            return buildList[0].Name;
        }

        if (buildList.Any(s => s.Name == wanted) || extras.Any(s => s.Name == wanted))
        {
            return wanted;
        }

        Console.Error.WriteLine($"sumtower: no scene named '{wanted}'. Scenes: {string.Join(", ", buildList.Select(s => s.Name))}; outside the build list: {string.Join(", ", extras.Select(s => s.Name))}.");
        return null;
    }
}
