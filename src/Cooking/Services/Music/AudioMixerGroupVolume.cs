namespace Tamsel.Cooking.Services.Music;

/// <summary>Mutes a mixer group, and brings it back to the level that it had when this was made.</summary>
public sealed class AudioMixerGroupVolume(MixerGroup group)
{
    private readonly float _initialDecibels = Speakers.DecibelsOf(group);

    public void SetMute(bool isMuted) =>
        Speakers.SetDecibels(group, isMuted ? Speakers.MutedDecibels : _initialDecibels);
}
