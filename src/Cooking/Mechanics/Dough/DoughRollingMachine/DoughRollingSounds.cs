/*
 * Adds three machine-specific sound events to those of MechanicSounds; each may be null when no
 * sound is chosen.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The sounds of the dough-rolling machine.</summary>
public sealed class DoughRollingSounds : MechanicSounds
{
    public SoundEvent? DoughFallSound { get; set; }
    public SoundEvent? RollingOutSound { get; set; }
    public SoundEvent? PowerButtonClickSound { get; set; }
}
