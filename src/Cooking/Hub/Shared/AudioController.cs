using Tamsel.Cooking.Services.Music;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>The hub's music and, on the map, the sounds of the street and of each restaurant.</summary>
public sealed class AudioController : Component
{
    [Authored]
    private MainSceneData _mainSceneData = null!;

    /// <summary>Whether the street is heard.</summary>
    [Authored]
    private bool _isMainScene;

    public void RestaurantIdleAudioRequested(PackItemView view) =>
        PlayAudio(view.AudioSource, view.RestaurantAudioClips?.IdleClip, loop: true);

    public void RestaurantActionAudioRequested(PackItemView view) =>
        PlayAudio(view.AudioSource, view.RestaurantAudioClips?.ActionClip, loop: false);

    public async Task InitializeSounds()
    {
        var sounds = _mainSceneData.MainSceneSounds;
        await PlayBackgroundMusicAsync(
            ThematicMode.IsThematicModeEnabled() ? sounds.ThematicMusic : sounds.BackgroundMusic
        );
        if (_isMainScene)
            Speakers.Play(sounds.AmbientSound, sounds.AmbientSoundVolume, loop: true, owner: this);
    }

    public async Task PlayBackgroundMusicAsync(AssetRef<AudioClip> track)
    {
        if (CookingMusicManager.Instance is not { } music)
            return;

        await music.InjectTracksAsync(track, CookingMusicManager.HubStates, DestroyToken);
        DestroyToken.ThrowIfCancellationRequested();
        music.OnSceneChanged();
    }

    private static void PlayAudio(AudioSource source, AudioClip? clip, bool loop)
    {
        if (clip is null)
            return;

        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
    }
}
