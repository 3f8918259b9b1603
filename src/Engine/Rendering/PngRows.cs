/*
 * Open walks the chunks of a PNG, gathers the header, palette and compressed pixel data, and
 * returns a reader only once the header proves to be of a kind that the rows can be read from.
 * Each ReadRow then inflates one more row, undoes its filter with the help of the row before, and
 * writes it out premultiplied. Rows therefore come strictly from the top down, once each, and none
 * can be skipped or read again. The two row buffers change places at every call, so memory grows
 * with the width of the picture and its compressed size, not with its height.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Reads a PNG one row at a time, as premultiplied RGBA, for pictures too large to be decoded whole. Only what a picture
/// from a server commonly is: eight bits a channel, any colour type, not interlaced. Anything else is left to the
/// picture library.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int Channels = 4;
    private const byte Gray = 0;
    private const byte Rgb = 2;
    private const byte Palette = 3;
    private const byte GrayAlpha = 4;
    private const byte Rgba = 6;
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ZLibStream _pixels;
    private readonly byte _colorType;
    /// <summary>
    /// Also the distance back to the same channel of the pixel on the left, which the filters need.
    /// </summary>
    private readonly int _bytesPerPixel;
    private readonly byte[] _palette;
    /// <summary>
    /// One filter byte, then the row's bytes, filtered as inflated and restored in place by
    /// Unfilter.
    /// </summary>
    private byte[] _row;
    /// <summary>
    /// All zeros before the first row, which is what the filters take to lie above it.
    /// </summary>
    private byte[] _previous;

    private PngRows(int width, int height, byte colorType, byte[] palette, MemoryStream data)
    {
        (Width, Height, _colorType, _palette) = (width, height, colorType, palette);
        _bytesPerPixel = colorType switch
        {
            Gray or Palette => 1,
            GrayAlpha => 2,
            Rgb => 3,
            _ => 4,
        };
        (_row, _previous) = (new byte[1 + width * _bytesPerPixel], new byte[1 + width * _bytesPerPixel]);
        _pixels = new ZLibStream(data, CompressionMode.Decompress);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Null if the bytes are no PNG of the kind that it reads.</summary>
    public static PngRows? Open(byte[] png)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            return null;

        var (header, palette, data) = ((byte[]?)null, new byte[256 * Channels], new MemoryStream());
        // Opaque white, so entries that the palette leaves out still have a colour, and those
        // without a listed alpha stay opaque.
        palette.AsSpan().Fill(byte.MaxValue);
        for (var at = Signature.Length; at + 8 <= png.Length; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = png.AsSpan(at + 4, 4);
            // A chunk is 12 bytes beside its body: length, type and checksum. The sum is taken as
            // long, since a claimed length near the largest int would overflow and pass.
            if (length < 0 || at + 12L + length > png.Length)
                return null;

            var body = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
                header = body.ToArray();
            else if (type.SequenceEqual("PLTE"u8))
                ReadPalette(body, palette);
            else if (type.SequenceEqual("tRNS"u8))
                ReadPaletteAlpha(body, palette);
            else if (type.SequenceEqual("IDAT"u8))
                data.Write(body);
            else if (type.SequenceEqual("IEND"u8))
                break;
            at += 12 + length;
        }

        // In turn: eight bits a channel, then the standard's only compression and filter methods,
        // and no interlacing, whose rows would not come in order.
        if (header is not { Length: 13 } || header[8] != 8 || header[10] != 0 || header[11] != 0 || header[12] != 0)
            return null;
        var (width, height, colorType) = (ReadSide(header, 0), ReadSide(header, 4), header[9]);
        // Sides are read as signed, so one with its top bit set comes out negative and is refused
        // here.
        if (width <= 0 || height <= 0 || colorType is not (Gray or Rgb or Palette or GrayAlpha or Rgba))
            return null;

        // Writing left the stream at its end, where inflating would find nothing.
        data.Position = 0;
        return new PngRows(width, height, colorType, palette, data);
    }

    /// <summary>False if the picture ends before the row, or is damaged.</summary>
    public bool ReadRow(Span<byte> rgba)
    {
        (_row, _previous) = (_previous, _row);
        try
        {
            // The inflater may hand over fewer bytes than asked, so this reads on until the row is
            // full or the data ends.
            if (_pixels.ReadAtLeast(_row, _row.Length, throwOnEndOfStream: false) != _row.Length)
                return false;
        }
        catch (InvalidDataException)
        {
            return false;
        }

        return Unfilter() && ToPremultiplied(rgba);
    }

    public void Dispose() => _pixels.Dispose();

    private static int ReadSide(byte[] header, int at) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(at));

    private static void ReadPalette(ReadOnlySpan<byte> body, byte[] palette)
    {
        // Three bytes go into each entry of four, leaving its alpha alone: entry 2 is copied from
        // bytes 6 to 8 to places 8 to 10.
        for (var i = 0; i < Math.Min(256, body.Length / 3); i++)
            body.Slice(i * 3, 3).CopyTo(palette.AsSpan(i * Channels));
    }

    private static void ReadPaletteAlpha(ReadOnlySpan<byte> body, byte[] palette)
    {
        for (var i = 0; i < Math.Min(256, body.Length); i++)
            palette[i * Channels + 3] = body[i];
    }

    /// <summary>
    /// Runs from left to right in place, as the bytes to the left must already be restored. The
    /// sums wrap at 256, as the filters need: 200 + 100 gives 44.
    /// </summary>
    private bool Unfilter()
    {
        Span<byte> row = _row.AsSpan(1);
        ReadOnlySpan<byte> above = _previous.AsSpan(1);
        var step = _bytesPerPixel;
        switch (_row[0])
        {
            case 0:
                return true;
            case 1:
                for (var i = step; i < row.Length; i++)
                    row[i] += row[i - step];
                return true;
            case 2:
                for (var i = 0; i < row.Length; i++)
                    row[i] += above[i];
                return true;
            case 3:
                // The sum is an int until halved: 255 and 255 average to 255, where a byte would
                // have overflowed.
                for (var i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= step ? row[i - step] : 0) + above[i]) / 2);
                return true;
            case 4:
                for (var i = 0; i < row.Length; i++)
                    row[i] += Paeth(
                        i >= step ? row[i - step] : (byte)0,
                        above[i],
                        i >= step ? above[i - step] : (byte)0
                    );
                return true;
            default:
                return false;
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        // With left 10, up 20 and upper left 12 the guess is 18, at distances 8, 2 and 6, so up is
        // taken. Ties must fall to left, then up, or the row decodes wrongly.
        return toLeft <= toUp && toLeft <= toUpLeft ? left
            : toUp <= toUpLeft ? up
            : upLeft;
    }

    private bool ToPremultiplied(Span<byte> rgba)
    {
        // Needs Unfilter to have run, and four bytes of room for each pixel of the width.
        var row = _row.AsSpan(1);
        for (var x = 0; x < Width; x++)
        {
            var pixel = row.Slice(x * _bytesPerPixel, _bytesPerPixel);
            var (r, g, b, a) = _colorType switch
            {
                Gray => (pixel[0], pixel[0], pixel[0], byte.MaxValue),
                GrayAlpha => (pixel[0], pixel[0], pixel[0], pixel[1]),
                Rgb => (pixel[0], pixel[1], pixel[2], byte.MaxValue),
                Palette => PaletteColor(pixel[0]),
                _ => (pixel[0], pixel[1], pixel[2], pixel[3]),
            };
            var at = x * Channels;
            (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (Times(r, a), Times(g, a), Times(b, a), a);
        }
        return true;
    }

    private (byte, byte, byte, byte) PaletteColor(byte index)
    {
        var at = index * Channels;
        return (_palette[at], _palette[at + 1], _palette[at + 2], _palette[at + 3]);
    }

    /// <summary>
    /// Rounds to the nearest: 200 at alpha 128 gives 25727 / 255, so 100. Alpha 255 keeps the
    /// channel as it is, and alpha 0 makes it 0.
    /// </summary>
    private static byte Times(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
