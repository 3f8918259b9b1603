using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The sounds of the juicer that pours its juice in layers.</summary>
public sealed class JuicerLayersSounds : MechanicSounds
{
    public SoundEvent? SuctionSound { get; init; }
    public SoundEvent? MotorSound { get; init; }
    public SoundEvent? BurstSound { get; init; }
    public SoundEvent? PouringSound { get; init; }
    public SoundEvent? CompletionSound { get; init; }
    public SoundEvent? FruitGrabSound { get; init; }
    public SoundEvent? FruitReleaseSound { get; init; }
    public SoundEvent? FruitSplashSound { get; init; }
}
