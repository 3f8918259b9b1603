using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The sounds of the rolled ice cream.</summary>
public sealed class IceCreamRollsSounds : MechanicSounds
{
    public SoundEvent? ScrapingSound { get; set; }
    public SoundEvent? LaneCompleteSound { get; set; }
    public SoundEvent? FinalChordSound { get; set; }
}
