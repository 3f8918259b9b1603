namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// Hides what has been sliced off the product: a mask laid across the blade covers its lower part, a share that grows
/// with each stroke, and says how far the product must shift so that what is left still stands on the blade.
/// </summary>
public sealed class SlicerPadProductView : Component
{
    /// <summary>A child of this node; its sprite's size is taken into account, a square of one unit if it has none.</summary>
    [Authored]
    private SpriteMask? _mask;

    /// <summary>On this node.</summary>
    [Authored]
    private SpriteRenderer? _productRenderer;

    private float _initialMaskCoverage;
    private float _maxMaskCoverage;
    private float _bladeAngle;
    private bool _isInitialized;
    private float _currentCoverage;
    private float _cachedProductWidth;
    private float _cachedProductHeight;
    private float _cachedCutDistance;
    private float _cachedCutStartOffset;
    private Vector2 _cachedPivotOffset;
    private bool _spriteMetricsCached;

    public float CurrentCoverage => _currentCoverage;
    public SpriteMask? Mask => _mask;
    public SpriteRenderer? ProductRenderer => _productRenderer;
    public Vector2 ProductSize => new(_cachedProductWidth, _cachedProductHeight);

    /// <summary>How far across the blade what has been cut reaches, in the slicer's units.</summary>
    public float CurrentCutHeight => Node.LocalScale.Y * _currentCoverage * _cachedCutDistance;

    public void Init(float initialCoverage, float maxCoverage, float bladeAngle)
    {
        (_initialMaskCoverage, _maxMaskCoverage, _bladeAngle) = (initialCoverage, maxCoverage, bladeAngle);
        (_isInitialized, _spriteMetricsCached) = (true, false);
    }

    public void ResetMask()
    {
        _currentCoverage = _initialMaskCoverage;
        ApplyMask(_currentCoverage);
    }

    public void AdvanceMask(float progress)
    {
        if (!_isInitialized)
            SlicerPadLog.AdvanceBeforeInit();
        _currentCoverage =
            _initialMaskCoverage + Math.Clamp(progress, 0, 1) * (_maxMaskCoverage - _initialMaskCoverage);
        ApplyMask(_currentCoverage);
    }

    public void SetProductSprite(Sprite? sprite)
    {
        if (_productRenderer is null || sprite is null)
            return;

        _productRenderer.Sprite = sprite;
        _spriteMetricsCached = false;
        CacheSpriteMetrics();
    }

    public void CacheSpriteMetrics()
    {
        if (_productRenderer?.Sprite is not { } sprite)
            return;

        (_cachedProductWidth, _cachedProductHeight) = (sprite.Size.X, sprite.Size.Y);
        var half = sprite.Size / 2;
        _cachedPivotOffset = sprite.Pivot * sprite.Size - half;
        var across = GetLocalPerpDir();
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) };
        var reach = corners.Select(corner => Vector2.Dot(_cachedPivotOffset + corner * half, across)).ToList();
        (_cachedCutStartOffset, _cachedCutDistance) = (reach.Min(), reach.Max() - reach.Min());
        _mask?.Node.LocalRotation = MathF.Atan2(across.Y, across.X) * 180 / MathF.PI - 90;
        _spriteMetricsCached = true;
    }

    /// <summary>Covers the share of the product's extent across the blade from its lower side, and far beyond it.</summary>
    public void ApplyMask(float coverage)
    {
        if (_mask is null || _productRenderer?.Sprite is null)
            return;
        if (!_spriteMetricsCached)
            CacheSpriteMetrics();

        var across = GetLocalPerpDir();
        var beyond = 3 * MathF.Max(_cachedProductWidth, _cachedProductHeight);
        var covered = _cachedCutDistance * coverage;
        var size = _mask.Sprite?.Size ?? Vector2.One;
        size = new Vector2(size.X == 0 ? 1 : size.X, size.Y == 0 ? 1 : size.Y);
        var mask = _mask.Node;
        var middle = across * (_cachedCutStartOffset + covered - (covered + beyond) / 2);
        mask.LocalPosition = new Vector3(middle, 0);
        mask.LocalScale = new Vector2(beyond / size.X, (covered + beyond) / size.Y);
    }

    /// <summary>Across the blade, in this node's own frame.</summary>
    public Vector2 GetLocalPerpDir()
    {
        var perpendicular = Vector2.UnitY.Rotated(_bladeAngle);
        return perpendicular.Rotated(-Node.LocalRotation);
    }

    protected override void OnWake()
    {
        _productRenderer?.Masking = Masking.Outside;
        _currentCoverage = 0;
        ApplyMask(_currentCoverage);
    }
}
