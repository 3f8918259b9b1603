using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The sounds of the ice-cream ball scooped and rolled.</summary>
public sealed class RollIceBallSounds : MechanicSounds
{
    public SoundEvent? StabSound { get; init; }
    public SoundEvent? ScrapingLoopSound { get; init; }
    public SoundEvent? RiserSound { get; init; }
    public SoundEvent? BallDropSound { get; init; }
    public SoundEvent? FinishBellSound { get; init; }
}
