using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>
/// Painted and packed art kept on disk between runs, so a start or a scene change that needs the same keys as
/// before reads its pages instead of painting them again (painting is most of start-up). An entry is named by the
/// key set and the build of the painters, so new art never reads stale pictures; an entry that does not read back
/// whole (cut short, damaged, another format) is deleted and the art painted afresh. The cache is only ever a copy:
/// losing it costs one slower start.
/// </summary>
public sealed class ArtCache(string folder, long maxBytes = ArtCache.DefaultMaxBytes)
{
    /// <summary>The whole cache stays under this; the oldest entries go first.</summary>
    public const long DefaultMaxBytes = 256L << 20;

    private const ulong Magic = 0x3241_5452_4154_5354; // "STARTA2" in little-endian bytes, and a format number
    private static readonly string Build = BuildStamp();

    public string Folder { get; } = folder;

    /// <summary>The user's cache folder for the platform (XDG_CACHE_HOME on Linux), or null when there is none.</summary>
    public static string? DefaultFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return string.IsNullOrEmpty(local) ? null : Path.Combine(local, "SumTower", "Cache", "art");
        }

        if (OperatingSystem.IsMacOS())
        {
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Library", "Caches", "SumTower", "art");
        }

        // the XDG rules say a relative XDG_CACHE_HOME is invalid and must be ignored
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "sumtower", "art");
        }

        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", "sumtower", "art");
    }

    /// <summary>The file an entry for these keys lives in.</summary>
    public string PathFor(IEnumerable<string> keys)
    {
        var sorted = keys.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
        ulong hash = Hash(Encoding.UTF8.GetBytes(Build + "\n" + string.Join('\n', sorted)));
        return Path.Combine(Folder, $"{hash:x16}.art");
    }

    /// <summary>
    /// The prepared art of these keys as an earlier run left it, or null (nothing there, or unreadable). With
    /// <paramref name="leaveInFile"/> the pages' pixels are checked but stay in the file, open until the pages are
    /// uploaded (<see cref="PagePicture.Stored"/>), so the upload reads them in strips.
    /// </summary>
    public PreparedArt? TryRead(IEnumerable<string> keys, bool leaveInFile = false)
    {
        string path = PathFor(keys);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            PreparedArt? art;
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16))
            {
                art = Read(file, leaveInFile ? pages => new StoredChain.OpenFile(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read), pages) : null);
            }

            if (art is null)
            {
                File.Delete(path);
            }
            else
            {
                // a read keeps the entry young, so pruning takes what has not been used longest
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            }

            return art;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps prepared art (before its upload, while its pixels are there) for a later run; false when it could not.</summary>
    public bool Write(IEnumerable<string> keys, PreparedArt art)
    {
        if (art.Pages.Any(p => p.Pixels is null))
        {
            return false;
        }

        string path = PathFor(keys);
        // a temporary name of this process alone: two games starting at once never write into one file
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Serialize(art, file);
            }

            File.Move(temp, path, overwrite: true);
            Prune(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return false;
        }
    }

    private static void WriteCover(BinaryWriter w, ArtCover? cover)
    {
        w.Write(cover is null ? -1 : cover.Bands.Count);
        if (cover is not null)
        {
            Write(cover.Box);
            foreach (var band in cover.Bands)
            {
                Write(band);
            }
        }

        void Write(TexelRect t)
        {
            w.Write(t.X0);
            w.Write(t.Y0);
            w.Write(t.X1);
            w.Write(t.Y1);
        }
    }

    /// <summary>A piece's cover as written, false when it does not fit the piece (the entry is not this format's).</summary>
    private static bool TryReadCover(BinaryReader r, int width, int height, out ArtCover? cover)
    {
        cover = null;
        int bands = r.ReadInt32();
        if (bands < 0)
        {
            return bands == -1;
        }

        if (bands > (1 << 16) || !TryRead(out var box))
        {
            return false;
        }

        var list = new TexelRect[bands];
        for (int i = 0; i < bands; i++)
        {
            if (!TryRead(out list[i]))
            {
                return false;
            }
        }

        cover = new ArtCover(box, list);
        return true;

        bool TryRead(out TexelRect t)
        {
            t = new TexelRect(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            return t.X0 >= 0 && t.Y0 >= 0 && t.X1 <= width && t.Y1 <= height && t.X0 <= t.X1 && t.Y0 <= t.Y1;
        }
    }

    private static void Serialize(PreparedArt art, Stream to)
    {
        using var head = new MemoryStream();
        using (var w = new BinaryWriter(head, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(art.Pages.Count);
            foreach (var page in art.Pages)
            {
                w.Write(page.Width);
                w.Write(page.Height);
                w.Write(page.Pixels!.Length);
                w.Write(page.Keys.Count);
                page.Keys.ForEach(w.Write);
            }

            w.Write(art.Placed.Count);
            foreach (var p in art.Placed)
            {
                w.Write(p.Key);
                w.Write(p.Page);
                w.Write(p.Source.X);
                w.Write(p.Source.Y);
                w.Write(p.Source.Width);
                w.Write(p.Source.Height);
                w.Write(p.Width);
                w.Write(p.Height);
                WriteCover(w, p.Cover);
            }

            w.Write(art.Missing.Count);
            foreach (string m in art.Missing)
            {
                w.Write(m);
            }
        }

        ulong hash = Hash(head.GetBuffer().AsSpan(0, (int)head.Length));
        foreach (var page in art.Pages)
        {
            hash = Hash(MemoryMarshal.AsBytes(page.Pixels!.Span), hash);
        }

        to.Write(BitConverter.GetBytes(head.Length));
        to.Write(head.GetBuffer().AsSpan(0, (int)head.Length));
        foreach (var page in art.Pages)
        {
            to.Write(MemoryMarshal.AsBytes(page.Pixels!.Span));
        }

        to.Write(BitConverter.GetBytes(hash));
    }

    /// <summary>
    /// Art from an entry, read straight into its pages' native pixels (no managed copy of them), or null when the
    /// stream does not hold a whole entry of this format.
    /// </summary>
    /// <param name="leaveOpen">Given the page count, the open file the pages' pixels stay in; null reads them into memory.</param>
    internal static PreparedArt? Read(Stream from, Func<int, StoredChain.OpenFile>? leaveOpen = null)
    {
        var pages = new List<PagePicture>();
        try
        {
            long total = from.Length;
            Span<byte> word = stackalloc byte[8];
            from.ReadExactly(word);
            long headLength = BitConverter.ToInt64(word);
            if (headLength < 8 || headLength > total - 16)
            {
                return null;
            }

            var headBytes = new byte[headLength];
            from.ReadExactly(headBytes);
            using var r = new BinaryReader(new MemoryStream(headBytes), Encoding.UTF8);
            if (r.ReadUInt64() != Magic)
            {
                return null;
            }

            int pageCount = Count(r.ReadInt32(), 64);
            pages.Capacity = pageCount;
            var chainLengths = new int[pageCount];
            for (int i = 0; i < pageCount; i++)
            {
                var page = new PagePicture(Count(r.ReadInt32(), 8192), Count(r.ReadInt32(), 8192));
                chainLengths[i] = Count(r.ReadInt32(), 1 << 26);
                int keyCount = Count(r.ReadInt32(), 1 << 16);
                for (int k = 0; k < keyCount; k++)
                {
                    page.Keys.Add(r.ReadString());
                }

                pages.Add(page);
            }

            int placedCount = Count(r.ReadInt32(), 1 << 16);
            var placed = new List<PlacedArt>(placedCount);
            for (int i = 0; i < placedCount; i++)
            {
                string key = r.ReadString();
                int page = r.ReadInt32();
                var source = new Rectangle(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                int width = r.ReadInt32(), height = r.ReadInt32();
                if (page < 0 || page >= pageCount || !TryReadCover(r, width, height, out var cover))
                {
                    return null;
                }

                placed.Add(new PlacedArt(key, page, source, width, height, cover));
            }

            int missingCount = Count(r.ReadInt32(), 1 << 16);
            var missing = new List<string>(missingCount);
            for (int i = 0; i < missingCount; i++)
            {
                missing.Add(r.ReadString());
            }

            long pixelBytes = chainLengths.Sum(n => (long)n * 4);
            if (8 + headLength + pixelBytes + 8 != total)
            {
                return null;
            }

            ulong hash = Hash(headBytes);
            if (leaveOpen is not null)
            {
                // checked as it streams past, then read again at the upload: the file is in the system's cache by then
                var stored = leaveOpen(pageCount);
                var chunk = new byte[1 << 20];
                for (int i = 0; i < pageCount; i++)
                {
                    pages[i].Stored = new StoredChain(stored, from.Position, (long)chainLengths[i] * 4);
                    for (long left = (long)chainLengths[i] * 4; left > 0;)
                    {
                        var part = chunk.AsSpan(0, (int)Math.Min(left, chunk.Length));
                        from.ReadExactly(part);
                        hash = Hash(part, hash);
                        left -= part.Length;
                    }
                }
            }
            else
            {
                for (int i = 0; i < pageCount; i++)
                {
                    pages[i].Pixels = new PagePixels(chainLengths[i]);
                    var raw = MemoryMarshal.AsBytes(pages[i].Pixels!.Span);
                    from.ReadExactly(raw);
                    hash = Hash(raw, hash);
                }
            }

            from.ReadExactly(word);
            return BitConverter.ToUInt64(word) == hash ? new PreparedArt(pages, placed, missing) : Dropped(pages);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            return Dropped(pages);
        }
    }

    /// <summary>What was read of a damaged entry goes at once, not when a finalizer gets to it.</summary>
    private static PreparedArt? Dropped(List<PagePicture> pages)
    {
        pages.ForEach(p => p.FreePixels());
        return null;
    }

    private static int Count(int n, int max) => n >= 0 && n <= max ? n : throw new FormatException("count out of range");

    /// <summary>Drops the oldest entries (never <paramref name="keep"/>) until the cache fits its size.</summary>
    private void Prune(string keep)
    {
        var entries = new DirectoryInfo(Folder).GetFiles("*.art").OrderByDescending(f => f.LastWriteTimeUtc).ToList();
        long total = entries.Sum(f => f.Length);
        for (int i = entries.Count - 1; i >= 0 && total > maxBytes; i--)
        {
            if (!string.Equals(entries[i].FullName, Path.GetFullPath(keep), StringComparison.Ordinal))
            {
                total -= entries[i].Length;
                TryDelete(entries[i].FullName);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file another run holds goes the next time
        }
    }

    /// <summary>Which build painted an entry: the painters' assembly and the game's, so any change to either makes new entries.</summary>
    private static string BuildStamp() =>
        typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString("N") + typeof(SumTower.Game.GameScenes).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>A fast 64-bit hash (FNV-1a over 8-byte words), enough to tell a damaged entry from a whole one.</summary>
    private static ulong Hash(ReadOnlySpan<byte> data, ulong hash = 14695981039346656037UL)
    {
        const ulong Prime = 1099511628211UL;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong w in words)
        {
            hash = (hash ^ w) * Prime;
            hash ^= hash >> 29;
        }

        for (int i = words.Length * 8; i < data.Length; i++)
        {
            hash = (hash ^ data[i]) * Prime;
        }

        return hash;
    }
}
