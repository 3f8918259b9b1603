/*
 * Reads a track's notation against the chords of its score, whose bars set the length of the tune.
 * Perform repeats the written bars over the track's range, and KeysOf turns each word into keys,
 * asking ChordAt for the harmony where a word depends on it. Positions are counted in bars from 0
 * until SecondsAt applies tempo and swing.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>Turns the written tracks of a score into timed notes.</summary>
public sealed class Performer(Score score)
{
    private const int Velocity = 80;
    private const int OnBeatStress = 8;
    private const int AccentStress = 22;
    private const int Unevenness = 4;
    /// <summary>
    /// Positions are sums of fractions such as a third of a bar, so they can miss a beat or a
    /// chord's start by a hair.
    /// </summary>
    private const double Tolerance = 1e-6;

    private readonly Notation _harmony = new(score.Chords);

    public double Seconds => SecondsAt(_harmony.Bars);

    public IEnumerable<Note> Perform(Track track)
    {
        var written = new Notation(track.Notes);
        var last = track.To > 0 ? track.To : _harmony.Bars;
        var span = last - track.From + 1;
        // The range must hold a whole number of repeats: two written bars fill 3 to 8 three times,
        // starting at bars 3, 5 and 7.
        if (track.From < 1 || last > _harmony.Bars || span < 1 || span % written.Bars != 0)
            throw new SoundException(
                $"{written.Bars} bars of {track.Instrument} do not fill {track.From} to {last} of {_harmony.Bars}"
            );

        // A fixed seed for each instrument gives a track the same uneven velocities at each
        // rendering.
        var touch = new Random((int)track.Instrument);
        // The query is lazy and draws from touch as it runs, so going through the result twice
        // would give different velocities. An accent ends the whole slot: in "C4+E4!" it stresses
        // both notes.
        return from repeat in Enumerable.Range(0, span / written.Bars)
            from slot in written.Slots
            let bar = track.From - 1 + repeat * written.Bars + slot.Start
            from word in slot.Word.TrimEnd('!').Split('+')
            from key in KeysOf(word, track, bar)
            select new Note(
                key,
                SecondsAt(bar),
                (SecondsAt(bar + slot.Length) - SecondsAt(bar)) * track.Hold,
                Velocity + Stress(slot.Word, bar) + touch.Next(-Unevenness, Unevenness)
            );
    }

    /// <summary>
    /// The order of the cases matters: on a drum track every word is a drum. Elsewhere a leading
    /// digit or underscore marks a degree, since note names start with a letter.
    /// </summary>
    private IEnumerable<int> KeysOf(string word, Track track, double bar) =>
        word switch
        {
            _ when track.Instrument == Instrument.Drums => [DrumKey(word)],
            "x" => ChordAt(bar).Voiced(track.Octave),
            ['_' or (>= '0' and <= '9'), ..] => [ChordAt(bar).Degree(word, track.Octave)],
            _ => [Keys.Parse(word)],
        };

    /// <summary>
    /// TryParse also accepts numbers, so IsDefined is there to refuse one such as 40, which no drum
    /// has.
    /// </summary>
    private static int DrumKey(string word) =>
        Enum.TryParse<Drum>(word, ignoreCase: true, out var drum) && Enum.IsDefined(drum)
            ? (int)drum
            : throw new SoundException($"'{word}' is none of the drums {string.Join(' ', Enum.GetNames<Drum>())}");

    /// <summary>
    /// Rests are not among the slots, so in "C | . | G" the C still holds in the second bar. Before
    /// the first chord the "." makes Parse throw.
    /// </summary>
    private Chord ChordAt(double bar) =>
        Chord.Parse(_harmony.Slots.LastOrDefault(slot => slot.Start <= bar + Tolerance).Word ?? ".");

    /// <summary>
    /// The remainder is the signed distance to the nearest whole beat, so a position just short of
    /// a beat counts as on it.
    /// </summary>
    private int Stress(string word, double bar) =>
        word.EndsWith('!') ? AccentStress
        : Math.Abs(Math.IEEERemainder(bar * score.Beats, 1)) < Tolerance ? OnBeatStress
        : 0;

    /// <summary>
    /// Whole beats stay in place, and the delay grows towards the middle between them. At full
    /// swing and 120 beats a minute, beat 2.5 is delayed by a sixth to 2.667, which is 1.333
    /// seconds.
    /// </summary>
    private double SecondsAt(double bar)
    {
        var beat = bar * score.Beats;
        // At full swing the middle of the beat moves from a half to two thirds.
        var delay = score.Swing / 3 * Math.Abs(Math.IEEERemainder(beat, 1));
        return (beat + delay) * 60 / score.Tempo;
    }
}
