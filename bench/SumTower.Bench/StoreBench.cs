using System.Diagnostics;
using System.Globalization;

namespace SumTower.Engine;

/// <summary>
/// The progress store under a storm of writes: 10,000 SetInt calls spread evenly over 60 s of real time on a real
/// folder, with the background writer saving behind them. Reports the main-thread cost of a write (p99) and how
/// often a snapshot file was written.
/// </summary>
public static class StoreBench
{
    private const int Writes = 10_000;
    private const int Seconds = 60;

    // Keys the game really touches during play, so the snapshot has a realistic size.
    private const int BackgroundKeys = 300;

    public static void Run(TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("sumtower-storebench-").FullName;
        try
        {
            var costs = new long[Writes];
            int fileWrites;
            double elapsedSeconds;
            using (var store = ProgressStore.Open(folder, new DebugLog()))
            {
                for (int i = 0; i < BackgroundKeys; i++)
                {
                    store.SetInt("LevelStars" + i.ToString(CultureInfo.InvariantCulture), i % 4);
                }

                string[] keys = ["Gold", "Score", "CountKill", "Experience"];
                store.SaveNow();
                int writesBefore = store.FileWrites;
                long spacing = Stopwatch.Frequency * Seconds / Writes;
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < Writes; i++)
                {
                    WaitUntil(start + (i * spacing));
                    long before = Stopwatch.GetTimestamp();
                    store.SetInt(keys[i & 3], i);
                    costs[i] = Stopwatch.GetTimestamp() - before;
                }

                elapsedSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                fileWrites = store.FileWrites - writesBefore;
            }

            Array.Sort(costs);
            double p99 = costs[(int)Math.Ceiling(Writes * 0.99) - 1] * 1000.0 / Stopwatch.Frequency;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"store write p99: {p99:F3} ms"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"store file writes per second: {fileWrites / elapsedSeconds:F2}"));
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is not worth failing the bench for.
            }
        }
    }

    /// <summary>Sleeps while far off, then spins, so each write starts on time like a frame would.</summary>
    private static void WaitUntil(long timestamp)
    {
        long twoMilliseconds = Stopwatch.Frequency / 500;
        while (timestamp - Stopwatch.GetTimestamp() > twoMilliseconds)
        {
            Thread.Sleep(1);
        }

        while (Stopwatch.GetTimestamp() < timestamp)
        {
            Thread.SpinWait(20);
        }
    }
}
