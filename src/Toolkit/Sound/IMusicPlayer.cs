namespace Tamsel.Toolkit.Sound;

/// <summary>Loops tunes, each known by the code that starting it answers. An unknown code is ignored.</summary>
public interface IMusicPlayer
{
    int PlayMusicClip(AudioClip clip, float volumeProportion = 1);
    void StopPlayingMusicClip(int audioCode);
    void PausePlayingClip(int audioCode);
    void ResumeClipIfInPause(int audioCode);
    bool IsMusicClipCodePlaying(int audioCode);
}
