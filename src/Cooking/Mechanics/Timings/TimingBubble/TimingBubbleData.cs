using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A freezer, or with <see cref="IsHot"/> a hot box, that works while the child bursts bubbles.</summary>
public sealed class TimingBubbleData() : MechanicData(MechanicType.TimingBubble)
{
    public bool IsHot { get; init; }

    /// <summary>The product's place inside the device; with the intro it rises there from 15 units lower.</summary>
    public Vector3 DishLocalPosition { get; init; }

    /// <summary>Where the product slides out to when the device opens.</summary>
    public Vector3 ProductEndLocalPosition { get; init; }

    public float ProductMoveDuration { get; init; } = 0.5f;

    public Ease ProductMoveEase { get; init; } = Ease.OutSine;

    /// <summary>Replaces the template's own bubbles and bar.</summary>
    public Node? BubbleProgressPrefab { get; init; }

    public TimingBubbleContainerSettings? ContainerSettings { get; init; }

    public Node? SteamVFXPrefab { get; init; }

    public Vector3 SteamVFXLocalOffset { get; init; }

    /// <summary>The product rises into an open device, whose door then shuts.</summary>
    public bool HasIntroEffect { get; init; }

    /// <summary>The open device of the intro, with its own door.</summary>
    public Node? FridgePrefab { get; init; }

    public Vector3 FridgeLocalPosition { get; init; }

    /// <summary>Of the product made from the first ingredient's first template.</summary>
    public Vector3 SkeletonPrefabLocalOffset { get; init; }

    /// <summary>The intro door slides up and down rather than sideways.</summary>
    public bool IntroDoorAxisY { get; init; }

    /// <summary>After the intro the child still presses the button; otherwise the device starts by itself.</summary>
    public bool IntroRequiresStartButton { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0)
            yield return "Nothing would go in: it needs an ingredient, a picture or a template of the product.";
        else if (ingredients[0] is { ViewCount: 0, Prefabs.Count: 0 })
            yield return "The first ingredient needs a picture or a template of the product.";
        if (HasIntroEffect && FridgePrefab is null)
            yield return "An intro needs a fridgePrefab, or the product rises into nothing.";
        if (ProductMoveDuration < 0)
            yield return "productMoveDuration cannot be negative.";
    }
}
