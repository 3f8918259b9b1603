using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Each ingredient is a decoration: its placed picture, or else its icon, or else its first picture.</summary>
public sealed class GarnishData() : ToppingData(MechanicType.Garnish), IHasFinalPose
{
    /// <summary>The vessel from the step before moves to <see cref="CustomPosition"/>.</summary>
    public bool HasCustomPosition { get; init; }

    public Vector3 CustomPosition { get; init; }

    /// <summary>Opens with a wide view of <see cref="CustomSkeletonPrefab"/>, whose rig plays once and then is the dish.</summary>
    public bool HasIntroSequence { get; init; }

    /// <summary>Placed pieces show only inside the dish: the mask of a custom tap area, or else the bottom layer.</summary>
    public bool HasMaskInteraction { get; init; }

    public Node? CustomSkeletonPrefab { get; init; }
    public Vector3 CustomSkeletonPrefabPosition { get; init; }
    public string IntroAnimationName { get; init; } = "intro";
    public float IntroZoomSize { get; init; } = 8;
    public float NormalZoomSize { get; init; } = Camera.DefaultHalfHeight;
    public float CameraZoomDuration { get; init; } = 0.5f;

    /// <summary>The vessel becomes part of the result, and so of the dish's photograph.</summary>
    public bool ParentVesselToResultOnFinish { get; init; }

    public FinalPose? FinalPose =>
        HasIntroSequence && CustomSkeletonPrefab is { } rig
            ? new(rig, CustomSkeletonPrefabPosition, IntroAnimationName)
            : null;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        if (ingredients.Any(entry => entry is { HasGarnishScale: true, GarnishScaleValue: <= 0 }))
            yield return "With hasGarnishScale an ingredient needs a garnishScaleValue above 0.";
        if (NormalZoomSize < Camera.DefaultHalfHeight)
            yield return $"With a normalZoomSize below {Camera.DefaultHalfHeight} the shelf is off a tablet's screen.";
    }

    internal override bool CanBePut(Ingredient ingredient) => ingredient.Icon is not null || ingredient.ViewCount > 0;
}
