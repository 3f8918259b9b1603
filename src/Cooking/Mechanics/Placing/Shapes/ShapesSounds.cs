/*
 * Carries the shapes step's sound events as settable properties that stay null until assigned, so
 * a reader must allow for null.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class ShapesSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? IngredientSetSound { get; set; }
    public SoundEvent? IngredientReleaseSound { get; set; }
    public SoundEvent? ShelfAppearSound { get; set; }
    public SoundEvent? ShelfDisappearSound { get; set; }
}
