using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The sounds of the wrapper torn open by taps.</summary>
public sealed class TapToOpenSounds : MechanicSounds
{
    private const int FormTapSteps = 3;

    public SoundEvent? IntroTearSound { get; set; }
    public SoundEvent? TapUnwrapSound { get; set; }
    public SoundEvent? WrapperFallSound { get; set; }
    public SoundEvent? CelebrationSound { get; set; }
    public SoundEvent? FormIdleSound { get; set; }

    /// <summary>One for each tap step of the form, in order.</summary>
    public SoundEvent?[] FormTapSounds { get; set; } = new SoundEvent?[FormTapSteps];
}
