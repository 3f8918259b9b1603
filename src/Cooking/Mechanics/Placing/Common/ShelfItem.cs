using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>An entry of an <see cref="IngredientShelf"/>, which takes a touch on the shape of its picture.</summary>
public abstract class ShelfItem : HintableItem
{
    private const float PictureShare = 0.8f;
    private const float GreatestScale = 1.6f;

    /// <summary>The room that the entry has on the shelf; the step gives its height.</summary>
    [Authored]
    private Vector2 _cellSize = new(2.4f, 1);

    [Authored]
    public SpriteRenderer View { get; private set; } = null!;

    public Ingredient Ingredient { get; private set; } = null!;
    public float Height => _cellSize.Y;

    /// <summary>The width of the picture as it is shown here.</summary>
    public float ShownWidth { get; private set; }

    /// <summary>What takes its touches: the outline of its picture.</summary>
    public Collider Shape { get; private set; } = null!;

    /// <summary>Shows the ingredient's icon, or else its first picture, in a cell of its authored width.</summary>
    public virtual void Init(Ingredient ingredient, float height)
    {
        var cell = _cellSize with { Y = height };
        var picture = ingredient.Icon ?? ingredient.View;
        var drawn = picture.FindDrawnBounds();
        var room = cell * PictureShare / drawn.Size;
        var scale = MathF.Min(GreatestScale, MathF.Min(room.X, room.Y));
        (Ingredient, Node.Name, _cellSize, ShownWidth) = (ingredient, ingredient.Name, cell, drawn.Width * scale);
        (View.Sprite, View.Node.LocalScale, View.Node.LocalXY) = (picture, new Vector2(scale), -drawn.Center * scale);
        Shape = View.Node.GetOrAdd<PolygonCollider>();
        Shape.IsTrigger = true;
    }
}
