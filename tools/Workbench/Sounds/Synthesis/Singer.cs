/*
 * Sings a stroke's text one sample at a time. The text becomes a row of mouth positions, and the
 * current mouth glides after whichever one the progress points to. Each sample sums a voiced tone,
 * breath filtered at the mouth's resonances, and hiss. Mouth, phase, jitter and filters carry over
 * between samples, so a Singer serves one stroke, and Next must run once for each sample in order.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>A wordless voice: the harmonics of a note, weighted by the resonances of a moving mouth.</summary>
public sealed class Singer
{
    private const double GlideSeconds = 0.014;
    private const double AttackSeconds = 0.015;
    private const double ReleaseSeconds = 0.06;
    private const double HighestHarmonicHertz = 6000;
    private const double FourthResonance = 3500;
    private const double FifthResonance = 4500;
    private const double SixthResonance = 5500;
    private const double Tilt = 0.85;
    private const double PresenceHertz = 1200;
    private const double HissHertz = 6500;
    private const double HissOctaves = 0.5;
    private const double JitterSemitones = 9;
    private const double JitterFollow = 0.0008;
    private const double AirOctaves = 0.3;
    private const double AirGain = 1.2;
    private const double BreathShare = 0.5;

    private readonly Stroke _stroke;
    private readonly Voice _voice;
    private readonly Mouth[] _spelling;
    private readonly double _beats;
    private readonly Contour _tune;
    private readonly Filter[] _airFilters = [new(), new(), new()];
    private readonly Filter _hissFilter = new();
    private Mouth _mouth;
    private double _phase;
    private double _jitter;

    private Singer(Stroke stroke)
    {
        _stroke = stroke;
        _voice = stroke.Voice;
        _spelling = Mouth.Spell(stroke.Layer.Text);
        _beats = _spelling.Sum(mouth => mouth.Beats);
        _tune = Contour.Parse(stroke.Layer.Tune);
        // Starting on the first position avoids a glide from an empty mouth, whose resonances
        // would be zero.
        _mouth = _spelling[0];
        // With a pitch of 0 the loop over harmonics in Tone would never end, and a size of 0 would
        // divide by zero in Air.
        if (_voice.Pitch <= 0 || _voice.Size <= 0)
            throw new SoundException("a voice's pitch and size must be above 0");
    }

    public static float[] Sing(Stroke stroke) =>
        Dsp.Generate(stroke.Count, new Singer(stroke).Next).Fade(AttackSeconds, ReleaseSeconds);

    private double Next(int sample)
    {
        var progress = _stroke.Progress(sample);
        // Each sample covers a small share of the remaining way, so about 63% of a change is done
        // after 14 ms.
        _mouth = _mouth.Towards(MouthAt(progress), 1 / (GlideSeconds * Dsp.Rate));
        // A pitch that is perfectly steady sounds like a machine.
        _jitter = double.Lerp(_jitter, _stroke.Random.NextSigned() * JitterSemitones, JitterFollow);
        var hertz = _voice.Pitch * Dsp.Ratio(_tune.At(progress) + _jitter) * _stroke.Bend(sample);
        _phase += Dsp.Radians(hertz);

        // Growl pulses at a third of the pitch. The phase is never wrapped, since a third of it
        // would then jump.
        var growl = 1 + _voice.Growl * Math.Sin(_phase / 3);
        // Breath is tied to voicing, so a rest, with neither voicing nor air, falls silent.
        var air = _mouth.Air + _voice.Breath * BreathShare * _mouth.Voicing;
        var hiss = _hissFilter.Band(_stroke.Random.NextSigned(), HissHertz, HissOctaves);
        return Tone(hertz) * _mouth.Voicing * growl + Air() * air + hiss * _mouth.Hiss;
    }

    /// <summary>
    /// Finds the position by using up beats. "ma" has 0.6 + 1 = 1.6 beats, so progress 0.25 is beat
    /// 0.4, still the "m", and 0.5 is beat 0.8, in the "a". The last position catches anything that
    /// reaches the end.
    /// </summary>
    private Mouth MouthAt(double progress)
    {
        var beat = progress * _beats;
        foreach (var mouth in _spelling)
        {
            beat -= mouth.Beats;
            if (beat < 0)
                return mouth;
        }
        return _spelling[^1];
    }

    /// <summary>Of constant power, or a high voice would leap whenever a harmonic met a resonance.</summary>
    private double Tone(double hertz)
    {
        // The tiny starting power prevents 0 / 0 when the pitch is too high for any harmonic to
        // fit.
        double sum = 0,
            power = double.Epsilon;
        for (var n = 1; n * hertz < HighestHarmonicHertz; n++)
        {
            // Scaling the harmonic by size has the effect of dividing the resonances by it: at
            // 0.78, one at 760 Hz acts at about 974. Air divides them directly.
            var scaled = n * hertz * _voice.Size;
            var strength =
                Resonance(scaled, _mouth.First)
                * Resonance(scaled, _mouth.Second)
                * Resonance(scaled, _mouth.Third)
                * Resonance(scaled, FourthResonance)
                * Resonance(scaled, FifthResonance)
                * Resonance(scaled, SixthResonance)
                * (1 + Math.Pow(scaled / PresenceHertz, 2))
                * (1 - Math.Pow(n * hertz / HighestHarmonicHertz, 4))
                / Math.Pow(n, Tilt);
            sum += strength * Math.Sin(n * _phase);
            power += strength * strength;
        }
        return sum / Math.Sqrt(power);
    }

    private double Air()
    {
        var noise = _stroke.Random.NextSigned() * AirGain;
        return _airFilters[0].Band(noise, _mouth.First / _voice.Size, AirOctaves)
            + _airFilters[1].Band(noise, _mouth.Second / _voice.Size, AirOctaves)
            + _airFilters[2].Band(noise, _mouth.Third / _voice.Size, AirOctaves) / 2;
    }

    private static double Resonance(double hertz, double centre)
    {
        const double LeastBandwidth = 110;
        const double BandwidthShare = 0.05;
        var ratio = hertz / centre;
        // Near 1 far below the centre, a peak at it, and falling above. At a centre of 500 Hz the
        // peak is 1 / (0.22 + 0.05), about 3.7.
        return 1 / double.Hypot(1 - ratio * ratio, ratio * (LeastBandwidth / centre + BandwidthShare));
    }
}
