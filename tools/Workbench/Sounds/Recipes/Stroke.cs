namespace Tamsel.Workbench.Sounds;

/// <summary>One playing of a layer: all that a synthesiser needs to know, sample by sample.</summary>
public sealed class Stroke
{
    private const double DefaultSeconds = 0.3;
    private const double OverlapSeconds = 0.1;

    private readonly Contour _octaves;
    private readonly double _wobble;

    public Stroke(Layer layer, double loopSeconds)
    {
        Layer = layer;
        IsEndless = loopSeconds > 0 && layer.Length <= 0;
        Seconds =
            IsEndless ? loopSeconds
            : layer.Length > 0 ? layer.Length
            : DefaultSeconds;
        Period = Dsp.Samples(Seconds);
        Count = Period + (IsEndless ? Math.Min(Period, Dsp.Samples(OverlapSeconds)) : 0);
        _octaves = Contour.ParseOctaves(layer.Pitch);
        // Only a whole number of swings meets itself at the join.
        _wobble = IsEndless ? Math.Max(1, Math.Round(layer.Wobble * Seconds)) / Seconds : layer.Wobble;
    }

    public Layer Layer { get; }

    /// <summary>Whether it runs all the way round a loop, and a little further to blend with its own start.</summary>
    public bool IsEndless { get; }

    public double Seconds { get; }

    /// <summary>The number of samples over which the curves run.</summary>
    public int Period { get; }

    /// <summary>The number of samples to make.</summary>
    public int Count { get; }

    public required int Start { get; init; }
    public required double Semitones { get; init; }
    public required Voice Voice { get; init; }
    public required Random Random { get; init; }

    public double Progress(int sample) => (double)(IsEndless ? sample % Period : sample) / Period;

    /// <summary>The wobble, from -1 to 1.</summary>
    public double Swing(int sample) => Math.Sin(Dsp.Radians(_wobble) * sample);

    /// <summary>The factor by which the variant, the repeat and the vibrato move the pitch.</summary>
    public double Bend(int sample) => Dsp.Ratio(Semitones + Layer.Vibrato * Swing(sample));

    public double Hertz(int sample) => Math.Pow(2, _octaves.At(Progress(sample))) * Bend(sample);
}
