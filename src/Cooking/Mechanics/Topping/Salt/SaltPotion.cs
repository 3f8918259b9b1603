namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A finished potion, which springs up while the room behind it darkens.</summary>
public sealed class SaltPotion : Component
{
    [Authored]
    private SpriteRenderer _fadeBackground = null!;

    [Authored]
    private float _fadeDuration;

    [Authored]
    private float _fadeAmount;

    [Authored]
    private float _animationScaleDuration;

    [Authored]
    private float _animationScaleAmount;

    /// <summary>Unless the template has a bottle of its own, it shows this one.</summary>
    public void Offer(Sprite bottle) => Node.Get<SpriteRenderer>()?.Sprite ??= bottle;

    /// <summary>A uniform scale to <paramref name="amount"/>, which overshoots a little.</summary>
    public static Tween ScaleSkeleton(Node target, float duration, float amount) =>
        target.Scale(amount, duration).Eased(Ease.OutBack);

    protected override void OnEnable()
    {
        Node.LocalScale = Vector2.Zero;
        _fadeBackground.Fade(_fadeAmount, _fadeDuration);
        ScaleSkeleton(Node, _animationScaleDuration, _animationScaleAmount);
    }
}
