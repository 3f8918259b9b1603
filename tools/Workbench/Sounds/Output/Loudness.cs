using NAudio.Dsp;

namespace Tamsel.Workbench.Sounds;

/// <summary>How loud samples seem, in LUFS: their power, weighted as the ear weights it.</summary>
public static class Loudness
{
    private const double WindowSeconds = 0.1;
    private const int HopsPerWindow = 10;
    private const double Calibration = -0.691;
    private const double PauseShare = 0.1;

    /// <summary>The loudest tenth of a second, which is how a short effect is heard.</summary>
    public static double Loudest(params float[][] channels) => ToLufs(WindowPowers(channels).Max());

    /// <summary>The average over all but the pauses, which is how a loop or a tune is heard.</summary>
    public static double Sustained(params float[][] channels)
    {
        var powers = WindowPowers(channels);
        var pause = powers.Average() * PauseShare;
        return ToLufs(powers.Where(power => power >= pause).DefaultIfEmpty().Average());
    }

    private static double ToLufs(double power) => Dsp.Decibels(Math.Sqrt(power)) + Calibration;

    private static double[] WindowPowers(float[][] channels)
    {
        var hop = Dsp.Samples(WindowSeconds) / HopsPerWindow;
        var energies = new double[channels[0].Length / hop + 1];
        foreach (var channel in channels)
        {
            var presence = BiQuadFilter.HighShelf(Dsp.Rate, cutoffFrequency: 1500, shelfSlope: 1, dbGain: 4);
            var rumble = BiQuadFilter.HighPassFilter(Dsp.Rate, cutoffFrequency: 38, q: 0.5f);
            for (var i = 0; i < channel.Length; i++)
            {
                double weighted = rumble.Transform(presence.Transform(channel[i]));
                energies[i / hop] += weighted * weighted;
            }
        }
        // A mono effect comes out of both speakers, so channels are averaged, not summed.
        var samples = hop * HopsPerWindow * channels.Length;
        var windows = Math.Max(1, energies.Length - HopsPerWindow + 1);
        return
        [
            .. Enumerable.Range(0, windows).Select(start => energies.Skip(start).Take(HopsPerWindow).Sum() / samples),
        ];
    }
}
