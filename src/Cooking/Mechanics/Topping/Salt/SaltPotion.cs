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

    protected override void OnEnable()
    {
        _fadeBackground.Fade(_fadeAmount, _fadeDuration);
        Node.LocalScale = Vector2.Zero;
        Node.Scale(_animationScaleAmount, _animationScaleDuration).Eased(Ease.OutBack);
    }
}
