namespace Tamsel.Toolkit.Sound;

/// <summary>
/// A menu melody that waits while a game melody plays, and the switch that mutes the toolkit's music. Its state is the
/// app's: the first component to start takes the controller of the <see cref="AudioManager"/>, and until one has,
/// the operations do nothing.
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

    /// <summary>Ends the game melody. The same menu melody goes on from where it was paused.</summary>
    public static void PlayMainMenuBackgroundMusic(AudioClip? clip)
    {
        if (clip is null || Shared.iMusicPlayer is not { } player)
            return;

        StopIfSet(ref Shared.gameBgMusicID);
        if (clip != Shared.menuMelody)
        {
            StopIfSet(ref Shared.menuBgMusicID);
            Shared.menuMelody = clip;
        }
        else if (Shared.menuBgMusicID != NoCode)
        {
            player.ResumeClipIfInPause(Shared.menuBgMusicID);
            return;
        }

        Shared.menuBgMusicID = player.PlayMusicClip(Shared.menuMelody, volumeProportion: 1);
    }

    /// <inheritdoc cref="PlayMainMenuBackgroundMusic(AudioClip?)"/>
    public static void PlayMainMenuBackgroundMusic(string path) => PlayMainMenuBackgroundMusic(Resource(path));

    /// <summary>Pauses the menu melody. A game melody that plays already goes on; without a clip the last one starts.</summary>
    public static void PlayGameBackgroundMusic(AudioClip? clip)
    {
        Shared.gameMelody = clip ?? Shared.gameMelody;
        if (Shared.gameMelody is null)
            return;

        if (Shared.menuBgMusicID != NoCode)
            Shared.iMusicPlayer?.PausePlayingClip(Shared.menuBgMusicID);
        if (Shared.iMusicPlayer is not { } player || player.IsMusicClipCodePlaying(Shared.gameBgMusicID))
            return;

        Shared.gameBgMusicID = player.PlayMusicClip(Shared.gameMelody, volumeProportion: 1);
    }

    /// <inheritdoc cref="PlayGameBackgroundMusic(AudioClip?)"/>
    public static void PlayGameBackgroundMusic(string path) => PlayGameBackgroundMusic(Resource(path));

    public static void PauseAllBackgroundMusics()
    {
        if (Shared.menuBgMusicID != NoCode)
            Shared.iMusicPlayer?.PausePlayingClip(Shared.menuBgMusicID);
        if (Shared.gameBgMusicID != NoCode)
            Shared.iMusicPlayer?.PausePlayingClip(Shared.gameBgMusicID);
    }

    public static void MuteBackgroundMusic(bool mute)
    {
        if (Shared.iAudioController is not { } controller)
            return;

        controller.SetMusicEnabled(!mute);
        Guard.Raise(Shared.Switched, controller.IsMusicEnabled);
    }

    public static bool IsBackgroundMusicMuted() => Shared.iAudioController is { IsMusicEnabled: false };

    public static void SetVolume(float volume) => Shared.iAudioController?.SetMusicVolume(volume);

    public static void SoundVolume(float volume) => Shared.iAudioController?.SetSoundVolume(volume);

    protected override void OnStart()
    {
        Shared.iMusicPlayer ??= AudioManager.audioController;
        Shared.iAudioController ??= AudioManager.audioController;
        Shared._instance ??= this;
    }

    /// <summary>A clip that comes with the app, by its path under "resources" without the ending.</summary>
    private static AudioClip Resource(string path) => App.Current.Content.Load<AudioClip>($"resources/{path}.ogg");

    private static void StopIfSet(ref int code)
    {
        if (code != NoCode)
            Shared.iMusicPlayer?.StopPlayingMusicClip(code);
        code = NoCode;
    }

    private sealed class Melodies
    {
#pragma warning disable IDE1006 // The app-wide state of the component, under the names that its readers know.
        public IMusicPlayer? iMusicPlayer;
        public IAudioController? iAudioController;
        public int gameBgMusicID = NoCode;
        public int menuBgMusicID = NoCode;
        public AudioClip? menuMelody;
        public AudioClip? gameMelody;
        public BackgroundMusic? _instance;
#pragma warning restore IDE1006
        public Action<bool>? Switched { get; set; }
    }
}
