using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// A ball of ice cream scraped from a tub with one sideways stroke, lifted, and dropped into the container that the
/// step shows. The first ingredient's picture is the ball served.
/// </summary>
public sealed class RollIceBallData() : ViewTypedMechanicData(MechanicType.RollIceBall)
{
    /// <summary>Shown while the ball is up, and filled when it comes down; none shows nothing.</summary>
    public Node? ContainerToShow { get; init; }
    public Vector3 ContainerPosition { get; init; }
    public RollIceBallMechanicData? RollIceBallMechanicData { get; init; }

    public bool IsOverrideDragPoints { get; init; }
    public Vector3 DragStartOverride { get; init; }
    public Vector3 DragEndOverride { get; init; }

    /// <summary>In place of the arrow's own picture.</summary>
    public Sprite? ArrowSprite { get; init; }
    public bool IsOverrideArrowPosition { get; init; }
    public Vector3 ArrowPosition { get; init; }

    /// <summary>Another scoop in place of the template's.</summary>
    public RigData? ReplacementSkeletonAsset { get; init; }
    public string SkeletonSkinName { get; init; } = "";
    public bool IsOverrideSkeletonZ { get; init; }
    public float SkeletonZ { get; init; }

    /// <summary>Stands in for the template's own tub while the child scrapes.</summary>
    public Node? ContainerPrefab { get; init; }
    public Vector3 ContainerPrefabPosition { get; init; }
    public int IngredientSpriteSortingOrder { get; init; } = 10;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients is not [{ ViewCount: > 0 }, ..])
            yield return "It needs an ingredient whose picture is the ball served.";
        if (RollIceBallMechanicData is not { } config)
        {
            yield return "It needs the scoop's tuning.";
            yield break;
        }

        if (config.AutoCompleteThreshold is <= 0 or > 1)
            yield return "A release must finish the stroke somewhere between its start and its end.";
        if (IsOverrideDragPoints && DragEndOverride.X <= DragStartOverride.X)
            yield return "The stroke must run from left to right, or it never advances.";
        if (ReplacementSkeletonAsset is not { } rig)
            yield break;

        foreach (var name in AnimationsOf(config).Where(name => rig.FindAnimation(name) is null))
            yield return $"The scoop's rig has no animation '{name}'.";
        if (rig.FindAnimation(config.FillAnimName) is { } fill && fill.Events.All(e => e.Name != config.DoneEventName))
            yield return $"The scoop's '{config.FillAnimName}' never says '{config.DoneEventName}', so the ball never lands.";
        if (SkeletonSkinName is not "" && !rig.HasSkin(SkeletonSkinName))
            yield return $"The scoop's rig has no skin '{SkeletonSkinName}'.";
    }

    private static IEnumerable<string> AnimationsOf(RollIceBallMechanicData config) =>
        [
            config.AppearanceAnimName,
            config.TracingAnimName,
            config.ActionAnimName,
            config.IdleEffectAnimName,
            config.FillAnimName,
        ];
}
