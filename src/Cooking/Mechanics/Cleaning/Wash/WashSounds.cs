/*
 * Adds four optional sound events for the wash step to MechanicSounds; each can be null.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cleaning;

public sealed class WashSounds : MechanicSounds
{
    public SoundEvent? SprayerSound { get; set; }
    public SoundEvent? IngredientAppearSound { get; set; }
    public SoundEvent? SprayerAppearSound { get; set; }
    public SoundEvent? SprayerShakeSound { get; set; }
}
