using System.Runtime.Versioning;
using Microsoft.Extensions.Time.Testing;

namespace SumTower.Engine.Tests.Store;

/// <summary>A fresh folder under the system temp folder, removed afterwards (permissions restored first).</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("sumtower-store-").FullName;
    }

    public string Path { get; }

    public string Main => System.IO.Path.Combine(Path, "progress.json");

    public string Backup => Main + ".bak";

    public string Temp => Main + ".tmp";

    public string[] CorruptFiles()
    {
        var files = Directory.GetFiles(Path, "*.corrupt-*");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public void Dispose()
    {
        try
        {
            if (!OperatingSystem.IsWindows())
            {
                MakeWritable(new DirectoryInfo(Path));
            }

            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leaving a temp folder behind must not fail a test.
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void MakeWritable(DirectoryInfo folder)
    {
        const UnixFileMode all = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        folder.UnixFileMode = all;
        foreach (var child in folder.EnumerateFileSystemInfos())
        {
            if (child.LinkTarget is not null)
            {
                continue;
            }

            if (child is DirectoryInfo sub)
            {
                MakeWritable(sub);
            }
            else
            {
                child.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
        }
    }
}

/// <summary>A debug log that remembers each line with its level.</summary>
internal sealed class RecordingLog : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> lines = [];

    public RecordingLog()
    {
        Log.AddSink(this);
    }

    public DebugLog Log { get; } = new();

    public string[] Warnings => LinesAt(LogLevel.Warning);

    public string[] Infos => LinesAt(LogLevel.Info);

    public string[] All
    {
        get
        {
            lock (lines)
            {
                return lines.Select(l => l.Line).ToArray();
            }
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (lines)
        {
            lines.Add((level, line));
        }
    }

    private string[] LinesAt(LogLevel level)
    {
        lock (lines)
        {
            return lines.Where(l => l.Level == level).Select(l => l.Line).ToArray();
        }
    }
}

internal static class StoreTesting
{
    /// <summary>The corrupt-file stamp of <see cref="NewClock"/>'s start time.</summary>
    public const string ClockStamp = "20250314T092653Z";

    /// <summary>A clock that only moves when told, so the background writer only acts when a test lets it.</summary>
    public static FakeTimeProvider NewClock() => new(new DateTimeOffset(2025, 3, 14, 9, 26, 53, TimeSpan.Zero));

    /// <summary>Waits (not a timing check) until the writer thread has caught up with the store and the clock.</summary>
    public static void WaitForWriter(ProgressStore store)
    {
        Assert.True(SpinWait.SpinUntil(() => store.WriterSettled, TimeSpan.FromSeconds(30)), "the store's writer thread never settled");
    }

    /// <summary>Moves the fake clock once the writer has settled, and waits for it to act on the new time.</summary>
    public static void Advance(ProgressStore store, FakeTimeProvider clock, TimeSpan by)
    {
        WaitForWriter(store);
        clock.Advance(by);
        WaitForWriter(store);
    }

    /// <summary>Leaves <paramref name="folder"/> with a main file holding gold=2 and a backup holding gold=1.</summary>
    public static void WriteTwoSaves(TempFolder folder)
    {
        var log = new RecordingLog();
        using var store = ProgressStore.Open(folder.Path, log.Log, NewClock());
        store.SetInt("gold", 1);
        store.SetString("name", "Ann");
        store.SaveNow();
        store.SetInt("gold", 2);
        store.SaveNow();
        Assert.Equal(2, store.WriteCounter);
        Assert.Empty(log.Warnings);
    }

    /// <summary>Opens a copy of a single save file on its own, to see what it holds.</summary>
    public static ProgressStore OpenCopyOf(string file, TempFolder scratch)
    {
        File.Copy(file, scratch.Main, overwrite: true);
        File.Delete(scratch.Backup);
        var log = new RecordingLog();
        var store = ProgressStore.Open(scratch.Path, log.Log, NewClock());
        Assert.Empty(log.Warnings);
        return store;
    }
}

/// <summary>
/// A fact that needs chmod to take permissions away. Skipped where it cannot: on Windows, and for a user (root)
/// who writes into a read-only folder anyway, which is found out by trying.
/// </summary>
public sealed class ChmodFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> WhyNot = new(FindWhyNot);

    public ChmodFactAttribute()
    {
        if (WhyNot.Value is { } reason)
        {
            Skip = reason;
        }
    }

    private static string? FindWhyNot()
    {
        if (OperatingSystem.IsWindows())
        {
            return "chmod permissions do not exist on Windows";
        }

        var folder = Directory.CreateTempSubdirectory("sumtower-chmod-");
        try
        {
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
            try
            {
                File.WriteAllText(Path.Combine(folder.FullName, "probe"), "");
                return "this user writes into a read-only folder anyway (running as root), so chmod cannot make one";
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
        finally
        {
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            folder.Delete(recursive: true);
        }
    }
}

/// <summary>
/// A fact that fills the disk by pointing the store's temporary file at /dev/full. Skipped where that device is
/// missing or does not refuse writes, which is found out by doing exactly what the store does.
/// </summary>
public sealed class DiskFullFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> WhyNot = new(FindWhyNot);

    public DiskFullFactAttribute()
    {
        if (WhyNot.Value is { } reason)
        {
            Skip = reason;
        }
    }

    public static void FillDisk(string path) => File.CreateSymbolicLink(path, "/dev/full");

    private static string? FindWhyNot()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/dev/full"))
        {
            return "there is no /dev/full to fill the disk with";
        }

        var folder = Directory.CreateTempSubdirectory("sumtower-full-");
        try
        {
            string path = Path.Combine(folder.FullName, "probe");
            FillDisk(path);
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(new byte[16]);
            stream.Flush(flushToDisk: true);
            return "writes to /dev/full do not fail here";
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            return "cannot link to /dev/full: " + e.Message;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
