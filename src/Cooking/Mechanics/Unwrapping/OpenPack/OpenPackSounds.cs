using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The sounds of the pack opened by a swipe.</summary>
public sealed class OpenPackSounds : MechanicSounds
{
    public SoundEvent? AppearSound { get; init; }
    public SoundEvent? PackOpenSound { get; init; }
    public SoundEvent? PourSound { get; init; }
}
