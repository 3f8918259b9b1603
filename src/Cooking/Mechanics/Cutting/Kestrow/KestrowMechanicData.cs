using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The tuning of the fruit thrown up to be sliced. Lengths are units of the world, times seconds; the ranges are
/// (least, most).
/// </summary>
public sealed class KestrowMechanicData : DataAsset
{
    /// <summary>Cuts after which no more is thrown; as many landed pieces fill the bar.</summary>
    public int ItemsToSlice { get; init; } = 5;
    public float SpawnInterval { get; init; } = 1.5f;

    /// <summary>The wait between throws varies by up to this much either way.</summary>
    public float SpawnIntervalVariation { get; init; } = 0.5f;

    /// <summary>The share of <see cref="BowlHalfWidth"/> over which the throws spread.</summary>
    public float BowlSpawnHorizontalRange { get; init; } = 0.8f;
    public Vector2 LaunchVelocityYRange { get; init; } = new(12, 16);
    public Vector2 LaunchVelocityXRange { get; init; } = new(-2, 2);
    public float Gravity { get; init; } = 15;

    /// <summary>Each half starts this far to its side of the piece's middle.</summary>
    public float HalfSeparationOffset { get; init; } = 0.3f;
    public float HalfSeparationSpeed { get; init; } = 1.5f;
    public float HalvesFallGravity { get; init; } = 12;

    /// <summary>A piece lower than this can be neither cut nor shown by the hint: it is still in the bowl.</summary>
    public float MinSliceableY { get; init; } = -2;
    public Vector3 BowlStartPosition { get; init; } = new(0, -12, 0);

    /// <summary>Where the bowl stands while the fruit flies; the throws leave from just below it, and halves land at its height.</summary>
    public Vector3 BowlShowPosition { get; init; } = new(0, -4, 0);
    public Vector3 BowlCenterPosition { get; init; } = Vector3.Zero;
    public float BowlShowDuration { get; init; } = 0.6f;
    public Ease BowlShowEase { get; init; } = Ease.OutBack;
    public float BowlRiseDuration { get; init; } = 0.8f;
    public Ease BowlRiseEase { get; init; } = Ease.InOutSine;
    public float BowlHalfWidth { get; init; } = 2.5f;
    public float ProgressBarFadeDuration { get; init; } = 0.5f;
    public float HintInactivityTimeout { get; init; } = 5;

    /// <summary>The least move of a finger that makes a new stroke of the swipe.</summary>
    public float TrailMinPointDistance { get; init; } = 0.03f;
    public int TrailMaxPoints { get; init; } = 50;

    /// <summary>Points of the trail taken away a second while the finger adds none.</summary>
    public float TrailFadeSpeed { get; init; } = 30;

    /// <summary>One piece of what lies in the bowl, which rises as the halves land.</summary>
    public Node? BowlItemPrefab { get; init; }
    public Vector3[] BowlItemPositions { get; init; } = [];

    /// <summary>From the bowl's arrival in the middle to the step's end.</summary>
    public float FinishDelay { get; init; } = 1;
}
