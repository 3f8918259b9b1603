namespace Tamsel.Toolkit.Sound;

/// <summary>Plays sounds, each known by the code that starting it answers. An unknown code is ignored.</summary>
public interface IAudioPlayer
{
    int PlayAudioClip2D(AudioClip clip, float volumeProportion = 1, bool looped = false);

    /// <summary>A sound at a slightly random pitch, which grows fainter until it is so far from the listener.</summary>
    int PlayAudioClip3D(
        AudioClip clip,
        Vector3 position,
        float maxSoundDistance,
        float volumeProportion = 1,
        bool looped = false
    );

    void StopPlayingClip(int audioCode);
    bool IsAudioClipCodePlaying(int audioCode);
    void SetAudioListenerToPosition(Vector3 position);
    void SetSourcePositionTo(int audioCode, Vector3 position);
}
