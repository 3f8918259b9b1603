using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The sounds of the dumplings carried to their slots.</summary>
public sealed class TransferSounds : MechanicSounds
{
    public SoundEvent? PickupSound { get; set; }
    public SoundEvent? PlaceSound { get; set; }
    public SoundEvent? ReturnSound { get; set; }
}
