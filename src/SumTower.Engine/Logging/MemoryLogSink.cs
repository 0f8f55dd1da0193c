/*
 * Appends lines in arrival order under one lock shared by writing, reading and clearing.
 */
namespace SumTower.Engine;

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
                // A copy, so later writes or a clear leave the caller's list unchanged.
                return lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            // The level is not kept; readers get the text alone.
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
