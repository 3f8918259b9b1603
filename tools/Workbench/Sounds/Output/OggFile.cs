using System.Runtime.InteropServices;
using NVorbis;

namespace Tamsel.Workbench.Sounds;

/// <summary>Ogg Vorbis files, each stamped with a fingerprint of what it was rendered from.</summary>
public static class OggFile
{
    private const string StampTag = "RECIPE";

    private static readonly ExternalTool Encoder = new("oggenc", "vorbis-tools");

    /// <summary>Empty for a recording; null for a file that is missing or is no Ogg Vorbis file.</summary>
    public static string? StampOf(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            return reader.Tags.GetTagSingle(StampTag);
        }
        catch (Exception error)
            when (error is ArgumentException or InvalidDataException or FileNotFoundException or EndOfStreamException)
        {
            return null;
        }
    }

    public static float[][] Decode(string path)
    {
        using var reader = new VorbisReader(path) { ClipSamples = false };
        List<float> samples = [];
        var block = new float[reader.SampleRate * reader.Channels];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
            samples.AddRange(block.AsSpan(0, count));
        // The reader sometimes hands out the padding of the last block, which would be a gap in a loop.
        var length = (int)reader.TotalSamples * reader.Channels;
        return Deinterleave([.. samples.Take(length)], reader.Channels);
    }

    public static float[][] Deinterleave(float[] samples, int channels) =>
        [
            .. Enumerable
                .Range(0, channels)
                .Select(channel => Dsp.Generate(samples.Length / channels, i => samples[i * channels + channel])),
        ];

    public static void Write(string path, float[][] channels, string stamp, int quality)
    {
        var pcm = new short[channels[0].Length * channels.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Round(channels[i % channels.Length][i / channels.Length] * short.MaxValue);

        // The encoder draws a random serial number unless it is given one.
        var encoded = Encoder.Convert(
            MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray(),
            (input, output) =>
                [
                    "--quiet",
                    "--serial=1",
                    "--raw",
                    $"--raw-chan={channels.Length}",
                    $"--raw-rate={Dsp.Rate}",
                    $"--quality={quality}",
                    $"--comment={StampTag}={stamp}",
                    $"--output={output}",
                    input,
                ]
        );
        File.WriteAllBytes(path, encoded);
    }
}
