using Tamsel.Cooking.Data;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A step in which the child puts as many pieces on the dish as they like.</summary>
public abstract class ToppingData(MechanicType type) : ViewTypedMechanicData(type), ICanvasData
{
    public override bool FitsOutlines => true;

    /// <summary>What the pieces are put on, in place of what the step before made.</summary>
    public Sprite? InputCanvas { get; init; }

    public Sprite? Board { get; init; }

    /// <summary>In the dish's last step, the board goes on under the dish to the finale and the table.</summary>
    public bool ServesOnBoard { get; init; }

    /// <summary>A template with a collider, which replaces every other tap area.</summary>
    public Node? CustomTapArea { get; init; }

    /// <summary>A template with a collider, which replaces the star's own when the dish was cut to a star.</summary>
    public Node? StarTapArea { get; init; }

    public Vector3 BoardOffset { get; init; } = new(-1.2f, 0, 0);

    /// <summary>Moves the dish and its tap area.</summary>
    public Vector3 TemplateOffset { get; init; }

    public float PlateRadius { get; init; } = 3.7f;

    /// <summary>The pieces are handed on as one more layer.</summary>
    public bool ResultAsTexture { get; init; }

    /// <summary>Layers and pieces are handed on as one layer. Wins over <see cref="ResultAsTexture"/>.</summary>
    public bool ResultAsSingleTexture { get; init; }

    public Vector2 ColliderOffset { get; init; }
    public bool OverrideTapAreaShape { get; init; }
    public ShapeType TapAreaShapeOverride { get; init; } = ShapeType.Circle;

    /// <summary>Of the ellipse.</summary>
    public Vector2 ColliderSize { get; init; } = new(3.7f);

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0 || ingredients.Count > MostIngredients)
            yield return $"It needs from 1 to {MostIngredients} ingredients.";
        if (!ingredients.All(CanBePut))
            yield return "Every ingredient needs a picture.";
        if (CustomTapArea is not null && CustomTapArea.Get<Collider>() is null)
            yield return "Its customTapArea needs a collider.";
        if (StarTapArea is not null && StarTapArea.Get<Collider>() is null)
            yield return "Its starTapArea needs a collider.";
        if (PlateRadius <= 0 || ColliderSize.X <= 0 || ColliderSize.Y <= 0)
            yield return "Its tap area has no size.";
    }

    /// <summary>As many as its shelf has room for.</summary>
    protected virtual int MostIngredients => IngredientShelf.MostEntries;

    internal abstract bool CanBePut(Ingredient ingredient);
}
