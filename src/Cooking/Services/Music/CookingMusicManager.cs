using Tamsel.Cooking.Data;
using Tamsel.Toolkit;
using Playback = Tamsel.Engine.Audio.Playback;

namespace Tamsel.Cooking.Services.Music;

/// <summary>
/// Loops one track across scenes. A scene that owns music registers it for some states and then calls
/// <see cref="OnSceneChanged"/>. A track that is left loses all of its states. What is registered and what plays are
/// the app's, and outlive any one manager.
/// </summary>
public sealed class CookingMusicManager : ComponentSingleton<CookingMusicManager>
{
    private const float FadeOutSeconds = 0.3f;
    private const float QuietVolume = 0.25f;

    private static Playlist Shared => App.Current.Get<Playlist>();

    /// <summary>The states through which the music of the hub, or of the onboarding before it, plays on.</summary>
    public static IReadOnlyList<State> HubStates { get; } =
    [
        State.Onboarding,
        State.OnboardingWelcome,
        State.OnboardingAge,
        State.OnboardingTopics,
        State.OnboardingNotifications,
        State.MainScene,
        State.MoreApps,
        State.ForParents,
    ];

    /// <summary>The states through which a restaurant's music plays on.</summary>
    public static IReadOnlyList<State> RestaurantStates { get; } = [State.CharacterScene, State.GameScene];

    /// <summary>Registers a track for those of the states that have none.</summary>
    public void InjectTracks(AudioClip clip, IReadOnlyList<State> states)
    {
        foreach (var state in states)
            Shared.Tracks.TryAdd(state, clip);
    }

    /// <summary>Loads a track and registers it for the states, in place of what they had.</summary>
    public async Task InjectTracksAsync(AssetRef<AudioClip> track, IReadOnlyList<State> states, CancellationToken token)
    {
        AudioClip? clip;
        if (Addresses.HandleCount(track.Path) > 0)
        {
            // Held already, by an earlier load: it is taken as it is, and its one handle stays as it was recorded.
            clip = track.Load();
            CookingMusicManagerLog.AlreadyLoaded(clip);
        }
        else
        {
            clip = await DataLoader.LoadAssetAsync(track, token);
            CookingMusicManagerLog.Loaded(clip);
        }

        if (clip is null)
        {
            CookingMusicManagerLog.NoClip();
            return;
        }

        foreach (var state in states)
        {
            if (!Shared.Tracks.TryGetValue(state, out var old))
                CookingMusicManagerLog.Adding(state, clip);
            else if (old != clip)
                CookingMusicManagerLog.Updating(state, old, clip);
            else
                CookingMusicManagerLog.AlreadySet(state, clip);
            Shared.Tracks[state] = clip;
        }
    }

    /// <summary>Switches to the track of the current state. If it has none, whatever plays goes on.</summary>
    public void OnSceneChanged()
    {
        var progress = ControllerProgressData.GetInstance();
        var state = progress.State;
        CookingMusicManagerLog.SceneChanged(progress.PrevState, state, Shared.Current?.Clip);
        if (!Shared.Tracks.TryGetValue(state, out var track))
        {
            CookingMusicManagerLog.NoTrack(state);
            return;
        }

        CookingMusicManagerLog.TrackFor(state, track);
        if (track == Shared.Current?.Clip)
            CookingMusicManagerLog.AlreadyPlaying(track);
        else
            SwitchTo(track);
    }

    public void StopCurrentMusic()
    {
        if (Shared.Current is not { } current)
            return;

        // The track gives up every state that names it, then fades out and is let go.
        foreach (var (state, track) in Shared.Tracks)
        {
            if (track == current.Clip)
                Shared.Tracks.Remove(state);
        }

        current.Stop(FadeOutSeconds);
        DataLoader.Release(current.Clip);
        Shared.Current = null;
    }

    /// <summary>The volume of the track that plays, if one does.</summary>
    public void SetVolume(float volume)
    {
        if (Shared.Current is { IsPlaying: true } playing)
            playing.Volume = volume;
    }

    // A track under one of these names plays softly, below the sounds of the map.
    private static float VolumeOf(AudioClip track) =>
        track.Name is "main-menu-music" or "main-menu-halloween-music" ? QuietVolume : 1;

    private void SwitchTo(AudioClip track)
    {
        CookingMusicManagerLog.Switching(Shared.Current?.Clip, track);
        StopCurrentMusic();
        CookingMusicManagerLog.PlayTrack(track);
        Shared.Current = Speakers.PlayMusic(track, VolumeOf(track));
    }

    private sealed class Playlist
    {
        public Dictionary<State, AudioClip> Tracks { get; } = [];

        /// <summary>The track last started and not stopped since.</summary>
        public Playback? Current { get; set; }
    }
}
