namespace SumTower.Engine;

/// <summary>
/// Writes lines to a log file of this run; a file that cannot be written is given up on once, quietly. The logs of
/// earlier runs can be kept beside it, numbered from the newest ("sumtower.1.log" is the run before).
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;

    /// <param name="keepRuns">How many runs' logs are kept, this one included; the oldest beyond that is deleted.</param>
    public FileLogSink(string path, int keepRuns = 1)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Rotate(path, keepRuns);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    /// <summary>The file an earlier run's log is kept in: "sumtower.log" of <paramref name="runsAgo"/> 2 is "sumtower.2.log".</summary>
    public static string OlderLog(string path, int runsAgo) =>
        Path.Combine(Path.GetDirectoryName(path) ?? string.Empty, $"{Path.GetFileNameWithoutExtension(path)}.{runsAgo}{Path.GetExtension(path)}");

    /// <summary>Moves each kept log one place older, dropping the oldest, so the new run starts an empty file.</summary>
    private static void Rotate(string path, int keepRuns)
    {
        if (keepRuns < 2)
        {
            return;
        }

        // a log another run holds open, or one that cannot move, stays where it is: the new run writes over it
        try
        {
            File.Delete(OlderLog(path, keepRuns - 1));
            for (int n = keepRuns - 2; n >= 1; n--)
            {
                if (File.Exists(OlderLog(path, n)))
                {
                    File.Move(OlderLog(path, n), OlderLog(path, n + 1));
                }
            }

            if (File.Exists(path))
            {
                File.Move(path, OlderLog(path, 1));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void Write(LogLevel level, string line)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(level == LogLevel.Info ? line : level.ToString().ToLowerInvariant() + ": " + line);
        }
        catch (IOException)
        {
            writer = null;
        }
    }

    public void Dispose() => writer?.Dispose();
}
