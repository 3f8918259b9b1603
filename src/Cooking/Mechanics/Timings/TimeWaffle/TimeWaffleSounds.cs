/*
 * Adds four settable waffle sounds to those of the vessel-filling step; each is null until given,
 * so whoever plays one must allow for that.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the waffle iron.</summary>
public sealed class TimeWaffleSounds : VesselFillingSounds
{
    public SoundEvent? WaffleCookSound { get; set; }
    public SoundEvent? WaffleClose { get; set; }
    public SoundEvent? WaffleOpen { get; set; }
    public SoundEvent? WaffleJump { get; set; }
}
