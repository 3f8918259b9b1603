using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the waffle iron.</summary>
public sealed class TimeWaffleSounds : MechanicSounds
{
    public SoundEvent? BigDishAppearSound { get; init; }
    public SoundEvent? BigDishDisappearSound { get; init; }
    public SoundEvent? SmallDishAppearSound { get; init; }
    public SoundEvent? SmallDishDisappearSound { get; init; }
    public SoundEvent? WaffleCookSound { get; init; }
    public SoundEvent? WaffleClose { get; init; }
    public SoundEvent? WaffleOpen { get; init; }
    public SoundEvent? WaffleJump { get; init; }
}
