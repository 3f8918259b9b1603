/*
 * Carries the sounds of the painting step: Drawing hands SauceSound to the sound player each round
 * and plays the others itself.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Painting;

public sealed class DrawSounds : MechanicSounds
{
    /// <summary>Loops while a finger is on the picture.</summary>
    public SoundEvent? SauceSound { get; set; }
    public SoundEvent? ShelfAppearSound { get; set; }
    public SoundEvent? ShelfDisappearSound { get; set; }
    public SoundEvent? CakeFallSound { get; set; }
    public SoundEvent? FinishSound { get; set; }
}
