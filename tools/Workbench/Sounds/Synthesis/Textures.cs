namespace Tamsel.Workbench.Sounds;

/// <summary>Sounds of chance: hiss, crackle and water.</summary>
public static class Textures
{
    private const double GrainCycles = 9;
    private const double ShortestGrainSeconds = 0.003;
    private const double GrainOctaves = 0.6;
    private const double BubbleCycles = 45;
    private const double BubbleRise = 0.9;
    private const double BubbleAttackSeconds = 0.0007;
    private const double DecayRate = 6;

    public static float[] Noise(Stroke stroke)
    {
        // One filter alone lets through so much at either side that every band would hiss alike.
        Filter first = new(),
            second = new();
        var octaves = stroke.Layer.Width;
        return Dsp.Generate(
            stroke.Count,
            i =>
            {
                var hertz = stroke.Hertz(i);
                return second.Band(first.Band(stroke.Random.NextSigned(), hertz, octaves), hertz, octaves);
            }
        );
    }

    public static float[] Grains(Stroke stroke) => Scatter(stroke, hertz => Grain(hertz, stroke.Random));

    public static float[] Bubbles(Stroke stroke) => Scatter(stroke, Bubble);

    private static float[] Scatter(Stroke stroke, Func<double, float[]> particle)
    {
        const double Faintest = 0.15;
        var rate = Contour.Parse(stroke.Layer.Rate);
        var samples = new float[stroke.Count];
        for (var i = 0; i < samples.Length; i++)
        {
            // The first falls at once, so that even a sparse layer answers a touch without delay.
            if (i > 0 && stroke.Random.NextDouble() >= rate.At(stroke.Progress(i)) / Dsp.Rate)
                continue;
            var hertz = stroke.Hertz(i) * Math.Pow(2, stroke.Random.NextSigned() * stroke.Layer.Width / 2);
            var strength = double.Lerp(Faintest, 1, Math.Pow(stroke.Random.NextDouble(), 2));
            var one = particle(Math.Min(hertz, Dsp.HighestHertz / (1 + BubbleRise)));
            samples.Mix(one[..Math.Min(one.Length, samples.Length - i)], i, strength);
        }
        return samples;
    }

    private static float[] Grain(double hertz, Random random)
    {
        var count = Dsp.Samples(Math.Max(ShortestGrainSeconds, GrainCycles / hertz));
        var filter = new Filter();
        return Dsp.Generate(
            count,
            i => filter.Band(random.NextSigned() * Math.Exp(-DecayRate * i / count), hertz, GrainOctaves)
        );
    }

    /// <summary>A bubble rings like a small bell, and its note rises as it nears the surface.</summary>
    private static float[] Bubble(double hertz)
    {
        var count = Dsp.Samples(BubbleCycles / hertz);
        return Dsp.Generate(
                count,
                i =>
                    Math.Exp(-DecayRate * i / count)
                    * Math.Sin(Dsp.Radians(hertz) * i * (1 + BubbleRise * i / count / 2))
            )
            .Fade(BubbleAttackSeconds, BubbleAttackSeconds);
    }
}
