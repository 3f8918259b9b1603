namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>A product shown by its alpha alone: hidden as it begins, then as far along as it is made.</summary>
public sealed class CrusherProductView : Component
{
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    protected override void OnWake() => SetAlpha(0);

    public void Setup(Sprite? sprite)
    {
        if (_spriteRenderer is { } renderer && sprite is not null)
            renderer.Sprite = sprite;
        SetAlpha(0);
    }

    public void ResetToStateA() => SetAlpha(0);

    public void UpdateProgress(float progress, Sprite? currentSprite)
    {
        if (_spriteRenderer is { } renderer && currentSprite is not null)
            renderer.Sprite = currentSprite;
        SetAlpha(Numbers.Clamp01(progress));
    }

    public void ShowStateBImmediate() => SetAlpha(1);

    public void SetAlpha(float alpha) => _spriteRenderer?.Alpha = alpha;
}
