using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Sound;

/// <summary>The parents' switches for music and for effects, stored as 1 for on and 0 for off.</summary>
public static class StoredVolumes
{
    public static float Music => AppPrefs.GetFloat(AppSection.Core, AppStorageKey.MusicVolume, 1);
    public static float Effects => AppPrefs.GetFloat(AppSection.Core, AppStorageKey.SfxVolume, 1);

    /// <summary>Makes them the volumes of the channels and of the toolkit's music.</summary>
    public static void Apply()
    {
        var (music, effects) = (Music, Effects);
        Speakers.SetVolume(AudioChannel.Music, music);
        BackgroundMusic.MuteBackgroundMusic(music <= 0);
        Speakers.SetVolume(AudioChannel.Sound, effects);
        Speakers.SetVolume(AudioChannel.Interface, effects);
    }
}
