using NAudio.Dsp;

namespace Tamsel.Workbench.Sounds;

/// <summary>A state-variable filter, which stays stable however fast its frequency is swept.</summary>
public sealed class Filter
{
    private const float Butterworth = 0.7071f;

    private double _band;
    private double _low;

    public static float[] Lowpass(float[] samples, double hertz)
    {
        var filter = BiQuadFilter.LowPassFilter(Dsp.Rate, (float)Math.Min(hertz, Dsp.HighestHertz), Butterworth);
        return Dsp.Generate(samples.Length, i => filter.Transform(samples[i]));
    }

    /// <summary>Takes the next sample, and gives what of it lies in a band about <paramref name="hertz"/>.</summary>
    public double Band(double input, double hertz, double octaves)
    {
        var damping = 2 * Math.Sinh(Math.Log(2) / 2 * octaves);
        var tuning = Math.Tan(Dsp.Radians(Math.Min(hertz, Dsp.HighestHertz)) / 2);
        var band = (_band + tuning * (input - _low)) / (1 + tuning * (tuning + damping));
        _band = 2 * band - _band;
        _low += 2 * tuning * band;
        return band * damping;
    }
}
