using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SumTower.Desktop.Platform;

namespace SumTower.Bench;

/// <summary>
/// Start-up and memory against a bare Raylib-cs window, in one run, the two programs started in turn several times
/// so a busy machine weighs on both alike. Start-up is the time from starting the process to its first presented
/// frame: each program reads the monotonic clock at that frame, the clock this bench read as it started it. Memory is
/// the peak resident set (VmHWM) of each process: the game's after two seconds of its main menu.
/// </summary>
public static partial class StartupBench
{
    private const int Rounds = 7;
    private const int MenuFrames = 120;

    public static void Run(TextWriter output)
    {
        if (!DisplayCheck.TryFindDisplay(out var problem))
        {
            output.WriteLine($"startup ratio: skipped ({problem})");
            return;
        }

        string game = PlayersBuild() ?? Path.Combine(AppContext.BaseDirectory, "SumTower.dll");
        string bare = Path.Combine(AppContext.BaseDirectory, "BareWindow.dll");
        // one start of each first: the disk cache and the JIT's files are warm for every measured start alike
        Start(bare, []);
        Start(game, ["--frames", "2"]);
        var bareRuns = new List<(double Seconds, long Kb)>();
        var gameRuns = new List<(double Seconds, long Kb)>();
        for (int i = 0; i < Rounds; i++)
        {
            bareRuns.Add(Start(bare, []));
            gameRuns.Add(Start(game, ["--frames", MenuFrames.ToString(CultureInfo.InvariantCulture)]));
        }

        double gameStart = Stats.Median(gameRuns.Select(r => r.Seconds)), bareStart = Stats.Median(bareRuns.Select(r => r.Seconds));
        double gameKb = Stats.Median(gameRuns.Select(r => (double)r.Kb)), bareKb = Stats.Median(bareRuns.Select(r => (double)r.Kb));
        // each round's game start over the bare start just before it: the two saw the same load
        double[] startRatios = [.. gameRuns.Zip(bareRuns, (g, b) => g.Seconds / b.Seconds)];
        double[] memoryRatios = [.. gameRuns.Zip(bareRuns, (g, b) => (double)g.Kb / b.Kb)];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup ratio: {gameStart / bareStart:F2} (first frame: game {gameStart:F3} s, bare window {bareStart:F3} s; medians of {Rounds} interleaved starts; game {Span(gameRuns.Select(r => r.Seconds))} s, bare {Span(bareRuns.Select(r => r.Seconds))} s; round by round {Stats.Line(startRatios, "F2")})"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"peak memory ratio: {gameKb / bareKb:F2} (VmHWM: game in the main menu {gameKb / 1024:F0} MB, bare window {bareKb / 1024:F0} MB; medians; round by round {Stats.Line(memoryRatios, "F2")})"));
    }

    /// <summary>Starts a program, waits for it, and reads when it presented its first frame and its peak memory.</summary>
    private static (double Seconds, long Kb) Start(string dll, string[] args)
    {
        string data = Directory.CreateTempSubdirectory("sumtower-startup-").FullName;
        try
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(dll);
            foreach (var a in args)
            {
                psi.ArgumentList.Add(a);
            }

            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(data);
            long started = Stopwatch.GetTimestamp();
            using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {dll}");
            var stdout = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(60_000))
            {
                p.Kill(true);
                throw new TimeoutException($"{Path.GetFileName(dll)} did not exit within a minute");
            }

            string log = Path.Combine(data, "sumtower.log");
            string report = stdout.Result + (File.Exists(log) ? File.ReadAllText(log) : string.Empty);
            var clock = FirstFrame().Match(report);
            var peak = Peak().Match(report);
            if (!clock.Success || !peak.Success)
            {
                throw new InvalidOperationException($"{Path.GetFileName(dll)} reported no first frame or peak memory (exit {p.ExitCode}):\n{report}");
            }

            long presented = long.Parse(clock.Groups[1].Value, CultureInfo.InvariantCulture);
            return (Stopwatch.GetElapsedTime(started, presented).TotalSeconds, long.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The game as a player starts it: the desktop project's own Release output, which is precompiled (the bench's
    /// copy is not, so that its throughput figures measure code the JIT has tiered up, not precompiled code waiting
    /// for it); null when this bench does not sit in the source tree it was built from.
    /// </summary>
    internal static string? PlayersBuild()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "SumTower.Desktop", "bin", "Release", "net10.0", "SumTower.dll");
            if (File.Exists(Path.Combine(dir.FullName, "SumTower.slnx")))
            {
                return File.Exists(candidate) ? candidate : null;
            }
        }

        return null;
    }

    private static string Span(IEnumerable<double> values) =>
        string.Create(CultureInfo.InvariantCulture, $"{values.Min():F3}–{values.Max():F3}");

    [GeneratedRegex(@"first frame presented.*\(monotonic clock (\d+)\)")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"VmHWM:?\s+(\d+) kB")]
    private static partial Regex Peak();
}
