/*
 * Checks how the performer turns written bars and chords into timed notes, and what it says of
 * bars it cannot read. Notes are compared as text, key@start+length, with times in seconds.
 */
using Tamsel.Workbench.Sounds;

namespace Tamsel.Tests.Sounds;

public class ScoreTests
{
    [Theory]
    [InlineData("C4 - . Eb4,F#4 | - . . .", 0, "60@0+2 63@3+0.5 66@3.5+1.5")]
    [InlineData("1 _5", 0, "60@0+2 55@2+2 69@4+2 62@6+2")]
    [InlineData(". | x C5+E5!", 0, "69@4+2 60@4+2 64@4+2 72@6+2 76@6+2")]
    [InlineData("C4,D4 . . . | .", 1, "60@0+0.67 62@0.67+0.33")]
    public void Written_bars_become_timed_notes(string notes, double swing, string expected)
    {
        // At tempo 60 a beat lasts one second and a bar four. The bar "1 _5" gives two beats to
        // each note and is repeated for the second bar of chords: C gives 60 and 55, then Am gives
        // 69 and G7 gives 62, its fifth an octave down.
        var performer = new Performer(
            new()
            {
                Tempo = 60,
                Swing = swing,
                Chords = "C | Am G7",
            }
        );

        var played = performer.Perform(new() { Notes = notes, Hold = 1 });

        Assert.Equal(
            expected,
            string.Join(
                ' ',
                played.Select(note => FormattableString.Invariant($"{note.Key}@{note.Start:0.##}+{note.Length:0.##}"))
            )
        );
    }

    [Theory]
    [InlineData("C4 | D4 | E4", "do not fill")]
    [InlineData("H4", "'H4'")]
    [InlineData("- C4", "nothing before")]
    [InlineData("x", "'Cx9'")]
    public void A_slip_of_the_pen_is_named(string notes, string expected)
    {
        var performer = new Performer(new() { Chords = "C | F | G | Cx9" });

        // ToList draws out every note, so an error that comes only while the notes are enumerated
        // is thrown inside the assertion.
        var error = Assert.Throws<SoundException>(() => performer.Perform(new() { Notes = notes }).ToList());

        Assert.Contains(expected, error.Message);
    }
}
