using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The sounds of the dough-rolling machine.</summary>
public sealed class DoughRollingSounds : MechanicSounds
{
    public SoundEvent? DoughFallSound { get; init; }
    public SoundEvent? RollingOutSound { get; init; }
    public SoundEvent? PowerButtonClickSound { get; init; }
}
