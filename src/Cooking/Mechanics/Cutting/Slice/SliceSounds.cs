/*
 * Holds the slicing step's optional sounds, which Slice plays at their moments, handing TapSound
 * on to the handle.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

public sealed class SliceSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? IngredientAppearSound { get; set; }
    public SoundEvent? IngredientCutSound { get; set; }
    public SoundEvent? FinishSound { get; set; }
    public SoundEvent? TracingSound { get; set; }
}
