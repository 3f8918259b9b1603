namespace Tamsel.Cooking.Services.Music;

/// <summary>
/// Mutes a mixer group, and brings it back to the level that it had when this was made. It knows only those two
/// levels: no volume in between is ever turned into decibels.
/// </summary>
public sealed class AudioMixerGroupVolume
{
    public const float MinVolumeDB = Speakers.MutedDecibels;
    public const float MaxVolumeDB = Speakers.LoudestDecibels;

    private readonly AudioMixerGroupData _data;

    public AudioMixerGroupVolume(AudioMixerGroupData data)
    {
        _data = data;
        VolumeExposedParameter = new(data.VolumeExposedParameter, AudioMixer);
        DuckThresholdExposedParameters =
        [
            .. data.DuckThresholdExposedParameters.Select(name => new ExposedParameter(name, AudioMixer)),
        ];
    }

    /// <summary>The mixer of the record's group: the game has one.</summary>
    public AudioMixer AudioMixer => AudioMixer.Shared;

    public ExposedParameter VolumeExposedParameter { get; }

    /// <summary>Made and kept; nothing changes them.</summary>
    public IReadOnlyList<ExposedParameter> DuckThresholdExposedParameters { get; }

    public MixerGroup Group => _data.AudioMixerGroup;

    public void SetMute(bool isMuted)
    {
        if (isMuted)
            VolumeExposedParameter.SetValue(MinVolumeDB);
        else
            VolumeExposedParameter.ResetValue();
    }
}
