using System.Buffers;
using System.Runtime.InteropServices;

namespace SumTower.Engine;

/// <summary>
/// The persistent key-value store (int, float, text per key). Memory is the truth: reads and writes are plain
/// dictionary work under a short lock, called every frame without allocating. A background writer
/// (<see cref="ProgressWriter"/>) writes a snapshot to disk at most every <see cref="WriteInterval"/> while there are unsaved changes, and
/// <see cref="SaveNow"/> writes at once (scene change, focus loss, quit); the two never write at the same time.
/// When the disk refuses, the game plays on from memory with one warning, and saving resumes with the next
/// change once <see cref="RetryDelay"/> has passed. Keys may be given a valid range (<see cref="RegisterRange(string, int, int, int?)"/>):
/// a value outside it, from a damaged or hand-edited save, reads as a valid one and is saved corrected.
/// </summary>
public sealed class ProgressStore : IDisposable
{
    internal static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(0.5);

    internal static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private static readonly Comparison<KeyValuePair<string, StoreValue>> KeyOrder =
        static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private static readonly Lock RangeGate = new();

    // Valid ranges of the keys, shared by every store of the process. Replaced whole on each registration, so a
    // read looks a key up without taking a lock.
    private static volatile Dictionary<string, StoreRange> ranges = new(StringComparer.Ordinal);

    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);
    private readonly DebugLog? log;
    private readonly TimeProvider clock;
    private readonly long startTimestamp;
    private readonly ProgressFolder? files;

    // Guards the values and the bookkeeping below; held only for in-memory work, so a frame never waits on
    // the disk through it.
    private readonly Lock dataGate = new();

    // Held for a whole snapshot write, so the writer thread and SaveNow never write at the same time.
    private readonly Lock writeGate = new();

    // Snapshot buffers, used only under writeGate.
    private readonly List<KeyValuePair<string, StoreValue>> snapshot = [];
    private readonly ArrayBufferWriter<byte> fileBytes = new(4096);

    private readonly ProgressWriter? writer;
    private bool disposed;

    // Lines raised on the writer thread wait here and are logged by the next call from the game's thread,
    // so log sinks only ever see one thread.
    private readonly List<(LogLevel Level, string Line)> writerLines = [];
    private volatile bool hasWriterLines;

    // Everything below is guarded by dataGate.

    // Keys already reported for a value out of range: one warning per key for the life of the store.
    private readonly HashSet<string> rangeWarned = new(StringComparer.Ordinal);
    private long version;
    private long savedVersion;
    private long failedVersion = -1;
    private bool writerKnowsOfChanges;

    // Starts at zero (the store's creation), so the first background write also waits an interval and the
    // burst of keys a scene sets as it loads goes out as one snapshot.
    private TimeSpan lastAttemptAt;
    private TimeSpan retryNotBefore;
    private long writeCounter;
    private int fileWrites;
    private int failedWrites;
    private volatile bool diskWritable = true;

    private ProgressStore(DebugLog? log, TimeProvider clock, ProgressFolder? files, ProgressFileContent? loaded, bool folderUnusable)
    {
        this.log = log;
        this.clock = clock;
        this.files = files;
        startTimestamp = clock.GetTimestamp();

        if (loaded is not null)
        {
            foreach (var (key, value) in loaded.Entries)
            {
                values[key] = value;
            }

            writeCounter = loaded.Counter;
        }

        if (folderUnusable)
        {
            diskWritable = false;
            failedVersion = version;
            retryNotBefore = RetryDelay;
        }

        if (files is not null)
        {
            writer = new ProgressWriter(clock, dataGate, () => Now, PlanBackgroundWrite, () => TryWrite(WriteMode.Background));
        }
    }

    private enum WriteMode
    {
        Background,
        Now,
        Final,
    }

    /// <summary>Full path of <c>progress.json</c>; null for a store that lives in memory only.</summary>
    public string? FilePath => files?.MainPath;

    /// <summary>Write counter of the last file written or loaded (each snapshot adds one).</summary>
    public long WriteCounter
    {
        get
        {
            lock (dataGate)
            {
                return writeCounter;
            }
        }
    }

    /// <summary>Snapshot files written since this store was opened.</summary>
    public int FileWrites
    {
        get
        {
            lock (dataGate)
            {
                return fileWrites;
            }
        }
    }

    /// <summary>The save was damaged when this store opened it (the log has the details); null when it was whole.</summary>
    public SaveDamage? DamagedAtOpen => files?.Damage;

    /// <summary>
    /// False after a failed write (or a save folder that could not be created) until a later write succeeds.
    /// A store in memory never fails a write, so it reports true.
    /// </summary>
    public bool DiskWritable
    {
        get
        {
            DeliverWriterLines();
            return diskWritable;
        }
    }

    /// <summary>Snapshot writes that failed since this store was opened.</summary>
    internal int FailedWrites
    {
        get
        {
            lock (dataGate)
            {
                return failedWrites;
            }
        }
    }

    /// <summary>
    /// True when the writer thread has stopped, or sleeps with nothing to do before its timer comes due (changes
    /// made meanwhile wait for that timer), or sleeps with no timer having seen every change. Only meaningful on
    /// a clock that stands still between steps: tests on a fake clock wait for this before and after each step,
    /// so the writer's timer is always armed from the right moment.
    /// </summary>
    internal bool WriterSettled
    {
        get
        {
            lock (dataGate)
            {
                return writer is null || writer.Settled(version);
            }
        }
    }

    private TimeSpan Now => clock.GetElapsedTime(startTimestamp);

    /// <summary>A store that never touches the disk (tests, headless runs).</summary>
    public static ProgressStore InMemory(DebugLog? log = null) => new(log, TimeProvider.System, null, null, false);

    /// <summary>
    /// Opens the store kept in <paramref name="folder"/>, creating the folder if needed. Never throws for a
    /// damaged or unwritable save: it recovers what it can and says so in the log.
    /// </summary>
    public static ProgressStore Open(string folder, DebugLog log, TimeProvider? clock = null) => Open(folder, log, clock, DiskFileSystem.Instance);

    /// <summary>
    /// Opens a store kept in its own file <paramref name="fileName"/> of <paramref name="folder"/> (with its own backup),
    /// as safe as the progress file.
    /// </summary>
    public static ProgressStore Open(string folder, string fileName, DebugLog log, TimeProvider? clock = null) =>
        Open(folder, log, clock, DiskFileSystem.Instance, fileName);

    /// <summary>Opens the store with the save's file operations going through <paramref name="disk"/> (tests).</summary>
    internal static ProgressStore Open(string folder, DebugLog log, TimeProvider? clock, ISaveFileSystem disk, string fileName = ProgressFolder.MainFileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        ArgumentNullException.ThrowIfNull(log);
        clock ??= TimeProvider.System;
        var files = new ProgressFolder(Path.GetFullPath(folder), disk, fileName);

        try
        {
            Directory.CreateDirectory(files.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.LogWarning($"Cannot create the save folder {files.Folder} ({e.Message}); progress is kept in memory only until it can be saved.");
            return new ProgressStore(log, clock, files, null, folderUnusable: true);
        }

        return new ProgressStore(log, clock, files, files.Load(clock, log), folderUnusable: false);
    }

    /// <summary>
    /// Gives an int key its valid values for every store of this process. A stored value outside them reads as the
    /// nearest valid value (or as <paramref name="outsideReadsAs"/>, when given), is reported once per key with a
    /// warning and is saved corrected. Registering a key again replaces its range.
    /// </summary>
    public static void RegisterRange(string key, int min, int max, int? outsideReadsAs = null) =>
        RegisterRanges(batch => batch.Int(key, min, max, outsideReadsAs));

    /// <summary>The same for a float key (a stored NaN reads as <paramref name="min"/>).</summary>
    public static void RegisterRange(string key, float min, float max) => RegisterRanges(batch => batch.Float(key, min, max));

    /// <summary>
    /// Registers every range <paramref name="fill"/> gives in one go: the shared table is copied once, where one
    /// registration at a time copies it each time (for a catalogue of hundreds of keys, milliseconds of start-up).
    /// </summary>
    public static void RegisterRanges(Action<RangeBatch> fill)
    {
        lock (RangeGate)
        {
            var batch = new RangeBatch(new Dictionary<string, StoreRange>(ranges, StringComparer.Ordinal));
            fill(batch);
            ranges = batch.Table;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, StoreValueKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, StoreValueKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
    {
        DeliverWriterLines();
        lock (dataGate)
        {
            return values.TryGetValue(key, out var value) && value.Kind == StoreValueKind.String ? value.Text! : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, StoreValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.FromFloat(value));

    /// <summary>Stores text; null is kept as the empty string.</summary>
    public void SetString(string key, string value) => Set(key, StoreValue.FromString(value ?? ""));

    public bool HasKey(string key)
    {
        DeliverWriterLines();
        lock (dataGate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        DeliverWriterLines();
        bool signal = false;
        lock (dataGate)
        {
            if (values.Remove(key))
            {
                signal = NoteChange();
            }
        }

        WakeWriterIf(signal);
    }

    public void DeleteAll()
    {
        DeliverWriterLines();
        bool signal = false;
        lock (dataGate)
        {
            if (values.Count > 0)
            {
                values.Clear();
                signal = NoteChange();
            }
        }

        WakeWriterIf(signal);
    }

    /// <summary>
    /// Writes a snapshot now if anything changed since the last one and returns once it is on disk. Right after a
    /// failed write it waits out the retry delay instead (the game goes on from memory).
    /// </summary>
    public void SaveNow()
    {
        DeliverWriterLines();
        TryWrite(WriteMode.Now);
        DeliverWriterLines();
    }

    /// <summary>Stops the writer thread, then saves what is unsaved (even inside the retry delay).</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        writer?.Stop();
        TryWrite(WriteMode.Final);
        DeliverWriterLines();
    }

    /// <summary>
    /// The stored value of a key of the given type; one outside the key's range is corrected in memory (so the next
    /// save writes it right), reported once and read corrected.
    /// </summary>
    private bool Read(string key, StoreValueKind kind, out StoreValue value)
    {
        DeliverWriterLines();
        string? warning = null;
        bool signal = false;
        lock (dataGate)
        {
            if (!values.TryGetValue(key, out value) || value.Kind != kind)
            {
                return false;
            }

            if (!ranges.TryGetValue(key, out var range) || !range.TryCorrect(value, out var corrected))
            {
                return true;
            }

            if (rangeWarned.Add(key))
            {
                warning = string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"Progress key \"{key}\" holds {Show(value)}, outside {range.Describe()}; {Show(corrected)} is used instead.");
            }

            values[key] = corrected;
            value = corrected;
            signal = NoteChange();
        }

        WakeWriterIf(signal);
        if (warning is not null)
        {
            log?.LogWarning(warning);
        }

        return true;
    }

    private static string Show(in StoreValue value) => value.Kind == StoreValueKind.Int
        ? value.Int.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : value.Float.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Set(string key, in StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        DeliverWriterLines();
        bool signal;
        lock (dataGate)
        {
            ref StoreValue slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool existed);
            if (existed && slot.SameAs(value))
            {
                return;
            }

            slot = value;
            signal = NoteChange();
        }

        WakeWriterIf(signal);
    }

    /// <summary>Counts a change; true when the writer has to be woken for it (under dataGate).</summary>
    private bool NoteChange()
    {
        version++;
        if (writerKnowsOfChanges || writer is null)
        {
            return false;
        }

        writerKnowsOfChanges = true;
        return true;
    }

    private void WakeWriterIf(bool signal)
    {
        if (signal)
        {
            writer?.Wake();
        }
    }

    /// <summary>
    /// How long until a snapshot may be written: null when there is nothing to write, zero or less when it is
    /// due now (under dataGate).
    /// </summary>
    private TimeSpan? DueIn(WriteMode mode, TimeSpan now)
    {
        if (version == savedVersion)
        {
            return null;
        }

        var wait = TimeSpan.Zero;
        if (!diskWritable)
        {
            // The same snapshot would fail the same way; only a change is worth another try, and not too soon.
            if (version == failedVersion)
            {
                return null;
            }

            if (mode != WriteMode.Final)
            {
                wait = retryNotBefore - now;
            }
        }

        if (mode == WriteMode.Background)
        {
            var untilInterval = lastAttemptAt + WriteInterval - now;
            wait = untilInterval > wait ? untilInterval : wait;
        }

        return wait;
    }

    /// <summary>The writer thread's question (under dataGate): how long until a background write is due.</summary>
    private TimeSpan? PlanBackgroundWrite(TimeSpan now, out long seenVersion)
    {
        seenVersion = version;
        var wait = DueIn(WriteMode.Background, now);
        if (wait is null)
        {
            writerKnowsOfChanges = false;
        }

        return wait;
    }

    private void TryWrite(WriteMode mode)
    {
        if (files is null)
        {
            return;
        }

        lock (writeGate)
        {
            long snapshotVersion;
            lock (dataGate)
            {
                var now = Now;
                if (DueIn(mode, now) is not { } wait || wait > TimeSpan.Zero)
                {
                    return;
                }

                foreach (var pair in values)
                {
                    snapshot.Add(pair);
                }

                snapshotVersion = version;
                writerKnowsOfChanges = false;
                lastAttemptAt = now;
            }

            // writeCounter only changes under writeGate, so reading it here is safe.
            long counter = writeCounter + 1;
            string? failure = null;
            try
            {
                snapshot.Sort(KeyOrder);
                fileBytes.ResetWrittenCount();
                ProgressFileFormat.Write(fileBytes, counter, snapshot);
                files.WriteAtomically(fileBytes.WrittenSpan, clock);
            }
            catch (Exception e)
            {
                // Whatever the disk or the OS throws, a save must never take the game down.
                failure = e.Message;
            }
            finally
            {
                snapshot.Clear();
            }

            string? line = null;
            var level = LogLevel.Info;
            lock (dataGate)
            {
                if (failure is null)
                {
                    writeCounter = counter;
                    fileWrites++;
                    savedVersion = snapshotVersion;
                    if (!diskWritable)
                    {
                        diskWritable = true;
                        line = $"Progress is saved to {files.MainPath} again.";
                    }
                }
                else
                {
                    failedWrites++;
                    failedVersion = snapshotVersion;
                    retryNotBefore = Now + RetryDelay;
                    if (diskWritable)
                    {
                        diskWritable = false;
                        level = LogLevel.Warning;
                        line = $"Cannot save progress to {files.MainPath} ({failure}); the game goes on with progress kept in memory and tries again after a later change.";
                    }
                }
            }

            if (line is not null)
            {
                Report(level, line, queue: mode == WriteMode.Background);
            }
        }
    }

    private void Report(LogLevel level, string line, bool queue)
    {
        if (!queue)
        {
            log?.Write(level, line);
            return;
        }

        lock (dataGate)
        {
            writerLines.Add((level, line));
            hasWriterLines = true;
        }
    }

    private void DeliverWriterLines()
    {
        if (!hasWriterLines)
        {
            return;
        }

        (LogLevel Level, string Line)[] lines;
        lock (dataGate)
        {
            lines = [.. writerLines];
            writerLines.Clear();
            hasWriterLines = false;
        }

        foreach (var (level, line) in lines)
        {
            log?.Write(level, line);
        }
    }
}
