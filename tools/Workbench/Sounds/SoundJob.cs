using System.Security.Cryptography;
using System.Text.Json;

namespace Tamsel.Workbench.Sounds;

/// <summary>One Ogg file, and how to make it.</summary>
/// <param name="Source">The recipe or score.</param>
/// <param name="Output">The Ogg file.</param>
/// <param name="Stamp">Changes whenever the sound would. Kept in the file, because checkouts keep no dates.</param>
/// <param name="Standard">What the sound is levelled to and checked against.</param>
/// <param name="Render">Makes the samples of each channel.</param>
public sealed record SoundJob(string Source, string Output, string Stamp, Standard Standard, Func<float[][]> Render)
{
    private const int StampLength = 16;
    private const int QualityStep = 2;
    private const int FinestQuality = 8;

    /// <summary>Whether the file is up to date, or a recording.</summary>
    public bool IsSettled => OggFile.StampOf(Output) is { } stamp && (stamp == Stamp || stamp == "");

    public static SoundJob For(string source, string stem, Score score) =>
        new(source, $"{stem}.ogg", StampOf(score, Standard.Music), Standard.Music, () => ScoreRenderer.Render(score));

    public static IEnumerable<SoundJob> For(string source, string stem, SoundRecipe sound, Voice voice)
    {
        var usual = sound.Loop > 0 ? Standard.Loop : Standard.Effect;
        var standard = usual with { Lufs = usual.Lufs + sound.Gain };
        return Enumerable
            .Range(0, sound.Variants)
            .Select(variant => new SoundJob(
                source,
                sound.Variants > 1 ? $"{stem}-{variant + 1}.ogg" : $"{stem}.ogg",
                StampOf(sound, voice, standard),
                standard,
                () => [RecipeRenderer.Render(sound, voice, variant)]
            ));
    }

    /// <summary>Renders the file if it is out of date or forced, and measures it. Leaves a recording alone.</summary>
    public (SoundState State, Measurement? Measurement) Run(bool force)
    {
        var stamp = OggFile.StampOf(Output);
        if (stamp == "")
            return (SoundState.Recording, null);
        if (stamp == Stamp && !force)
            return (SoundState.Current, Measure());

        return (SoundState.Rendered, Encode(Standard.Level(Render()), Standard.Quality));
    }

    /// <summary>The encoder's own error can raise a peak or a click, so a fault is retried more finely.</summary>
    private Measurement Encode(float[][] channels, int quality)
    {
        OggFile.Write(Output, channels, Stamp, quality);
        var measurement = Measure();
        return measurement.Fault is null || quality >= FinestQuality
            ? measurement
            : Encode(channels, quality + QualityStep);
    }

    private Measurement Measure() => Measurement.Of(OggFile.Decode(Output), Standard);

    private static string StampOf(params object[] inputs) =>
        Convert.ToHexStringLower(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(inputs)))[..StampLength];
}
