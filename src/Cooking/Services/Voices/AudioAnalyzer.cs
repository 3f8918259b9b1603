/*
 * Turns a voice's samples into an openness, a tier and a leading band, from which LipSyncer picks
 * a mouth shape. Analyze hears a live frame and finds the band in a smoothed spectrum;
 * AnalyzeClipAtTime hears a window of a clip and finds it from zero crossings. Both share the
 * sample buffer, the decaying peak and the tier, so a result depends on the calls before it.
 */
namespace Tamsel.Cooking.Services;

/// <summary>Hears in a voice how open the mouth is, against the loudest of late, and which band leads.</summary>
public sealed class AudioAnalyzer(int sampleSize)
{
    private const int LowBandEnd = 12;
    private const int MidBandEnd = 58;
    private const int HighBandEnd = 186;
    private const float LeastPeak = 0.001f;
    /// <summary>
    /// Applied once a call, not once a second: 60 live calls lower an unmatched peak by about 3
    /// percent.
    /// </summary>
    private const float LivePeakDecay = 0.9995f;
    private const float ClipPeakDecay = 0.998f;
    private const float OpeningSpeed = 2.5f;
    private const float SilenceSpeed = 2;
    private const float Shut = 0.01f;
    private const float BandHoldSeconds = 0.08f;
    private const float MidHertz = 800;
    private const float HighHertz = 2500;

    // For each tier, the openness below which it falls and that from which it rises.
    private static readonly IReadOnlyList<(float Down, float Up)> Tiers =
    [
        (float.NegativeInfinity, 0.1f),
        (0.05f, 0.3f),
        (0.2f, 0.55f),
        (0.42f, 0.78f),
        (0.65f, float.PositiveInfinity),
    ];

    private readonly float[] _samples = new float[sampleSize];
    private readonly float[] _spectrum = new float[sampleSize];
    private float _peak = LeastPeak;
    private Vector3 _bands;
    private float _bandChangeTimer;

    /// <summary>The loudness of the moment, times the sensitivity.</summary>
    public float RawRMS { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Openness { get; private set; }

    /// <summary>From 0, shut, to 4, wide.</summary>
    public int OpennessTier { get; private set; }

    public VoiceBand DominantBand { get; private set; }

    private VoiceBand StrongestBand =>
        _bands.Z > _bands.Y && _bands.Z > _bands.X ? VoiceBand.High
        : _bands.Y > _bands.X ? VoiceBand.Mid
        : VoiceBand.Low;

    /// <summary>Listens to one frame of a voice as it plays.</summary>
    public void Analyze(IAudioProvider? source, float smoothing, float sensitivity)
    {
        // With a smoothing of 12 at 60 frames a second this is 0.2, so openness closes 0.5 of the
        // gap when rising and 0.2 when falling. Clamping the shares to 1 keeps a long frame from
        // overshooting.
        var rate = Time.Delta * smoothing;
        if (source is not { IsPlaying: true })
        {
            DecayToSilence(Numbers.Clamp01(rate * SilenceSpeed));
            return;
        }

        source.GetOutputData(_samples);
        var target = Measure(sensitivity, LivePeakDecay);
        Openness = float.Lerp(Openness, target, Numbers.Clamp01(target > Openness ? rate * OpeningSpeed : rate));
        source.GetSpectrumData(_spectrum);
        FollowBands(Numbers.Clamp01(rate));
        UpdateOpennessTier(Openness);
    }

    /// <summary>Listens to one moment of a whole clip, whose channels are interleaved. Nothing is smoothed.</summary>
    public void AnalyzeClipAtTime(float[] clip, OggFormat format, float time, float sensitivity)
    {
        var (channels, rate, frames) = format;
        var start = Math.Clamp((int)(rate * time), 0, Math.Max(0, frames - sampleSize));
        // The loop below adds the channels into the buffer, so old samples must go first. A clip
        // shorter than the window leaves zeros at the end.
        Array.Clear(_samples);
        for (var i = 0; i < sampleSize * channels && start * channels + i < clip.Length; i++)
            _samples[i / channels] += clip[start * channels + i] / channels;

        Openness = Measure(sensitivity, ClipPeakDecay);
        var crossings = Enumerable.Range(1, sampleSize - 1).Count(i => _samples[i] < 0 != _samples[i - 1] < 0);
        // A wave crosses zero twice a cycle: 40 crossings in 1024 samples at 48000 a second make
        // 937.5 Hz, which is Mid.
        DominantBand = (crossings * rate / (2f * sampleSize)) switch
        {
            > HighHertz => VoiceBand.High,
            > MidHertz => VoiceBand.Mid,
            _ => VoiceBand.Low,
        };
        UpdateOpennessTier(Openness);
    }

    /// <summary>Moves one tier at most, and falls later than it rises, so that the mouth does not flutter.</summary>
    public void UpdateOpennessTier(float openness)
    {
        // The infinite limits keep the index within the table. An openness of 0.5 lifts tier 1 to
        // 2, yet leaves both 2 and 3 where they are.
        var (down, up) = Tiers[OpennessTier];
        if (openness < down)
            OpennessTier--;
        else if (openness >= up)
            OpennessTier++;
    }

    private static float CalculateRMS(ReadOnlySpan<float> values)
    {
        var sum = 0f;
        foreach (var value in values)
            sum += value * value;
        return values.IsEmpty ? 0 : MathF.Sqrt(sum / values.Length);
    }

    /// <summary>
    /// A mean rather than a sum, so that a band does not lead merely by having more bins.
    /// </summary>
    private float CalculateBandEnergy(int start, int end) =>
        CalculateRMS(_spectrum.AsSpan(Math.Min(start, sampleSize)..Math.Min(end, sampleSize)));

    private float Measure(float sensitivity, float peakDecay)
    {
        RawRMS = CalculateRMS(_samples) * sensitivity;
        // The peak is never below the present loudness, which keeps the ratio within 1, and its
        // floor prevents a division by zero. The root lifts quiet speech: a quarter of the peak
        // gives 0.5.
        _peak = MathF.Max(MathF.Max(RawRMS, _peak * peakDecay), LeastPeak);
        return MathF.Sqrt(RawRMS / _peak);
    }

    private void FollowBands(float share)
    {
        Vector3 heard = new(
            CalculateBandEnergy(0, LowBandEnd),
            CalculateBandEnergy(LowBandEnd, MidBandEnd),
            CalculateBandEnergy(MidBandEnd, HighBandEnd)
        );
        _bands = Vector3.Lerp(_bands, heard, share);
        // The timer runs on below zero while one band leads, so the next change comes at once and
        // is then held.
        _bandChangeTimer -= Time.Delta;
        if (_bandChangeTimer <= 0 && StrongestBand != DominantBand)
            (DominantBand, _bandChangeTimer) = (StrongestBand, BandHoldSeconds);
    }

    /// <summary>
    /// The tier stays until openness is under 0.01, then drops straight to 0. The peak and the
    /// leading band are kept.
    /// </summary>
    private void DecayToSilence(float share)
    {
        (Openness, _bands, RawRMS) = (Openness * (1 - share), _bands * (1 - share), 0);
        if (Openness < Shut)
            OpennessTier = 0;
    }
}
