/*
 * Turns one stroke into samples: a generator chosen by the layer's source makes the raw sound, an
 * optional lowpass dulls it, and an envelope and tremolo shape it. An endless stroke then gets
 * long ramps that cross-fade at the join of its loop, any other a short attack and release.
 * Loudness is measured after all of that, so the final gain makes up for whatever the shaping took
 * away.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>Plays a stroke on its source, shapes it, and brings it to the loudness that its gain asks for.</summary>
public static class StrokeRenderer
{
    private const double AttackSeconds = 0.0015;
    private const double ReleaseSeconds = 0.008;
    private const double DecayRate = 3;

    public static float[] Render(Stroke stroke)
    {
        var layer = stroke.Layer;
        var source = Play(stroke);
        if (layer.Lowpass > 0)
            source = Filter.Lowpass(source, layer.Lowpass);

        var envelope = Envelope(stroke);
        // Tremolo only ever lowers the level: at 0.4 the factor moves between 1, when the swing is
        // -1, and 0.6, when it is 1.
        var shaped = Dsp.Generate(
            source.Length,
            i => source[i] * envelope(stroke.Progress(i)) * (1 - layer.Tremolo * (1 + stroke.Swing(i)) / 2)
        );
        shaped = stroke.IsEndless ? Overlap(shaped, stroke) : shaped.Fade(AttackSeconds, ReleaseSeconds);
        if (shaped.Peak() == 0)
            throw new SoundException($"a {layer.Play} layer is silent");

        var loudness = stroke.IsEndless ? Loudness.Sustained(shaped) : Loudness.Loudest(shaped);
        var gain = Dsp.Gain(layer.Gain - loudness);
        return Dsp.Generate(shaped.Length, i => shaped[i] * gain);
    }

    private static float[] Play(Stroke stroke) =>
        stroke.Layer.Play switch
        {
            SoundSource.Noise => Textures.Noise(stroke),
            SoundSource.Grains => Textures.Grains(stroke),
            SoundSource.Bubbles => Textures.Bubbles(stroke),
            SoundSource.Pluck => Resonators.Pluck(stroke),
            SoundSource.Notes => ScoreRenderer.Cue(stroke),
            SoundSource.Voice => Singer.Sing(stroke),
            SoundSource.Speech => Speaker.Speak(stroke),
            var source when IsTone(source) => Oscillator.Play(stroke),
            _ => Resonators.Strike(stroke),
        };

    private static bool IsTone(SoundSource source) =>
        source is SoundSource.Sine or SoundSource.Triangle or SoundSource.Square or SoundSource.Saw;

    private static bool IsTexture(SoundSource source) =>
        source is SoundSource.Noise or SoundSource.Grains or SoundSource.Bubbles;

    private static Func<double, double> Envelope(Stroke stroke)
    {
        var layer = stroke.Layer;
        if (layer.Level != "")
            return Contour.Parse(layer.Level).At;
        // The exponential alone would stop at about 0.05 of its start; the factor (1 - progress)
        // brings it down to zero. Sources outside these groups decay by themselves or have their
        // own timing, so they get a flat envelope.
        if (!stroke.IsEndless && (IsTone(layer.Play) || IsTexture(layer.Play)))
            return progress => Math.Exp(-DecayRate * progress) * (1 - progress);
        return _ => 1;
    }

    private static float[] Overlap(float[] samples, Stroke stroke)
    {
        var overlap = stroke.Count - stroke.Period;
        // A tone meets itself in phase, so its halves add up; noise does not, so their powers do.
        var exponent = IsTone(stroke.Layer.Play) ? 1 : 0.5;
        // The weight climbs from 0 over the overlap, stays at 1, and falls again over the samples
        // past the period. A quarter of the way through the join, a tone has weights 0.25 and
        // 0.75, which add up to 1; other sources have 0.5 and 0.87, whose squares do.
        return Dsp.Generate(
            Math.Min(samples.Length, stroke.Count),
            i => samples[i] * Math.Pow(Math.Min(1, (double)Math.Min(i, stroke.Count - i) / overlap), exponent)
        );
    }
}
