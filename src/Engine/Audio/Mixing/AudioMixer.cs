using System.Runtime.InteropServices;

namespace Tamsel.Engine.Audio;

/// <summary>
/// What an app sounds like. A host with a device takes <c>app.Get&lt;AudioMixer&gt;()</c> on the game's thread before
/// the first frame, and then calls <see cref="Mix"/> from the device's thread. Without one, nothing is decoded.
/// If the calls cease, the game runs on in silence.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float LimiterRecoverySeconds = 0.25f;
    private const float LimiterRecoveryStep = 1 / (LimiterRecoverySeconds * SampleRate);

    private readonly SampleCache _cache = App.Current.Get<SampleCache>();

    // Held only to pass voices and controls, never while mixing or decoding: neither thread waits for the other.
    private readonly Lock _lock = new();
    private readonly List<MixerVoice> _voices = [];
    private volatile bool _isPaused;

    private readonly List<MixerVoice> _sounding = [];
    private float _limiterGain = 1;

    public AudioMixer() => App.Current.PauseChanged += isPaused => _isPaused = isPaused;

    /// <summary>Fills a buffer with the next samples, left and right in turn, from -1 to 1. One thread at a time.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        if (_isPaused)
            return;

        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        LatchVoices();
        foreach (var voice in _sounding)
            voice.AddTo(frames);
        Limit(frames);
    }

    /// <summary>Waits until all that has been started can sound. For those who mix faster than real time.</summary>
    public void WaitForDecoding()
    {
        Task[] preparations;
        lock (_lock)
            preparations = [.. _voices.Select(voice => voice.Preparation)];
        Task.WhenAll(preparations).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }

    internal MixerVoice Start(AudioClip clip, VoiceControls controls)
    {
        var feed = clip.IsStreamed
            ? new FrameFeed(clip.Format.Channels, decoding: null, Task.Run(clip.OpenDecoder))
            : new FrameFeed(clip.Format.Channels, _cache.Request(clip), opening: null);
        var voice = new MixerVoice(clip, feed, controls);
        lock (_lock)
            _voices.Add(voice);
        return voice;
    }

    internal void Steer(MixerVoice voice, VoiceControls controls)
    {
        lock (_lock)
        {
            voice.Wanted = controls;

            // What no device came for would pile up, and burst out all at once if one did.
            if (controls.IsReleased && !voice.HasBegun)
                _voices.Remove(voice);
        }
    }

    private void LatchVoices()
    {
        _sounding.Clear();
        lock (_lock)
        {
            _voices.RemoveAll(static voice => voice.HasEnded);
            foreach (var voice in _voices)
            {
                if (voice.TryLatch())
                    _sounding.Add(voice);
            }
        }
    }

    // Turns everything down at once when the sum would clip, and slowly up again.
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(1, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            _limiterGain = MathF.Min(_limiterGain + LimiterRecoveryStep, 1 / peak);
            frame *= _limiterGain;
        }
    }
}
