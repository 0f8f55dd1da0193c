using System.Runtime.InteropServices;

namespace SumTower.Engine;

/// <summary>The save's file operations on the real disk.</summary>
internal sealed unsafe class DiskFileSystem : ISaveFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    // open, fsync and close from the C library, found once; null where there is none to call (Windows).
    private static readonly Lazy<FolderSync?> Sync = new(FolderSync.Find);

    private DiskFileSystem()
    {
    }

    public bool Exists(string path) => File.Exists(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void CopyDurably(string source, string destination)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        using var to = new FileStream(destination, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        from.CopyTo(to);
        to.Flush(flushToDisk: true);
    }

    public void Rename(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void FlushFolder(string folder) => Sync.Value?.Flush(folder);

    /// <summary>
    /// A rename is an entry in the folder, and only a flush of the folder itself makes it survive a power cut;
    /// .NET refuses to open a folder as a file, so this goes to the C library directly.
    /// </summary>
    private sealed class FolderSync
    {
        private readonly delegate* unmanaged<byte*, int, int> open;
        private readonly delegate* unmanaged<int, int> fsync;
        private readonly delegate* unmanaged<int, int> close;

        private FolderSync(nint open, nint fsync, nint close)
        {
            this.open = (delegate* unmanaged<byte*, int, int>)open;
            this.fsync = (delegate* unmanaged<int, int>)fsync;
            this.close = (delegate* unmanaged<int, int>)close;
        }

        public static FolderSync? Find()
        {
            if (OperatingSystem.IsWindows())
            {
                // Windows cannot open a folder for flushing; NTFS journals the rename itself.
                return null;
            }

            string[] names = OperatingSystem.IsMacOS() ? ["libc.dylib", "/usr/lib/libSystem.dylib"] : ["libc.so.6", "libc"];
            foreach (string name in names)
            {
                if (NativeLibrary.TryLoad(name, out nint library)
                    && NativeLibrary.TryGetExport(library, "open", out nint open)
                    && NativeLibrary.TryGetExport(library, "fsync", out nint fsync)
                    && NativeLibrary.TryGetExport(library, "close", out nint close))
                {
                    return new FolderSync(open, fsync, close);
                }
            }

            return null;
        }

        public void Flush(string folder)
        {
            const int ReadOnly = 0;
            int length = System.Text.Encoding.UTF8.GetByteCount(folder);
            Span<byte> path = length < 1024 ? stackalloc byte[length + 1] : new byte[length + 1];
            System.Text.Encoding.UTF8.GetBytes(folder, path);
            path[length] = 0;
            int fd;
            fixed (byte* p = path)
            {
                fd = open(p, ReadOnly);
            }

            if (fd < 0)
            {
                // A folder that cannot be opened cannot be flushed; the save itself is already in place.
                return;
            }

            // Some file systems answer fsync on a folder with an error (EINVAL); that is nothing to report.
            _ = fsync(fd);
            _ = close(fd);
        }
    }
}
