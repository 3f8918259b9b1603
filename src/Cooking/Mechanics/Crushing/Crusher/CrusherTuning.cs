namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The blender's numbers, in one record that its template may change (<c>tuning: { lidDropDuration: 0.5 }</c>), handed
/// whole to each phase and read where it is used.
/// </summary>
public sealed record CrusherTuning
{
    public float ItemColliderRadius { get; init; } = 0.3f;

    /// <summary>The order of a piece while a finger carries it.</summary>
    public int DragSortingOrder { get; init; } = 10;

    /// <summary>World units a frame that a carried piece must move for its drag to sound.</summary>
    public float DragSoundThreshold { get; init; } = 0.005f;

    /// <summary>Seconds of a piece's fall into the jug, after its lift.</summary>
    public float ItemDropDuration { get; init; } = 0.35f;

    /// <summary>Seconds of a piece's way home, after its lift.</summary>
    public float ItemReturnDuration { get; init; } = 0.3f;

    public float ItemLiftDuration { get; init; } = 0.1f;

    /// <summary>How high over its home a piece passes on its way back.</summary>
    public float ItemReturnHoverHeight { get; init; } = 2;

    public float PlateExitDuration { get; init; } = 0.5f;
    public float CrusherMoveDuration { get; init; } = 0.6f;

    /// <summary>Seconds of the lid's drop onto the full jug.</summary>
    public float LidDropDuration { get; init; } = 0.7f;

    public float ProgressBarFadeDuration { get; init; } = 0.4f;
}
