using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A plate that asks for one piece, ticks it off and leaves the table with it.</summary>
public sealed class GrabPlate : HintableItem
{
    private const float RequestHeight = 2.25f;
    private const float RequestSeconds = 1;
    private const float RequestStartScale = 0.3f;
    private const float DotFillSeconds = 0.2f;
    private const float BeatSeconds = 0.3f;
    private const float MoveSeconds = 0.5f;
    private const float HideSeconds = 0.4f;
    private const float HiddenHeight = -8.25f;

    [Authored]
    private SpriteRenderer _view = null!;

    /// <summary>The bubble with the request.</summary>
    [Authored]
    private Node _dotContainer = null!;

    [Authored]
    private SpriteRenderer _icon = null!;

    [Authored]
    private Node _dot = null!;

    [Authored]
    private SpriteRenderer _dotFill = null!;

    [Authored]
    private Node _doneIcon = null!;

    /// <summary>A ghost of the wanted thing on the plate.</summary>
    [Authored]
    private SpriteRenderer? _ingredientHintRenderer;

    [Authored]
    private float _spreadPower = 20;

    [Authored]
    private float _spreadFriction = 3;

    [Authored]
    private float _deltaSpread = 0.3f;

    private GrabItem? _item;

    public bool IsFull => _item is not null;
    public float Width => _view.LocalBounds.Width;

    public void Init(Ingredient ingredient)
    {
        SetKeyName(ingredient.View.Name);
        _icon.Sprite = ingredient.Icon ?? ingredient.View;
        _ingredientHintRenderer?.Sprite = ingredient.View;
    }

    public bool Contains(Vector2 point) => Vector2.Distance(Position, point) <= Width / 2;

    public void ShowRequest()
    {
        _dotContainer.Active = true;
        _dotContainer.MoveLocalY(RequestHeight, RequestSeconds).Eased(Ease.OutBack);
        _dotContainer.Scale(1, RequestSeconds).From(new Vector2(RequestStartScale)).Eased(Ease.OutBack);
    }

    /// <summary>Takes the piece, and ends when the tick has been seen.</summary>
    public async Task AcceptAsync(GrabItem item, CancellationToken token)
    {
        _item = item;
        SetEligibility(false);
        var spot = new Vector2(Chance.Between(-1f, 1f), Chance.Between(-1f, 1f)) * _deltaSpread;
        item.SetOnPlate(Node, spot, _spreadFriction);
        _ingredientHintRenderer?.Fade(0, BeatSeconds);
        _ = _dotFill.Fade(1, DotFillSeconds);
        await _dot.Scale(0, BeatSeconds).Until(token);

        _doneIcon.Active = true;
        await _doneIcon.Scale(1, BeatSeconds).From(Vector2.Zero).Eased(Ease.OutBack).Until(token);
    }

    /// <summary>Nudges the food away from a tap.</summary>
    public void SpreadOn(Vector2 tap) => _item?.Push((_item.Position - tap).Normalized * _spreadPower);

    public void Move(float x) => Node.MoveX(x, MoveSeconds).Eased(Ease.OutSine);

    public void Hide() =>
        Node.MoveY(HiddenHeight, HideSeconds).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
}
