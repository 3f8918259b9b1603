using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The tap-conversion step's tuning: the piece of dough and the puff of flour, the shapes handed out, the pictures of
/// the dough and of the dumplings by colour and shape, the jump, and the colours to use when none were handed on.
/// </summary>
public sealed class TapConversionMechanicData : DataAsset
{
    /// <summary>Carries a <see cref="TapConversionDoughItem"/>.</summary>
    public Node? DoughItemPrefab { get; init; }

    /// <summary>Carries a rig that plays <see cref="PuffAnimationName"/>.</summary>
    public Node? PuffSkeletonPrefab { get; init; }

    public string PuffAnimationName { get; init; } = "puff";
    public ShapeTypesRegistry? ShapeTypesRegistry { get; init; }
    public DoughBaseMapping[]? DoughBaseMappings { get; init; }
    public ShapeDumplingMapping[]? ShapeMappings { get; init; }

    /// <summary>In units.</summary>
    public float JumpHeight { get; init; } = 0.5f;

    /// <summary>In seconds, when no funny sound has a length.</summary>
    public float JumpDuration { get; init; } = 0.3f;

    public string[]? FallbackColors { get; init; }

    /// <summary>The first mapping's picture for exactly this colour, or none.</summary>
    public Sprite? GetDoughBaseSprite(string? colorTypeId) =>
        DumplingPictures.FirstWithId(DoughBaseMappings, mapping => mapping.ColorTypeId, colorTypeId)?.DoughBaseSprite;

    /// <summary>Of the first mapping of exactly this shape, its first picture of exactly this colour, or none.</summary>
    public Sprite? GetDumplingSprite(string? shapeId, string? colorTypeId) =>
        DumplingPictures
            .FirstWithId(ShapeMappings, mapping => mapping.ShapeId, shapeId)
            ?.GetDumplingSprite(colorTypeId);
}
