/*
 * Holds the soup step's sounds, any of which may be null; SoupView plays ShelfAppearSound just
 * before the shelf slides in.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class SoupSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? IngredientSetSound { get; set; }
    public SoundEvent? IngredientAppearSound { get; set; }
    public SoundEvent? ShelfAppearSound { get; set; }
    public SoundEvent? CrossOutSound { get; set; }
    public SoundEvent? MixingSound { get; set; }
}
