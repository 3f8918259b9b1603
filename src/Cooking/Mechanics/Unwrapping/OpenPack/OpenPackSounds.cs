using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The sounds of the pack opened by a swipe.</summary>
public sealed class OpenPackSounds : MechanicSounds
{
    public SoundEvent? AppearSound { get; set; }
    public SoundEvent? PackOpenSound { get; set; }
    public SoundEvent? PourSound { get; set; }
}
