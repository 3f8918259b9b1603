using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the grater.</summary>
public sealed class GraterSounds : MechanicSounds
{
    /// <summary>One of them is played with each stroke.</summary>
    public List<SoundEvent?> GratingSounds { get; init; } = [];

    public SoundEvent? ProductAppearSound { get; init; }
    public SoundEvent? GraterSlideInSound { get; init; }
    public SoundEvent? FlyOutSound { get; init; }
}
