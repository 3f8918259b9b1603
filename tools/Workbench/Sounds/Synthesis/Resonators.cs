/*
 * Makes a sound as a sum of sine modes, each with a frequency ratio to the stroke's pitch, a
 * strength and a damping. Strike picks a fixed table by material and Pluck computes the modes of a
 * string; both pass them to Ring, which does the synthesis.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>Struck and plucked things: a few modes that ring out within the layer's length.</summary>
public static class Resonators
{
    private const double DecayRate = 6;
    private const int StringModes = 14;
    private const double PluckPosition = 0.22;
    private const double StringDamping = 0.45;

    /// <summary>
    /// Thud takes the last table. In Glass, the ratios 1 and 1.003 lie so close that they beat,
    /// three times a second at 1000 Hz.
    /// </summary>
    public static float[] Strike(Stroke stroke) =>
        Ring(
            stroke,
            stroke.Layer.Play switch
            {
                SoundSource.Wood => [new(1, 1, 1), new(2.57, 0.5, 1.8), new(4.1, 0.3, 3), new(6.3, 0.12, 5)],
                SoundSource.Bell =>
                [
                    new(1, 1, 1),
                    new(2, 0.35, 1.5),
                    new(3.01, 0.2, 2.4),
                    new(4.17, 0.12, 3.5),
                    new(5.43, 0.06, 5),
                ],
                SoundSource.Glass => [new(1, 1, 1), new(1.003, 0.4, 1), new(2.32, 0.4, 1.8), new(4.25, 0.2, 3)],
                SoundSource.Metal =>
                [
                    new(1, 1, 1),
                    new(1.47, 0.8, 1.1),
                    new(2.09, 0.7, 1.3),
                    new(2.56, 0.5, 1.5),
                    new(3.39, 0.4, 2),
                    new(4.83, 0.3, 2.6),
                ],
                _ => [new(1, 1, 1), new(1.59, 0.5, 1.6), new(2.14, 0.35, 2.2), new(2.92, 0.2, 3)],
            }
        );

    public static float[] Pluck(Stroke stroke) =>
        Ring(stroke, [.. Enumerable.Range(1, StringModes).Select(StringMode)]);

    /// <summary>
    /// Strength depends on where the string is plucked, and higher modes die sooner: damping is 1
    /// for the first and 6.85 for the fourteenth.
    /// </summary>
    private static Mode StringMode(int n) =>
        new(n, Math.Sin(Math.PI * n * PluckPosition) / n, 1 + StringDamping * (n - 1));

    private static float[] Ring(Stroke stroke, Mode[] modes)
    {
        var phase = 0.0;
        return Dsp.Generate(
            stroke.Count,
            i =>
            {
                var hertz = stroke.Hertz(i);
                // Decay follows progress, not seconds, so a longer layer rings longer. A mode of
                // damping 1 ends at exp(-6), about 0.0025 of its start.
                var decay = -DecayRate * stroke.Progress(i);
                phase += Dsp.Radians(hertz);
                // One phase serves all modes, which keeps them in step through a bend. A mode
                // above the limit is left out for that sample.
                return modes
                    .Where(mode => mode.Ratio * hertz <= Dsp.HighestHertz)
                    .Sum(mode => mode.Strength * Math.Exp(decay * mode.Damping) * Math.Sin(mode.Ratio * phase));
            }
        );
    }

    private readonly record struct Mode(double Ratio, double Strength, double Damping);
}
