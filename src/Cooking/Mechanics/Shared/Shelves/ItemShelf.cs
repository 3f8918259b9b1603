/*
 * Keeps an ordered row of nodes as children of its own node and places them by their index. Items
 * enter through Adopt, and Arrange then sets local positions, at once or as a glide. A glide ends
 * in the timer of SettleLater, which stores the homes and raises OnLayoutChanged, while an
 * immediate layout only raises the event. Homes are world positions, so after an immediate layout,
 * or once the shelf has moved, StoreHomePositions must run before ReturnToHome can be relied on.
 */
namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Lines items up around its middle, the first at the top or on the right, and knows where each belongs.</summary>
public sealed class ItemShelf : Component
{
    /// <summary>
    /// Seconds added to the glide before homes are read, 0.3 + 0.05 by default, so that the items
    /// have arrived by then.
    /// </summary>
    private const float SettlingMargin = 0.05f;

    private readonly List<Node> _items = [];
    private readonly Dictionary<Node, Vector3> _homePositions = [];

    [Authored]
    private LayoutDirection _layoutDirection;

    [Authored]
    private float _spacing = 1.5f;

    [Authored]
    private float _itemZOffset = -0.1f;

    /// <summary>The items glide to their new places when one is taken or added.</summary>
    [Authored]
    private bool _autoCenterOnRemove;

    [Authored]
    private float _recenterSpacing = 2;

    [Authored]
    private float _recenterDuration = 0.3f;

    [Authored]
    private Ease _recenterEase = Ease.OutBack;

    /// <summary>
    /// The timer of the latest glide. Each new glide replaces it, so homes are not read while items
    /// are still moving.
    /// </summary>
    private Tween? _settling;

    public event Action<Node>? OnItemRemoved;
    public event Action? OnLayoutChanged;

    public Node[] Items => [.. _items];
    public int ItemCount => _items.Count;

    public void AddItem(Node? item)
    {
        if (item is null || _items.Contains(item))
            return;

        _settling?.Kill();
        Adopt(item, keepsPlace: _autoCenterOnRemove);
        Arrange(isAnimated: _autoCenterOnRemove);
    }

    public void AddItems(IEnumerable<Node?> items)
    {
        // OfType drops nulls, and Except drops items already on the shelf as well as repeats
        // within the input. ToList ends the query before Adopt changes the list.
        foreach (var item in items.OfType<Node>().Except(_items).ToList())
            Adopt(item, keepsPlace: false);
        RefreshLayout();
    }

    /// <summary>The node itself is left as it is.</summary>
    public void RemoveItem(Node? item)
    {
        if (item is null || !_items.Remove(item))
            return;

        _homePositions.Remove(item);
        MechanicKitLog.ShelfItemRemoved(ItemCount);
        // Raised once the item is off the list but before the others close up, so a handler
        // already sees the lower count.
        OnItemRemoved?.Invoke(item);
        if (_autoCenterOnRemove)
            Arrange(isAnimated: true);
    }

    /// <summary>Homes are places in the world. A glide stores them by itself; an immediate layout does not.</summary>
    public void StoreHomePositions()
    {
        _homePositions.Clear();
        foreach (var item in _items.Where(item => item.IsAlive()))
            _homePositions[item] = item.Position;
    }

    public bool TryGetHomePosition(Node item, out Vector3 home) => _homePositions.TryGetValue(item, out home);

    public void ReturnToHome(Node item, float duration, Ease ease)
    {
        if (TryGetHomePosition(item, out var home))
            item.Move(home, duration).Eased(ease);
    }

    public void Clear()
    {
        _items.Clear();
        _homePositions.Clear();
    }

    public void ClearAndDestroy()
    {
        _items.ForEach(static item => item.IfAlive()?.Destroy());
        Clear();
    }

    public void RefreshLayout() => Arrange(isAnimated: false);

    private void Adopt(Node item, bool keepsPlace)
    {
        _items.Add(item);
        item.SetParent(Node, keepsPlace);
    }

    private void Arrange(bool isAnimated)
    {
        if (ItemCount == 0)
            return;

        var step =
            (_layoutDirection == LayoutDirection.Vertical ? Vector2.UnitY : Vector2.UnitX)
            * (isAnimated ? _recenterSpacing : _spacing);
        foreach (var (index, item) in _items.Index())
        {
            // Centres the row on the shelf's origin: three items at spacing 1.5 get 1.5, 0 and
            // -1.5 along the axis.
            var place = (step * ((ItemCount - 1) / 2f - index)).WithZ(_itemZOffset);
            // An earlier glide still running would pull the item away from its new place.
            item.KillTweens();
            if (isAnimated)
                item.MoveLocal(place, _recenterDuration).Eased(_recenterEase);
            else
                item.LocalPosition = place;
        }

        if (isAnimated)
            SettleLater();
        else
            OnLayoutChanged?.Invoke();
    }

    private void SettleLater()
    {
        _settling?.Kill();
        _settling = Tween
            .After(
                _recenterDuration + SettlingMargin,
                () =>
                {
                    StoreHomePositions();
                    OnLayoutChanged?.Invoke();
                }
            )
            .Unscaled()
            .For(this);
    }
}
