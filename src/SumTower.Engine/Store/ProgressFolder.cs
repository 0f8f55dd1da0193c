using System.Globalization;

namespace SumTower.Engine;

/// <summary>
/// The save files on disk: <c>progress.json</c>, its backup <c>progress.json.bak</c> and the temporary file a
/// snapshot is written to first. Loading recovers from damage; writing is atomic. At every instant either the main
/// file or the backup is a complete good save, and a bad file is moved aside, never deleted.
/// </summary>
internal sealed class ProgressFolder
{
    public const string MainFileName = "progress.json";

    // Larger than any real save by far; a file this big is damage, and reading it whole would only hurt.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    // Bad files that could not be moved aside at load time. They are moved before the next write, because
    // writing over them (or rotating them into the backup) would destroy them or the last good copy.
    private readonly List<string> badFilesInPlace = [];

    private readonly ISaveFileSystem disk;

    /// <param name="fileName">The main file's name; other files of the game (the game services') keep the same safety.</param>
    public ProgressFolder(string folder, ISaveFileSystem? disk = null, string fileName = MainFileName)
    {
        Folder = folder;
        MainPath = Path.Combine(folder, fileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
        this.disk = disk ?? DiskFileSystem.Instance;
    }

    public string Folder { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>Where the next backup is prepared, so the current one stays whole until the new save is in.</summary>
    public string BackupTempPath { get; }

    /// <summary>What <see cref="Load"/> found wrong with the save, for telling the player; null when it was whole.</summary>
    public SaveDamage? Damage { get; private set; }

    /// <summary>Loads the main file, else the backup, else nothing (a fresh install).</summary>
    public ProgressFileContent? Load(TimeProvider clock, DebugLog log)
    {
        var main = Read(MainPath);
        if (main.Content is not null)
        {
            return main.Content;
        }

        var backup = Read(BackupPath);
        string instead = backup.Content is not null
            ? $"loaded the backup {BackupPath} (save #{backup.Content.Counter}) instead"
            : backup.Problem is null
                ? "started with empty progress (there is no backup)"
                : "started with empty progress (the backup is unusable too)";

        if (main.Problem is not null)
        {
            log.LogWarning($"Progress file {MainPath} {main.Problem}; {SetAside(MainPath, clock)}; {instead}.");
            Damage = new SaveDamage(BackupUsed: backup.Content is not null);
        }
        else if (backup.Content is not null)
        {
            // Only possible if something other than the game removed the main file; not damage, but worth a line.
            log.Log($"Progress file {MainPath} is missing; {instead}.");
        }

        if (backup.Problem is not null)
        {
            log.LogWarning($"Progress backup {BackupPath} {backup.Problem}; {SetAside(BackupPath, clock)}; started with empty progress.");
        }

        return backup.Content;
    }

    /// <summary>
    /// Replaces the save with <paramref name="bytes"/>: temporary file flushed to the device, the current save copied
    /// aside as the next backup, then the new file renamed over the main one, the copy renamed over the backup and the
    /// folder flushed so that neither rename can be undone by a power cut. Throws on any failure before the new file
    /// is in, leaving the main file and the backup exactly as they were.
    /// </summary>
    public void WriteAtomically(ReadOnlySpan<byte> bytes, TimeProvider clock)
    {
        Directory.CreateDirectory(Folder);
        for (int i = badFilesInPlace.Count - 1; i >= 0; i--)
        {
            if (File.Exists(badFilesInPlace[i]))
            {
                File.Move(badFilesInPlace[i], FreeCorruptName(badFilesInPlace[i], clock));
            }

            badFilesInPlace.RemoveAt(i);
        }

        bool rotate;
        try
        {
            disk.WriteDurably(TempPath, bytes);
            rotate = disk.Exists(MainPath);
            if (rotate)
            {
                // A copy rather than a rename of the main file, so the main path always names a complete file.
                disk.CopyDurably(MainPath, BackupTempPath);
            }

            disk.Rename(TempPath, MainPath);
        }
        catch
        {
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            throw;
        }

        if (rotate)
        {
            try
            {
                disk.Rename(BackupTempPath, BackupPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The new save is in; the backup stays the older good copy it was.
                TryDelete(BackupTempPath);
            }
        }

        disk.FlushFolder(Folder);
    }

    private void TryDelete(string path)
    {
        try
        {
            // A half-written temporary file is useless, and on a full disk it holds the space a retry needs.
            if (disk.Exists(path))
            {
                disk.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write truncates it anyway.
        }
    }

    private static ReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            long length = stream.Length;
            if (length > MaxFileBytes)
            {
                return ReadResult.Bad($"is corrupt (implausibly large: {length} bytes)");
            }

            bytes = new byte[length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReadResult.Bad($"cannot be read ({e.Message})");
        }

        return ProgressFileFormat.TryRead(bytes, out var content, out string problem)
            ? ReadResult.Good(content!)
            : ReadResult.Bad($"is corrupt ({problem})");
    }

    private string SetAside(string path, TimeProvider clock)
    {
        try
        {
            string target = FreeCorruptName(path, clock);
            File.Move(path, target);
            return $"kept it as {target}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            badFilesInPlace.Add(path);
            return $"could not move it aside ({e.Message}), so it stays in place and saving waits until it can be";
        }
    }

    /// <summary><c>name.corrupt-yyyyMMddTHHmmssZ</c>, with a number added if that name is taken.</summary>
    private static string FreeCorruptName(string path, TimeProvider clock)
    {
        string stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string candidate = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = $"{path}.corrupt-{stamp}-{n}";
        }

        return candidate;
    }

    /// <summary>Good file, missing file (no problem, no content) or a problem worded for the log.</summary>
    private readonly record struct ReadResult(ProgressFileContent? Content, string? Problem)
    {
        public static ReadResult Missing => default;

        public static ReadResult Good(ProgressFileContent content) => new(content, null);

        public static ReadResult Bad(string problem) => new(null, problem);
    }
}
