namespace Tamsel.Workbench.Sounds;

/// <summary>Units and small operations shared by everything that handles samples.</summary>
public static class Dsp
{
    public const int Rate = 44100;

    /// <summary>The highest frequency worth synthesising, safely below half of <see cref="Rate"/>.</summary>
    public const double HighestHertz = 16000;

    private const double SilentDecibels = -120;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Decibels(double gain) => Math.Max(SilentDecibels, 20 * Math.Log10(gain));

    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    /// <summary>The angle that a frequency turns through in one sample.</summary>
    public static double Radians(double hertz) => Math.Tau * hertz / Rate;

    /// <summary>A random number from -1 to 1.</summary>
    public static double NextSigned(this Random random) => random.NextDouble() * 2 - 1;

    public static float[] Generate(int count, Func<int, double> sample)
    {
        var samples = new float[count];
        for (var i = 0; i < count; i++)
            samples[i] = (float)sample(i);
        return samples;
    }

    /// <summary>Adds <paramref name="source"/> in; what runs past the end wraps round to the start.</summary>
    public static void Mix(this float[] target, float[] source, int start = 0, double gain = 1)
    {
        for (var i = 0; i < source.Length; i++)
            target[(start + i) % target.Length] += (float)(source[i] * gain);
    }

    public static float Peak(this float[] samples) => samples.Select(Math.Abs).DefaultIfEmpty().Max();

    /// <summary>Fades both ends in place, so that the samples neither start nor stop with a click.</summary>
    public static float[] Fade(this float[] samples, double inSeconds, double outSeconds)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var rise = Math.Min(1, i / (inSeconds * Rate));
            var fall = Math.Min(1, (samples.Length - 1 - i) / (outSeconds * Rate));
            samples[i] *= (float)(rise * fall);
        }
        return samples;
    }

    /// <summary>Cuts off the end that is too quiet to hear.</summary>
    public static float[] TrimTail(this float[] samples)
    {
        const double InaudibleDecibels = -50;
        const double FadeSeconds = 0.01;
        var floor = samples.Peak() * Gain(InaudibleDecibels);
        var end = Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + Samples(FadeSeconds);
        return samples[..Math.Min(end, samples.Length)].Fade(1.0 / Rate, FadeSeconds);
    }
}
