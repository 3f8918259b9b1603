/*
 * Holds the sounds for the mixer's pieces and its whisk, each of which may be null;
 * FinishDragStage hands the whisk its two.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class MixerSounds : MechanicSounds
{
    public SoundEvent? AppearSound { get; set; }
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? IngredientDropSound { get; set; }
    public SoundEvent? WhiskAppearSound { get; set; }
    public SoundEvent? StirSound { get; set; }
    public SoundEvent? IngredientReleaseSound { get; set; }
    public SoundEvent? ShakeSound { get; set; }
}
