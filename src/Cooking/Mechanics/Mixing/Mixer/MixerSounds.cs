using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class MixerSounds : MechanicSounds
{
    public SoundEvent? AppearSound { get; init; }
    public SoundEvent? TapSound { get; init; }
    public SoundEvent? IngredientDropSound { get; init; }
    public SoundEvent? WhiskAppearSound { get; init; }
    public SoundEvent? StirSound { get; init; }
    public SoundEvent? IngredientReleaseSound { get; init; }
    public SoundEvent? ShakeSound { get; init; }
}
