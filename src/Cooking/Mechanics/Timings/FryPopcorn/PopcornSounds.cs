using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the popcorn pan.</summary>
public sealed class PopcornSounds : MechanicSounds
{
    public SoundEvent? KnobTapSound { get; init; }
    public SoundEvent? BubblePopSound { get; init; }
    public SoundEvent? KernelPopSound { get; init; }
    public SoundEvent? FryingLoopSound { get; init; }
    public SoundEvent? PopcornPopsClosedSound { get; init; }
    public SoundEvent? LidOpenSound { get; init; }
    public SoundEvent? PopcornPopsOpenSound { get; init; }
    public SoundEvent? FinalExplosionSound { get; init; }
}
