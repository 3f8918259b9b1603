/*
 * Feeds the dry sound through parallel feedback echoes, sends their sum through smearing stages in
 * series, and mixes a little of the outcome back. The result is longer than the input, to leave
 * room for the tail.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>A small, warm room: damped echoes side by side, then smeared.</summary>
public static class Reverb
{
    private const double TailSeconds = 1.5;
    private const double Feedback = 0.76;
    private const double Brightness = 0.6;
    private const double Wetness = 0.12;
    private const double Diffusion = 0.6;

    // In samples. Primes, so that the echoes never line up into a note.
    private static ReadOnlySpan<int> EchoDelays => [1087, 1201, 1321, 1453, 1579, 1693];
    private static ReadOnlySpan<int> SmearDelays => [523, 347, 113];

    public static float[] Apply(float[] dry, double amount)
    {
        var result = new float[dry.Length + Dsp.Samples(TailSeconds)];
        result.Mix(dry);
        var wet = new float[result.Length];
        // Each echo reads the result while it is still only the dry sound; the wet part must be
        // added after this loop.
        foreach (var delay in EchoDelays)
            wet.Mix(Echo(result, delay));
        foreach (var delay in SmearDelays)
            wet = Smear(wet, delay);
        result.Mix(wet, gain: amount * Wetness);
        return result;
    }

    private static float[] Echo(float[] input, int delay)
    {
        var output = new float[input.Length];
        var damped = 0.0;
        for (var i = delay; i < input.Length; i++)
        {
            // Averaging dulls each repeat, and feedback below 1 makes the echoes die away.
            damped = double.Lerp(damped, output[i - delay], Brightness);
            output[i] = (float)(input[i - delay] + Feedback * damped);
        }
        return output;
    }

    private static float[] Smear(float[] input, int delay)
    {
        var output = new float[input.Length];
        // Skipping the first samples loses nothing: the earliest echo arrives at sample 1087,
        // later than the longest smear delay of 523.
        for (var i = delay; i < input.Length; i++)
            output[i] = (float)(input[i - delay] + Diffusion * (output[i - delay] - input[i]));
        return output;
    }
}
