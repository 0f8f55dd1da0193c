/*
 * Builds font files in memory for tests of character coverage. Format4 and Format12 each write a
 * subtable into a byte list, fill in its length once it is complete, and pass it to Wrap, which
 * puts the 'cmap' and file headers in front. Numbers are big-endian, as sfnt requires. Glyphs are
 * numbered from 1 in range order, because glyph 0 means a missing character. Nothing is sorted or
 * checked: callers must give ranges in ascending order without overlaps.
 */
using System.Buffers.Binary;

namespace SumTower.Desktop.Tests.Platform;

/// <summary>
/// Writes the smallest sfnt files a character-map reader can meet: a header, one table record and a
/// 'cmap' with a single Unicode subtable. No outlines: coverage is all they describe.
/// </summary>
internal static class TinyFontFile
{
    /// <summary>A format 4 map: each range maps by delta; <paramref name="holes"/> are code points inside the ranges mapped to glyph 0.</summary>
    public static byte[] Format4((int First, int Last)[] ranges, int[]? holes = null)
    {
        holes ??= [];
        // One more than the ranges, for the closing segment at 0xFFFF that format 4 demands.
        int segments = ranges.Length + 1;
        var ends = new List<int>();
        var starts = new List<int>();
        var deltas = new List<int>();
        var rangeOffsets = new List<int>();
        var glyphArray = new List<int>();
        int glyph = 1;
        for (int s = 0; s < ranges.Length; s++)
        {
            (int first, int last) = ranges[s];
            starts.Add(first);
            ends.Add(last);
            bool explicitGlyphs = holes.Any(h => h >= first && h <= last);
            if (explicitGlyphs)
            {
                // The glyph-array form, the only one that can leave a hole inside a segment.
                deltas.Add(0);
                // The offset counts bytes from this entry's own place to its first glyph: past the
                // remaining offset entries, then past the glyphs already stored. With two ranges,
                // the second has segments - s = 2, so an empty glyph array gives 4.
                rangeOffsets.Add(2 * (segments - s) + 2 * glyphArray.Count);
                for (int c = first; c <= last; c++)
                {
                    // A hole gets glyph 0 and uses up no number.
                    glyphArray.Add(holes.Contains(c) ? 0 : glyph++);
                }
            }
            else
            {
                // The reader adds the delta modulo 65536. For first 65 and glyph 1 the delta is
                // 0xFFC0, and 65 + 0xFFC0 wraps round to 1.
                deltas.Add((glyph - first) & 0xFFFF);
                rangeOffsets.Add(0);
                glyph += last - first + 1;
            }
        }
        starts.Add(0xFFFF);
        ends.Add(0xFFFF);
        // 0xFFFF plus 1 wraps to 0, so the closing segment maps to the missing glyph.
        deltas.Add(1);
        rangeOffsets.Add(0);

        var table = new List<byte>();
        Add16(table, 4);
        Add16(table, 0);
        Add16(table, 0);
        Add16(table, segments * 2);
        Add16(table, 0);
        Add16(table, 0);
        Add16(table, 0);
        ends.ForEach(v => Add16(table, v));
        Add16(table, 0);
        starts.ForEach(v => Add16(table, v));
        deltas.ForEach(v => Add16(table, v));
        rangeOffsets.ForEach(v => Add16(table, v));
        // The glyph array must directly follow the range offsets, since the offsets computed above
        // count on it.
        glyphArray.ForEach(v => Add16(table, v));
        // The length, at byte 2, was written as 0 and is known only now.
        Set16(table, 2, table.Count);
        return Wrap(3, 1, table);
    }

    /// <summary>A format 12 map with one group per range.</summary>
    public static byte[] Format12((int First, int Last)[] ranges)
    {
        var table = new List<byte>();
        Add16(table, 12);
        Add16(table, 0);
        Add32(table, 0);
        Add32(table, 0);
        Add32(table, ranges.Length);
        int glyph = 1;
        foreach ((int first, int last) in ranges)
        {
            Add32(table, first);
            Add32(table, last);
            Add32(table, glyph);
            glyph += last - first + 1;
        }
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, table.Count);
        // Swaps the four zero bytes of the length field for the real value without shifting the
        // rest. One range gives 16 header bytes plus 12, so 28.
        table.RemoveRange(4, 4);
        table.InsertRange(4, length);
        return Wrap(3, 10, table);
    }

    private static byte[] Wrap(int platform, int encoding, List<byte> subtable)
    {
        var cmap = new List<byte>();
        Add16(cmap, 0);
        Add16(cmap, 1);
        Add16(cmap, platform);
        Add16(cmap, encoding);
        // The subtable starts after 4 bytes of 'cmap' header and one 8-byte record.
        Add32(cmap, 12);
        cmap.AddRange(subtable);

        var file = new List<byte>();
        Add32(file, 0x00010000);
        Add16(file, 1);
        Add16(file, 0);
        Add16(file, 0);
        Add16(file, 0);
        file.AddRange("cmap"u8.ToArray());
        Add32(file, 0);
        // The table starts after the 12-byte file header and one 16-byte table record.
        Add32(file, 28);
        Add32(file, cmap.Count);
        file.AddRange(cmap);
        return [.. file];
    }

    private static void Add16(List<byte> b, int v)
    {
        b.Add((byte)(v >> 8));
        b.Add((byte)v);
    }

    private static void Add32(List<byte> b, int v)
    {
        Add16(b, v >> 16);
        Add16(b, v & 0xFFFF);
    }

    private static void Set16(List<byte> b, int at, int v)
    {
        b[at] = (byte)(v >> 8);
        b[at + 1] = (byte)v;
    }
}
