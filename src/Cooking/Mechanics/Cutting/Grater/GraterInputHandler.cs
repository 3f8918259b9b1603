using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A press on the product takes it; each move then reports how far the finger went along the grater's axis. Which
/// finger it is does not matter.
/// </summary>
public sealed class GraterInputHandler(
    InputController inputController,
    Collider? productCollider,
    GraterMechanicsData data,
    Camera? camera = null
) : BaseInputHandler(inputController, camera)
{
    /// <summary>A product without a collider is taken this near its middle.</summary>
    private const float HitRadiusWithoutCollider = 1;

    /// <summary>A move along the axis no longer than this is dropped, not carried over.</summary>
    private const float MinAxisDelta = 0.001f;

    private readonly Collider? _productCollider = productCollider;
    private readonly GraterMechanicsData _data = data;
    private bool _isDragging;
    private Vector3 _lastWorldPosition;

    public event Action? OnDragStart;

    /// <summary>With the movement along the axis, signed, and its length.</summary>
    public event Action<float, float>? OnDragDelta;

    public event Action? OnDragEnd;

    public bool IsDragging => _isDragging;

    /// <summary>Where the product is, for a product without a collider.</summary>
    public Func<Vector2>? ProductPosition { get; init; }

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        if (_isDragging || !HitsProduct(worldPosition))
            return;

        _isDragging = true;
        _lastWorldPosition = new Vector3(worldPosition, 0);
        OnDragStart?.Invoke();
        GraterLog.StartedDraggingProduct();
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (!_isDragging)
            return;

        var delta = Vector2.Dot(_data.SlideDirection, worldPosition - _lastWorldPosition.XY);
        _lastWorldPosition = new Vector3(worldPosition, 0);
        if (MathF.Abs(delta) > MinAxisDelta)
            OnDragDelta?.Invoke(delta, MathF.Abs(delta));
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (!_isDragging)
            return;

        _isDragging = false;
        OnDragEnd?.Invoke();
        GraterLog.EndedDrag();
    }

    protected override void OnDisabled()
    {
        if (!_isDragging)
            return;

        _isDragging = false;
        OnDragEnd?.Invoke();
    }

    protected override void OnCleanup() => (OnDragStart, OnDragDelta, OnDragEnd) = (null, null, null);

    private bool HitsProduct(Vector2 point) =>
        _productCollider.IfAlive() is { } collider
            ? collider.Contains(point)
            : ProductPosition is { } product && Vector2.Distance(point, product()) <= HitRadiusWithoutCollider;
}
