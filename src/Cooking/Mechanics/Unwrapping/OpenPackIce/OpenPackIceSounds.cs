using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The sounds of the pack of ice opened by a swipe.</summary>
public sealed class OpenPackIceSounds : MechanicSounds
{
    public SoundEvent? AppearSound { get; init; }
    public SoundEvent? PackOpenSound { get; init; }
    public SoundEvent? PourSound { get; init; }
    public SoundEvent? IceCubeHitSound { get; init; }
}
