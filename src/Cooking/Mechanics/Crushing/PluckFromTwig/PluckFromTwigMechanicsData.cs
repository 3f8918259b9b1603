using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The tuning of the twig, its leaves and their flights: lengths in units of the world, times in seconds.</summary>
public sealed class PluckFromTwigMechanicsData : DataAsset
{
    /// <summary>A release counts as a tap only so soon after the press…</summary>
    public float TapTimeThreshold { get; set; } = 0.2f;

    /// <summary>… and so near to it.</summary>
    public float TapDistanceThreshold { get; set; } = 0.1f;

    /// <summary>Of a leaf's width at full pull; its height stretches half as much.</summary>
    public float StretchAmount { get; set; } = 0.1f;
    public float MaxRotationDegrees { get; set; } = 15;

    /// <summary>How far a leaf is pulled before it tears; a tapped leaf is pulled as far by itself.</summary>
    public float TearDistance { get; set; } = 0.3f;

    /// <summary>A leaf torn under the finger follows it, and flies on release; otherwise it stays where it tore.</summary>
    public bool ContinueFollowAfterTear { get; set; } = true;
    public float MaxBendAngle { get; set; } = 20;
    public float MaxBendOffset { get; set; } = 0.3f;

    /// <summary>Not read: the bend follows the finger at once.</summary>
    public float BendSpeed { get; set; } = 15;
    public float SpringBackDuration { get; set; } = 0.25f;
    public Ease SpringBackEase { get; set; } = Ease.OutElastic;
    public float AutoBendDuration { get; set; } = 0.2f;
    public float AutoFlyDuration { get; set; } = 0.3f;
    public Ease FlyEase { get; set; } = Ease.OutQuad;
    public float ColliderFallbackRadius { get; set; } = 0.5f;
    public bool HasTwigIntro { get; set; }
    public Vector3 TwigIntroStartPosition { get; set; }
    public float TwigIntroDuration { get; set; } = 0.6f;
    public Ease TwigIntroEase { get; set; } = Ease.OutBack;
    public float TwigExitDuration { get; set; } = 0.5f;
    public Ease TwigExitEase { get; set; } = Ease.InBack;

    /// <summary>Beyond one screen's width, to the left.</summary>
    public float TwigExitOffscreenMargin { get; set; } = 3;
    public int DragSortingOrderBoost { get; set; } = 10;

    /// <summary>Not read: the hint service's settings time the hint.</summary>
    public float HintIdleTimeout { get; set; } = 5;

    /// <summary>Not read.</summary>
    public float HintFlyDuration { get; set; } = 0.8f;

    /// <summary>Not read.</summary>
    public float HintFadeDuration { get; set; } = 0.3f;
}
