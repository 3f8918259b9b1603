using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the steamer.</summary>
public sealed class SteamerSounds : MechanicSounds
{
    public SoundEvent? LidCloseSound { get; init; }
    public SoundEvent? LidLiftSound { get; init; }
    public SoundEvent? LidGrabSound { get; init; }
    public SoundEvent? StoveClickSound { get; init; }
    public SoundEvent? ButtonPressSound { get; init; }
    public SoundEvent? CookingActionSound { get; init; }
    public SoundEvent? DumplingSteamSound { get; init; }
}
