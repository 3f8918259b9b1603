using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Each ingredient is a shape that can be cut out: its form, its picture and, for the shelf, its icons.</summary>
public sealed class MASData() : MechanicData(MechanicType.MAS)
{
    public Sprite? BoardSkin { get; init; }
    public bool IsTurnOffBoard { get; init; }

    /// <summary>What is cut; without it, the top layer of the step before.</summary>
    public Sprite? InputCanvas { get; init; }

    /// <summary>The outline of every form but the star, the square and the circle.</summary>
    public ShapeMAS? DefaultShape { get; init; }

    public bool HasResult { get; init; } = true;

    /// <summary>Also destroys the input that a dough-rolling step has left in the scene.</summary>
    public bool IsDestroyInput { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        var ownForms = ingredients.Count(entry =>
            entry.Form is not (ShapeType.Star or ShapeType.Square or ShapeType.Circle)
        );
        if (ingredients.Count is not (1 or ShelfMAS.ButtonCount))
            yield return $"It needs one shape, or {ShelfMAS.ButtonCount} to choose from.";
        if (ingredients.Any(entry => entry.ViewCount == 0 || (ingredients.Count > 1 && entry.Icon is null)))
            yield return "Every shape needs a picture, and on the shelf an icon.";
        if (ownForms > (DefaultShape is null ? 0 : 1))
            yield return "A form other than Star, Square and Circle needs defaultShape, which can serve only one.";
    }
}
