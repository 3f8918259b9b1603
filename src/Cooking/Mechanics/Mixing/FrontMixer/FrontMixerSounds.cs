using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class FrontMixerSounds : MechanicSounds
{
    /// <summary>The machine is taken hold of.</summary>
    public SoundEvent? AppearSound { get; init; }

    public SoundEvent? BigItemAppearSound { get; init; }
    public SoundEvent? BigItemDissappearSound { get; init; }
    public SoundEvent? StirSound { get; init; }
    public SoundEvent? ReleaseSound { get; init; }
    public SoundEvent? ShakeSound { get; init; }
}
