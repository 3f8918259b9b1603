namespace Tamsel.Workbench.Sounds;

/// <summary>How loud a kind of sound should be, whether it loops, and how finely it is encoded.</summary>
public sealed record Standard(double Lufs, bool Loops, int Quality)
{
    private const double CeilingDecibels = -3;
    private const double Knee = 0.6;

    /// <summary>How far peaks may be rounded off to reach the loudness; more would be heard as distortion.</summary>
    private const double MostRoundingDecibels = 6;

    public static Standard Effect { get; } = new(-17, Loops: false, Quality: 3);
    public static Standard Loop { get; } = new(-24, Loops: true, Quality: 2);
    public static Standard Music { get; } = new(-27, Loops: true, Quality: 1);

    public double Measure(float[][] channels) => Loops ? Loudness.Sustained(channels) : Loudness.Loudest(channels);

    /// <summary>Brings the channels to this loudness, with room above their peaks for the encoder's error.</summary>
    public float[][] Level(float[][] channels)
    {
        var peak = Dsp.Decibels(channels.Max(Dsp.Peak));
        var gain = Dsp.Gain(Math.Min(Lufs - Measure(channels), CeilingDecibels + MostRoundingDecibels - peak));
        return [.. channels.Select(channel => Dsp.Generate(channel.Length, i => RoundOff(channel[i] * gain)))];
    }

    private static double RoundOff(double sample)
    {
        var ceiling = Dsp.Gain(CeilingDecibels);
        var knee = ceiling * Knee;
        var excess = Math.Abs(sample) - knee;
        return excess <= 0
            ? sample
            : Math.CopySign(knee + (ceiling - knee) * Math.Tanh(excess / (ceiling - knee)), sample);
    }
}
