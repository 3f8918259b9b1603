namespace Tamsel.Cooking.Services.Music;

/// <summary>A group of the mixer, and the names of its parameters.</summary>
public sealed class AudioMixerGroupData
{
    public MixerGroup AudioMixerGroup { get; init; }

    /// <summary>The group's volume, in decibels.</summary>
    public required string VolumeExposedParameter { get; init; }

    public List<string> DuckThresholdExposedParameters { get; init; } = [];
}
