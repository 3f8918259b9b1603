namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// A row without an end: the item that leaves the view on one side comes round to the other, one a frame, on the side
/// towards which the row moves. Items hang from the content's left edge; a row narrower than the view stands clamped
/// in its middle, whole and in order: it is neither centred on an item nor wrapped, either of which would bring an item
/// round in view.
/// </summary>
public class InfiniteScroll : ScrollView
{
    // What SaveState kept, by item name, with the content's own x under the content's name. It outlives scenes.
    private static readonly Dictionary<string, (int Index, float X)> _previousState = [];

    // From left to right as they lie now; the nodes' sibling order never changes.
    private readonly List<IScrollable> _items = [];

    [Authored]
    private float _gapWidth = 20;

    private Vector2 _lastDragPos;
    private float _lastContentX;

    // +1 while the content moves right, -1 while it moves left, 0 when it has been set still.
    private int _direction = 1;

    private float ContentX
    {
        get => Content.AnchoredX;
        set => Content.AnchoredX = value;
    }

    // The view's width is read as it is now, for a window may be turned or resized while the row is shown.
    private float ViewHalfWidth => Viewport.Width * 0.5f;

    public IReadOnlyList<IScrollable> Items => _items;

    /// <summary>The width of the view that shows the row.</summary>
    public float ViewWidth => Viewport.Width;

    /// <summary>The view holds the whole row, as the last lay-out from the start found.</summary>
    private bool IsShort => Movement == ScrollMovement.Clamped;

    /// <summary>Where the finger was at the start of the drag, or at its last step that moved the row.</summary>
    protected Vector2 LastDragPosition => _lastDragPos;

    public static void ClearPreviousState() => _previousState.Clear();

    /// <summary>How far the item lies beyond the view's left or right edge; zero where the view shows some of it.</summary>
    public float Gap(IScrollable item) =>
        MathF.Max(0, MathF.Abs(ContentX + item.PositionX) - item.Width * 0.5f - ViewHalfWidth);

    public void SetGapWidth(float gapWidth) => _gapWidth = gapWidth;

    public void SetContentOffset(float offset) => Content.AnchoredPosition = new Vector2(ContentX, offset);

    /// <summary>Adds an item at the end of the row, placed after the one at <paramref name="index"/> - 1.</summary>
    /// <param name="index">-1 for after the last; 0 puts it at x 0, wherever the others are.</param>
    public void AddItemAt(IScrollable item, int index)
    {
        if (index == -1)
            index = _items.Count;
        _items.Add(item);
        item.LayoutRect.Node.SetParent(Content.Node, keepWorld: false);
        item.LayoutRect.Node.LocalScale = Vector2.One;
        if (index == 0)
        {
            item.PositionX = 0;
            return;
        }
        var before = _items[index - 1];
        item.PositionX = before.PositionX + before.Width * 0.5f + _gapWidth + item.Width * 0.5f;
    }

    public void RemoveItem(IScrollable item)
    {
        _items.Remove(item);
        item.LayoutRect.Node.Destroy();
    }

    /// <summary>Forgets the items, which stay where they are, and brings the content back to the start.</summary>
    public void Clear()
    {
        _items.Clear();
        ContentX = 0;
    }

    public void BlockAutoscrolling()
    {
        StopMovement();
        _direction = 0;
    }

    public void CenterAtItem(string itemName)
    {
        var index = _items.FindIndex(item =>
            string.Equals(item.LayoutRect.Node.Name, itemName, StringComparison.Ordinal)
        );
        if (index < 0)
            InfiniteScrollLog.NameNotFound(itemName);
        else
            CenterAtItem(index);
    }

    /// <summary>Puts the item's middle on the view's middle, wherever the content stood before.</summary>
    public void CenterAtItem(int index)
    {
        if (index < 0 || index >= _items.Count)
        {
            InfiniteScrollLog.IndexNotFound(index, _items.Count);
            return;
        }
        if (IsShort)
            return;
        ContentX = -_items[index].PositionX;
        AdjustByAutoscrolling();
    }

    /// <summary>After a jump of the content, brings round every item that lies beyond either edge.</summary>
    public void AdjustByAutoscrolling()
    {
        foreach (var direction in (ReadOnlySpan<int>)[1, -1])
        {
            _direction = direction;
            for (var i = 0; i < _items.Count; i++)
                ScrollingHandler(Vector2.Zero);
        }
        _direction = 0;
    }

