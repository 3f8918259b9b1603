using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// What the two filling phases share: one finger takes the first waiting item under it and carries it; a press is not
/// taken while this phase is busy or the other holds or animates an item. Each phase says where a release sends it.
/// </summary>
public abstract class CrusherDragPhase(CrusherParts parts)
{
    private Vector2 _lastDragPos;
    private Func<bool>? _isOtherControllerDragging;
    private bool _isSubscribed;

    public bool IsItemDragging => HeldItem is { IsDragging: true };

    /// <summary>Its items can be picked up: they are all out, and the phase has not ended.</summary>
    public bool IsTakingTouches => _isSubscribed;

    public IReadOnlyList<CrusherItem> Items => ItemList;

    protected List<CrusherItem> ItemList { get; } = [];

    protected CrusherItem? HeldItem { get; set; }

    /// <summary>An item of its own is in flight or plays.</summary>
    protected abstract bool IsBusy { get; }

    /// <summary>While the other phase holds or animates an item, a press here is not taken.</summary>
    public void SetSharedDragCheck(Func<bool> isOtherControllerDragging) =>
        _isOtherControllerDragging = isOtherControllerDragging;

    public void UnsubscribeInput()
    {
        if (!_isSubscribed)
            return;

        Parts.InputController.OnHold -= HandlePointerDown;
        Parts.InputController.OnMove -= HandlePointerDrag;
        Parts.InputController.OnRelease -= HandlePointerUp;
        _isSubscribed = false;
    }

    protected void SubscribeInput()
    {
        UnsubscribeInput();
        Parts.InputController.OnHold += HandlePointerDown;
        Parts.InputController.OnMove += HandlePointerDrag;
        Parts.InputController.OnRelease += HandlePointerUp;
        _isSubscribed = true;
    }

    /// <summary>What a drag moves of the item.</summary>
    protected abstract Node MovedPart(CrusherItem item);

    protected abstract void HandlePointerUp(Vector2 screenPos);

    protected void HandlePointerDown(Vector2 screenPos)
    {
        if (IsItemDragging || IsBusy || _isOtherControllerDragging?.Invoke() is true)
            return;

        var point = ToWorld(screenPos);
        if (ItemList.Find(item => item.IsAlive() && !item.IsPlaced && item.ContainsPoint(point)) is not { } item)
            return;

        HeldItem = item;
        item.StartDrag();
        _lastDragPos = point;
        CrusherLog.Grabbed(item);
        HintsService.Existing?.HandleUserActivity(screenPos);
    }

    protected void HandlePointerDrag(Vector2 screenPos)
    {
        if (HeldItem is not { IsDragging: true } item)
            return;

        var point = ToWorld(screenPos);
        var delta = point - _lastDragPos;
        MovedPart(item).Position += delta.WithZ(0);
        item.SetDragMoving(delta.Length() > Parts.Tuning.DragSoundThreshold);
        _lastDragPos = point;
    }

    /// <summary>The blender's parts, which both phases work with.</summary>
    protected CrusherParts Parts { get; } = parts;

    private Vector2 ToWorld(Vector2 screenPos) => Parts.MainCamera.ScreenToWorld(screenPos).XY;
}
