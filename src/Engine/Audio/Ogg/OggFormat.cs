using System.Runtime.CompilerServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tamsel.Engine.Audio;

/// <summary>What can be told of an Ogg Vorbis file without decoding it. A frame is one sample of each channel.</summary>
public readonly record struct OggFormat(int Channels, int SampleRate, int Frames)
{
    // Offsets in a page.
    private const int FlagsAt = 5;
    private const int FramesSoFarAt = 6;
    private const int ChecksumAt = 22;
    private const int SegmentCountAt = 26;
    private const int SegmentsAt = 27;

    // Offsets in the first packet.
    private const int ChannelsAt = 11;
    private const int SampleRateAt = 12;
    private const int FirstPacketSize = 30;

    private const int LastPageFlag = 4;
    private const uint Polynomial = 0x04C11DB7;
    private const int MostFrames = int.MaxValue / 4;

    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(Remainder)];

    public int Samples => Frames * Channels;

    /// <summary>Walks all pages, so that a file which is cut short or damaged anywhere is found out here.</summary>
    /// <exception cref="InvalidDataException">It is not a whole Ogg Vorbis file in mono or stereo.</exception>
    public static OggFormat Read(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith("OggS"u8))
            throw new InvalidDataException("This is not an Ogg file.");

        var page = FirstPage(file);
        var packet = page[(SegmentsAt + page[SegmentCountAt])..];
        if (packet.Length < FirstPacketSize || !packet.StartsWith("\u0001vorbis"u8))
            throw new InvalidDataException("The Ogg file does not hold Vorbis.");

        while ((page[FlagsAt] & LastPageFlag) == 0)
        {
            file = file[page.Length..];
            page = FirstPage(file);
        }

        var frames = ReadInt64LittleEndian(page[FramesSoFarAt..]);
        var sampleRate = ReadInt32LittleEndian(packet[SampleRateAt..]);
        if (packet[ChannelsAt] is not (1 or 2) || sampleRate <= 0 || frames is <= 0 or > MostFrames)
            throw new InvalidDataException("A sound must be mono or stereo, and not empty.");
        return new OggFormat(packet[ChannelsAt], sampleRate, (int)frames);
    }

    private static ReadOnlySpan<byte> FirstPage(ReadOnlySpan<byte> file)
    {
        var segments = Take(file, SegmentsAt)[SegmentCountAt];
        var size = SegmentsAt + segments;
        foreach (var segmentSize in Take(file, size)[SegmentsAt..])
            size += segmentSize;

        var page = Take(file, size);
        return Checksum(page) == ReadUInt32LittleEndian(page[ChecksumAt..])
            ? page
            : throw new InvalidDataException("The Ogg file is damaged.");
    }

    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> file, int size) =>
        size <= file.Length ? file[..size] : throw new InvalidDataException("The Ogg file is cut short.");

    // Few calls do all the work, so it would stay unoptimised for the first tunes that are loaded.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        var sum = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= ChecksumAt and < SegmentCountAt ? 0u : page[i];
            sum = (sum << 8) ^ Remainders[(sum >> 24) ^ value];
        }
        return sum;
    }

    private static uint Remainder(int value)
    {
        var remainder = (uint)value << 24;
        for (var bit = 0; bit < 8; bit++)
            remainder = (remainder << 1) ^ ((remainder >> 31) * Polynomial);
        return remainder;
    }
}
