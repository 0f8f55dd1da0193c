/*
 * Decodes a PNG just far enough to report its size and a sampled count of colours. Read walks the
 * chunks, joins the compressed data, inflates it and restores the rows from top to bottom.
 * Unfilter and Paeth need that order, because a row may be stored as differences from the row
 * above it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SumTower.Desktop.Tests.Smoke;

/// <summary>Reads the size and pixel variety of an 8-bit RGB or RGBA PNG, enough to tell a real picture from a flat one.</summary>
internal sealed record PngInfo(int Width, int Height, int DistinctColours)
{
    public static PngInfo Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G')
        {
            throw new InvalidDataException("not a PNG");
        }

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + len: a 13-byte IHDR moves pos from 8 to 33.
        for (int pos = 8; pos + 8 <= bytes.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be cut at any byte into several IDAT chunks, so they are
                // joined before inflating.
                idat.Write(data);
            }

            pos += 12 + len;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        var prev = new byte[stride];
        var row = new byte[stride];
        var colours = new HashSet<int>();
        for (int y = 0; y < height; y++)
        {
            int filter = z.ReadByte();
            z.ReadExactly(row);
            Unfilter(filter, row, prev, channels);
            // Only one pixel in three is sampled and alpha is left out, so the count is a lower
            // bound.
            for (int x = 0; x < width; x += 3)
            {
                int i = x * channels;
                colours.Add((row[i] << 16) | (row[i + 1] << 8) | row[i + 2]);
            }

            (prev, row) = (row, prev);
        }

        return new PngInfo(width, height, colours.Count);
    }

    private static void Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            // The neighbour to the left is the same channel one pixel back; the first pixel has
            // none and uses 0.
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = prev[i];
            int c = i >= bpp ? prev[i - bpp] : 0;
            // The byte cast wraps as the format requires: 250 + 10 becomes 4.
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + a),
                2 => (byte)(row[i] + b),
                3 => (byte)(row[i] + ((a + b) / 2)),
                4 => (byte)(row[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"filter {filter}"),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, as the encoder assumed. With a=10, b=20, c=12, p is 18 and the
        // distances are 8, 2 and 6, so b is taken.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
