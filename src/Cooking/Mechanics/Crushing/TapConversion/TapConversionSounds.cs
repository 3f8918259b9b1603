using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The sounds of the dough tapped into dumplings.</summary>
public sealed class TapConversionSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? PuffSound { get; set; }

    /// <summary>One of them, at random, is played with each jump.</summary>
    public SoundEvent?[]? FunnyJumpSounds { get; set; }

    /// <inheritdoc cref="KestrowSounds.GetRandomSliceSound"/>
    public SoundEvent? GetRandomFunnySound() => RandomSound.From(FunnyJumpSounds);

    /// <summary>In seconds; 0 without any.</summary>
    public float GetMaxFunnySoundDuration() => RandomSound.LongestOf(FunnyJumpSounds);
}
