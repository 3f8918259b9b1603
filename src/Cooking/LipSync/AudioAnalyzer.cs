namespace LipSync;

/// <summary>Hears in a voice how open the mouth is, against the loudest of late, and which band leads.</summary>
public sealed class AudioAnalyzer
{
    /// <summary>The spectrum's bins of each band: low [0, 12), mid [12, 58), high [58, 186).</summary>
    public const int LowBandEnd = 12;

    public const int MidBandEnd = 58;
    public const int HighBandEnd = 186;

    private const float LeastPeak = 0.001f;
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

    private readonly int _sampleSize;
    private readonly float[] _samplesBuffer;
    private readonly float[] _spectrumBuffer;
    private float _peakRMS = LeastPeak;
    private float _smoothedRMS;
    private float _smoothedOpenness;
    private float _smoothLow;
    private float _smoothMid;
    private float _smoothHigh;
    private int _dominantBand;
    private float _bandChangeTimer;
    private AudioClip? _decodedClip;
    private float[] _decoded = [];

    /// <param name="sampleSize">The length of the buffers, which is the size of the spectrum.</param>
    public AudioAnalyzer(int sampleSize)
    {
        _sampleSize = sampleSize;
        _samplesBuffer = new float[sampleSize];
        _spectrumBuffer = new float[sampleSize];
    }

    /// <summary>This frame's loudness, times the sensitivity.</summary>
    public float RawRMS { get; private set; }

    /// <summary>From 0, shut, to 4, wide.</summary>
    public int OpennessTier { get; private set; }

    public float RMS => _smoothedRMS;

    /// <summary>From 0 to 1.</summary>
    public float Openness => _smoothedOpenness;

    public float LowBand => _smoothLow;
    public float MidBand => _smoothMid;
    public float HighBand => _smoothHigh;

    /// <summary>0 for the low band, 1 the middle, 2 the high: dark vowels, bright ones, hisses.</summary>
    public int DominantBand => _dominantBand;

    public static float CalculateRMS(ReadOnlySpan<float> samples)
    {
        var sum = 0f;
        foreach (var sample in samples)
            sum += sample * sample;
        return samples.IsEmpty ? 0 : MathF.Sqrt(sum / samples.Length);
    }

    /// <summary>Listens to one frame of a voice as it plays; in silence everything falls back.</summary>
    public void Analyze(IAudioProvider? source, float smoothing, float sensitivity)
    {
        var dt = Time.Delta;
        if (source is not { IsPlaying: true })
        {
            DecayToSilence(dt, smoothing);
            return;
        }

        source.GetOutputData(_samplesBuffer, 0);
        var rms = CalculateRMS(_samplesBuffer) * sensitivity;
        RawRMS = rms;
        _peakRMS = MathF.Max(MathF.Max(rms, LivePeakDecay * _peakRMS), LeastPeak);
        var k = Numbers.Clamp01(dt * smoothing);
        _smoothedRMS += k * (rms - _smoothedRMS);

        var target = MathF.Sqrt(Numbers.Clamp01(rms / _peakRMS));
        var opening = Numbers.Clamp01(dt * smoothing * OpeningSpeed);
        _smoothedOpenness += (target > _smoothedOpenness ? opening : k) * (target - _smoothedOpenness);

        source.GetSpectrumData(_spectrumBuffer, 0, FftWindow.BlackmanHarris);
        _smoothLow += k * (CalculateBandEnergy(0, LowBandEnd) - _smoothLow);
        _smoothMid += k * (CalculateBandEnergy(LowBandEnd, MidBandEnd) - _smoothMid);
        _smoothHigh += k * (CalculateBandEnergy(MidBandEnd, HighBandEnd) - _smoothHigh);

        _bandChangeTimer -= dt;
        if (_bandChangeTimer <= 0 && GetStrongestBand() is var strongest && strongest != _dominantBand)
            (_dominantBand, _bandChangeTimer) = (strongest, BandHoldSeconds);
        UpdateOpennessTier(_smoothedOpenness);
    }

    /// <summary>Listens to one moment of a whole clip, without smoothing, and guesses its band by zero crossings.</summary>
    public void AnalyzeClipAtTime(AudioClip? clip, float time, float sensitivity)
    {
        if (clip is null)
            return;
        if (_decodedClip != clip)
            (_decodedClip, _decoded) = (clip, clip.Decode());
        AnalyzeClipAtTime(_decoded, clip.Format, time, sensitivity);
    }

    /// <param name="clip">The clip's samples, with its channels interleaved.</param>
    public void AnalyzeClipAtTime(float[] clip, OggFormat format, float time, float sensitivity)
    {
        var (channels, rate, frames) = format;
        var start = Math.Clamp((int)(rate * time), 0, Math.Max(0, frames - _sampleSize));
        Array.Clear(_samplesBuffer);
        for (var i = 0; i < _sampleSize * channels && start * channels + i < clip.Length; i++)
            _samplesBuffer[i / channels] += clip[start * channels + i] / channels;

        var rms = CalculateRMS(_samplesBuffer) * sensitivity;
        (RawRMS, _smoothedRMS) = (rms, rms);
        _peakRMS = MathF.Max(MathF.Max(rms, ClipPeakDecay * _peakRMS), LeastPeak);
        _smoothedOpenness = MathF.Sqrt(Numbers.Clamp01(rms / _peakRMS));

        var crossings = 0;
        for (var i = 1; i < _sampleSize; i++)
            crossings += _samplesBuffer[i] < 0 != _samplesBuffer[i - 1] < 0 ? 1 : 0;
        _dominantBand = (crossings * rate / (2f * _sampleSize)) switch
        {
            > HighHertz => 2,
            > MidHertz => 1,
            _ => 0,
        };
        UpdateOpennessTier(_smoothedOpenness);
    }

    public void DecayToSilence(float dt, float smoothing)
    {
        var share = 1 - Numbers.Clamp01(dt * smoothing * SilenceSpeed);
        (_smoothedRMS, _smoothedOpenness) = (_smoothedRMS * share, _smoothedOpenness * share);
        (_smoothLow, _smoothMid, _smoothHigh) = (_smoothLow * share, _smoothMid * share, _smoothHigh * share);
        RawRMS = 0;
        if (_smoothedOpenness < Shut)
            OpennessTier = 0;
    }

    /// <summary>The root mean square of the spectrum's bins from one to before the other; 0 for none.</summary>
    public float CalculateBandEnergy(int startBin, int endBin)
    {
        endBin = Math.Min(endBin, _spectrumBuffer.Length);
        return endBin - startBin < 1 ? 0 : CalculateRMS(_spectrumBuffer.AsSpan(startBin..endBin));
    }

    /// <summary>High if it beats both others, else the middle if it beats the low, else the low.</summary>
    public int GetStrongestBand() =>
        _smoothHigh > _smoothMid && _smoothHigh > _smoothLow ? 2
        : _smoothMid > _smoothLow ? 1
        : 0;

    /// <summary>Moves one tier at most, and falls later than it rises, so that the mouth does not flutter.</summary>
    public void UpdateOpennessTier(float openness)
    {
        var (down, up) = Tiers[OpennessTier];
        if (openness < down)
            OpennessTier--;
        else if (openness >= up)
            OpennessTier++;
    }
}
