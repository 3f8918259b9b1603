/*
 * Formats the messages that CookingMusicManager writes as it works, and keeps no state. The
 * manager picks the branch; these methods only report it. A scene change logs SceneChanged, then
 * NoTrack, or TrackFor followed by AlreadyPlaying or by Switching and PlayTrack.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Services.Music;

/// <summary>What the music manager writes to the log: each change of scene, and each track that it is handed.</summary>
internal static class CookingMusicManagerLog
{
    public static void SceneChanged(State from, State to, AudioClip? current)
    {
        Log.Debug($"CookingMusicManager OnActiveSceneChanged from: {from} to {to}");
        Log.Debug($"Current track: {NameOf(current)}");
    }

    public static void NoTrack(State state) => Log.Warning($"No track found for state: {state}");

    public static void TrackFor(State state, AudioClip track) => Log.Debug($"Track to play for {state}: {track.Name}");

    public static void AlreadyPlaying(AudioClip track) => Log.Debug($"Correct track already playing: {track.Name}");

    /// <summary>
    /// Called before the old track is stopped, since stopping clears the current playback and its
    /// name would then read "null".
    /// </summary>
    public static void Switching(AudioClip? from, AudioClip to) =>
        Log.Debug($"Switching track from {NameOf(from)} to {to.Name}");

    public static void PlayTrack(AudioClip track) => Log.Debug($"CookingMusicManager PlayTrack: {track.Name}");

    public static void AlreadyLoaded(AudioClip clip) =>
        Log.Debug($"InjectTracksAsync: Using already loaded clip: {clip.Name}");

    /// <summary>
    /// A failed or cancelled load arrives here as null, so "Loaded new clip: null" is logged just
    /// before the NoClip warning.
    /// </summary>
    public static void Loaded(AudioClip? clip) => Log.Debug($"InjectTracksAsync: Loaded new clip: {NameOf(clip)}");

    /// <summary>
    /// A cancelled load ends here too, with no error logged before it.
    /// </summary>
    public static void NoClip() => Log.Warning("InjectTracksAsync: Clip is null, returning");

    public static void Adding(State state, AudioClip clip) =>
        Log.Debug($"InjectTracksAsync: Adding new track for {state}: {clip.Name}");

    public static void Updating(State state, AudioClip old, AudioClip clip) =>
        Log.Debug($"InjectTracksAsync: Updating track for {state} from {old.Name} to {clip.Name}");

    public static void AlreadySet(State state, AudioClip clip) =>
        Log.Debug($"InjectTracksAsync: Track for {state} already set to {clip.Name}");

    private static string NameOf(AudioClip? clip) => clip?.Name ?? "null";
}
