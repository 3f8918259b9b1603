using Tamsel.Cooking.Services.Music;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub.MainScene;

/// <summary>The hub's music and, on the map, the sounds of the street and of each restaurant.</summary>
public sealed class AudioController : Component, IAudioPlayer
{
    [Authored]
    private MainSceneData _mainSceneData = null!;

    /// <summary>Whether the street is heard.</summary>
    [Authored]
    private bool _isMainScene;

    /// <summary>The map, whose restaurants have sounds of their own; none in the card list.</summary>
    [Authored]
    private MainSceneView? _mainSceneView;

    public void RestaurantIdleAudioRequested(PackItemView view) =>
        PlayAudio(view.AudioSource, view.RestaurantAudioClips?.IdleClip, loop: true);

    public void RestaurantActionAudioRequested(PackItemView view) =>
        PlayAudio(view.AudioSource, view.RestaurantAudioClips?.ActionClip, loop: false);

    /// <summary>With the sounds switched off, the restaurants keep quiet for the whole visit.</summary>
    public void SetRestaurantAudioVolumes()
    {
        if (_mainSceneView is null || Speakers.VolumeOf(AudioChannel.Sound) > 0)
            return;

        foreach (var view in _mainSceneView.PackItems)
            view.AudioSource.Volume = 0;
    }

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

    protected override void OnWake() => SetRestaurantAudioVolumes();

    public void PlayAudio(AudioSource? source, AudioClip? clip, bool loop)
    {
        if (clip is null || source is null)
            return;

        source.Stop();
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
    }
}
