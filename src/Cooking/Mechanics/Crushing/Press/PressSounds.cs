/*
 * Adds the sound Press plays once, before the first fruit appears.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

public sealed class PressSounds : MechanicSounds
{
    public SoundEvent? IngredientsAppearSound { get; set; }
}
