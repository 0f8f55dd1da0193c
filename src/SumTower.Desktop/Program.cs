using System.CommandLine;
using SumTower.Desktop.Host;

namespace SumTower.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // before any thread allocates: the textures and images of a session then give their memory back when freed
        Platform.NativeHeap.MapLargeBlocks();
        // the folders and files the command line names are the player's shell's: the window's opening makes the
        // screenshots folder the working directory (raylib's own captures go there), perhaps before they are read
        string startDirectory = Environment.CurrentDirectory;
        var early = EarlyStart.For(args);
        if (early is null)
        {
            return Run(args, null, startDirectory);
        }

        // the window opens on this thread, the slowest step of a start, while a thread of its own (not the pool's:
        // starting the pool first would delay the window) reads the command line and sets up the run, then hands the
        // frame loop back to this thread
        var command = OwnThread.Run("command line", () => Run(args, early, startDirectory));
        early.OpenWindow();
        try
        {
            return early.Window.Serve(command);
        }
        finally
        {
            early.Abandon();
        }
    }

    private static int Run(string[] args, EarlyStart? early, string startDirectory)
    {
        // numbers are read as text and checked here, so a wrong one is told plainly, not by the parser's type names
        var scene = new Option<string?>("--scene") { Description = "Start in this scene (a name from the build list, e.g. G1L01, or a test field such as RunField).", HelpName = "NAME" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves, logs and screenshots in this folder.", HelpName = "DIR" };
        var seed = new Option<string?>("--seed") { Description = "Seed of the random generator, for a repeatable run.", HelpName = "N" };
        var window = new Option<string?>("--window") { Description = "Window size as WIDTHxHEIGHT (default 1280x720).", HelpName = "WxH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen (F11 toggles)." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Render --frames frames, save a PNG to this file and exit.", HelpName = "FILE" };
        var frames = new Option<string?>("--frames") { Description = "Number of frames to run with --screenshot or --headless.", HelpName = "N" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window for --frames frames (no display needed)." };
        var contactSheet = new Option<string[]>("--contact-sheet")
        {
            Description = $"Paint every look of an art family ({string.Join(", ", Art.ContactSheet.Families)}) into one PNG file and exit (no window needed).",
            HelpName = "FAMILY FILE",
            Arity = new ArgumentArity(2, 2),
            AllowMultipleArgumentsPerToken = true,
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let a bot swipe the exact sums in battles and jump in the run field (a demo; menus still take the mouse)." };

        var root = new RootCommand("SumTower: swipe monsters and tower targets so their numbers add up to the target.")
        {
            scene, dataDir, seed, window, fullscreen, screenshot, frames, headless, autoplay, contactSheet,
        };
        if (DebugClock.Option is { } clockForward)
        {
            root.Add(clockForward);
        }

        int exitCode = 0;
        root.SetAction(parse =>
        {
            // the contact sheet is painted on the CPU: no window, no display, no game run
            if (parse.GetValue(contactSheet) is [var family, var file])
            {
                exitCode = Art.ContactSheet.Write(family, file, Console.Out, Console.Error);
                return;
            }

            bool isHeadless = parse.GetValue(headless);
            if (isHeadless && CommandLineErrors.NotForHeadless(parse.GetResult(screenshot) is not null, parse.GetValue(fullscreen), parse.GetResult(window) is not null) is { } notHeadless)
            {
                Console.Error.WriteLine(notHeadless);
                exitCode = 1;
                return;
            }

            var dataDirText = parse.GetValue(dataDir);
            if (dataDirText is not null && string.IsNullOrWhiteSpace(dataDirText))
            {
                Console.Error.WriteLine("sumtower: --data-dir needs a folder, not an empty name.");
                exitCode = 1;
                return;
            }

            if (!CommandLineErrors.TryWholeNumber("--seed", parse.GetValue(seed), out var seedValue, out var problem)
                || !CommandLineErrors.TryWholeNumber("--frames", parse.GetValue(frames), out var frameCount, out problem)
                || !DebugClock.TryHours(DebugClock.Option is { } clock ? parse.GetValue(clock) : null, out var clockHours, out problem))
            {
                Console.Error.WriteLine(problem);
                exitCode = 1;
                return;
            }

            int width = 1280, height = 720;
            var windowText = parse.GetValue(window);
            if (windowText is not null && !HostOptions.TryParseWindow(windowText, out width, out height))
            {
                Console.Error.WriteLine($"sumtower: --window must look like 1280x720 (320x240 to 7680x4320), not '{windowText}'.");
                exitCode = 1;
                return;
            }

            if (frameCount is < 1)
            {
                Console.Error.WriteLine("sumtower: --frames must be at least 1.");
                exitCode = 1;
                return;
            }

            var options = new HostOptions
            {
                Scene = parse.GetValue(scene),
                DataDir = dataDirText is null ? null : Path.GetFullPath(dataDirText, startDirectory),
                Seed = seedValue,
                Width = width,
                Height = height,
                Fullscreen = parse.GetValue(fullscreen),
                ScreenshotFile = parse.GetValue(screenshot) is { } shot ? Path.GetFullPath(shot, startDirectory) : null,
                Frames = frameCount,
                Headless = isHeadless,
                Autoplay = parse.GetValue(autoplay),
                ClockForwardHours = clockHours,
            };
            exitCode = Launcher.Run(options, early);
        });

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var line in CommandLineErrors.Describe(parsed))
            {
                Console.Error.WriteLine(line);
            }

            return Launcher.ExitBadArguments;
        }

        int parseCode = parsed.Invoke();
        return parseCode != 0 ? parseCode : exitCode;
    }
}
