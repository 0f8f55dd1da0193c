namespace SumTower.Engine;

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
