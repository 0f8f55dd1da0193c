using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SumTower.Desktop.Host;
using SumTower.Desktop.Platform;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Bench;

/// <summary>
/// Drawn frame time of the main menu and of a 30-monster battle at 1280×720 and 1920×1080: the game's own run and
/// renderer in a window opened like the game's (no multisampling), vsync and the frame cap off so the figure is the
/// frame's cost, not the display's rate. A frame is what the player waits for: the step, the draw and the present.
/// </summary>
public static class DrawBench
{
    private const int WarmUpFrames = 120;
    private const int Frames = 600;
    private const int Blocks = 3;

    /// <param name="shots">A folder to write each measured scene's last frame into as a PNG (to compare pictures before and after a change to the draw path), or null.</param>
    public static void Run(TextWriter output, string? shots = null)
    {
        if (!DisplayCheck.TryFindDisplay(out var problem))
        {
            output.WriteLine($"drawn frame time: skipped ({problem})");
            return;
        }

        foreach (var (w, h) in ((int, int)[])[(1280, 720), (1920, 1080)])
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(0);
            Raylib.InitWindow(w, h, "SumTower draw bench");
            Raylib.SetTargetFPS(0);
            try
            {
                if (Raylib.GetRenderWidth() != w || Raylib.GetRenderHeight() != h)
                {
                    output.WriteLine($"drawn frame time at {w}x{h}: skipped (the display gave a {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} window; start Xvfb with a screen of at least {w}x{h})");
                    continue;
                }

                var menu = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 11, Culture = CultureInfo.InvariantCulture, ScreenWidth = w, ScreenHeight = h });
                menu.LoadScene("MainMenu");
                Report(output, $"main menu at {w}x{h}", Measure(menu, w, h, null, Shot(shots, $"menu-{w}x{h}.png")));
                var (battle, _) = BattleBench.Start(30, w, h);
                Report(output, $"30-monster battle at {w}x{h}", Measure(battle, w, h, BattleBench.KeepTowerStanding, Shot(shots, $"battle-{w}x{h}.png")));
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
    }

    private static void Report(TextWriter output, string what, double[][] blocks) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"drawn frame time, {what}: mean {Stats.Line([.. blocks.Select(b => b.Average())], "F2")} ms, p99 {Stats.Line([.. blocks.Select(b => Stats.Percentile(b, 0.99))], "F2")} ms ({Blocks} blocks of {Frames} frames after {WarmUpFrames} warm-up frames)"));

    /// <summary>Milliseconds of each measured frame, block by block.</summary>
    private static string? Shot(string? folder, string name) => folder is null ? null : Path.Combine(folder, name);

    private static double[][] Measure(GameHost host, int w, int h, Action<GameHost>? everyFrame, string? shot)
    {
        using (host)
        {
            using var renderer = new Renderer(host.Run);
            var vp = Viewport.Fit(w, h, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var ms = new double[Blocks * Frames];
            for (int i = -WarmUpFrames; i < ms.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                everyFrame?.Invoke(host);
                host.Step();
                Raylib.BeginDrawing();
                renderer.Draw(vp);
                if (shot is not null && i == ms.Length - 1)
                {
                    // read back before the present: the back buffer holds this frame only until EndDrawing swaps it
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(image, shot);
                    Raylib.UnloadImage(image);
                }

                Raylib.EndDrawing();
                if (i >= 0)
                {
                    ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }

            return [.. ms.Chunk(Frames)];
        }
    }
}
