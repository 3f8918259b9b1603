namespace Tamsel.Cooking.Services.Music;

/// <summary>The mixer groups that the parents' switches for music and for effects mute.</summary>
public sealed class AudioSettings : DataAsset
{
    public required AudioMixerGroupData AudioMixerGroupData_Music { get; init; }
    public required AudioMixerGroupData AudioMixerGroupData_SFX { get; init; }
}
