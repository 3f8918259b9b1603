using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The picture of one wanted piece, which turns grey and is crossed out once the piece is in the pot.</summary>
public sealed class SoupIconRequest : Component
{
    /// <summary>The longer side of an icon, so that the shelf's rows and columns keep apart.</summary>
    private const float Pixels = 96;
    private const float GraySeconds = 0.3f;
    private const float LineSeconds = 0.5f;

    [Authored]
    private SpriteRenderer _view = null!;

    /// <summary>Drawn grey over the icon; without a grey picture of its own, it greys the icon's.</summary>
    [Authored]
    private SpriteRenderer? _graySpriteView;

    /// <summary>Drawn from its left end, as far as its fill goes.</summary>
    [Authored]
    private Node? _line;

    /// <summary>The name of the ingredient, until it is crossed out.</summary>
    public string? Wanted { get; private set; }

    public void Init(Ingredient ingredient)
    {
        var icon = ingredient.Icon ?? ingredient.View;
        (Wanted, _view.Sprite) = (ingredient.Name, icon);
        _graySpriteView?.Sprite = icon;
        _view.Node.LocalScale = new Vector2(Pixels / MathF.Max(icon.PixelSize.X, icon.PixelSize.Y));
    }

    public void SetGraySprite(Sprite sprite) => _graySpriteView?.Sprite = sprite;

    public void CrossOutIcon()
    {
        Wanted = null;
        _ = _graySpriteView?.Fade(1, GraySeconds).Eased(Ease.InSine);
        _ = _line?.ScaleX(1, LineSeconds).Eased(Ease.InSine);
    }

    protected override void OnDestroy()
    {
        _graySpriteView?.KillTweens();
        _line?.KillTweens();
    }
}
