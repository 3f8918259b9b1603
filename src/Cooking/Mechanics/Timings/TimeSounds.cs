using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the ovens and the hob.</summary>
public sealed class TimeSounds : MechanicSounds
{
    public SoundEvent? DoorCloseSound { get; init; }
    public SoundEvent? OilFrySound { get; init; }

    /// <summary>For a dish turned halfway through its cooking; ours are never turned, so it may be left out.</summary>
    [OptionalSound]
    public SoundEvent? HalfFinishSound { get; init; }

    /// <inheritdoc cref="HalfFinishSound"/>
    [OptionalSound]
    public SoundEvent? FlipSound { get; init; }

    public SoundEvent? GrabDishSound { get; init; }
    public SoundEvent? ReleaseDishSound { get; init; }
    public SoundEvent? CommonCookingSound { get; init; }

    /// <summary>For a timer that slows near its end; ours keep their pace, so it may be left out.</summary>
    [OptionalSound]
    public SoundEvent? ProgressSlowSound { get; init; }

    public SoundEvent? OvenPowerButtonSound { get; init; }
    public SoundEvent? HobPowerButtonSound { get; init; }
    public SoundEvent? PlacingIntoOvenSound { get; init; }
    public SoundEvent? PutInFrontOvenSound { get; init; }
    public SoundEvent? FlipButtonAppearSound { get; init; }
    public SoundEvent? SpatulaStirSound { get; init; }
    public SoundEvent? SpatulaShakeSound { get; init; }
    public SoundEvent? PulseOvenSound { get; init; }
    public SoundEvent? PulseContainerSound { get; init; }
    public SoundEvent? SpoonPlaceSound { get; init; }
}
