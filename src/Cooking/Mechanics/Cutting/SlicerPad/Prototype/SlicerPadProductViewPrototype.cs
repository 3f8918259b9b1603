namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The bench's product: a mask over the bottom of its height, a share that grows with each stroke.</summary>
public sealed class SlicerPadProductViewPrototype : Component
{
    private const float MaskWidthFactor = 1.5f;

    [Authored]
    private SpriteMask? _mask;

    [Authored]
    private SpriteRenderer? _productRenderer;

    [Authored]
    private float _initialMaskCoverage = 0.05f;

    [Authored]
    private float _maxMaskCoverage = 0.7f;

    private float _currentCoverage;

    public float CurrentCoverage => _currentCoverage;

    /// <summary>A band over the bottom share of the product's height, in its own frame.</summary>
    public void ApplyMask(float coverage)
    {
        _currentCoverage = coverage;
        if (_mask is null || _productRenderer?.Sprite is not { } sprite)
            return;

        var (width, height) = (sprite.Size.X, sprite.Size.Y);
        var pivot = sprite.Pivot * sprite.Size;
        var mask = _mask.Node;
        mask.LocalPosition = new Vector3(
            pivot.X - width / 2,
            height * coverage / 2 - height / 2 + (pivot.Y - height / 2),
            0
        );
        mask.LocalScale = new Vector2(MaskWidthFactor * width, height * coverage);
        mask.LocalRotation = 0;
    }

    public void AdvanceMask(float progress) =>
        ApplyMask(_initialMaskCoverage + Math.Clamp(progress, 0, 1) * (_maxMaskCoverage - _initialMaskCoverage));

    public void ResetMask() => ApplyMask(0);

    protected override void OnWake()
    {
        _productRenderer?.Masking = Masking.Outside;
        ApplyMask(0);
    }
}