    /// <summary>Lays the items out from the content's left edge in the order of the list, as on enabling.</summary>
    public void LayOutFromStart()
    {
        if (_items.Count == 0)
            return;

        ContentX = 0;
        var (offset, firstHalf) = (_gapWidth, _items[0].Width * 0.5f);
        foreach (var item in _items)
        {
            item.PositionX = firstHalf + offset;
            offset += item.Width + _gapWidth;
        }

        Movement = offset >= 2 * ViewHalfWidth ? ScrollMovement.Unrestricted : ScrollMovement.Clamped;
        if (Movement == ScrollMovement.Clamped)
            Content.Width = offset;
        for (var i = 0; i < _items.Count; i++)
            ScrollingHandler(Vector2.Zero);
    }

    /// <summary>Moves at most one item round, from the edge that the row moves away from.</summary>
    public virtual void ScrollingHandler(Vector2 _)
    {
        if (_items.Count == 0 || IsShort)
            return;

        var (first, last) = (_items[0], _items[^1]);
        if (_direction > 0 && ContentX + last.PositionX > ViewHalfWidth + (last.Width + _gapWidth) * 0.5f)
            PutLastToFirst(first, last);
        else if (_direction < 0 && ContentX + first.PositionX < -(ViewHalfWidth + (first.Width + _gapWidth) * 0.5f))
            PutFirstToLast(first, last);
    }

    public void SaveState()
    {
        _previousState.Clear();
        foreach (var child in Content.Node.Children)
        {
            var index = _items.FindIndex(item => item.LayoutRect.Node.Name == child.Name);
            _previousState.Add(child.Name, (index, _items[index].PositionX));
        }
        _previousState.Add(Content.Node.Name, (-1, ContentX));
    }

    /// <summary>Lays the row out as <see cref="SaveState"/> found it. A slot whose item has gone is closed up.</summary>
    public void SetPreviousState()
    {
        if (_previousState.Count == 0)
        {
            InfiniteScrollLog.NothingSaved();
            return;
        }
        if (_previousState.Count != _items.Count + 1)
        {
            InfiniteScrollLog.SavedForOtherRow(_items.Count, _previousState.Count - 1);
            _previousState.Clear();
            return;
        }

        var slots = new IScrollable?[Content.Node.Children.Count];
        foreach (var child in Content.Node.Children)
        {
            if (!_previousState.TryGetValue(child.Name, out var saved))
            {
                InfiniteScrollLog.SavedNameMissing(child.Name);
                continue;
            }
            var item = _items.Find(item => item.LayoutRect.Node.Name == child.Name)!;
            (slots[saved.Index], item.PositionX) = (item, saved.X);
        }
        _items.Clear();
        ContentX = _previousState[Content.Node.Name].X;
        _items.AddRange(slots.OfType<IScrollable>());
        _direction = 0;
    }

    public override void OnBeginDrag(Pointer pointer)
    {
        base.OnBeginDrag(pointer);
        _lastDragPos = pointer.Position;
    }

    public override void OnDrag(Pointer pointer)
    {
        base.OnDrag(pointer);
        SetDirection(pointer);
    }

    /// <summary>A finger that has not moved to the right counts as moving left.</summary>
    public void SetDirection(Pointer pointer)
    {
        _direction = pointer.Position.X > _lastDragPos.X ? 1 : -1;
        _lastDragPos = pointer.Position;
    }

    protected override void OnWake() => (Horizontal, Vertical) = (true, false);

    protected override void OnEnable()
    {
        foreach (var child in Content.Node.Children)
        {
            if (child.Get<IScrollable>() is { } item)
                _items.Add(item);
        }
        LayOutFromStart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _items.Clear();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_items.Count == 0)
            return;

        if (!Approximately(ContentX, _lastContentX))
            (_direction, _lastContentX) = (ContentX > _lastContentX ? 1 : -1, ContentX);
        ScrollingHandler(Vector2.Zero);
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    private void PutLastToFirst(IScrollable first, IScrollable last)
    {
        last.PositionX = first.PositionX - first.Width * 0.5f - _gapWidth - last.Width * 0.5f;
        _items.RemoveAt(_items.Count - 1);
        _items.Insert(0, last);
    }

    private void PutFirstToLast(IScrollable first, IScrollable last)
    {
        first.PositionX = last.PositionX + last.Width * 0.5f + _gapWidth + first.Width * 0.5f;
        _items.RemoveAt(0);
        _items.Add(first);
    }
}
