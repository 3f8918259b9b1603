namespace Tamsel.Cooking.Mechanics.Crusher.Prototype;

/// <summary>The finished product, drawn over the unfinished one and shown by its alpha alone.</summary>
public sealed class CrusherProductViewPrototype : Component
{
    [Authored]
    private SpriteRenderer? _stateBRenderer;

    protected override void OnWake() => ResetToStateA();

    public void ResetToStateA() => SetAlpha(0);

    public void UpdateProgress(float progress) => SetAlpha(Numbers.Clamp01(progress));

    public void ShowStateBImmediate() => SetAlpha(1);

    private void SetAlpha(float alpha) => _stateBRenderer?.Alpha = alpha;
}
