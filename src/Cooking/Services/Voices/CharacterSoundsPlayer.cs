namespace Tamsel.Cooking.Services;

/// <summary>Plays the characters' reactions, so that they do not talk over one another.</summary>
public sealed class CharacterSoundsPlayer
{
    // The same sound may be on it more than once.
    private readonly List<SoundEvent> _playingSounds = [];

    public static CharacterSoundsPlayer Instance => App.Current.Get<CharacterSoundsPlayer>();

    /// <summary>Unless overlap is allowed, it first silences all other reactions but <paramref name="except"/>.</summary>
    public void PlayCharacterSound(SoundEvent? sound, bool allowOverlap = false, SoundEvent? except = null)
    {
        if (sound is null)
            return;

        if (!allowOverlap)
            StopPlayingCharacterSounds(except);
        sound.Play();
        _playingSounds.Add(sound);
    }

    public void StopPlayingCharacterSounds(SoundEvent? except = null)
    {
        foreach (var sound in _playingSounds.Where(sound => sound != except))
            sound.Stop();
        if (except is null)
            _playingSounds.Clear();
        else
            _playingSounds.RemoveAll(sound => sound != except);
    }
}
