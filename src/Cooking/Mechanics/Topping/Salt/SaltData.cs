using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

public sealed class SaltData() : ViewTypedMechanicData(MechanicType.Salt)
{
    /// <summary>The template of the shaker or wand.</summary>
    public SaltContainer? DragableContainer { get; init; }

    /// <summary>The wand: it flies in, and the transform stage begins with smoke and takes the vessel away.</summary>
    public bool IsSaltContainerAnimated { get; init; }

    /// <summary>Letting go while salting ends it at once.</summary>
    public bool HasInstantFinishMode { get; init; }

    /// <summary>The dish, in place of what the step before made.</summary>
    public Sprite? InputCanvas { get; init; }

    /// <summary>Grains stay only on the part of the dish's picture that lies within this.</summary>
    public Rect? GrainArea { get; init; }

    /// <summary>Places within the area that grains leave bare, so that what is drawn there still shows.</summary>
    public List<GrainGap> GrainGaps { get; init; } = [];

    /// <summary>How far grains stay from the edge of the dish.</summary>
    public float GrainMargin { get; init; } = 0.5f;

    // What the dish stands on.
    public Sprite? Board { get; init; }
    public Sprite? Plate { get; init; }
    public bool SkipPlateRotation { get; init; }
    public bool ApplyPlateToFrontPlate { get; init; }
    public bool TurnOffFrontPlate { get; init; }

    // Places in the front view.
    public bool HasCustomInputPos { get; init; }

    /// <summary>Of the dish on an inherited vessel, and of the front plate.</summary>
    public Vector3 InputPosition { get; init; }
    public bool HasCustomDishPos { get; init; }
    public Vector3 DishPosition { get; init; }

    /// <summary>The snapshot has the dish in its middle; with this the salt dish and the dumplings move along.</summary>
    public bool HasCustomSnapshotOffset { get; init; }

    /// <summary>The ingredient's first template is shown with the dish: a bucket, a steamer.</summary>
    public bool HasSaltDish { get; init; }
    public bool IncludeHasDishInSnapshot { get; init; }

    /// <summary>Shows and salts the dumplings of the steps before, one for each ingredient.</summary>
    public SaltMechanicData? SaltMechanicData { get; init; }

    /// <summary>After salting, the dish turns into a picture of the first ingredient.</summary>
    public bool HasTransformStage { get; init; }

    /// <summary>The ingredient's template of the same index as that picture then bursts.</summary>
    public bool HasTransformParticles { get; init; }

    /// <summary>The changed dish lies on a fresh plate instead of <see cref="Plate"/>.</summary>
    public bool HasOutputPlate { get; init; } = true;

    /// <summary>In the front view the picture is laid over the dish instead of replacing it.</summary>
    public bool IsTopping { get; init; }
    public Vector3 DishToppingPosition { get; init; }
    public bool IsSetAnimationTransitionPosition { get; init; }
    public Vector3 AnimationTransitionPosition { get; init; }
    public Vector3 AnimationTransitionScale { get; init; } = Vector3.One;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        var first = ingredients.Count > 0 ? ingredients[0] : null;
        if (DragableContainer is null)
            yield return "It has no dragableContainer.";
        if (HasTransformStage && first is not { ViewCount: > 0 })
            yield return "The transform stage needs an ingredient with the finished picture.";
        if (HasTransformParticles && first?.Prefabs.Count < first?.ViewCount)
            yield return "With hasTransformParticles the ingredient needs a template for each picture.";
        if (HasSaltDish && first is not { Prefabs.Count: > 0 })
            yield return "With hasSaltDish the ingredient needs a template.";
        if (SaltMechanicData is not null && first is null)
            yield return "Each dumpling needs an ingredient that says where it lies.";
    }
}
