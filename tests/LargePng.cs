/*
 * Builds a PNG in memory from its signature and three chunks: the header, the compressed pixels
 * and an empty end. A single row is made once and fed to the compressor for each line of the
 * picture, so the repeats pack into few bytes. The chunks share one framing method, whose checksum
 * uses a table that CrcOf fills when the class is first used.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tamsel.Tests;

/// <summary>
/// A PNG of many pixels in few bytes, as a server might send one: its left half one colour and its right half another.
/// It is written row by row, so that making it holds no more than a row either.
/// </summary>
internal static class LargePng
{
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n => CrcOf((uint)n))];

    public static byte[] Of(int width, int height, Color left, Color right)
    {
        using var png = new MemoryStream();
        png.Write([0x89, .. "PNG\r\n\u001a\n"u8]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Pixels(width, height, left, right));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Pixels(int width, int height, Color left, Color right)
    {
        // The extra first byte is the row's filter type; left at zero, it says that the pixels are
        // stored unfiltered.
        var row = new byte[1 + width * 4];
        for (var x = 0; x < width; x++)
        {
            // The half is rounded down, so of 5 pixels 2 are left and 3 are right.
            var color = x < width / 2 ? left : right;
            byte[] pixel = [Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)];
            pixel.CopyTo(row, 1 + x * 4);
        }

        using var packed = new MemoryStream();
        // The compressor must be closed before the bytes are taken, because closing it writes out
        // what it still holds.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            for (var y = 0; y < height; y++)
                zlib.Write(row);
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        // The checksum covers the type and the data but not the length. The second call goes on
        // from the first one's result, and empty data leaves that unchanged.
        var crc = ~Crc(Crc(uint.MaxValue, head.AsSpan(4)), data);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        png.Write([.. head, .. data, .. tail]);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint CrcOf(uint n)
    {
        for (var k = 0; k < 8; k++)
            n = (n & 1) != 0 ? 0xEDB88320 ^ (n >> 1) : n >> 1;
        return n;
    }

    /// <summary>
    /// Expects a channel from 0 to 1: 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(channel * 255);
}
