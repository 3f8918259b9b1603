using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class FillSounds : MechanicSounds
{
    public SoundEvent? BigDishAppearSound { get; init; }
    public SoundEvent? BigDishDisappearSound { get; init; }
    public SoundEvent? SmallDishAppearSound { get; init; }
    public SoundEvent? SmallDishDisappearSound { get; init; }
}
