/*
 * Holds one dumpling's identity and its state between plate, finger and slot. Setup fixes its
 * home, StartDrag lifts it, and then either PlaceInSlot or EndDragAndReturn starts a glide. Both
 * glides share _returnTween, and each new move kills the one before, so two never pull at the node
 * together. The input handler moves the node itself during a drag.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A dumpling on its plate, which goes for good to a slot, or back to the plate.</summary>
public sealed class TransferItem : HintableItem
{
    private const int DraggedOrder = 100;
    private const int PlacedOrder = 0;
    private const int ReturnedOrder = 1;

    /// <summary>The node's own renderer when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    /// <summary>The node's own collider when the template names none.</summary>
    [Authored]
    private Collider? _collider;

    private string _shapeId = "";
    private string _colorTypeId = "";
    private bool _isDragging;
    private bool _isPlaced;
    private Vector3 _originalLocalPosition;
    private Tween? _returnTween;

    public string ShapeId => _shapeId;
    public string ColorTypeId => _colorTypeId;
    public bool IsDragging => _isDragging;
    public bool IsPlaced => _isPlaced;
    public SpriteRenderer? View => _spriteRenderer;

    /// <summary>
    /// Call it once the node stands on its plate, as the current local position becomes its home. A
    /// null sprite leaves the template's picture.
    /// </summary>
    public void Setup(Sprite? sprite, string shapeId, string colorTypeId)
    {
        (_shapeId, _colorTypeId, _isDragging, _isPlaced) = (shapeId, colorTypeId, false, false);
        if (_spriteRenderer is not null && sprite is not null)
            _spriteRenderer.Sprite = sprite;
        _originalLocalPosition = Node.LocalPosition;
        TransferPartsLog.ItemReady(shapeId, colorTypeId);
    }

    public void SetSprite(Sprite? sprite) => _spriteRenderer?.Sprite = sprite;

    public void StartDrag()
    {
        if (_isPlaced)
            return;

        _isDragging = true;
        // Stops a glide home, so it does not pull against the finger. The home stays as Setup
        // stored it, even when the dumpling is caught halfway.
        _returnTween?.Kill();
        SetOrder(DraggedOrder);
        TransferPartsLog.ItemDragging();
    }

    /// <summary>For good: the slot takes the dumpling, which glides onto its middle.</summary>
    public void PlaceInSlot(TransferSlot slot, float duration)
    {
        (_isDragging, _isPlaced) = (false, true);
        SetEligibility(false);
        // With its collider off, ContainsPoint answers false from here on.
        _collider?.Enabled = false;
        SetOrder(PlacedOrder);
        slot.Occupy(Node);
        _returnTween?.Kill();
        // The glide keeps the dumpling's own depth; only its completion sets the local position to
        // zero, depth included.
        var target = new Vector3(slot.SlotPosition.XY, Node.Position.Z);
        _returnTween = Node.Move(target, duration)
            .Eased(Ease.OutQuad)
            .OnComplete(() => Node.LocalPosition = Vector3.Zero);
        TransferPartsLog.ItemPlacing(slot.Node.Name);
    }

    public void EndDragAndReturn(float duration)
    {
        _isDragging = false;
        SetOrder(ReturnedOrder);
        _returnTween?.Kill();
        _returnTween = Node.MoveLocal(_originalLocalPosition, duration).Eased(Ease.OutBack);
        TransferPartsLog.ItemReturning();
    }

    /// <summary>
    /// Without a collider the answer is false, so the dumpling cannot be picked.
    /// </summary>
    public bool ContainsPoint(Vector2 point) => _collider is { Enabled: true } collider && collider.Contains(point);

    protected override void OnWake()
    {
        _spriteRenderer ??= Node.Get<SpriteRenderer>();
        _collider ??= Node.Get<Collider>();
        _originalLocalPosition = Node.LocalPosition;
    }

    /// <summary>
    /// Keeps a running glide from moving a node that is gone.
    /// </summary>
    protected override void OnDestroy() => _returnTween?.Kill();

    private void SetOrder(int order) => _spriteRenderer?.Order = order;
}
