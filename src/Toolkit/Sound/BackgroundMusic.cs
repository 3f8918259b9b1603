namespace Tamsel.Toolkit.Sound;

/// <summary>
/// A menu melody that waits while a game melody plays, and the switch that mutes the toolkit's music. Its state belongs
/// to the app, and a scene that plays such melodies carries the component.
/// </summary>
public sealed class BackgroundMusic : Component
{
    private const int NoCode = -1111;

    /// <summary>Raised by <see cref="MuteBackgroundMusic"/>, with whether music is on.</summary>
    public static event Action<bool>? SoundEndableSwitched
    {
        add => Shared.Switched += value;
        remove => Shared.Switched -= value;
    }

    private static Melodies Shared => App.Current.Get<Melodies>();
    private static AudioController Controller => AudioManager.AudioController;

    /// <summary>Ends the game melody. The same menu melody goes on from where it was paused.</summary>
    public static void PlayMainMenuBackgroundMusic(AudioClip? clip)
    {
        if (clip is null)
            return;

        Controller.StopPlayingMusicClip(Shared.GameCode);
        if (clip == Shared.Menu)
        {
            Controller.ResumeClipIfInPause(Shared.MenuCode);
            return;
        }

        Controller.StopPlayingMusicClip(Shared.MenuCode);
        (Shared.Menu, Shared.MenuCode) = (clip, Controller.PlayMusicClip(clip));
    }

    /// <summary>Pauses the menu melody. A game melody that plays already goes on; without a clip the last one starts.</summary>
    public static void PlayGameBackgroundMusic(AudioClip? clip)
    {
        Shared.Game = clip ?? Shared.Game;
        if (Shared.Game is null)
            return;

        Controller.PausePlayingClip(Shared.MenuCode);
        if (Controller.IsMusicClipCodePlaying(Shared.GameCode))
            return;

        Controller.StopPlayingMusicClip(Shared.GameCode);
        Shared.GameCode = Controller.PlayMusicClip(Shared.Game);
    }

    public static void PauseAllBackgroundMusics()
    {
        Controller.PausePlayingClip(Shared.MenuCode);
        Controller.PausePlayingClip(Shared.GameCode);
    }

    public static void MuteBackgroundMusic(bool mute)
    {
        Controller.SetMusicEnabled(!mute);
        Guard.Raise(Shared.Switched, !mute);
    }

    public static bool IsBackgroundMusicMuted() => !Controller.IsMusicEnabled;

    public static void SetVolume(float volume) => Controller.SetMusicVolume(volume);

    public static void SoundVolume(float volume) => Controller.SetSoundVolume(volume);

    private sealed class Melodies
    {
        public AudioClip? Menu { get; set; }
        public AudioClip? Game { get; set; }
        public int MenuCode { get; set; } = NoCode;
        public int GameCode { get; set; } = NoCode;
        public Action<bool>? Switched { get; set; }
    }
}
