using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class FillSounds : MechanicSounds
{
    public SoundEvent? BigDishAppearSound { get; set; }
    public SoundEvent? BigDishDisappearSound { get; set; }
    public SoundEvent? SmallDishAppearSound { get; set; }
    public SoundEvent? SmallDishDisappearSound { get; set; }
}
