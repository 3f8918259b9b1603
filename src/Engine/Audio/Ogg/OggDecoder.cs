using NVorbis;

namespace Tamsel.Engine.Audio;

/// <summary>Reads the interleaved samples of an Ogg Vorbis file, from any one thread.</summary>
/// <remarks>Whatever is wrong with the file, its members throw <see cref="InvalidDataException"/>.</remarks>
public sealed class OggDecoder(byte[] bytes) : IDisposable
{
    private VorbisReader _reader = Open(bytes);
    private long _samplesRead;

    public OggFormat Format { get; } = OggFormat.Read(bytes);

    /// <summary>A comment of the file; empty if there is none of that name.</summary>
    public string Tag(string name) => _reader.Tags.GetTagSingle(name);

    /// <summary>Fills a buffer of whole frames as far as it can, and answers the count of samples; 0 at the end.</summary>
    public int Read(Span<float> buffer)
    {
        // The reader may hand out the padding of the last block, which would be a click in a loop.
        var wanted = (int)Math.Min(buffer.Length, Format.Samples - _samplesRead);
        try
        {
            var count = wanted == 0 ? 0 : _reader.ReadSamples(buffer[..wanted]);
            _samplesRead += count;
            return count;
        }
        catch (Exception exception)
        {
            throw Undecodable(exception);
        }
    }

    public float[] ReadToEnd()
    {
        var samples = new float[Format.Samples - _samplesRead];
        var filled = 0;
        while (Read(samples.AsSpan(filled)) is > 0 and var count)
            filled += count;
        return samples;
    }

    public void Rewind()
    {
        _reader.Dispose();
        _reader = Open(bytes);
        _samplesRead = 0;
    }

    public void Dispose() => _reader.Dispose();

    private static VorbisReader Open(byte[] bytes)
    {
        try
        {
            return new VorbisReader(new MemoryStream(bytes, writable: false)) { ClipSamples = false };
        }
        catch (Exception exception)
        {
            throw Undecodable(exception);
        }
    }

    // The library meets bad data with exceptions of every kind.
    private static InvalidDataException Undecodable(Exception cause) => new("The sound cannot be decoded.", cause);
}
