/*
 * Renders short sounds from recipes and judges them by measurement instead of by stored files.
 * Loops are levelled and checked for length and faults, pure sines show that each fault is told
 * apart, and sung vowels are compared by the loudness of their frequency bands.
 */
using Tamsel.Workbench.Sounds;

namespace Tamsel.Tests.Sounds;

public class RecipeTests
{
    [Theory]
    [InlineData(SoundSource.Sine)]
    [InlineData(SoundSource.Saw)]
    [InlineData(SoundSource.Noise)]
    [InlineData(SoundSource.Bubbles)]
    public void A_loop_has_its_length_and_joins_without_a_click(SoundSource source)
    {
        // The pitch ends on the 213 it started from, so the glide itself brings no jump where the
        // loop starts over.
        var layer = new Layer
        {
            Play = source,
            Pitch = "213 350 213",
            Tremolo = 0.5,
            Wobble = 3.3,
        };
        var sound = new SoundRecipe
        {
            Loop = 0.77,
            Room = 0.3,
            Layers = [layer],
        };

        var loop = Standard.Loop.Level([RecipeRenderer.Render(sound, new())]);

        // The length must match to the sample: anything extra left on the end, such as the room's
        // echo, would fail here.
        Assert.Equal(Dsp.Samples(0.77), loop[0].Length);
        Assert.Null(Measurement.Of(loop, Standard.Loop).Fault);
    }

    [Theory]
    [InlineData(200, 0.1, null)]
    [InlineData(200.25, 0.1, "clicks")]
    [InlineData(200, 0.01, "too quiet")]
    [InlineData(200, 0.3, "too loud")]
    [InlineData(200, 0.95, "peak")]
    public void A_faulty_loop_is_told_from_a_sound_one(double hertz, double amplitude, string? expected)
    {
        // At 200 Hz the second holds whole cycles and ends where it began. At 200.25 Hz it stops a
        // quarter cycle further, near its full amplitude of 0.1, and the jump back to zero is the
        // click.
        var second = Dsp.Generate(Dsp.Rate, i => amplitude * Math.Sin(Dsp.Radians(hertz) * i));

        // A sine of 0.95 is louder still than the one of 0.3 that is too loud, yet its fault must
        // speak of the peak.
        var fault = Measurement.Of([second], Standard.Loop).Fault;

        if (expected is null)
            Assert.Null(fault);
        else
            Assert.Contains(expected, fault);
    }

    [Theory]
    [InlineData(110, 1)]
    [InlineData(300, 0.78)]
    public void Vowels_open_the_jaw_and_move_the_tongue(double pitch, double size)
    {
        var voice = new Voice { Pitch = pitch, Size = size };
        // Each measure subtracts one band from another of the same sung vowel, so a vowel is
        // judged by its balance and not by one band alone.
        double Jaw(string vowel) => Band(vowel, 750) - Band(vowel, 300);
        double Tongue(string vowel) => Band(vowel, 2100) - Band(vowel, 850);
        double Band(string vowel, double hertz)
        {
            var sung = RecipeRenderer.Render(
                new() { Layers = [new() { Play = SoundSource.Voice, Text = vowel }] },
                voice
            );
            // New filters for each measurement, as a filter carries its state from sample to
            // sample. The sound passes through both in turn, which narrows the band. Its centre
            // moves with the voice's size: 750 Hz is sought at about 962 Hz for a size of 0.78.
            Filter first = new(),
                second = new();
            return Loudness.Sustained(
                Dsp.Generate(sung.Length, i => second.Band(first.Band(sung[i], hertz / size, 0.5), hertz / size, 0.5))
            );
        }

        foreach (var (open, closed) in new[] { ("a", "o"), ("o", "u"), ("e", "i") })
            Assert.True(Jaw(open) > Jaw(closed) + 3, $"{open} is more open than {closed}");
        foreach (var (front, back) in new[] { ("i", "u"), ("e", "o"), ("e", "a") })
            Assert.True(Tongue(front) > Tongue(back) + 10, $"{front} is further forward than {back}");
    }
}
