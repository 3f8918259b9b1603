namespace Tamsel.Cooking.Restaurant;

/// <summary>How the drag under the finger has turned out.</summary>
public enum PickUpMode
{
    None = 0,
    Scrolling = 1,
    Dragging = 2,
}

/// <summary>
/// The table under one finger: a tap chooses a dish, a swipe upwards lifts a cooked one, and any other drag scrolls.
/// Which of the two a drag is, its first movement tells. Positions are screen pixels.
/// </summary>
public sealed class PickUpTable : InfiniteScroll, IPressHandler, IClickHandler
{
    private Pointer? _finger;
    private IDraggable? _item;
    private PickUpMode _mode;

    public event Action<Vector2> OnHold = _ => { };
    public event Action<Vector2> OnRelease = _ => { };
    public event Action<IDraggable> OnItemClick = _ => { };

    /// <summary>A drag begins on an item, before it is known whether it lifts or scrolls.</summary>
    public event Action<IDraggable, Vector2> OnDragBegan = (_, _) => { };

    /// <summary>A lifted item is carried.</summary>
    public event Action<Vector2> OnDragMove = _ => { };

    public event Action<Vector2> OnDragEnd = _ => { };

    /// <summary>The drag scrolls after all, or its item cannot be lifted.</summary>
    public event Action OnDragCancel = () => { };

    /// <summary>The widest angle from straight up, in degrees, that still lifts a dish.</summary>
    [Authored]
    public float AngleTreshold { get; set; } = 80;

    public void OnPointerDown(Pointer pointer)
    {
        if (_finger is { Pressed: not null })
            return;

        (_finger, _item) = (pointer, GetHitItem(pointer));
        _item?.OnTap();
        OnHold(pointer.Position);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer == _finger)
            OnRelease(pointer.Position);
    }

    public void OnClick(Pointer pointer)
    {
        if (pointer == _finger && !pointer.IsDragging && _item is { IsDraging: false })
            OnItemClick(_item);
    }

    public override void OnBeginDrag(Pointer pointer)
    {
        base.OnBeginDrag(pointer);
        if (pointer != _finger)
            return;

        _mode = PickUpMode.None;
        if (_item is not null)
            OnDragBegan(_item, pointer.Position);
    }

    public override void OnDrag(Pointer pointer)
    {
        if (pointer != _finger)
        {
            base.OnDrag(pointer);
            return;
        }

        if (_mode == PickUpMode.None)
            DetectMode(pointer);
        if (_mode == PickUpMode.Dragging && _item is { IsPickupable: true })
        {
            OnDragMove(pointer.Position);
            Horizontal = false;
            return;
        }
        if (_mode == PickUpMode.Dragging)
            _mode = PickUpMode.Scrolling;
        if (_mode == PickUpMode.Scrolling)
        {
            OnDragCancel();
            _item = null;
        }
        base.OnDrag(pointer);
    }

    public override void OnEndDrag(Pointer pointer)
    {
        base.OnEndDrag(pointer);
        if (pointer != _finger)
            return;

        (_mode, Horizontal) = (PickUpMode.None, true);
        OnDragEnd(pointer.Position);
    }

    public IDraggable? GetHitItem(Pointer pointer) =>
        Colliders.At(Node.ScreenToWorld(pointer.Position))?.Node.Get<TableDishPlate>()?.Dish;

    /// <summary>
    /// Up to <see cref="AngleTreshold"/> either side of straight up lifts, anything flatter or downwards scrolls. A step
    /// that has not moved decides nothing.
    /// </summary>
    public void DetectMode(Pointer pointer)
    {
        var way = pointer.Position - LastDragPosition;
        if (way == Vector2.Zero)
            return;

        var angle = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(way.X), way.Y));
        _mode = angle <= AngleTreshold ? PickUpMode.Dragging : PickUpMode.Scrolling;
    }
}
