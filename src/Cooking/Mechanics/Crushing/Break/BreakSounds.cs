using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

public sealed class BreakSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; init; }
    public SoundEvent? ReturnSound { get; init; }

    /// <summary>The crack of an ingredient that has no sound of its own.</summary>
    public SoundEvent? SetItemSound { get; init; }

    /// <summary>What was inside lands in the vessel.</summary>
    public SoundEvent? LandSound { get; init; }
    public SoundEvent? BigDishAppearSound { get; init; }
    public SoundEvent? BigDishDisappearSound { get; init; }
    public SoundEvent? SmallDishAppearSound { get; init; }
    public SoundEvent? SmallDishDisappearSound { get; init; }
}
