using System.Runtime.InteropServices;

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
            using var decoder = new OggDecoder(File.ReadAllBytes(path));
            return decoder.Tag(StampTag);
        }
        catch (Exception error) when (error is InvalidDataException or FileNotFoundException)
        {
            return null;
        }
    }

    public static float[][] Decode(string path)
    {
        using var decoder = new OggDecoder(File.ReadAllBytes(path));
        return Deinterleave(decoder.ReadToEnd(), decoder.Format.Channels);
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
