/*
 * Holds an optional sound for each moment of the juicing; the process controller plays those for
 * suction, motor, pouring, burst and completion, and stays silent when given no set.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The sounds of the juicer that pours its juice in layers.</summary>
public sealed class JuicerLayersSounds : MechanicSounds
{
    public SoundEvent? SuctionSound { get; set; }
    public SoundEvent? MotorSound { get; set; }
    public SoundEvent? BurstSound { get; set; }
    public SoundEvent? PouringSound { get; set; }
    public SoundEvent? CompletionSound { get; set; }
    public SoundEvent? FruitGrabSound { get; set; }
    public SoundEvent? FruitReleaseSound { get; set; }
    public SoundEvent? FruitSplashSound { get; set; }
}
