namespace SumTower.Engine;

/// <summary>Appends lines to a log file; a file that cannot be written is given up on once, quietly.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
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
