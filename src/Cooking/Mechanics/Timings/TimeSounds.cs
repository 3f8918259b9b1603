using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the ovens and the hob.</summary>
public sealed class TimeSounds : MechanicSounds
{
    public SoundEvent? DoorCloseSound { get; set; }
    public SoundEvent? OilFrySound { get; set; }

    /// <summary>For a dish turned halfway through its cooking; ours are never turned, so it may be left out.</summary>
    [OptionalSound]
    public SoundEvent? HalfFinishSound { get; set; }

    /// <inheritdoc cref="HalfFinishSound"/>
    [OptionalSound]
    public SoundEvent? FlipSound { get; set; }

    public SoundEvent? GrabDishSound { get; set; }
    public SoundEvent? ReleaseDishSound { get; set; }
    public SoundEvent? CommonCookingSound { get; set; }

    /// <summary>For a timer that slows near its end; ours keep their pace, so it may be left out.</summary>
    [OptionalSound]
    public SoundEvent? ProgressSlowSound { get; set; }

    public SoundEvent? OvenPowerButtonSound { get; set; }
    public SoundEvent? HobPowerButtonSound { get; set; }
    public SoundEvent? PlacingIntoOvenSound { get; set; }
    public SoundEvent? PutInFrontOvenSound { get; set; }
    public SoundEvent? FlipButtonAppearSound { get; set; }
    public SoundEvent? SpatulaStirSound { get; set; }
    public SoundEvent? SpatulaShakeSound { get; set; }
    public SoundEvent? PulseOvenSound { get; set; }
    public SoundEvent? PulseContainerSound { get; set; }
    public SoundEvent? SpoonPlaceSound { get; set; }
}
