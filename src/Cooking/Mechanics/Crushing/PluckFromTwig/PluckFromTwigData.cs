using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>A twig whose leaves the child plucks into a bowl. It reads nothing from its ingredients.</summary>
public sealed class PluckFromTwigData() : MechanicData(MechanicType.PluckFromTwig)
{
    /// <summary>The twig with its leaves, where the step's template has none of its own.</summary>
    public PluckedTwigBody? TwigPrefab { get; init; }

    /// <summary>The bowl's slots, where the step's template has none of its own.</summary>
    public PluckFromTwigTargets? TargetsPrefab { get; init; }

    /// <summary>Set either, and both are laid on the bowl.</summary>
    public Sprite? BowlBackSprite { get; init; }
    public Sprite? BowlFrontSprite { get; init; }
    public PluckFromTwigMechanicsData? PluckFromTwigMechanicsData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (TwigPrefab is null)
            yield return "It needs a twig to pluck: twigPrefab.";
        else if (TwigPrefab.Leaves.Count == 0)
            yield return "Its twig has no leaves, so the step could never end.";
        if (PluckFromTwigMechanicsData is { TearDistance: <= 0 })
            yield return "The leaves' tearDistance must be above 0.";
    }
}
