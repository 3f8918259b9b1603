/*
 * Plays one fruit's change from whole to squashed. Press calls Init once after creating it, reads
 * CanPress to find out whether a touch counts, then calls OnTap with the depth the squashed fruit
 * is to lie at. OnTap runs a sequence that swells the fruit, swaps its picture through ShowPressed
 * and leaves it slightly smaller.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>A fruit that bursts at the first tap. Its touch circle grows with its picture, to a limit.</summary>
public sealed class PressItem : HintableItem
{
    private const float PixelsPerRadius = 180;
    private const float LargestRadius = 1.75f;
    private const float SquashSeconds = 0.1f;
    private const float SwellScale = 1.05f;
    private const float PressedScale = 0.8f;
    private const float FullTurn = 360;

    [Authored]
    private SpriteRenderer _spriteRenderer = null!;

    [Authored]
    private CircleCollider _circleCollider = null!;

    private Sprite _commonSprite = null!;
    private Sprite _pressedSprite = null!;
    private Sequence? _tapSequence;

    public bool CanPress { get; private set; }
    public Color Color { get; private set; }
    public SoundEvent? PressSound { get; private set; }

    /// <summary>
    /// The longer side decides: 180 pixels give a radius of 1, and from 315 pixels up it stays at
    /// 1.75.
    /// </summary>
    public static float CalculateRadiusCollider(Texture texture) =>
        MathF.Min(MathF.Max(texture.Width, texture.Height) / PixelsPerRadius, LargestRadius);

    public void Init(Ingredient ingredient)
    {
        (_commonSprite, _pressedSprite) = (ingredient.GetViewAt(0), ingredient.GetViewAt(1));
        _spriteRenderer.Sprite = _commonSprite;
        _circleCollider.Radius = CalculateRadiusCollider(_commonSprite.Texture);
        (CanPress, Color, PressSound) = (true, ingredient.FirstColor, ingredient.Sound);
        // Replaces the zero rotation set by Press, so equal fruits don't look alike.
        Node.Rotation = Chance.Between(0f, FullTurn);
    }

    public void OnTap(float sortingPosZ)
    {
        // Cleared before the animation, because the collider stays enabled until ShowPressed, 0.2
        // seconds later, and would still be found by touches.
        CanPress = false;
        _tapSequence = new Sequence(Node)
            .Then(Node.Scale(SwellScale, SquashSeconds).Eased(Ease.OutBack))
            .Then(Node.Scale(1, SquashSeconds).Eased(Ease.OutBack))
            .Call(() => ShowPressed(sortingPosZ))
            .Then(Node.Scale(PressedScale, SquashSeconds).Eased(Ease.OutBack));
    }

    protected override void OnDestroy()
    {
        // Stops a pending ShowPressed from running on a destroyed fruit.
        _tapSequence?.Kill();
        base.OnDestroy();
    }

    private void ShowPressed(float sortingPosZ)
    {
        _spriteRenderer.Sprite = _pressedSprite;
        Node.Position = Node.Position with { Z = sortingPosZ };
        SetEligibility(false);
        _circleCollider.Enabled = false;
    }
}
