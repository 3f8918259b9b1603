using Tamsel.Cooking.Parents.Pages;
using Tamsel.Toolkit;
using Tamsel.Toolkit.Sound;

namespace Tamsel.Cooking.Services.Music;

/// <summary>
/// Keeps the mixer groups to the parents' switches: it reads the stored switches once, when it starts, then follows the
/// settings page. Only a stored 1 is on.
/// </summary>
public sealed class AudioVolumeSetter : ComponentSingleton<AudioVolumeSetter>
{
    [Authored]
    private AudioSettings _audioSettings = null!;

    private AudioMixerGroupVolume _mixerGroupVolume_music = null!;
    private AudioMixerGroupVolume _mixerGroupVolume_sfx = null!;

    public float MusicVolume => StoredVolumes.Music;
    public float SFXVolume => StoredVolumes.Effects;

    public void UpdateMusicVolume(bool isOn) => _mixerGroupVolume_music.SetMute(!isOn);

    public void UpdateSFXVolume(bool isOn) => _mixerGroupVolume_sfx.SetMute(!isOn);

    protected override void OnStarted()
    {
        _mixerGroupVolume_music = new(_audioSettings.AudioMixerGroupData_Music);
        _mixerGroupVolume_sfx = new(_audioSettings.AudioMixerGroupData_SFX);
        UpdateMusicVolume(MusicVolume == 1);
        UpdateSFXVolume(SFXVolume == 1);
        SettingsController.OnMusicTogglePressed += UpdateMusicVolume;
        SettingsController.OnSFXTogglePressed += UpdateSFXVolume;
    }

    protected override void OnDestroyed()
    {
        SettingsController.OnMusicTogglePressed -= UpdateMusicVolume;
        SettingsController.OnSFXTogglePressed -= UpdateSFXVolume;
    }
}
