using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The sounds of the wrapper torn open by taps.</summary>
public sealed class TapToOpenSounds : MechanicSounds
{
    private const int FormTapSteps = 3;

    public SoundEvent? IntroTearSound { get; init; }
    public SoundEvent? TapUnwrapSound { get; init; }
    public SoundEvent? WrapperFallSound { get; init; }
    public SoundEvent? CelebrationSound { get; init; }
    public SoundEvent? FormIdleSound { get; init; }

    /// <summary>One for each tap step of the form, in order.</summary>
    public SoundEvent?[] FormTapSounds { get; init; } = new SoundEvent?[FormTapSteps];
}
