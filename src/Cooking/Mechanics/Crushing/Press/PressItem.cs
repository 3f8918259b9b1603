using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>A fruit that bursts at the first tap, and only wobbles at the next.</summary>
public sealed class PressItem : HintableItem
{
    private const float PixelsPerRadius = 180;
    private const float LargestRadius = 1.75f;
    private const float MostTilt = 25;
    private const float SquashSeconds = 0.1f;
    private const float SpreadSeconds = 0.3f;
    private const float Wobble = 0.12f;
    private const int PressedOrder = -1;

    private static readonly Vector2 Flat = new(1.3f, 0.65f);

    [Authored]
    private SpriteRenderer _spriteRenderer = null!;

    [Authored]
    private CircleCollider _circleCollider = null!;

    private Ingredient _ingredient = null!;

    public bool CanPress { get; private set; } = true;
    public Color Color => _ingredient.FirstColor;
    public SoundEvent? PressSound => _ingredient.Sound;

    public void Init(Ingredient ingredient)
    {
        var size = ingredient.View.PixelSize;
        (_ingredient, _spriteRenderer.Sprite) = (ingredient, ingredient.View);
        _circleCollider.Radius = MathF.Min(MathF.Max(size.X, size.Y) / PixelsPerRadius, LargestRadius);
        Node.Rotation = Chance.Between(-MostTilt, MostTilt);
    }

    public bool Contains(Vector2 point) => _circleCollider.Contains(point);

    public void OnTap()
    {
        Node.CompleteTweens();
        if (!CanPress)
        {
            Node.PunchScale(Wobble, SpreadSeconds);
            return;
        }

        CanPress = false;
        SetEligibility(false);
        new Sequence(Node)
            .Then(Node.Scale(Flat, SquashSeconds))
            .Call(() => (_spriteRenderer.Sprite, _spriteRenderer.Order) = (_ingredient.GetViewAt(1), PressedOrder))
            .Then(Node.Scale(1, SpreadSeconds).Eased(Ease.OutBack));
    }
}
