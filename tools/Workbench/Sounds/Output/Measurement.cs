namespace Tamsel.Workbench.Sounds;

/// <summary>What a finished sound measures, and what is wrong with it.</summary>
/// <param name="Seconds">Its length.</param>
/// <param name="Peak">In dBFS.</param>
/// <param name="Lufs">Its loudness.</param>
/// <param name="Click">The jolt where a loop joins, against the largest nearby: up to 1, it does not stand out.</param>
/// <param name="Fault">Null when it meets its standard.</param>
public sealed record Measurement(double Seconds, double Peak, double Lufs, double? Click, string? Fault)
{
    private const double HighestPeak = -1;
    private const double LoudnessTolerance = 4;
    private const double LoudestClick = 2;
    private const double NearbySeconds = 0.05;
    private const double InaudibleJolt = 0.004;

    public static Measurement Of(float[][] channels, Standard standard)
    {
        var peak = Dsp.Decibels(channels.Max(Dsp.Peak));
        var lufs = standard.Measure(channels);
        double? click = standard.Loops ? channels.Max(ClickOf) : null;
        var fault =
            peak > HighestPeak ? "its peak is too high: lower its gain"
            : lufs < standard.Lufs - LoudnessTolerance
                ? "it is too quiet, or too spiky to be made louder: lengthen it or lower its gain"
            : lufs > standard.Lufs + LoudnessTolerance ? "it is too loud"
            : click > LoudestClick ? "it clicks where the loop joins"
            : null;
        return new((double)channels[0].Length / Dsp.Rate, peak, lufs, click, fault);
    }

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Seconds, 6:0.00} s  peak {Peak, 5:0.0} dBFS  {Lufs, 5:0.0} LUFS{Click:  click 0.00}"
        );

    private static double ClickOf(float[] loop)
    {
        var reach = Math.Min(Dsp.Samples(NearbySeconds), loop.Length / 2);
        float[] join = [.. loop[^reach..], .. loop[..reach]];
        double atJoin = 0,
            nearby = InaudibleJolt;
        for (var i = 1; i < join.Length - 1; i++)
        {
            var jolt = Math.Abs(join[i - 1] - 2 * join[i] + join[i + 1]);
            if (i == reach - 1 || i == reach)
                atJoin = Math.Max(atJoin, jolt);
            else
                nearby = Math.Max(nearby, jolt);
        }
        return atJoin / nearby;
    }
}
