namespace Tamsel.Toolkit.Sound;

/// <summary>Plays through a controller, and keeps to one voice and one tune at a time.</summary>
public static class SoundEffect
{
    public const int NoCode = -111;

    private static Started Shared => App.Current.Get<Started>();

    public static int PlaySound(AudioController controller, AudioClip clip, float volume = 1, bool loop = false)
    {
        Shared.Sounds.RemoveAll(code => !controller.IsAudioClipCodePlaying(code));
        Shared.Sounds.Add(controller.PlayAudioClip2D(clip, volume, loop));
        return Shared.Sounds[^1];
    }

    public static void StopSound(AudioController controller, int id) => controller.StopPlayingClip(id);

    public static void StopAllSounds(AudioController controller) => Shared.Sounds.ForEach(controller.StopPlayingClip);

    public static int PlayVoice(AudioController controller, AudioClip clip, float volume = 1, bool loop = false)
    {
        StopAllVoice(controller);
        return Shared.Voice = controller.PlayAudioClip2D(clip, volume, loop);
    }

    public static void StopVoice(AudioController controller, int id) => controller.StopPlayingClip(id);

    public static void StopAllVoice(AudioController controller) => StopVoice(controller, Shared.Voice);

    /// <returns><see cref="NoCode"/> if that tune is the one that plays.</returns>
    public static int PlayMusic(AudioController controller, AudioClip clip, float volume = 1)
    {
        if (clip.Name == Shared.MusicName)
            return NoCode;

        StopAllMusic(controller);
        Shared.MusicName = clip.Name;
        return Shared.Music = controller.PlayMusicClip(clip, volume);
    }

    public static void StopMusic(AudioController controller, int indexOfAudio)
    {
        Shared.MusicName = null;
        controller.StopPlayingMusicClip(indexOfAudio);
    }

    public static void StopAllMusic(AudioController controller) => StopMusic(controller, Shared.Music);

    public static void MuteMusic(AudioController controller, bool enabled) => controller.SetMusicEnabled(enabled);

    public static void MuteSound(AudioController controller, bool enabled) => controller.SetSoundEnabled(enabled);

    private sealed class Started
    {
        public List<int> Sounds { get; } = [];
        public int Voice { get; set; } = NoCode;
        public int Music { get; set; } = NoCode;
        public string? MusicName { get; set; }
    }
}
