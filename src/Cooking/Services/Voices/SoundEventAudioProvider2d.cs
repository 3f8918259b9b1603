namespace Tamsel.Cooking.Services;

/// <summary>Plays a voice for a mouth. For the mouth it may end a little before the sound does.</summary>
public sealed class SoundEventAudioProvider2d : IAudioProvider
{
    private Engine.Audio.Playback? _voice;
    private float? _stopsAt;

    public bool IsPlaying => _voice is { IsPlaying: true } && !(_voice.ClipTime >= _stopsAt);
    public bool IsAutoStopScheduled => IsPlaying && _stopsAt is not null;
    public float Time => _voice?.ClipTime ?? 0;

    /// <param name="stopsAt">The second at which the mouth stops, while the sound rings out.</param>
    public void Play(SoundEvent sound, Mortal owner, float? stopsAt) =>
        (_voice, _stopsAt) = (sound.Play(owner), stopsAt);

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    public void GetOutputData(Span<float> samples) => _voice?.ReadSamples(samples);

    public void GetSpectrumData(Span<float> bands) => _voice?.ReadSpectrum(bands);
}
