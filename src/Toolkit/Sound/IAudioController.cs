namespace Tamsel.Toolkit.Sound;

/// <summary>The stored switches and volumes of the clips that the toolkit plays. Volumes run from 0 to 1.</summary>
public interface IAudioController
{
    void SetSoundEnabled(bool isEnabled);
    void SetMusicEnabled(bool isEnabled);
    void SetSoundVolume(float volume);
    void SetMusicVolume(float volume);
    bool IsSoundEnabled { get; }
    bool IsMusicEnabled { get; }
    float SoundVolume { get; }
    float MusicVolume { get; }
}
