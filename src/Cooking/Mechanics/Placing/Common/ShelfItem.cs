using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>An entry of an <see cref="IngredientShelf"/>. All of its cell takes a touch, however small its picture.</summary>
public abstract class ShelfItem : HintableItem
{
    private const float PictureShare = 0.8f;
    private const float GreatestScale = 1.6f;
    private const float BounceScale = 0.75f;
    private const float BounceSeconds = 0.3f;

    [Authored]
    private BoxCollider _cell = null!;

    [Authored]
    public SpriteRenderer View { get; private set; } = null!;

    public Ingredient Ingredient { get; private set; } = null!;
    public float Height => _cell.Size.Y;

    /// <summary>The width of the picture as it is shown here.</summary>
    public float ShownWidth { get; private set; }

    /// <summary>Shows the ingredient's icon, or else its first picture.</summary>
    public virtual void Init(Ingredient ingredient, Vector2 cell)
    {
        var picture = ingredient.Icon ?? ingredient.View;
        var drawn = picture.FindDrawnBounds();
        var room = cell * PictureShare / drawn.Size;
        var scale = MathF.Min(GreatestScale, MathF.Min(room.X, room.Y));
        (Ingredient, Node.Name, _cell.Size, ShownWidth) = (ingredient, ingredient.Name, cell, drawn.Width * scale);
        (View.Sprite, View.Node.LocalScale, View.Node.LocalXY) = (picture, new Vector2(scale), -drawn.Center * scale);
    }

    public bool Contains(Vector2 point) => _cell.Contains(point);

    /// <summary>Squashes, and springs back to its full size.</summary>
    public virtual void TapHandler()
    {
        Node.KillTweens();
        Node.Scale(1, BounceSeconds).From(new Vector2(BounceScale)).Eased(Ease.OutBack);
    }
}
