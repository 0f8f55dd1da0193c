using System.CommandLine;
using SumTower.Desktop.Host;

namespace SumTower.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var early = EarlyStart.For(args);
        var scene = new Option<string?>("--scene") { Description = "Start in this scene (a name from the build list, e.g. G1L01, or a test field such as RunField)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves, logs and screenshots in this folder." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the random generator, for a repeatable run." };
        var window = new Option<string?>("--window") { Description = "Window size as WIDTHxHEIGHT (default 1280x720)." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless fullscreen (F11 toggles)." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Render --frames frames, save a PNG to this file and exit." };
        var frames = new Option<int?>("--frames") { Description = "Number of frames to run with --screenshot or --headless." };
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

        int exitCode = 0;
        root.SetAction(parse =>
        {
            // the contact sheet is painted on the CPU: no window, no display, no game run
            if (parse.GetValue(contactSheet) is [var family, var file])
            {
                exitCode = Art.ContactSheet.Write(family, file, Console.Out, Console.Error);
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

            var frameCount = parse.GetValue(frames);
            if (frameCount is < 1)
            {
                Console.Error.WriteLine("sumtower: --frames must be at least 1.");
                exitCode = 1;
                return;
            }

            var options = new HostOptions
            {
                Scene = parse.GetValue(scene),
                DataDir = parse.GetValue(dataDir),
                Seed = parse.GetValue(seed),
                Width = width,
                Height = height,
                Fullscreen = parse.GetValue(fullscreen),
                ScreenshotFile = parse.GetValue(screenshot),
                Frames = frameCount,
                Headless = parse.GetValue(headless),
                Autoplay = parse.GetValue(autoplay),
            };
            exitCode = Launcher.Run(options, early);
        });

        int parseCode = root.Parse(args).Invoke();
        return parseCode != 0 ? parseCode : exitCode;
    }
}
