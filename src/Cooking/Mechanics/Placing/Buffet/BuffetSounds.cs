using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The sounds of the buffet.</summary>
public sealed class BuffetSounds : MechanicSounds
{
    public SoundEvent? PickupSound { get; init; }
    public SoundEvent? PlaceSound { get; init; }
    public SoundEvent? SwapSound { get; init; }
    public SoundEvent? ReturnSound { get; init; }
    public SoundEvent? BellSound { get; init; }
    public SoundEvent? FinishSound { get; init; }
}
