namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The tuning of a pack of ice cubes: how it comes up and is cut, how the cubes shoot out and settle in the bowl, and
/// whether the bowl goes on to the next step.
/// </summary>
public sealed class OpenPackIceMechanicData : PackTuning
{
    public float MoveToPourDuration { get; set; } = 0.5f;
    public Ease MoveToPourEase { get; set; } = Ease.InOutSine;

    [Authored]
    public string IdleAnimationName = "idle";

    [Authored]
    public string CutAnimationName = "cut";

    [Authored]
    public string ActionStartAnimationName = "ice-action-start";

    [Authored]
    public string ActionLoopAnimationName = "ice-action";

    [Authored]
    public string ActionFinalAnimationName = "ice-action-final";

    /// <summary>In the order of the ingredient's cube templates.</summary>
    public List<IceCubeTypeConfig> IceCubeTypes { get; set; } = [];
    public float SpawnInterval { get; set; } = 0.15f;

    /// <summary>A cube's speed as it leaves the pack, in units a second.</summary>
    public float LaunchForce { get; set; } = 5;

    /// <summary>Degrees either side of the way to the bowl.</summary>
    public float SpreadAngle { get; set; } = 15;
    public float GravityScale { get; set; } = 1.5f;

    /// <summary>Units either side, across and up, of the opening.</summary>
    public float SpawnPositionRandomness { get; set; } = 0.1f;

    /// <summary>Until then a cube passes through all, so that the cubes do not stick together at the opening.</summary>
    public float ColliderEnableDelay { get; set; } = 0.3f;
    public float CubeScaleAnimDuration { get; set; } = 0.2f;
    public float CubeMaxRandomRotation { get; set; } = 360;

    /// <summary>Degrees a second, either way.</summary>
    public float CubeMaxAngularVelocity { get; set; } = 180;

    /// <summary>A fast-spinning cube that knocks into something spins this much slower, so that the cubes settle.</summary>
    public float CubeCollisionAngularDamping { get; set; } = 0.5f;
    public float CubeCollisionAngularThreshold { get; set; } = 90;
    public float PourSoundDelay { get; set; } = 0.85f;
    public float SmallBowlSlideOffsetY { get; set; } = 8;
    public float SmallBowlSlideDuration { get; set; } = 0.5f;
    public Ease SmallBowlSlideEase { get; set; } = Ease.OutBack;

    /// <summary>The bowl, its cubes frozen where they lie, becomes the next step's vessel.</summary>
    public bool PreserveBowlForNextMechanic { get; set; }

    /// <summary>A pause for the cubes to come to rest; taken after the shower, after the pour and before the hand-over.</summary>
    public float FreezeSettleDelay { get; set; } = 0.5f;
    public float FinishDelay { get; set; } = 0.8f;
}
