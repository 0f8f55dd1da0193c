/*
 * Turns a canvas into a minimal PNG: an IHDR chunk for size and format, one IDAT holding the whole
 * compressed image, and an IEND. The path overload opens the file and hands over to the stream
 * overload, which passes each chunk to Chunk for its length and checksum. The chunks must go out
 * in this order.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace SumTower.Desktop.Art;

/// <summary>
/// Writes a canvas as an 8-bit RGBA PNG without a window: raylib can only export what it holds as an image, and the
/// contact sheets are painted and saved with no display at all.
/// </summary>
public static class PngWriter
{
    public static void Write(ArtCanvas canvas, string path)
    {
        using var file = File.Create(path);
        Write(canvas, file);
    }

    public static void Write(ArtCanvas canvas, Stream output)
    {
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(output, "IHDR", header);

        using var packed = new MemoryStream();
        // This scope ends before packed is read, because disposing the ZLibStream writes the last
        // block and its checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // One buffer serves each row; row[0] is never written, so it stays the filter byte 0.
            var row = new byte[1 + (canvas.Width * 4)];
            for (int y = 0; y < canvas.Height; y++)
            {
                // filter 0: the rows go in as they are
                for (int x = 0; x < canvas.Width; x++)
                {
                    var p = canvas[x, y];
                    int i = 1 + (x * 4);
                    (row[i], row[i + 1], row[i + 2], row[i + 3]) = (p.R, p.G, p.B, p.A);
                }

                z.Write(row);
            }
        }

        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so the first result carries into
        // the second call.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Entry n is byte n after eight shift steps: 128 reaches 1 in seven, and the eighth gives
    /// 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }
}
