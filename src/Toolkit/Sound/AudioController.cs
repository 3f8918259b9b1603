using Playback = Tamsel.Engine.Audio.Playback;

namespace Tamsel.Toolkit.Sound;

/// <summary>Plays the toolkit's own clips. The scenes' music and sound events do not pass through here.</summary>
public sealed class AudioController : IAudioController, IAudioPlayer, IMusicPlayer
{
    private const string KeyPrefix = "SoundManager.Audio.AudioController.";
    private const float PitchSpread = 0.1f;

    private readonly SavableValue<bool> _soundEnabled = new($"{KeyPrefix}soundEnabled", true);
    private readonly SavableValue<bool> _musicEnabled = new($"{KeyPrefix}musicEnabled", true);
    private readonly SavableValue<float> _soundVolume = new($"{KeyPrefix}soundVolume", 1);
    private readonly SavableValue<float> _musicVolume = new($"{KeyPrefix}musicVolume", 1);
    private readonly Dictionary<int, AudioSourceData> _sourceMedia = [];
    private int _audioCodeIndex;
    private Vector3 _listener;

    public bool IsSoundEnabled => _soundEnabled.Value;
    public bool IsMusicEnabled => _musicEnabled.Value;
    public float SoundVolume => _soundVolume.Value;
    public float MusicVolume => _musicVolume.Value;

    public void SetSoundEnabled(bool isEnabled) => Change(_soundEnabled, isEnabled);

    public void SetMusicEnabled(bool isEnabled) => Change(_musicEnabled, isEnabled);

    public void SetSoundVolume(float volume) => Change(_soundVolume, Numbers.Clamp01(volume));

    public void SetMusicVolume(float volume) => Change(_musicVolume, Numbers.Clamp01(volume));

    public int PlayAudioClip2D(AudioClip clip, float volumeProportion = 1, bool looped = false) =>
        Add(new(Speakers.Play(clip, loop: looped), volumeProportion));

    public int PlayAudioClip3D(
        AudioClip clip,
        Vector3 position,
        float maxSoundDistance,
        float volumeProportion = 1,
        bool looped = false
    )
    {
        var source = Speakers.Play(clip, loop: looped);
        source.Pitch = 1 + Chance.Between(-PitchSpread, PitchSpread);
        return Add(new(source, volumeProportion) { Position = position, MaxDistance = maxSoundDistance });
    }

    public int PlayMusicClip(AudioClip clip, float volumeProportion = 1) =>
        Add(new(Speakers.Play(clip, loop: true, channel: AudioChannel.Music), volumeProportion));

    public void StopPlayingClip(int audioCode)
    {
        if (_sourceMedia.Remove(audioCode, out var entry))
            entry.Source.Stop(fade: 0);
    }

    public void StopPlayingMusicClip(int audioCode) => StopPlayingClip(audioCode);

    public void PausePlayingClip(int audioCode) => SourceOf(audioCode)?.IsPaused = true;

    public void ResumeClipIfInPause(int audioCode) => SourceOf(audioCode)?.IsPaused = false;

    public bool IsAudioClipCodePlaying(int audioCode) => SourceOf(audioCode) is { IsPlaying: true, IsPaused: false };

    public bool IsMusicClipCodePlaying(int audioCode) => IsAudioClipCodePlaying(audioCode);

    public void SetAudioListenerToPosition(Vector3 position)
    {
        _listener = position;
        ApplyVolumes();
    }

    public void SetSourcePositionTo(int audioCode, Vector3 position)
    {
        if (!_sourceMedia.TryGetValue(audioCode, out var entry))
            return;

        if (entry.Position is null)
            Log.Error("try control 2d sound as 3d sound");
        else
            entry.Position = position;
        ApplyVolumes();
    }

    private Playback? SourceOf(int audioCode) => _sourceMedia.GetValueOrDefault(audioCode)?.Source;

    private int Add(AudioSourceData entry)
    {
        foreach (var (code, other) in _sourceMedia)
        {
            if (!other.Source.IsPlaying)
                _sourceMedia.Remove(code);
        }

        _sourceMedia[++_audioCodeIndex] = entry;
        ApplyVolumes();
        return _audioCodeIndex;
    }

    private void Change<T>(SavableValue<T> setting, T value)
        where T : unmanaged
    {
        setting.Value = value;
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        var music = IsMusicEnabled ? MusicVolume : 0;
        var sound = IsSoundEnabled ? SoundVolume : 0;
        foreach (var entry in _sourceMedia.Values)
            entry.Source.Volume = entry.VolumeAt(_listener) * (entry.IsMusic ? music : sound);
    }
}
