using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class GrabSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; init; }
    public SoundEvent? IngredientsAppearSound { get; init; }
    public SoundEvent? IngredientReleaseSound { get; init; }
    public SoundEvent? ReleaseCorrectSound { get; init; }
    public SoundEvent? PlateAppearSound { get; init; }
    public SoundEvent? PlateDisappearSound { get; init; }
    public SoundEvent? PlateRequestSound { get; init; }
}
