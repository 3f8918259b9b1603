using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the waffle iron.</summary>
public sealed class TimeWaffleSounds : MechanicSounds
{
    public SoundEvent? BigDishAppearSound { get; set; }
    public SoundEvent? BigDishDisappearSound { get; set; }
    public SoundEvent? SmallDishAppearSound { get; set; }
    public SoundEvent? SmallDishDisappearSound { get; set; }
    public SoundEvent? WaffleCookSound { get; set; }
    public SoundEvent? WaffleClose { get; set; }
    public SoundEvent? WaffleOpen { get; set; }
    public SoundEvent? WaffleJump { get; set; }
}
