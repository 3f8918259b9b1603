namespace Tamsel.Cooking.Services.Music;

/// <summary>
/// The game's one mixer, as named float parameters: the volume of each of its groups, in decibels, under the group's
/// name followed by "Volume" ("MusicVolume", "EffectsVolume"). It has no other parameters.
/// </summary>
public sealed class AudioMixer
{
    private const string VolumeSuffix = "Volume";

    private AudioMixer() { }

    public static AudioMixer Shared { get; } = new();

    public bool TryGetFloat(string name, out float value)
    {
        var found = TryGroupOf(name, out var group);
        value = found ? Speakers.DecibelsOf(group) : 0;
        return found;
    }

    /// <summary>False, and nothing changes, for a name that the mixer does not have.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!TryGroupOf(name, out var group))
            return false;

        Speakers.SetDecibels(group, value);
        return true;
    }

    private static bool TryGroupOf(string name, out MixerGroup group)
    {
        group = default;
        return name.EndsWith(VolumeSuffix, StringComparison.Ordinal)
            && Enum.TryParse(name[..^VolumeSuffix.Length], out group)
            && Enum.IsDefined(group);
    }
}
