namespace Tamsel.Cooking.Data;

/// <summary>What the sound tables with several sounds for one thing ask of them.</summary>
public static class RandomSound
{
    /// <summary>Any slot, an empty one too, with the same chance; null when there are none.</summary>
    public static SoundEvent? From(SoundEvent?[]? sounds) =>
        sounds is not { Length: > 0 } ? null : sounds[Chance.Between(0, sounds.Length)];

    /// <summary>The longest that any of them can play, in seconds; 0 when there are none.</summary>
    public static float LongestOf(SoundEvent?[]? sounds)
    {
        var longest = 0f;
        foreach (var sound in sounds ?? [])
        {
            if (sound is not null)
                longest = MathF.Max(longest, sound.MaxLength);
        }
        return longest;
    }
}
