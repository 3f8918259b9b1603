using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Painting;

public sealed class DrawSounds : MechanicSounds
{
    /// <summary>Loops while a finger is on the picture.</summary>
    public SoundEvent? SauceSound { get; init; }
    public SoundEvent? ShelfAppearSound { get; init; }
    public SoundEvent? ShelfDisappearSound { get; init; }
    public SoundEvent? CakeFallSound { get; init; }
    public SoundEvent? FinishSound { get; init; }
}
