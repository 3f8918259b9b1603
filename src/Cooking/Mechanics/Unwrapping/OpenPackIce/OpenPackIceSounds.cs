using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The sounds of the pack of ice opened by a swipe.</summary>
public sealed class OpenPackIceSounds : MechanicSounds
{
    public SoundEvent? AppearSound { get; set; }
    public SoundEvent? PackOpenSound { get; set; }
    public SoundEvent? PourSound { get; set; }
    public SoundEvent? IceCubeHitSound { get; set; }
}
