using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

public sealed class SliceSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; init; }
    public SoundEvent? IngredientAppearSound { get; init; }
    public SoundEvent? IngredientCutSound { get; init; }
    public SoundEvent? FinishSound { get; init; }
    public SoundEvent? TracingSound { get; init; }
}
