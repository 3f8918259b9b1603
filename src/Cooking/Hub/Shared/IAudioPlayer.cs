namespace Tamsel.Cooking.Hub;

/// <summary>Plays a clip from a restaurant's own source, in place of what that source played.</summary>
public interface IAudioPlayer
{
    void PlayAudio(AudioSource? source, AudioClip? clip, bool loop);
}
