/*
 * Carries the optional sounds of the grab step: Grab plays those for presses and releases and
 * passes the plates the ones for accepting and leaving.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class GrabSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? IngredientsAppearSound { get; set; }
    public SoundEvent? IngredientReleaseSound { get; set; }
    public SoundEvent? ReleaseCorrectSound { get; set; }
    public SoundEvent? PlateAppearSound { get; set; }
    public SoundEvent? PlateDisappearSound { get; set; }
    public SoundEvent? PlateRequestSound { get; set; }
}
