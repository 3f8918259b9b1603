/*
 * Starts and stops clips on the controller passed in, and files their codes app-wide in separate
 * lists for sounds, voices and music. PlayVoice and PlayMusic first stop the last one of their
 * kind, while PlaySound lets sounds overlap. The lists do not record which controller gave a code,
 * and each controller counts from 1, so a code must go back to the controller that it came from.
 */
namespace Tamsel.Toolkit.Sound;

/// <summary>Plays through a controller, keeps the codes of what it started, and keeps to one voice and one tune at a time.</summary>
public static class SoundEffect
{
    /// <summary>
    /// Controllers count their codes up from 1, so this one does not meet a real code.
    /// </summary>
    public const int NoCode = -111;

    private static Started Shared => App.Current.Get<Started>();

    public static int PlaySound(AudioController controller, AudioClip clip, float volume = 1, bool loop = false)
    {
        var code = controller.PlayAudioClip2D(clip, volume, loop);
        Shared.allPlayingSoundIds.Add(code);
        return code;
    }

    public static void StopSound(AudioController controller, int id)
    {
        Shared.allPlayingSoundIds.Remove(id);
        controller.StopPlayingClip(id);
    }

    /// <summary>
    /// Calls the controller directly, since StopSound would change the list while ForEach walks it,
    /// which throws. The codes stay listed; the controller ignores those it no longer knows.
    /// </summary>
    public static void StopAllSounds(AudioController controller) =>
        Shared.allPlayingSoundIds.ForEach(controller.StopPlayingClip);

    public static int PlayVoice(AudioController controller, AudioClip clip, float volume = 1, bool loop = false)
    {
        // The last voice may have ended or been stopped already; stopping it again does no harm.
        if (Shared.lastPlayingVoiceId != NoCode)
            StopVoice(controller, Shared.lastPlayingVoiceId);
        Shared.lastPlayingVoiceId = controller.PlayAudioClip2D(clip, volume, loop);
        Shared.allPlayingVoiceIds.Add(Shared.lastPlayingVoiceId);
        return Shared.lastPlayingVoiceId;
    }

    public static void StopVoice(AudioController controller, int id)
    {
        Shared.allPlayingVoiceIds.Remove(id);
        controller.StopPlayingClip(id);
    }

    public static void StopAllVoice(AudioController controller) =>
        Shared.allPlayingVoiceIds.ForEach(controller.StopPlayingClip);

    /// <returns><see cref="NoCode"/> if that tune is the one that plays.</returns>
    public static int PlayMusic(AudioController controller, AudioClip clip, float volume = 1)
    {
        if (Shared.lastPlayingMusicId != NoCode)
        {
            // Tunes are compared by name, so two clips of one name count as the same tune. A clip
            // without a name does not match and starts afresh.
            if (Shared.lastPlayingMusicName.Length > 0 && Shared.lastPlayingMusicName == clip.Name)
                return NoCode;

            StopMusic(controller, Shared.lastPlayingMusicId);
        }

        Shared.lastPlayingMusicName = clip.Name;
        Shared.lastPlayingMusicId = controller.PlayMusicClip(clip, volume);
        Shared.allPlayingMusicIds.Add(Shared.lastPlayingMusicId);
        return Shared.lastPlayingMusicId;
    }

    public static void StopMusic(AudioController controller, int indexOfAudio)
    {
        // Forgetting the name lets the same tune be started again; PlayMusic sets the new name
        // only after this call.
        Shared.lastPlayingMusicName = "";
        Shared.allPlayingMusicIds.Remove(indexOfAudio);
        controller.StopPlayingMusicClip(indexOfAudio);
    }

    public static void StopAllMusic(AudioController controller) =>
        Shared.allPlayingMusicIds.ForEach(controller.StopPlayingMusicClip);

    /// <summary>
    /// The flag is passed on as it is: true lets music be heard, false silences it.
    /// </summary>
    public static void MuteMusic(AudioController controller, bool enabled) => controller.SetMusicEnabled(enabled);

    public static void MuteSound(AudioController controller, bool enabled) => controller.SetSoundEnabled(enabled);

    private sealed class Started
    {
#pragma warning disable IDE1006 // The facade's app-wide state, under the names that its readers know.
        public readonly List<int> allPlayingSoundIds = [];
        public readonly List<int> allPlayingVoiceIds = [];
        public readonly List<int> allPlayingMusicIds = [];
        public int lastPlayingVoiceId = NoCode;
        /// <summary>
        /// Kept after StopMusic, so the cleared name is what tells PlayMusic that the tune may
        /// start again.
        /// </summary>
        public int lastPlayingMusicId = NoCode;
        public string lastPlayingMusicName = "";
#pragma warning restore IDE1006
    }
}
