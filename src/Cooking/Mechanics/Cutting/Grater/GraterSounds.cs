using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the grater.</summary>
public sealed class GraterSounds : MechanicSounds
{
    /// <summary>One of them is played with each stroke.</summary>
    public List<SoundEvent?> GratingSounds { get; set; } = [];

    public SoundEvent? ProductAppearSound { get; set; }
    public SoundEvent? GraterSlideInSound { get; set; }
    public SoundEvent? FlyOutSound { get; set; }
}
