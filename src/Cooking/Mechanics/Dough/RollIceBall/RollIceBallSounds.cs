using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The sounds of the ice-cream ball scooped and rolled.</summary>
public sealed class RollIceBallSounds : MechanicSounds
{
    public SoundEvent? StabSound { get; set; }
    public SoundEvent? ScrapingLoopSound { get; set; }
    public SoundEvent? RiserSound { get; set; }
    public SoundEvent? BallDropSound { get; set; }
    public SoundEvent? FinishBellSound { get; set; }
}
