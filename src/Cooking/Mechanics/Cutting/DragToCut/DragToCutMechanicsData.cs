using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The tuning of the knife and of its cuts: times in seconds, lengths in units of the world.</summary>
public sealed class DragToCutMechanicsData : DataAsset
{
    /// <summary>How long the blade must lie on the line, while it is dragged, before the knife tilts.</summary>
    public float HoldDuration { get; set; } = 0.2f;
    public float StraightCutThickness { get; set; } = 0.1f;

    /// <summary>Degrees added to the knife's rest turn while it cuts.</summary>
    public float TiltAngle { get; set; } = 20;

    /// <summary>Of the tilt and of the tilt back; the cut comes this long after the tilt began.</summary>
    public float TiltDuration { get; set; } = 0.2f;
    public Ease TiltEase { get; set; } = Ease.OutQuad;
    public float IdlePulseScale { get; set; } = 1.12f;
    public float IdlePulseDuration { get; set; } = 0.6f;
    public Ease IdlePulseEase { get; set; } = Ease.InOutSine;
    public float PickupScale { get; set; } = 1.2f;
    public float PickupScaleDuration { get; set; } = 0.1f;
    public Ease PickupEase { get; set; } = Ease.OutBack;
    public Ease DropEase { get; set; } = Ease.InOutSine;
    public float KnifeHideDuration { get; set; } = 0.3f;
    public Ease KnifeHideEase { get; set; } = Ease.InBack;

    /// <summary>The push to the right that each cut-off piece gets.</summary>
    public float CutForceMagnitude { get; set; } = 0.5f;
    public float CutDrag { get; set; } = 1;
    public float ParticlesLifetime { get; set; } = 3;
    public float PartsFlyDistance { get; set; } = 20;
    public float PartsFlyDuration { get; set; } = 0.5f;
    public Ease PartsFlyEase { get; set; } = Ease.OutSine;
    public float ItemAppearDuration { get; set; } = 1;
    public Ease ItemAppearEase { get; set; } = Ease.InOutSine;

    /// <summary>The slide that brings the handle under a finger that took the knife by its blade.</summary>
    public float BladeGrabSnapDuration { get; set; } = 0.15f;
    public Ease BladeGrabSnapEase { get; set; } = Ease.OutCubic;
    public float FinishWaitBeforeAnim { get; set; } = 0.5f;
    public float FinishWaitAfterAnim { get; set; } = 0.5f;
    public float KnifeHideDelay { get; set; } = 0.35f;
    public float FinishEndDelay { get; set; } = 1;
}
