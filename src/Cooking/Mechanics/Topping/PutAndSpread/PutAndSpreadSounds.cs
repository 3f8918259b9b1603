using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The sounds of the berries put down and spread.</summary>
public sealed class PutAndSpreadSounds : MechanicSounds
{
    public SoundEvent? PickupSound { get; set; }
    public SoundEvent? BerryReleaseSound { get; set; }
    public SoundEvent? SpreadingSound { get; set; }
    public SoundEvent? CupDropSound { get; set; }
    public SoundEvent? SmallDishAppearSound { get; set; }
}
