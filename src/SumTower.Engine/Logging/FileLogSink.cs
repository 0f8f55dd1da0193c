namespace SumTower.Engine;

/// <summary>
/// Writes lines to a log file of this run; a file that cannot be written is given up on once, quietly. The logs of
/// earlier runs can be kept beside it, numbered from the newest ("sumtower.1.log" is the run before).
/// The game thread only queues a line; a writer thread of the sink writes the queue in order and flushes the file
/// at least every 200 ms, at once after a warning or an error, on <see cref="Flush"/>, on dispose, at process exit
/// and when the process is going down on an unhandled exception. When the writer falls behind by a full queue, the
/// oldest waiting info lines give way (warnings and errors never do) and one line in the file says how many went.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Lines that may wait for the writer before info lines are dropped.</summary>
    public const int DefaultCapacity = 4096;

    private const int FlushEveryMs = 200;

    private readonly object gate = new();
    private readonly object writing = new();
    private readonly int capacity;
    private readonly Thread? worker;
    private readonly List<Waiting> batch = [];
    private Waiting[] queue;
    private int head;
    private int count;
    private int dropped;
    private bool urgent;
    private bool closing;
    private bool disposed;
    private StreamWriter? writer;

    /// <param name="keepRuns">How many runs' logs are kept, this one included; the oldest beyond that is deleted.</param>
    public FileLogSink(string path, int keepRuns = 1)
        : this(path, keepRuns, DefaultCapacity, startWriter: true)
    {
    }

    /// <param name="startWriter">False leaves every line waiting until <see cref="Flush"/> or dispose (tests fill the queue so).</param>
    internal FileLogSink(string path, int keepRuns, int capacity, bool startWriter)
    {
        this.capacity = Math.Max(1, capacity);
        queue = new Waiting[this.capacity];
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Rotate(path, keepRuns);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            return;
        }

        AppDomain.CurrentDomain.ProcessExit += OnProcessEnd;
        AppDomain.CurrentDomain.UnhandledException += OnProcessEnd;
        if (startWriter)
        {
            worker = new Thread(WriteBehind) { IsBackground = true, Name = "log writer" };
            worker.Start();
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

        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            if (count >= capacity && !MakeRoomFor(level))
            {
                dropped++;
                return;
            }

            if (count == queue.Length)
            {
                Grow();
            }

            queue[(head + count) % queue.Length] = new Waiting(level, line);
            count++;
            if (level != LogLevel.Info)
            {
                urgent = true;
                Monitor.Pulse(gate);
            }
            else if (count == capacity / 2)
            {
                // wake the writer before the queue is full rather than on its next round
                Monitor.Pulse(gate);
            }
        }
    }

    /// <summary>Writes every waiting line and flushes the file before returning.</summary>
    public void Flush()
    {
        lock (writing)
        {
            lock (gate)
            {
                Take();
            }

            WriteTaken();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            closing = true;
            Monitor.Pulse(gate);
        }

        worker?.Join();
        Flush();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessEnd;
        AppDomain.CurrentDomain.UnhandledException -= OnProcessEnd;
        lock (writing)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void OnProcessEnd(object? sender, EventArgs e) => Flush();

    private void WriteBehind()
    {
        while (true)
        {
            bool last;
            lock (gate)
            {
                if (!closing && !urgent)
                {
                    Monitor.Wait(gate, FlushEveryMs);
                }

                last = closing;
            }

            Flush();
            if (last)
            {
                return;
            }
        }
    }

    /// <summary>Moves the waiting lines into the batch (and the notice of any dropped before them); called holding both locks.</summary>
    private void Take()
    {
        urgent = false;
        if (dropped > 0)
        {
            batch.Add(new Waiting(LogLevel.Info, $"log: {dropped} info lines were dropped, the file fell behind"));
            dropped = 0;
        }

        for (int i = 0; i < count; i++)
        {
            ref var slot = ref queue[(head + i) % queue.Length];
            batch.Add(slot);
            slot = default;
        }

        head = 0;
        count = 0;
    }

    /// <summary>Writes and flushes the batch; called holding the writing lock only.</summary>
    private void WriteTaken()
    {
        if (batch.Count == 0)
        {
            return;
        }

        try
        {
            foreach (var w in batch)
            {
                writer?.WriteLine(w.level == LogLevel.Info ? w.line : w.level.ToString().ToLowerInvariant() + ": " + w.line);
            }

            writer?.Flush();
        }
        catch (IOException)
        {
            writer = null;
        }
        finally
        {
            batch.Clear();
        }
    }

    /// <summary>Drops the oldest waiting info line to make room; false when none waits (a new info line is then the one dropped).</summary>
    private bool MakeRoomFor(LogLevel level)
    {
        for (int i = 0; i < count; i++)
        {
            if (queue[(head + i) % queue.Length].level != LogLevel.Info)
            {
                continue;
            }

            // close the gap by moving the older lines one place on, keeping the order
            for (int j = i; j > 0; j--)
            {
                queue[(head + j) % queue.Length] = queue[(head + j - 1) % queue.Length];
            }

            queue[head] = default;
            head = (head + 1) % queue.Length;
            count--;
            dropped++;
            return true;
        }

        // only warnings and errors wait: they are never dropped, so the queue grows for them
        return level != LogLevel.Info;
    }

    private void Grow()
    {
        var bigger = new Waiting[queue.Length * 2];
        for (int i = 0; i < count; i++)
        {
            bigger[i] = queue[(head + i) % queue.Length];
        }

        queue = bigger;
        head = 0;
    }

    private readonly record struct Waiting(LogLevel level, string line);
}
