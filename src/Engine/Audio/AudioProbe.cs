using NAudio.Dsp;
using Complex = NAudio.Dsp.Complex;

namespace Tamsel.Engine.Audio;

/// <summary>
/// Works out what sounds at this moment of the app's clock. It reads the clips and not the device, so mouths move
/// alike with the sound on or off.
/// </summary>
internal sealed class AudioProbe
{
    private readonly App _app = App.Current;
    private float[] _samples = [];
    private float[] _window = [];
    private Complex[] _bins = [];

    /// <param name="only">Null for all effects together.</param>
    public void ReadSamples(Playback? only, Span<float> samples)
    {
        samples.Clear();
        var playbacks = _app.Get<AudioSystem>().Playbacks;
        for (var i = 0; i < playbacks.Count; i++)
        {
            if (only is null ? playbacks[i].Channel != AudioChannel.Music : playbacks[i] == only)
                Add(playbacks[i], samples);
        }
    }

    public void ReadSpectrum(Playback? only, Span<float> bands)
    {
        if (!BitOperations.IsPow2(bands.Length))
            throw new ArgumentException("The count of bands must be a power of two.", nameof(bands));

        Resize(bands.Length * 2);
        ReadSamples(only, _samples);
        for (var i = 0; i < _bins.Length; i++)
            _bins[i] = new Complex { X = _samples[i] * _window[i] };

        FastFourierTransform.FFT(forward: true, BitOperations.Log2((uint)_bins.Length), _bins);
        for (var i = 0; i < bands.Length; i++)
            bands[i] = float.Hypot(_bins[i].X, _bins[i].Y);
    }

    private void Resize(int size)
    {
        if (_bins.Length == size)
            return;

        _samples = new float[size];
        _bins = new Complex[size];
        _window = new float[size];
        for (var i = 0; i < size; i++)
            _window[i] = (float)FastFourierTransform.BlackmanHarrisWindow(i, size);
    }

    private void Add(Playback playback, Span<float> samples)
    {
        if (playback.IsPaused || playback.Clip.IsStreamed || Decoded(playback.Clip) is not { } decoded)
            return;

        var (channels, rate, frames) = playback.Clip.Format;
        var start = (double)playback.ClipTime * rate;
        var stride = (double)playback.Pitch * rate / AudioMixer.SampleRate;
        var gain = playback.Level / 2;
        for (var i = 0; i < samples.Length; i++)
        {
            var frame = (int)(start + i * stride);
            if (frame >= frames && !playback.Loop)
                return;

            var left = frame % frames * channels;
            samples[i] += (decoded[left] + decoded[left + channels - 1]) * gain;
        }
    }

    // Someone who listens would sooner miss a frame of the mouth than wait; a run without a device must replay exactly.
    private DecodedClip? Decoded(AudioClip clip)
    {
        var decoding = _app.Get<SampleCache>().Request(clip);
        return _app.Find<AudioMixer>() is null || decoding.IsCompletedSuccessfully
            ? decoding.GetAwaiter().GetResult()
            : null;
    }
}
