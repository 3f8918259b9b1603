/*
 * Adds the spoon step's own sounds to the shared ones; each may be null, so code that plays them
 * must allow for none.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The sounds of the spoon that fills.</summary>
public sealed class FillingSounds : MechanicSounds
{
    public SoundEvent? SpoonPickupSound { get; set; }
    public SoundEvent? SpoonDropSound { get; set; }
    public SoundEvent? SpoonActionSound { get; set; }
    public SoundEvent? FillingPlacedSound { get; set; }
    public SoundEvent? BowlDisappearSound { get; set; }
}
