/*
 * Holds the popcorn step's sounds, each of which may be unset; FryPopcorn stops the frying loop
 * and closed-lid pops before starting the open-lid pops as the lid blasts.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the popcorn pan.</summary>
public sealed class PopcornSounds : MechanicSounds
{
    public SoundEvent? KnobTapSound { get; set; }
    public SoundEvent? BubblePopSound { get; set; }
    public SoundEvent? KernelPopSound { get; set; }
    public SoundEvent? FryingLoopSound { get; set; }
    public SoundEvent? PopcornPopsClosedSound { get; set; }
    public SoundEvent? LidOpenSound { get; set; }
    public SoundEvent? PopcornPopsOpenSound { get; set; }
    public SoundEvent? FinalExplosionSound { get; set; }
}
