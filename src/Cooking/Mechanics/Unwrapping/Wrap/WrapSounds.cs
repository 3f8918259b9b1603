using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The sounds of the wrap rolled up.</summary>
public sealed class WrapSounds : MechanicSounds
{
    public SoundEvent? RollingLoopSound { get; set; }
    public SoundEvent? FlyOutSound { get; set; }
}
