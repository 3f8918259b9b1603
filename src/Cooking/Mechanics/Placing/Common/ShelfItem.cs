using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>An entry of an <see cref="IngredientShelf"/>, which takes a touch on the shape of its picture.</summary>
public abstract class ShelfItem : HintableItem
{
    [Authored]
    public SpriteRenderer View { get; private set; } = null!;

    public Ingredient Ingredient { get; private set; } = null!;

    /// <summary>
    /// What takes its touches: the outline of its picture, drawn tight round it, so that a child who taps the middle of
    /// a curled shrimp, in the bend of its tail, gets it.
    /// </summary>
    public Collider Shape { get; private set; } = null!;

    /// <summary>
    /// Shows the ingredient's icon, or else its first picture, as it is drawn: the icon is authored at the size that
    /// the shelf shows it, held by its pivot.
    /// </summary>
    public virtual void Init(Ingredient ingredient)
    {
        (Ingredient, Node.Name) = (ingredient, ingredient.Name);
        View.Sprite = ingredient.Icon ?? ingredient.View;
        var shape = View.Node.GetOrAdd<PolygonCollider>();
        shape.WrapConvex();
        shape.IsTrigger = true;
        Shape = shape;
    }
}
