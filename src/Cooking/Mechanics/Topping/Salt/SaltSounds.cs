using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

public sealed class SaltSounds : MechanicSounds
{
    public SoundEvent? ShakeSound { get; init; }

    /// <summary>The container is picked up.</summary>
    public SoundEvent? TapSound { get; init; }

    /// <summary>The container takes as long to go home as this lasts.</summary>
    public SoundEvent? ReturnSound { get; init; }
    public SoundEvent? AppearSound { get; init; }
    public SoundEvent? WandAppearSound { get; init; }
    public SoundEvent? MagicTransformSound { get; init; }
    public SoundEvent? MagicWandSound { get; init; }
    public SoundEvent? MagicSmokeSound { get; init; }
}
