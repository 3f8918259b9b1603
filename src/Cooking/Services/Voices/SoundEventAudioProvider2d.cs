using LipSync;

namespace Tamsel.Cooking.Services;

/// <summary>
/// Plays a voice for a mouth, as a plain sound. Given the voice's length, it tells the mouth to stop a little before
/// the end, while the voice rings out.
/// </summary>
public sealed class SoundEventAudioProvider2d : Component, IAudioProvider
{
    /// <summary>The seconds before the end of a voice of known length at which the mouth stops.</summary>
    [Authored]
    private float _earlyStopSeconds = 0.05f;

    private float _playbackTime;
    private bool _audioIsPlaying;
    private float[] _spectrumBuffer = [];

    /// <summary>Raised once a playback, when its margin before the end is reached.</summary>
    public event Action? OnEarlyStop;

    public SoundEvent? SoundEvent { get; set; }

    /// <summary>Kept, not used: a voice is spoken once.</summary>
    public bool Loop { get; set; }

    /// <summary>The seconds of the voice; 0 when they are not known, and then the mouth is stopped from outside.</summary>
    public float ClipDuration { get; set; }

    /// <summary>The margin of this playback; negative for the provider's own.</summary>
    public float EarlyStopOverride { get; set; } = -1;

    /// <summary>Whether the voice counts as playing for the mouth.</summary>
    public bool IsPlaying { get; private set; }

    public float Time => _audioIsPlaying ? _playbackTime : 0;

    public void Play()
    {
        if (SoundEvent is null)
            return;
        _playbackTime = 0;
        SoundEvent.Play();
        (IsPlaying, _audioIsPlaying) = (true, true);
    }

    public void Stop()
    {
        if (SoundEvent is null)
            return;
        SoundEvent.Stop();
        (IsPlaying, _audioIsPlaying) = (false, false);
        (_playbackTime, ClipDuration, EarlyStopOverride) = (0, 0, -1);
    }

    /// <summary>Every sample is the loudness of the whole sound at this moment, taken from its spectrum.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        if (!IsPlaying)
            return;
        if (_spectrumBuffer.Length != samples.Length)
            _spectrumBuffer = new float[samples.Length];
        Speakers.ReadSpectrum(_spectrumBuffer);
        SpectralLoudness.Fill(samples, _spectrumBuffer);
    }

    public void GetSpectrumData(float[] samples, int channel, FftWindow window)
    {
        if (IsPlaying)
            Speakers.ReadSpectrum(samples);
    }

    protected override void OnUpdate()
    {
        if (!_audioIsPlaying)
            return;
        _playbackTime += Engine.Time.Delta;
        var margin = EarlyStopOverride >= 0 ? EarlyStopOverride : _earlyStopSeconds;
        if (!IsPlaying || ClipDuration <= 0 || _playbackTime < ClipDuration - margin)
            return;

        (IsPlaying, ClipDuration, EarlyStopOverride) = (false, 0, -1);
        OnEarlyStop?.Invoke();
    }
}
