/*
 * Runs a child process that saves a rising counter and prints each number, kills it after a random
 * delay, then opens the same folder here and compares the stored counter with the last number
 * printed. The folder is kept for all rounds, so each child must carry on from what the previous
 * round left.
 */
using System.Diagnostics;
using System.Text;

namespace SumTower.Engine.Tests.Store;

/// <summary>
/// Kills a real process that is saving as fast as it can, again and again, and checks the save after every kill.
/// </summary>
public sealed class ProgressStoreCrashTests
{
    private const int Kills = 200;

    [Fact]
    public void Killing_the_game_at_any_moment_never_damages_or_loses_a_durable_save()
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "SumTower.StoreProbe.dll");
        Assert.True(File.Exists(probe), $"the store probe is missing: {probe}");
        string dotnet = DotnetHost();
        using var folder = new TempFolder();
        // The seed goes into the failure messages so that the same delays can be drawn again.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int? loadedBefore = null;

        for (int kill = 0; kill < Kills; kill++)
        {
            string where = $"kill {kill} (seed {seed})";
            var child = RunAndKill(dotnet, probe, folder.Path, KillDelay(random));
            Assert.True(child.Error.Length == 0, $"{where}: the child wrote to stderr: {child.Error}");
            Assert.True(child.Reported.Count > 0, $"{where}: the child reported nothing");
            // A child's first report is one more than the value loaded after the previous kill, or
            // 1 in the first round.
            Assert.Equal((loadedBefore ?? 0) + 1, child.Reported[0]);

            var log = new RecordingLog();
            int loaded;
            using (var store = ProgressStore.Open(folder.Path, log.Log))
            {
                // Reports start at 1, so the default of -1 makes a lost counter fail the
                // comparison below.
                loaded = store.GetInt("counter", -1);
                Assert.True(log.Warnings.Length == 0, $"{where}: {string.Join(" | ", log.Warnings)}");
                Assert.Empty(folder.CorruptFiles());
                int last = child.Reported[^1];
                // The kill can land after a save is on disk but before its number is reported.
                // With 41 reported last, 41 and 42 are both right; 40 would be a lost save.
                Assert.True(loaded == last || loaded == last + 1, $"{where}: loaded {loaded}, the child last reported {last} as saved");
            }

            loadedBefore = loaded;
        }
    }

    /// <summary>
    /// Mostly within the first few saves; now and then long enough for the background writer to join in.
    /// </summary>
    private static TimeSpan KillDelay(Random random)
    {
        // 70 in 100 waits are 0 to 9 ms, 26 are 10 to 59 ms and 4 are 500 to 899 ms.
        int roll = random.Next(100);
        return roll < 70 ? TimeSpan.FromMilliseconds(random.Next(0, 10))
            : roll < 96 ? TimeSpan.FromMilliseconds(random.Next(10, 60))
            : TimeSpan.FromMilliseconds(random.Next(500, 900));
    }

    private static ChildRun RunAndKill(string dotnet, string probe, string folder, TimeSpan delay)
    {
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;

        var reported = new List<int>();
        var other = new StringBuilder();
        using var firstReport = new ManualResetEventSlim();
        // Each pipe has its own reader, since a child whose output is not drained can block on a
        // full pipe.
        var stdout = new Thread(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (int.TryParse(line, out int value))
                {
                    lock (reported)
                    {
                        reported.Add(value);
                    }

                    firstReport.Set();
                }
                else
                {
                    lock (other)
                    {
                        other.AppendLine(line);
                    }
                }
            }
        });
        string error = "";
        var stderr = new Thread(() => error = process.StandardError.ReadToEnd());
        stdout.Start();
        stderr.Start();

        // The delay starts at the first report, so slow process startup does not use it up. If no
        // report comes within a minute the child is killed anyway and the caller fails on the
        // empty list.
        bool started = firstReport.Wait(TimeSpan.FromSeconds(60));
        if (started)
        {
            Thread.Sleep(delay);
        }

        process.Kill();
        process.WaitForExit();
        // Joining after the exit lets both readers reach the end of their streams, so the list is
        // complete and no longer shared.
        stdout.Join();
        stderr.Join();
        lock (other)
        {
            // Output that is not a number counts as an error too.
            error += other.ToString();
        }

        return new ChildRun(reported, error);
    }

    /// <summary>The dotnet host running these tests, so the child runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        if (Environment.ProcessPath is { } self
            && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return self;
        }

        // The variable is used only if it names an existing file; otherwise "dotnet" is looked up
        // on the path.
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
            ? host
            : "dotnet";
    }

    private sealed record ChildRun(List<int> Reported, string Error);
}
