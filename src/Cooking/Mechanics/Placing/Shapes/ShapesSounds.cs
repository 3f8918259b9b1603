using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class ShapesSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; init; }
    public SoundEvent? IngredientSetSound { get; init; }
    public SoundEvent? IngredientReleaseSound { get; init; }
    public SoundEvent? ShelfAppearSound { get; init; }
    public SoundEvent? ShelfDisappearSound { get; init; }
}
