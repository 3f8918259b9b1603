using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The filling step's tuning: the spoon's three animations, how much one scoop takes from the pile, the glides and
/// fades, and the picture of the dough for each colour with the colours to use when the step before gave none.
/// </summary>
public sealed class FillingMechanicData : DataAsset
{
    /// <summary>Names an animation of the spoon's rig; the hint's ghost spoon plays it too.</summary>
    public string? SpoonIdleEmptyAnimation { get; init; }
    public string? SpoonIdleFullAnimation { get; init; }

    /// <summary>Its "done" event is when the filling shows on the round.</summary>
    public string? SpoonActionAnimation { get; init; }

    /// <summary>Of the pile's full height.</summary>
    public float MeatScaleDecrementPerScoop { get; init; } = FillingConstants.DefaultMeatScaleDecrementPerScoop;

    /// <summary>Of the pile's full height: it never runs out.</summary>
    public float MinMeatScale { get; init; } = FillingConstants.DefaultMinMeatScale;

    /// <summary>Where the bowl group goes at the end, in its parent.</summary>
    public Vector3 BowlExitPosition { get; init; } = new(0, 10, 0);
    public float BowlExitDuration { get; init; } = FillingConstants.DefaultBowlExitDuration;
    public float SpoonMoveToTargetDuration { get; init; } = FillingConstants.DefaultSpoonMoveToTargetDuration;
    public float SpoonReturnToBowlDuration { get; init; } = FillingConstants.DefaultSpoonReturnToBowlDuration;
    public float FillingAppearDuration { get; init; } = FillingConstants.DefaultFillingAppearDuration;

    /// <summary>Read by nothing.</summary>
    public Vector3 FillingPlacementOffset { get; init; }

    /// <summary>How far a finger on the spoon moves, in units, before it drags it.</summary>
    public float DragThreshold { get; init; } = FillingConstants.DefaultDragThreshold;

    /// <summary>The spoon's depth while dragged, in front of the rounds.</summary>
    public float DragZPosition { get; init; } = FillingConstants.DefaultDragZPosition;

    /// <summary>The ids that the mappings draw from; read by nothing.</summary>
    public ColorTypesRegistry? ColorTypesRegistry { get; init; }
    public ColorSpriteMapping[]? ColorSpriteMappings { get; init; }
    public string[]? FallbackColors { get; init; }

    /// <summary>The first mapping's picture for exactly this id, or none.</summary>
    public Sprite? GetDoughSpriteForColor(string colorTypeId) =>
        DumplingPictures.FirstWithId(ColorSpriteMappings, mapping => mapping.ColorTypeId, colorTypeId)?.DoughSprite;
}
