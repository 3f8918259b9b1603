/*
 * Turns notes into samples by writing them as a MIDI file and having FluidSynth play it. Render
 * does so for each track of a score, evens out their loudness and pans them into a stereo loop.
 * Cue wraps the text of a single layer in a small score of its own, so that Performer can time it
 * in the same way. Both go through Play, which fails rather than return silence.
 */
using System.Runtime.InteropServices;

namespace Tamsel.Workbench.Sounds;

/// <summary>Plays scores and cues through FluidSynth.</summary>
public static class ScoreRenderer
{
    private const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    private const double TailSeconds = 2.5;

    private static readonly ExternalTool FluidSynth = new("fluidsynth", "fluidsynth");

    /// <summary>Renders the left and right channels, with the last notes ringing on into the first bar.</summary>
    public static float[][] Render(Score score)
    {
        // SecondsAt divides by the tempo, and a tune without beats would have no length.
        if (score.Tempo <= 0 || score.Beats <= 0)
            throw new SoundException("tempo and beats must be above 0");
        var performer = new Performer(score);
        // The mix lasts exactly as long as the bars, without the tail that each stem carries past
        // them.
        var count = Dsp.Samples(performer.Seconds);
        float[][] mix = [new float[count], new float[count]];
        foreach (var track in score.Tracks)
        {
            var stem = Play(track.Instrument, [.. performer.Perform(track)]);
            // Taking off the measured loudness puts the stems on one level before the track's own
            // gain counts: a stem at -20 with a gain of -3 is raised by 17 decibels.
            var gain = Dsp.Gain(track.Gain - Loudness.Sustained(stem));
            var pan = Math.Clamp(track.Pan, -1, 1);
            // The squares of the two factors add up to 2 wherever the track is panned, so its
            // power stays the same. In the middle both are 1; at the far left they are 1.41 and 0.
            mix[0].Mix(stem[0], gain: gain * Math.Sqrt(1 - pan));
            mix[1].Mix(stem[1], gain: gain * Math.Sqrt(1 + pan));
        }
        return mix;
    }

    /// <summary>Renders a layer's notes as one bar of the layer's length, in mono, and lets them ring out.</summary>
    public static float[] Cue(Stroke stroke)
    {
        var layer = stroke.Layer;
        var bars = new Notation(layer.Text).Bars;
        // With one beat to a bar, this tempo fits the bars into the stroke: two bars in 0.5
        // seconds make 240 beats a minute. The harmony is all rests, so it supplies the length but
        // no chords, and a cue that asks for "x" or a degree throws.
        var score = new Score
        {
            Beats = 1,
            Tempo = 60 * bars / stroke.Seconds,
            Chords = string.Join('|', Enumerable.Repeat(".", bars)),
        };
        // On drums the key picks the instrument, so a shift would swap one drum for another.
        // Elsewhere keys are whole semitones, hence the rounding.
        var shift = layer.Instrument == Instrument.Drums ? 0 : (int)Math.Round(stroke.Semitones);
        var notes = new Performer(score).Perform(new Track { Instrument = layer.Instrument, Notes = layer.Text });
        var stem = Play(layer.Instrument, [.. notes.Select(note => note with { Key = note.Key + shift })]);
        stem[0].Mix(stem[1]);
        return stem[0].TrimTail();
    }

    private static float[][] Play(Instrument instrument, IReadOnlyList<Note> notes)
    {
        if (!File.Exists(SoundFont))
            throw new SoundException($"{SoundFont} is missing: install the package fluid-soundfont-gm");
        // The output has no header, so the options must match how it is read below: 32-bit floats
        // at Dsp.Rate, with left and right interleaved.
        var raw = FluidSynth.Convert(
            MidiFile.Write(instrument, notes, TailSeconds),
            (input, output) =>
                [
                    "-niq",
                    "--chorus=0",
                    "-osynth.dynamic-sample-loading=1",
                    $"-r{Dsp.Rate}",
                    "-Traw",
                    "-Ofloat",
                    $"-F{output}",
                    SoundFont,
                    input,
                ]
        );
        var stem = OggFile.Deinterleave(MemoryMarshal.Cast<byte, float>(raw).ToArray(), channels: 2);
        // Notes that an instrument cannot play yield silence and no error from the synthesizer, so
        // the peak is checked here.
        return stem[0].Peak() > Dsp.Gain(-80)
            ? stem
            : throw new SoundException($"{instrument} is silent: are its notes in its range?");
    }
}
