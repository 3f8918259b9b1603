/*
 * Turns note names into MIDI keys and keys into hertz, counting semitones from C within an octave.
 * Chord shares the same arithmetic, so chords and written notes agree.
 */
using System.Text.RegularExpressions;

namespace Tamsel.Workbench.Sounds;

/// <summary>Note names and their MIDI keys: C4 is 60.</summary>
public static partial class Keys
{
    public const int Octave = 12;

    /// <summary>
    /// The index of a letter is its distance from C in semitones: D is at 2, F at 5 and B at 11.
    /// </summary>
    private const string Letters = "C D EF G A B";
    private const int ConcertKey = 69;
    private const double ConcertHertz = 440;

    /// <summary>
    /// Bb3 is 48 + 11 - 1 = 58. The pattern must match first, as the last character is taken for
    /// the octave unchecked.
    /// </summary>
    public static int Parse(string name) =>
        NoteName().IsMatch(name)
            ? StartOf(name[^1] - '0') + SemitonesAboveC(name[..^1])
            : throw new SoundException($"'{name}' is neither a number nor a note such as C4, F#5 or Bb3");

    public static int StartOf(int octave) => (octave + 1) * Octave;

    /// <summary>For a letter with or without its sharp or flat.</summary>
    public static int SemitonesAboveC(string name) =>
        Letters.IndexOf(name[0])
        + name[1..] switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };

    public static double Hertz(int key) => ConcertHertz * Dsp.Ratio(key - ConcertKey);

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
