using Tamsel.Cooking.Data;
using Tamsel.Toolkit;
using Playback = Tamsel.Engine.Audio.Playback;

namespace Tamsel.Cooking.Services.Music;

/// <summary>
/// Loops one track across scenes. A scene that owns music registers it for some states and then calls
/// <see cref="OnSceneChanged"/>. A track that is left loses all of its states.
/// </summary>
public sealed class CookingMusicManager : ComponentSingleton<CookingMusicManager>
{
    private const float FadeOutSeconds = 0.3f;
    private const float QuietVolume = 0.25f;

    private readonly Dictionary<State, AudioClip> _tracks = [];
    private Playback? _current;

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
            _tracks.TryAdd(state, clip);
    }

    /// <summary>Loads a track and registers it for the states, in place of what they had.</summary>
    public async Task InjectTracksAsync(AssetRef<AudioClip> track, IReadOnlyList<State> states, CancellationToken token)
    {
        if (await DataLoader.LoadAssetAsync(track, token) is not { } clip)
        {
            Log.Warning("InjectTracksAsync: Clip is null, returning");
            return;
        }

        foreach (var state in states)
            _tracks[state] = clip;
    }

    /// <summary>Switches to the track of the current state. If it has none, whatever plays goes on.</summary>
    public void OnSceneChanged()
    {
        var state = ControllerProgressData.GetInstance().State;
        if (!_tracks.TryGetValue(state, out var track))
            Log.Warning($"No track found for state: {state}");
        else if (track == _current?.Clip)
            Log.Info($"Correct track already playing: {track.Name}");
        else
            SwitchTo(track);
    }

    public void StopCurrentMusic()
    {
        if (_current is null)
            return;

        foreach (var (state, track) in _tracks)
        {
            if (track == _current.Clip)
                _tracks.Remove(state);
        }

        _current.Stop(FadeOutSeconds);
        DataLoader.Release(_current.Clip);
        _current = null;
    }

    // A track under one of these names plays softly, below the sounds of the map.
    private static float VolumeOf(AudioClip track) =>
        track.Name is "main-menu-music" or "main-menu-halloween-music" ? QuietVolume : 1;

    private void SwitchTo(AudioClip track)
    {
        Log.Info($"Switching track from {_current?.Clip.Name ?? "null"} to {track.Name}");
        StopCurrentMusic();
        _current = Speakers.PlayMusic(track, VolumeOf(track));
    }
}
