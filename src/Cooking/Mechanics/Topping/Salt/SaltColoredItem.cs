namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A dumpling that changes to its salted picture with a squash.</summary>
public sealed class SaltColoredItem : Component
{
    private const float SquashedScale = 0.8f;

    [Authored]
    private SpriteRenderer _spriteRenderer = null!;

    [Authored]
    private float _transitionDuration = 0.3f;

    private Sprite? _saltedSprite;

    public bool IsSalted { get; private set; }

    public void Init(SaltColorMapping looks) =>
        (_spriteRenderer.Sprite, _saltedSprite) = (looks.InitialSprite, looks.SaltedSprite);

    /// <summary>Only the first call does anything.</summary>
    public async Task SetSaltedStateAsync(CancellationToken token)
    {
        if (IsSalted)
            return;

        IsSalted = true;
        var (scale, seconds) = (Node.LocalScale, _transitionDuration / 2);
        await Node.Scale(scale * SquashedScale, seconds).Eased(Ease.InQuad).Until(token);
        _spriteRenderer.Sprite = _saltedSprite;
        await Node.Scale(scale, seconds).Eased(Ease.OutBack).Until(token);
    }
}
