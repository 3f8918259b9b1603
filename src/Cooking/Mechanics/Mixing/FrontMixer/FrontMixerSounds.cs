/*
 * Holds the mixer's sounds; MixerMachine plays StirSound while stirring, ReleaseSound on letting
 * go or finishing, and ShakeSound before its idle pulses.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class FrontMixerSounds : MechanicSounds
{
    /// <summary>The machine is taken hold of.</summary>
    public SoundEvent? AppearSound { get; set; }

    public SoundEvent? BigItemAppearSound { get; set; }
    public SoundEvent? BigItemDissappearSound { get; set; }
    public SoundEvent? StirSound { get; set; }
    public SoundEvent? ReleaseSound { get; set; }
    public SoundEvent? ShakeSound { get; set; }
}
