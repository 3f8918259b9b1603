/*
 * Adds the steamer's own sound events to those of MechanicSounds; each may be null, which means
 * that no sound is set for that moment.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the steamer.</summary>
public sealed class SteamerSounds : MechanicSounds
{
    public SoundEvent? LidCloseSound { get; set; }
    public SoundEvent? LidLiftSound { get; set; }
    public SoundEvent? LidGrabSound { get; set; }
    public SoundEvent? StoveClickSound { get; set; }
    public SoundEvent? ButtonPressSound { get; set; }
    public SoundEvent? CookingActionSound { get; set; }
    public SoundEvent? DumplingSteamSound { get; set; }
}
