namespace Tamsel.Workbench.Sounds;

/// <summary>A chord symbol such as C, F#m or Bb7, which gives an accompaniment its notes.</summary>
public sealed class Chord
{
    private readonly int _root;
    private readonly int[] _intervals;

    private Chord(int root, int[] intervals) => (_root, _intervals) = (root, intervals);

    public static Chord Parse(string symbol)
    {
        var split = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        return symbol is [>= 'A' and <= 'G', ..] && Intervals(symbol[split..]) is { } intervals
            ? new(Keys.SemitonesAboveC(symbol[..split]), intervals)
            : throw new SoundException(
                $"'{symbol}' is not a chord such as C, Am, G7, Dm7, Fmaj7, C6, Bdim, Caug or Dsus"
            );
    }

    /// <summary>All of its notes within one octave, so that one chord moves to the next by small steps.</summary>
    public IEnumerable<int> Voiced(int octave) =>
        _intervals.Select(interval => Keys.StartOf(octave) + (_root + interval + Keys.Octave) % Keys.Octave);

    /// <summary>One note, counted up from the root. A chord of three notes has its octave for a seventh.</summary>
    public int Degree(string degree, int octave) =>
        Keys.StartOf(octave)
        + _root
        + degree switch
        {
            "1" => 0,
            "3" => _intervals[1],
            "5" => _intervals[2],
            "7" => _intervals.ElementAtOrDefault(3) is > 0 and var seventh ? seventh : Keys.Octave,
            "8" => Keys.Octave,
            "10" => Keys.Octave + _intervals[1],
            "12" => Keys.Octave + _intervals[2],
            "_5" => _intervals[2] - Keys.Octave,
            _ => throw new SoundException($"'{degree}' is not one of the degrees _5 1 3 5 7 8 10 12"),
        };

    private static int[]? Intervals(string quality) =>
        quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "6" => [0, 4, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "dim" => [0, 3, 6],
            "aug" => [0, 4, 8],
            "sus" => [0, 5, 7],
            _ => null,
        };
}
