using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The sounds of the spoon that fills.</summary>
public sealed class FillingSounds : MechanicSounds
{
    public SoundEvent? SpoonPickupSound { get; init; }
    public SoundEvent? SpoonDropSound { get; init; }
    public SoundEvent? SpoonActionSound { get; init; }
    public SoundEvent? FillingPlacedSound { get; init; }
    public SoundEvent? BowlDisappearSound { get; init; }
}
