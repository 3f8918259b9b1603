/*
 * Holds the sound events of the buffet step, each of them nullable, so whoever plays one must
 * allow for its absence.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The sounds of the buffet.</summary>
public sealed class BuffetSounds : MechanicSounds
{
    public SoundEvent? PickupSound { get; set; }
    public SoundEvent? PlaceSound { get; set; }
    public SoundEvent? SwapSound { get; set; }
    public SoundEvent? ReturnSound { get; set; }
    public SoundEvent? BellSound { get; set; }
    public SoundEvent? FinishSound { get; set; }
}
