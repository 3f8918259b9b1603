namespace Tamsel.Engine.Audio;

/// <summary>
/// A short clip decoded whole, its channels interleaved, kept as 16-bit samples: half the memory of floats, and finer
/// than a speaker can tell.
/// </summary>
internal sealed class DecodedClip
{
    /// <summary>The most by which a sample kept differs from the decoder's: half a step of 16 bits.</summary>
    public const float Rounding = 0.5f / Full;

    private const float Full = short.MaxValue;
    private const int BlockSamples = 4096;

    private readonly short[] _samples;

    private DecodedClip(short[] samples) => _samples = samples;

    public int Length => _samples.Length;

    public float this[int index] => _samples[index] / Full;

    /// <summary>Decodes all of it, a block at a time. Too slow for a frame: use a pool thread.</summary>
    /// <exception cref="ContentException">The file is broken.</exception>
    public static DecodedClip Of(AudioClip clip) => clip.Blaming(() => Decode(clip));

    private static DecodedClip Decode(AudioClip clip)
    {
        using var decoder = clip.OpenDecoder();
        var samples = new short[clip.Format.Samples];
        Span<float> block = stackalloc float[BlockSamples];
        var filled = 0;
        while (decoder.Read(block) is > 0 and var count)
        {
            for (var i = 0; i < count; i++)
                samples[filled + i] = (short)MathF.Round(Math.Clamp(block[i], -1, 1) * Full);
            filled += count;
        }
        return new DecodedClip(samples);
    }
}
