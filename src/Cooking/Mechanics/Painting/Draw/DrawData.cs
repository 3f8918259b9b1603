using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Painting;

public sealed class DrawData() : ViewTypedMechanicData(MechanicType.Draw), ICanvasData
{
    public override bool FitsOutlines => true;

    private const float LeastRadius = 0.3f;

    /// <summary>What is painted on, in place of what the step before made.</summary>
    public Sprite? InputCanvas { get; init; }

    /// <summary>Unless zero, <see cref="InputCanvas"/> lies here on top of what the step before made.</summary>
    public Vector3 ExtraTemplateOffset { get; init; }
    public Sprite? Board { get; init; }
    public Vector3 BoardOffset { get; init; }

    /// <summary>Moves the canvas during this step only.</summary>
    public Vector3 TemplateOffset { get; init; } = new(-1.2f, 0, 0);

    /// <summary>Of the pictures painted, from the place of the canvas's top layer.</summary>
    public Vector3 DishOffset { get; init; } = new(-1.2f, 0, 0);

    /// <summary>Marks where to paint, in the ingredient's last colour, instead of an outline.</summary>
    public Sprite? CustomHint { get; init; }
    public bool IsOverrideCustomPos { get; init; }
    public Vector3 HintCustomPosition { get; init; }

    /// <summary>The top layer falls into place before each round.</summary>
    public bool IsShowingAnimated { get; init; }

    /// <summary>Only the ingredient of the buffet's colour is painted, and it then turns into its second picture.</summary>
    public bool HasManyIngredients { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        foreach (var ingredient in ingredients)
        {
            if (ingredient.ViewCount < (HasManyIngredients ? 2 : 1))
                yield return $"{ingredient} needs a picture to paint, and with hasManyIngredients a finished one too.";
            if (ingredient.Radius < LeastRadius)
                yield return $"The radius of {ingredient} is under {LeastRadius}: painting would take too long.";
        }
    }
}
