using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

public sealed class BreakSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? ReturnSound { get; set; }

    /// <summary>The crack of an ingredient that has no sound of its own.</summary>
    public SoundEvent? SetItemSound { get; set; }

    public SoundEvent? BigDishAppearSound { get; set; }
    public SoundEvent? BigDishDisappearSound { get; set; }
    public SoundEvent? SmallDishAppearSound { get; set; }
    public SoundEvent? SmallDishDisappearSound { get; set; }
}
