namespace SumTower.Engine;

/// <summary>Receives every line of the debug log.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's debug log. Lines are part of the game's behaviour (tests assert on them), so the text is
/// passed through untouched; sinks decide where it goes.
/// </summary>
public sealed class DebugLog
{
    private ILogSink[] sinks = [];

    public void AddSink(ILogSink sink) => sinks = [.. sinks, sink];

    public void RemoveSink(ILogSink sink) => sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));

    public void Log(string line) => Write(LogLevel.Info, line);

    public void LogWarning(string line) => Write(LogLevel.Warning, line);

    public void LogError(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string line)
    {
        foreach (var sink in sinks)
        {
            sink.Write(level, line);
        }
    }
}

/// <summary>Keeps lines in memory; tests read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> lines = [];
    private readonly object gate = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            lines.Add(line);
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }
}

/// <summary>Writes lines to the console; warnings and errors go to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public bool InfoToConsole { get; init; }

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Info)
        {
            if (InfoToConsole)
            {
                Console.Out.WriteLine(line);
            }
        }
        else
        {
            Console.Error.WriteLine(level == LogLevel.Warning ? "warning: " + line : "error: " + line);
        }
    }
}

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
