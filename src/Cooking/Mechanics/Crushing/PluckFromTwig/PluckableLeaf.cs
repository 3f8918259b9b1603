namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// One leaf of the twig: it keeps its pose at rest, tilts and stretches toward the finger that pulls it, and tears off
/// when pulled far enough, leaving the twig for good.
/// </summary>
public sealed class PluckableLeaf : Component
{
    private const float Tiny = 1e-5f;

    [Authored]
    private Collider? _collider;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    private PluckFromTwigMechanicsData _data = new();
    private PluckedTwigBody? _parentBody;
    private Vector3 _anchorPosition;
    private float _originalLocalRotation;
    private Vector2 _originalLocalScale = Vector2.One;
    private bool _isPlucked;
    private bool _isDragging;
    private int _originalSortingOrder;
    private bool _isSortingOrderBoosted;
    private Vector3 _grabOffset;

    /// <summary>Raised once, the moment it tears.</summary>
    public event Action<PluckableLeaf>? OnPlucked;

    /// <summary>A drag of it has ended.</summary>
    public event Action<PluckableLeaf>? OnReleased;

    public bool IsPlucked => _isPlucked;

    /// <summary>Held by a finger, or pulled by itself after a tap.</summary>
    public bool IsDragging => _isDragging;

    /// <summary>Where it lay at rest on the twig, in the world.</summary>
    public Vector3 AnchorPosition => _anchorPosition;

    public void Initialize(PluckFromTwigMechanicsData data)
    {
        _data = data;
        CacheRestingTransform();
    }

    public void SetParentBody(PluckedTwigBody? body) => _parentBody = body;

    public void CacheRestingTransform()
    {
        (_anchorPosition, _originalLocalRotation, _originalLocalScale) = (
            Node.Position,
            Node.LocalRotation,
            Node.LocalScale
        );
        if (_spriteRenderer is null)
        {
            PluckFromTwigLog.NoSpriteRenderer(Node.Name);
            return;
        }
        if (_isSortingOrderBoosted)
        {
            PluckFromTwigLog.OrderKept(Node.Name, _originalSortingOrder);
            return;
        }
        _originalSortingOrder = _spriteRenderer.Order;
        PluckFromTwigLog.OrderCached(Node.Name, _originalSortingOrder);
    }

    public void StartDrag(Vector3 grabWorldPos)
    {
        if (_isPlucked)
            return;

        _isDragging = true;
        CacheRestingTransform();
        _grabOffset = Node.Position - grabWorldPos;
        if (_spriteRenderer is null)
            return;

        _spriteRenderer.Order = _originalSortingOrder + _data.DragSortingOrderBoost;
        _isSortingOrderBoosted = true;
        PluckFromTwigLog.OrderBoosted(
            Node.Name,
            _spriteRenderer.Order,
            _originalSortingOrder,
            _data.DragSortingOrderBoost
        );
    }

    /// <returns>Whether this pull tore it.</returns>
    public bool UpdateDrag(Vector3 worldPosition)
    {
        if (_isPlucked || !_isDragging)
            return false;

        var pull = worldPosition - _anchorPosition;
        var distance = pull.Length();
        var direction = distance > Tiny ? pull / distance : Vector3.Zero;
        var intensity = Math.Clamp(distance / _data.TearDistance, 0, 1);
        ApplyPullVisuals(direction.XY, intensity);
        _parentBody?.ApplyDeformation(_anchorPosition, worldPosition, intensity);
        if (distance < _data.TearDistance)
            return false;

        TearOff(worldPosition);
        return true;
    }

    public void EndDrag()
    {
        if (!_isDragging)
            return;

        _isDragging = false;
        if (!_isPlucked)
        {
            ResetVisuals();
            _parentBody?.SpringBack();
        }
        RestoreSortingOrder();
        OnReleased?.Invoke(this);
    }

    /// <summary>Tears it off where its automatic pull ends, unless it has torn already.</summary>
    public void ForceTear(Vector3 tearPosition)
    {
        if (_isPlucked)
            return;

        _isDragging = false;
        TearOff(tearPosition);
    }

    /// <summary>A torn leaf follows the finger, keeping the grip it was taken by.</summary>
    public void MoveTo(Vector3 worldPosition)
    {
        if (_isPlucked)
            Node.Position = worldPosition + _grabOffset;
    }

    public bool ContainsPoint(Vector2 worldPosition) =>
        _collider is not null
            ? _collider.Contains(worldPosition)
            : Vector2.Distance(Node.XY, worldPosition) < _data.ColliderFallbackRadius;

    public void RestoreSortingOrder()
    {
        if (!_isSortingOrderBoosted)
            return;

        _isSortingOrderBoosted = false;
        if (_spriteRenderer is null)
            return;

        PluckFromTwigLog.OrderRestored(Node.Name, _originalSortingOrder, _spriteRenderer.Order);
        _spriteRenderer.Order = _originalSortingOrder;
    }

    protected override void OnWake()
    {
        _collider ??= Node.Get<Collider>();
        _spriteRenderer ??= Node.Get<SpriteRenderer>();
    }

    /// <summary>A raised leaf laid in a slot of the bowl comes back to its own order there.</summary>
    protected override void OnParentChanged()
    {
        if (_isSortingOrderBoosted && Node.Parent is not null)
            RestoreSortingOrder();
    }

    private void ApplyPullVisuals(Vector2 direction, float intensity)
    {
        if (_data is { MaxRotationDegrees: 0, StretchAmount: 0 })
        {
            ResetVisuals();
            return;
        }

        var tilt = (direction.X >= 0 ? -1 : 1) * _data.MaxRotationDegrees * intensity;
        Node.LocalRotation = _originalLocalRotation + tilt;
        Node.LocalScale = new(
            _originalLocalScale.X * (1 + _data.StretchAmount * intensity),
            _originalLocalScale.Y * (1 + _data.StretchAmount * 0.5f * intensity)
        );
    }

    private void TearOff(Vector3 tearPosition)
    {
        _isPlucked = true;
        Node.SetParent(null);
        Node.Position = tearPosition + _grabOffset;
        ResetVisuals();
        _parentBody?.SpringBack();
        OnPlucked?.Invoke(this);
    }

    private void ResetVisuals() =>
        (Node.LocalRotation, Node.LocalScale) = (_originalLocalRotation, _originalLocalScale);
}
