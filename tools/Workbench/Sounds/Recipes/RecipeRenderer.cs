/*
 * Renders a sound in one channel. Strokes expands each layer into one stroke for each of its
 * starting times, with its own pitch shift, voice and random numbers, and StrokeRenderer turns
 * each into samples. Render adds them up at their starts, applies the room, and then either trims
 * the end or fits the result to the loop.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>Mixes the layers of a sound.</summary>
public static class RecipeRenderer
{
    /// <summary>Renders one variant, counted from zero. The same arguments give the same samples.</summary>
    public static float[] Render(SoundRecipe sound, Voice voice, int variant = 0)
    {
        // The list is gone through twice, for the length and for the mix, and ToList keeps the
        // strokes from being rendered again.
        var strokes = Strokes(sound, voice, variant)
            .Select(stroke => (Start: stroke.Start, Samples: StrokeRenderer.Render(stroke)))
            .ToList();
        if (strokes.Count == 0)
            throw new SoundException("it has no layers");

        var mix = new float[strokes.Max(stroke => stroke.Start + stroke.Samples.Length)];
        foreach (var (start, samples) in strokes)
            mix.Mix(samples, start);
        // The room comes before the loop is cut to length, so that the reverberation is part of
        // what goes into the loop.
        if (sound.Room > 0)
            mix = Reverb.Apply(mix, sound.Room);
        if (sound.Loop <= 0)
            return mix.TrimTail();

        // A loop keeps its exact length, silence included, because trimming would shift the point
        // where it joins.
        var loop = new float[Dsp.Samples(sound.Loop)];
        loop.Mix(mix);
        return loop;
    }

    private static IEnumerable<Stroke> Strokes(SoundRecipe sound, Voice voice, int variant)
    {
        // Spreads the variants evenly from -Vary to +Vary: three of them with 1.5 are shifted by
        // -1.5, 0 and 1.5 semitones. A lone variant skips the division by zero and keeps its
        // written pitch.
        var detune = sound.Variants > 1 ? sound.Vary * (2.0 * variant / (sound.Variants - 1) - 1) : 0;
        // Each stroke gets its own generator, so how many numbers one draws does not affect the
        // next. The seeds are dealt in order, so inserting a layer or a repeat changes the
        // randomness of those after it.
        var seeds = new Random(variant);
        foreach (var layer in sound.Layers)
        {
            foreach (var (repeat, seconds) in Contour.Parse(layer.At).Points.Index())
            {
                if (seconds < 0)
                    throw new SoundException($"a layer cannot start at {seconds}");
                yield return new Stroke(layer, sound.Loop)
                {
                    Start = Dsp.Samples(seconds),
                    Semitones = detune + repeat * layer.Step,
                    Voice = layer.Voice ?? voice,
                    Random = new Random(seeds.Next()),
                };
            }
        }
    }
}
