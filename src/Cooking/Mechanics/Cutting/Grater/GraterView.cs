namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The grater and the product on it: the product follows the finger along the axis, a mask eats it from one side as it
/// is grated, it drifts toward the blades, and the gratings fly from where it rubs. It slides in and flies out.
/// </summary>
public sealed class GraterView : Component
{
    [Authored]
    private Node? _product;

    [Authored]
    private SpriteRenderer? _productRenderer;

    /// <summary>A square of one unit about its middle, so that its scale is the size that it covers.</summary>
    [Authored]
    private SpriteMask? _mask;

    [Authored]
    private Collider? _productCollider;

    [Authored]
    private Node? _grater;

    [Authored]
    private GraterPileView? _pileView;

    private GraterMechanicsData _data = new();
    private ParticleEmitter? _gratingParticles;

    // Where the product and the grater stand once the intro has brought them in.
    private (Vector3 Product, float GraterX)? _introTargets;
    private float _slideT;
    private Vector2 _baseSlidePosition;
    private float _currentProgress;

    public Node? Product => _product;
    public SpriteRenderer? ProductRenderer => _productRenderer;
    public SpriteMask? Mask => _mask;
    public Collider? ProductCollider => _productCollider;
    public Node? GraterObject => _grater;
    public GraterPileView? PileView => _pileView;
    public ParticleEmitter? GratingParticles => _gratingParticles;

    /// <summary>The product's place between A, at 0, and B, at 1.</summary>
    public float SlideT => _slideT;

    public void SetProductAppearance(Sprite? sprite, Vector3 rotation)
    {
        if (_productRenderer is { } renderer && sprite is not null)
            renderer.Sprite = sprite;
        _product?.Rotation = rotation.Z;
        RefitCollider();
    }

    public void RefitCollider()
    {
        if (_productCollider is not BoxCollider box || _productRenderer?.Sprite is not { } sprite)
            return;

        box.Size = sprite.Bounds.Size;
        box.Offset = sprite.Bounds.Center;
    }

    public void Initialize(GraterMechanicsData data)
    {
        _data = data;
        _productRenderer?.Masking = Masking.Outside;
        _slideT = 0.5f;
        SetProductByT(_slideT);
        UpdateMask(0);
    }

    /// <summary>Along the axis, within its two ends; an axis of no length keeps it where it is.</summary>
    public void MoveProduct(float axisDelta)
    {
        if (_data.SlideLength < GraterMechanicsData.MinSlideLength)
            return;

        _slideT = Math.Clamp(_slideT + axisDelta / _data.SlideLength, 0, 1);
        SetProductByT(_slideT);
    }

    public void SetProductByT(float t)
    {
        _baseSlidePosition = Vector2.Lerp(_data.SlidePointA, _data.SlidePointB, Math.Clamp(t, 0, 1));
        ApplyProductPosition();
    }

    public void ApplyProductPosition()
    {
        if (_product is null)
            return;

        var drift = _data.ApproachNormal * _currentProgress * _data.MaxApproachDistance;
        _product.XY = _baseSlidePosition + drift;
    }

    public void UpdateMaskByProgress(float progress)
    {
        _currentProgress = progress;
        UpdateMask(_data.TotalPercentHide * progress);
        ApplyProductPosition();
    }

    /// <summary>Hides the share of the product's width from its left edge, in its own frame.</summary>
    public void UpdateMask(float coverage)
    {
        if (_mask is null || _productRenderer?.Sprite is not { } sprite)
            return;

        var mask = _mask.Node;
        if (mask.Parent != _productRenderer.Node)
            mask.SetParent(_productRenderer.Node);
        var (width, height) = (sprite.Size.X, sprite.Size.Y);
        var pivot = sprite.Pivot * sprite.Size;
        mask.LocalPosition = new Vector3(
            width * coverage / 2 - width / 2 + (pivot.X - width / 2),
            pivot.Y - height / 2,
            mask.LocalPosition.Z
        );
        mask.LocalScale = new Vector2(width * coverage * _data.MaskWidthMultiplier, height * _data.MaskSizeMultiplier);
        mask.LocalRotation = _data.MaskRotationZ;
    }

    public void SpawnGratingParticles(ParticleEmitter? template, Vector3 worldPosition)
    {
        if (template is null || _grater is null)
            return;

        _gratingParticles = template.Instantiate(_grater);
        _gratingParticles.Node.Position = worldPosition;
        _gratingParticles.Node.Active = true;
        _gratingParticles.StopAndClear();
    }

    public void StartGratingParticles()
    {
        if (_gratingParticles.IfAlive() is { IsEmitting: false } particles)
            particles.Play();
    }

    /// <summary>What has flown lives out its time.</summary>
    public void StopGratingParticles()
    {
        if (_gratingParticles.IfAlive() is { IsEmitting: true } particles)
            particles.Stop();
    }

    public void DestroyGratingParticles()
    {
        _gratingParticles.IfAlive()?.Node.Destroy();
        _gratingParticles = null;
    }

    /// <summary>Before the child sees the step: the grater waits beyond the side, the product above the screen.</summary>
    public void HideForIntro()
    {
        if (_product is null || _grater is null)
            return;

        _introTargets = (_product.Position, _grater.Position.X);
        _product.Position = _product.Position with { Y = _data.ProductOffScreenY };
        _grater.Position = _grater.Position with { X = _data.GraterOffScreenX };
    }

    /// <summary>The grater slides in from the side, then the product drops onto it.</summary>
    public async Task PlayIntroAsync(CancellationToken token)
    {
        if (_product is null || _grater is null || _introTargets is not { } targets)
            return;

        await _grater.MoveX(targets.GraterX, _data.GraterSlideInDuration).Eased(_data.GraterSlideInEase).Until(token);
        await _product.Move(targets.Product, _data.ProductSlideInDuration).Eased(_data.ProductSlideInEase).Until(token);
    }

    /// <summary>A pause, the product and the grater fly up together, and another pause; the pile stays.</summary>
    public async Task PlayFinishAsync(CancellationToken token)
    {
        await Wait.Seconds(_data.FinishDelay, token);
        var flights = new List<Task>();
        if (_product is not null)
            flights.Add(_product.MoveY(_data.FlyOutY, _data.FlyOutDuration).Eased(_data.FlyOutEase).Until(token));
        if (_grater is not null)
            flights.Add(_grater.MoveY(_data.FlyOutY, _data.FlyOutDuration).Eased(_data.FlyOutEase).Until(token));
        await Task.WhenAll(flights);
        await Wait.Seconds(_data.EndDelay, token);
    }
}
