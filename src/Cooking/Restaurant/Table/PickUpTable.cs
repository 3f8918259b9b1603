namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// The table under one finger: a tap chooses a dish, a swipe upwards lifts a cooked one, and any other drag scrolls.
/// Positions are screen pixels.
/// </summary>
public sealed class PickUpTable : InfiniteScroll, IPressHandler, IClickHandler
{
    private Pointer? _finger;
    private TableDish? _item;
    private bool _isLifting;

    public event Action<Vector2>? OnHold;
    public event Action<Vector2>? OnRelease;
    public event Action<IDraggable>? OnItemClick;

    /// <summary>Any drag that starts on a dish, be it a scroll or a lift.</summary>
    public event Action? OnDragBegan;

    /// <summary>A dish is lifted, by a finger that came down at that point.</summary>
    public event Action<TableDish, Vector2>? OnPickUp;
    public event Action<Vector2>? OnDragMove;

    /// <summary>A lifted dish is let go.</summary>
    public event Action? OnDragEnd;

    /// <summary>The widest angle from straight up, in degrees, that still lifts a dish.</summary>
    [Authored]
    public float AngleTreshold { get; set; } = 80;

    public void OnPointerDown(Pointer pointer)
    {
        if (_finger is { Pressed: not null })
            return;

        (_finger, _item) = (pointer, GetHitItem(pointer));
        _item?.OnTap();
        OnHold?.Invoke(pointer.Position);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer == _finger)
            OnRelease?.Invoke(pointer.Position);
    }

    public void OnClick(Pointer pointer)
    {
        if (pointer == _finger && !pointer.IsDragging && _item is { IsDraging: false })
            OnItemClick?.Invoke(_item);
    }

    public override void OnBeginDrag(Pointer pointer)
    {
        if (pointer != _finger)
            return;

        if (_item is not null)
            OnDragBegan?.Invoke();

        _isLifting = _item is { IsPickupable: true } && PointsUp(pointer.Position - pointer.PressPosition);
        if (_isLifting)
            OnPickUp?.Invoke(_item!, pointer.PressPosition);
        else
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(Pointer pointer)
    {
        if (pointer == _finger && _isLifting)
            OnDragMove?.Invoke(pointer.Position);
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(Pointer pointer)
    {
        base.OnEndDrag(pointer);
        if (pointer != _finger || !_isLifting)
            return;

        _isLifting = false;
        OnDragEnd?.Invoke();
    }

    private TableDish? GetHitItem(Pointer pointer) =>
        Colliders.At(Node.ScreenToWorld(pointer.Position))?.Node.Get<TableDishPlate>()?.Dish;

    private bool PointsUp(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(MathF.Abs(way.X), way.Y)) <= AngleTreshold;
}
