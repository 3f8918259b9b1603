using Tamsel.Toolkit;
using Tamsel.Toolkit.Sound;

namespace Tamsel.Cooking.Services.Music;

/// <summary>Keeps the mixer groups to the parents' switches, from before the first sound on. Only a stored 1 is on.</summary>
public sealed class AudioVolumeSetter : ComponentSingleton<AudioVolumeSetter>
{
    private AudioMixerGroupVolume _music = null!;
    private AudioMixerGroupVolume _effects = null!;

    public void UpdateMusicVolume(bool isOn) => _music.SetMute(!isOn);

    public void UpdateSFXVolume(bool isOn) => _effects.SetMute(!isOn);

    protected override void OnAwakened()
    {
        _music = new(MixerGroup.Music);
        _effects = new(MixerGroup.Effects);
        UpdateMusicVolume(StoredVolumes.Music == 1);
        UpdateSFXVolume(StoredVolumes.Effects == 1);
    }
}
