using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The steamer's tuning: the templates of its basket, lid, dumplings, steam and bar, where the lid rests and lands, how
/// long each move takes, and the pictures of the dumplings by shape and colour.
/// </summary>
public sealed class SteamerMechanicData : DataAsset
{
    /// <summary>The basket's base, with its <see cref="SteamerPod"/>.</summary>
    public Node? BasePodTemplate { get; init; }

    /// <summary>Its collider is where a lid let go counts as on the basket.</summary>
    public Node? SlotTemplate { get; init; }

    public Node? LidTemplate { get; init; }
    public Node? DumplingItemTemplate { get; init; }

    /// <summary>On the lid while cooking, and on each dumpling once steamed.</summary>
    public Node? SteamVFXTemplate { get; init; }

    public Node? ProgressBarTemplate { get; init; }

    /// <summary>Zero keeps the lid where its template puts it.</summary>
    public Vector3 LidOriginalPosition { get; init; }

    public Vector3 LidOnSteamerPosition { get; init; }

    /// <summary>Read by nothing: the ids are the earlier steps'.</summary>
    public ColorTypesRegistry? ColorTypesRegistry { get; init; }

    /// <inheritdoc cref="ColorTypesRegistry"/>
    public ShapeTypesRegistry? ShapeTypesRegistry { get; init; }

    public SteamerShapeMapping[]? ShapeMappings { get; init; }

    /// <summary>The dumplings to steam when the step before hands on none.</summary>
    public DumplingInfo[]? FallbackDumplings { get; init; }

    public float CookingDuration { get; init; } = 5;

    /// <summary>How long the power button lights up when it is pressed before the lid is on.</summary>
    public float StoveTestDuration { get; init; } = 1;

    /// <summary>The lid onto the basket, and back to rest after a drag that missed.</summary>
    public float LidSnapDuration { get; init; } = 0.3f;

    public float LidLiftDuration { get; init; } = 0.5f;
    public float LidBounceHeight { get; init; } = 0.1f;

    /// <summary>Half the bounce's period; a shake of the lid lasts twice this.</summary>
    public float LidBounceDuration { get; init; } = 0.3f;

    /// <summary>Degrees.</summary>
    public float LidShakeIntensity { get; init; } = 5;

    /// <summary>Zero keeps the bar where its template puts it.</summary>
    public Vector3 ProgressBarPosition { get; init; }

    public string? LidSteamAnimation { get; init; }
    public string? DumplingSteamAnimation { get; init; }

    /// <summary>The dumplings fade out while the lid goes on, and back in as it lifts.</summary>
    public bool FadeDumplings { get; init; }

    /// <summary>The dumplings shrink away while the lid goes on, and grow back as it lifts.</summary>
    public bool ScaleDumplings { get; init; }

    public float DumplingHideShowDuration { get; init; } = 0.3f;
    public float SnapshotScaleMultiplier { get; init; } = 1;

    public Sprite? GetRawSprite(string? shapeId, string? colorTypeId)
    {
        if (FindShape(shapeId) is not { } shape)
            return null;

        var sprite = shape.GetRawSprite(colorTypeId);
        if (sprite is null)
            SteamerPartsLog.NoRawSprite(shapeId, colorTypeId);
        return sprite;
    }

    public Sprite? GetCookedSprite(string? shapeId, string? colorTypeId)
    {
        if (FindShape(shapeId) is not { } shape)
            return null;

        var sprite = shape.GetCookedSprite(colorTypeId);
        if (sprite is null)
            SteamerPartsLog.NoCookedSprite(shapeId, colorTypeId);
        return sprite;
    }

    /// <summary>What would leave a child before a basket that can never close or never steam.</summary>
    public IEnumerable<string> FindFaults()
    {
        if (BasePodTemplate is null)
            yield return "Its basket needs a base: basePodTemplate.";
        if (SlotTemplate?.GetInChildren<Collider>() is null)
            yield return "Its basket needs a slot with a collider, or a lid carried to it never lands: slotTemplate.";
        if (LidTemplate is null)
            yield return "It needs a lid, or it never gets past its first stage: lidTemplate.";
        else if (LidTemplate.GetInChildren<Collider>() is null)
            yield return "Its lid needs a collider, to be touched: lidTemplate.";
        if (DumplingItemTemplate?.GetInChildren<SpriteRenderer>() is null)
            yield return "Its dumpling needs a picture: dumplingItemTemplate.";
        if (ProgressBarTemplate?.Get<TimeProgressBar>() is null)
            yield return "It needs a TimeProgressBar, or the cooking never ends: progressBarTemplate.";
        if (CookingDuration <= 0)
            yield return "Its cooking must take some time: cookingDuration.";
    }

    private SteamerShapeMapping? FindShape(string? shapeId)
    {
        if (ShapeMappings is null)
        {
            SteamerPartsLog.NoShapeMappings();
            return null;
        }

        var shape = DumplingPictures.FirstWithId(ShapeMappings, mapping => mapping.ShapeId, shapeId);
        if (shape is null)
            SteamerPartsLog.NoShapeMapping(shapeId);
        return shape;
    }
}
