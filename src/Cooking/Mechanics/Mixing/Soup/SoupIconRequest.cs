using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The picture of one wanted piece, which turns grey and is crossed out once the piece is in the pot.</summary>
public sealed class SoupIconRequest : Component
{
    private const float Pixels = 122;
    private const float GraySeconds = 0.3f;
    private const float LineSeconds = 0.5f;

    [Authored]
    private SpriteRenderer _view = null!;

    [Authored]
    private SpriteRenderer _graySpriteView = null!;

    [Authored]
    private Node _line = null!;

    /// <summary>The name of the ingredient, until it is crossed out.</summary>
    public string? Wanted { get; private set; }

    public void Init(Ingredient ingredient)
    {
        var icon = ingredient.Icon ?? ingredient.View;
        (Wanted, _view.Sprite, _graySpriteView.Sprite) = (ingredient.Name, icon, ingredient.GraySprite ?? icon);
        _view.Node.LocalScale = new Vector2(Pixels / MathF.Max(icon.PixelSize.X, icon.PixelSize.Y));
    }

    public void CrossOutIcon()
    {
        Wanted = null;
        _graySpriteView.Fade(1, GraySeconds).Eased(Ease.InSine);
        _line.ScaleX(1, LineSeconds).Eased(Ease.OutBack);
    }
}
