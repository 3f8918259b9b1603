namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The tuning of the rolled ice cream: the spatula's glide and wobble, the arrows, the hints, the lane rig.</summary>
public sealed class IceCreamRollsConfig : DataAsset
{
    /// <summary>The depth of every point of the world that a touch gives.</summary>
    public float WorldZ { get; init; }

    /// <summary>Seconds of the spatula's glide to the start of the next lane.</summary>
    public float SpatulaResetDuration { get; init; } = 0.35f;
    public Ease SpatulaResetEase { get; init; } = Ease.InOutQuad;

    /// <summary>Seconds of one way of the lane arrow's pulse.</summary>
    public float ArrowPulseDuration { get; init; } = 0.6f;
    public float ArrowPulseScale { get; init; } = 1.15f;

    /// <summary>Idle seconds before the spatula wobbles.</summary>
    public float WobbleIdleDelay { get; init; } = 5;

    /// <summary>Idle seconds, from the same start, before the hand shows the stroke.</summary>
    public float TutorialIdleDelay { get; init; } = 8;

    /// <summary>How far past the progress reached, in shares of a lane, the hand drags.</summary>
    public float TutorialDragFraction { get; init; } = 0.3f;

    /// <summary>Degrees about z.</summary>
    public float WobbleAmplitude { get; init; } = 5;

    /// <summary>Seconds of one way of the wobble.</summary>
    public float WobbleDuration { get; init; } = 0.3f;

    /// <summary>Seconds after the last lane before the step ends.</summary>
    public float FinishDelay { get; init; } = 0.5f;

    /// <summary>The lane animation that the drag scrubs.</summary>
    public string RollingAnimationName { get; init; } = "action";

    /// <summary>The event of that animation that completes a lane.</summary>
    public string DoneEventName { get; init; } = "done";
}
