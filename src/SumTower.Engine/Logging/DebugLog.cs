namespace SumTower.Engine;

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
