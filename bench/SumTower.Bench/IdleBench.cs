using System.Diagnostics;
using System.Globalization;
using SumTower.Desktop.Platform;

namespace SumTower.Bench;

/// <summary>
/// CPU of the game binary in a G1L01 battle, playing and then paused by the player's own Esc (pressed through
/// xdotool, as a player would), from utime + stime in /proc/PID/stat over ten seconds each: cores used.
/// </summary>
public static class IdleBench
{
    private const double Window = 10;

    public static void Run(TextWriter output)
    {
        if (!DisplayCheck.TryFindDisplay(out var problem))
        {
            output.WriteLine($"paused battle cpu: skipped ({problem})");
            return;
        }

        if (!OnPath("xdotool"))
        {
            output.WriteLine("paused battle cpu: skipped (no xdotool on the path to press Esc)");
            return;
        }

        string data = Directory.CreateTempSubdirectory("sumtower-idle-").FullName;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // the players' build: the bench's copy of the game cannot find its native library (the build is for this machine)
        foreach (var a in (string[])[StartupBench.PlayersBuild() ?? Path.Combine(AppContext.BaseDirectory, "SumTower.dll"), "--scene", "G1L01", "--seed", "11", "--data-dir", data])
        {
            psi.ArgumentList.Add(a);
        }

        using var game = Process.Start(psi) ?? throw new InvalidOperationException("cannot start the game");
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            string log = Path.Combine(data, "sumtower.log");
            var deadline = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("first frame presented", StringComparison.Ordinal)))
            {
                if (game.HasExited || deadline.Elapsed.TotalSeconds > 60)
                {
                    throw new InvalidOperationException($"the game showed no first frame (exited: {game.HasExited})");
                }

                Thread.Sleep(100);
            }

            // let the start-up work on the workers finish before counting
            Thread.Sleep(3000);
            double playing = Cores(game.Id);
            string window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
            Xdotool("mousemove", "--window", window, "20", "20");
            Xdotool("key", "Escape");
            Thread.Sleep(1000);
            double paused = Cores(game.Id);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"paused battle cpu: {paused:F2} cores (utime + stime over {Window:F0} s after Esc; the same battle playing: {playing:F2} cores)"));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(true);
                game.WaitForExit();
            }

            Directory.Delete(data, true);
        }
    }

    /// <summary>Cores the process used over the next ten seconds.</summary>
    private static double Cores(int pid)
    {
        long before = CpuTicks(pid);
        var sw = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(Window));
        long after = CpuTicks(pid);
        // the kernel's clock tick for these fields is USER_HZ, 100 on Linux
        return (after - before) / 100.0 / sw.Elapsed.TotalSeconds;
    }

    /// <summary>utime + stime of the process, in clock ticks (fields 14 and 15, counted after the command's parentheses).</summary>
    private static long CpuTicks(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi) ?? throw new InvalidOperationException("cannot start xdotool");
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(d => File.Exists(Path.Combine(d, tool)));
}
