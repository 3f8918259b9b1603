using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cleaning;

public sealed class WashSounds : MechanicSounds
{
    public SoundEvent? SprayerSound { get; init; }
    public SoundEvent? IngredientAppearSound { get; init; }
    public SoundEvent? SprayerAppearSound { get; init; }
    public SoundEvent? SprayerShakeSound { get; init; }
}
