using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SumTower.Desktop.Art;
using SumTower.Desktop.Host;
using SumTower.Desktop.Platform;
using SumTower.Desktop.Rendering;
using SumTower.Engine;
using SumTower.Game;

namespace SumTower.Bench;

/// <summary>
/// The shop in a window at 1280×720, through the game's own run and renderer (vsync and the frame cap off):
/// how long it takes to open, from the main menu asking for it to the first presented frame of the shop (its build,
/// its art painted on workers and uploaded, its first draw), painted afresh and read back from the art cache; then
/// the drawn frame time while its grid scrolls (the wheel, one step every other frame, down and back up the tower
/// and explosion tabs).
/// </summary>
public static class ShopBench
{
    private const int Opens = 7;
    private const int ScrollFrames = 600;
    private const int Blocks = 3;

    public static void Run(TextWriter output)
    {
        if (!DisplayCheck.TryFindDisplay(out var problem))
        {
            output.WriteLine($"shop: skipped ({problem})");
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(1280, 720, "SumTower shop bench");
        Raylib.SetTargetFPS(0);
        string cache = Directory.CreateTempSubdirectory("sumtower-shop-bench-").FullName;
        try
        {
            var host = GameStartup.StartHeadless(new ProgramRunOptions { Seed = 11, Culture = CultureInfo.InvariantCulture, ScreenWidth = 1280, ScreenHeight = 720 });
            using (host)
            {
                host.LoadScene("MainMenu");
                using var renderer = new Renderer(host.Run);
                var vp = Viewport.Fit(1280, 720, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                void Frame()
                {
                    host.Step();
                    Raylib.BeginDrawing();
                    renderer.Draw(vp);
                    Raylib.EndDrawing();
                }

                var previous = Renderer.Cache;
                try
                {
                    Renderer.Cache = null;
                    var painted = Opening(host, Frame);
                    Renderer.Cache = new ArtCache(cache);
                    Opening(host, Frame, count: 1);
                    var cached = Opening(host, Frame);
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"shop open, art painted: {Stats.Line(painted, "F1")} ms; art from the cache: {Stats.Line(cached, "F1")} ms (from the menu's load request to the shop's first presented frame; {Opens} opens each)"));
                }
                finally
                {
                    Renderer.Cache = previous;
                }

                host.LoadScene("Shop");
                for (int i = 0; i < 120; i++)
                {
                    Frame();
                }

                var blocks = Scrolling(host, Frame);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"drawn frame time, shop scrolling at 1280x720: mean {Stats.Line([.. blocks.Select(b => b.Average())], "F2")} ms, p99 {Stats.Line([.. blocks.Select(b => Stats.Percentile(b, 0.99))], "F2")} ms ({Blocks} blocks of {ScrollFrames} frames, the wheel turning)"));
            }
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>Milliseconds from the menu's request for the shop to the shop's first presented frame, per open.</summary>
    private static double[] Opening(GameHost host, Action frame, int count = Opens)
    {
        var ms = new double[count];
        for (int i = 0; i < count; i++)
        {
            host.LoadScene("MainMenu");
            for (int f = 0; f < 30; f++)
            {
                frame();
            }

            long start = Stopwatch.GetTimestamp();
            host.Run.Scenes.LoadScene("Shop");
            while (host.ActiveScene?.name != "Shop")
            {
                frame();
            }

            // the frame the shop first appears in: built in the step above, drawn now
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return ms;
    }

    private static double[][] Scrolling(GameHost host, Action frame)
    {
        var ms = new double[Blocks * ScrollFrames];
        var view = host.Components<ScrollRect>().Single(s => s.gameObject.activeInHierarchy).GetComponent<RectTransform>()!.GetScreenRect();
        host.PointerAtScreen(view.center, held: false);
        for (int i = 0; i < ms.Length; i++)
        {
            if (i == ms.Length / 2)
            {
                host.Click("TabExplosion");
                host.PointerAtScreen(view.center, held: false);
            }

            // down the grid for a while, then back up, a wheel step every other frame
            if (i % 2 == 0)
            {
                host.Run.Input.AddScroll((i / 100) % 2 == 0 ? -1f : 1f);
            }

            long start = Stopwatch.GetTimestamp();
            frame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return [.. ms.Chunk(ScrollFrames)];
    }
}
