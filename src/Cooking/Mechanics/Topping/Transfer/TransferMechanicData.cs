using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The transfer step's tuning: the pictures of the dumplings by shape and colour, the dumplings to use when none were
/// handed on, and how the board drops in and slides away.
/// </summary>
public sealed class TransferMechanicData : DataAsset
{
    /// <summary>Read by nothing: the ids are the earlier steps'.</summary>
    public ColorTypesRegistry? ColorTypesRegistry { get; init; }

    /// <inheritdoc cref="ColorTypesRegistry"/>
    public ShapeTypesRegistry? ShapeTypesRegistry { get; init; }

    public TransferShapeMapping[]? ShapeMappings { get; init; }
    public DumplingInfo[]? FallbackDumplings { get; init; }

    /// <summary>Read by nothing: a dumpling's moves take 0.3 seconds.</summary>
    public float MoveToSlotDuration { get; init; } = 0.3f;

    /// <inheritdoc cref="ColorTypesRegistry"/>
    public float PlateFlyAwayDuration { get; init; } = 0.5f;

    /// <inheritdoc cref="ColorTypesRegistry"/>
    public float ReturnToPlateRadius { get; init; } = 0.3f;

    /// <summary>How far above its place the board of slots drops in from.</summary>
    public float SlotSpawnYOffset { get; init; } = 5;
    public float SlotSpawnAnimationDuration { get; init; } = 0.5f;

    /// <summary>Handed to the drop-in, which moves the board as one.</summary>
    public float SlotSpawnStaggerDelay { get; init; } = 0.1f;

    /// <summary>The board's move at the end, in its parent.</summary>
    public float BoardMoveDownOffset { get; init; } = -5;
    public float BoardMoveDownDuration { get; init; } = 0.5f;

    public Sprite? GetDumplingSprite(string? shapeId, string? colorTypeId)
    {
        if (ShapeMappings is null)
        {
            TransferPartsLog.NoShapeMappings();
            return null;
        }
        if (DumplingPictures.FirstWithId(ShapeMappings, mapping => mapping.ShapeId, shapeId) is not { } shape)
        {
            TransferPartsLog.NoShape(shapeId);
            return null;
        }

        var sprite = shape.GetDumplingSprite(colorTypeId);
        if (sprite is null)
            TransferPartsLog.NoSprite(shapeId, colorTypeId);
        return sprite;
    }
}
