using System.Buffers.Binary;

namespace SumTower.Desktop.Platform;

/// <summary>
/// Reads a TrueType/OpenType file's character map to tell whether it has glyphs for given characters.
/// fontconfig always answers with some font, even when none has Cyrillic, and a known path may hold
/// a Latin-only build, so a candidate is kept only when it really draws Russian.
/// </summary>
public static class FontCoverage
{
    /// <summary>Letters a font must have to show the Russian texts (and the digits and Latin ones).</summary>
    public static readonly int[] Russian = ['A', 'z', '0', '9', 'Ё', 'А', 'Ж', 'Я', 'а', 'ж', 'я', 'ё'];

    /// <summary>True when the file is a single-face .ttf/.otf whose character map covers every code point.</summary>
    public static bool Covers(string path, ReadOnlySpan<int> codepoints)
    {
        try
        {
            byte[]? cmap = ReadCmap(path);
            if (cmap is null)
            {
                return false;
            }
            foreach (int c in codepoints)
            {
                if (GlyphOf(cmap, c) == 0)
                {
                    return false;
                }
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A truncated or unreadable file is simply not a usable font.
            return false;
        }
    }

    private static byte[]? ReadCmap(string path)
    {
        using var handle = File.OpenHandle(path);
        Span<byte> header = stackalloc byte[12];
        if (RandomAccess.Read(handle, header, 0) < 12)
        {
            return null;
        }
        uint version = BinaryPrimitives.ReadUInt32BigEndian(header);
        // 1.0 (TrueType outlines), "OTTO" (CFF outlines), "true" (old Apple). "ttcf" collections are refused,
        // as raylib cannot load them.
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565))
        {
            return null;
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        var directory = new byte[tables * 16];
        if (RandomAccess.Read(handle, directory, 12) < directory.Length)
        {
            return null;
        }
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> record = directory.AsSpan(i * 16, 16);
            if (record[..4].SequenceEqual("cmap"u8))
            {
                uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                if (length is 0 or > 16 * 1024 * 1024)
                {
                    return null;
                }
                var cmap = new byte[length];
                return RandomAccess.Read(handle, cmap, offset) == length ? cmap : null;
            }
        }
        return null;
    }

    /// <summary>The glyph index of a code point (0 = missing), from the best Unicode subtable.</summary>
    private static int GlyphOf(byte[] cmap, int codepoint)
    {
        ReadOnlySpan<byte> data = cmap;
        int count = U16(data, 2);
        int full = -1, bmp = -1;
        for (int i = 0; i < count; i++)
        {
            int record = 4 + i * 8;
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            int offset = (int)U32(data, record + 4);
            int format = U16(data, offset);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }
            if (format == 12 && full < 0)
            {
                full = offset;
            }
            else if (format == 4 && bmp < 0)
            {
                bmp = offset;
            }
        }
        if (full >= 0)
        {
            return Format12(data, full, codepoint);
        }
        return bmp >= 0 && codepoint <= 0xFFFF ? Format4(data, bmp, codepoint) : 0;
    }

    private static int Format4(ReadOnlySpan<byte> d, int table, int c)
    {
        int segments = U16(d, table + 6) / 2;
        int ends = table + 14;
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(d, ends + s * 2);
            if (end < c)
            {
                continue;
            }
            int start = U16(d, starts + s * 2);
            if (start > c)
            {
                return 0;
            }
            int delta = U16(d, deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(d, rangeOffsetAt);
            if (rangeOffset == 0)
            {
                return (c + delta) & 0xFFFF;
            }
            int glyph = U16(d, rangeOffsetAt + rangeOffset + (c - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int Format12(ReadOnlySpan<byte> d, int table, int c)
    {
        long groups = U32(d, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = table + 16 + (int)g * 12;
            long start = U32(d, at);
            long end = U32(d, at + 4);
            if (c >= start && c <= end)
            {
                return (int)(U32(d, at + 8) + (c - start));
            }
        }
        return 0;
    }

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
