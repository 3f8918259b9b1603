using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The sounds of the berries put down and spread.</summary>
public sealed class PutAndSpreadSounds : MechanicSounds
{
    public SoundEvent? PickupSound { get; init; }
    public SoundEvent? BerryReleaseSound { get; init; }
    public SoundEvent? SpreadingSound { get; init; }
    public SoundEvent? CupDropSound { get; init; }
    public SoundEvent? SmallDishAppearSound { get; init; }
}
