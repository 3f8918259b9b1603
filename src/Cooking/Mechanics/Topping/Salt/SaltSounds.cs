using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

public sealed class SaltSounds : MechanicSounds
{
    public SoundEvent? ShakeSound { get; set; }

    /// <summary>The container is picked up.</summary>
    public SoundEvent? TapSound { get; set; }

    /// <summary>The container takes as long to go home as this lasts.</summary>
    public SoundEvent? ReturnSound { get; set; }
    public SoundEvent? AppearSound { get; set; }
    public SoundEvent? WandAppearSound { get; set; }
    public SoundEvent? MagicTransformSound { get; set; }
    public SoundEvent? MagicWandSound { get; set; }
    public SoundEvent? MagicSmokeSound { get; set; }
}
