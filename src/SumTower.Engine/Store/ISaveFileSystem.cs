namespace SumTower.Engine;

/// <summary>
/// The few file operations a save makes, so that a test can fail any one of them or watch their order without
/// needing a disk that really refuses. <see cref="DiskFileSystem"/> is the real one.
/// </summary>
internal interface ISaveFileSystem
{
    bool Exists(string path);

    /// <summary>Creates or truncates <paramref name="path"/>, writes the bytes and flushes them to the device.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Copies a file byte for byte (over any file at the destination) and flushes the copy to the device.</summary>
    void CopyDurably(string source, string destination);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one atomic step.</summary>
    void Rename(string source, string destination);

    void Delete(string path);

    /// <summary>
    /// Flushes a folder's entries (the renames made in it) to the device. Quietly does nothing where the system
    /// does not allow it.
    /// </summary>
    void FlushFolder(string folder);
}
