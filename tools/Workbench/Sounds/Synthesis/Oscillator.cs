/*
 * Adds up sine harmonics for each sample, weighted by wave shape and cut off at the highest
 * allowed frequency. The phase is carried from sample to sample, so a change of pitch bends the
 * wave without a jump.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>Plain waves, summed from their harmonics so that a sweep never aliases.</summary>
public static class Oscillator
{
    private const int MostHarmonics = 40;

    public static float[] Play(Stroke stroke)
    {
        var stretch = stroke.IsEndless ? StretchToWholeCycles(stroke) : 1;
        var harmonics = stroke.Layer.Play == SoundSource.Sine ? 1 : MostHarmonics;
        var phase = 0.0;
        return Dsp.Generate(
            stroke.Count,
            i =>
            {
                var hertz = stroke.Hertz(i) * stretch;
                phase += Dsp.Radians(hertz);
                var sum = 0.0;
                for (var n = 1; n <= harmonics && n * hertz <= Dsp.HighestHertz; n++)
                    sum += Strength(stroke.Layer.Play, n) * Math.Sin(n * phase);
                return sum;
            }
        );
    }

    private static double StretchToWholeCycles(Stroke stroke)
    {
        // Summing the pitch over one period gives its cycles. If there are 100.4, all pitches are
        // scaled by 100 / 100.4, so that the loop ends at the phase where it began.
        var cycles = Enumerable.Range(0, stroke.Period).Sum(stroke.Hertz) / Dsp.Rate;
        return Math.Max(1, Math.Round(cycles)) / cycles;
    }

    private static double Strength(SoundSource wave, int harmonic) =>
        wave switch
        {
            SoundSource.Square or SoundSource.Triangle when harmonic % 2 == 0 => 0,
            SoundSource.Triangle => (harmonic % 4 == 1 ? 1.0 : -1.0) / (harmonic * harmonic),
            _ => 1.0 / harmonic,
        };
}
