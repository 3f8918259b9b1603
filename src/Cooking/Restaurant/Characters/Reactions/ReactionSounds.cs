namespace Tamsel.Cooking.Restaurant;

/// <summary>Finds the voice that goes with an animation: the first whose file's name contains the animation's.</summary>
internal static class ReactionSounds
{
    /// <summary>Any of them, if none fits.</summary>
    public static SoundEvent? GetSoundByKey(string? key, List<SoundEvent> sounds) =>
        sounds.Count == 0 ? null : Named(key, sounds) ?? Chance.Pick(sounds);

    /// <summary>The first of them, if none fits.</summary>
    public static SoundEvent? GetSadSound(string? key, List<SoundEvent> sounds) =>
        Named(key, sounds) ?? sounds.FirstOrDefault();

    private static SoundEvent? Named(string? key, List<SoundEvent> sounds) =>
        string.IsNullOrEmpty(key)
            ? null
            : sounds.Find(sound => sound.Clips.Any(clip => clip.Name.Contains(key, StringComparison.Ordinal)));
}
