namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// A row of equally wide items without an end: one that has left the view comes round to the other side. A row that
/// fits into the view stands still in its middle.
/// </summary>
public class InfiniteScroll : ScrollView
{
    // From left to right as they lie now.
    private readonly List<UiRect> _items = [];

    private float _pitch;

    private bool IsEndless => Movement == ScrollMovement.Unrestricted;

    /// <summary>Lines up children of the content.</summary>
    public void SetItems(IEnumerable<UiRect> items, float gapWidth)
    {
        _items.Clear();
        _items.AddRange(items);
        var width = _items.FirstOrDefault()?.Width ?? 0;
        _pitch = width + gapWidth;
        Movement = _pitch * _items.Count > Viewport.Width ? ScrollMovement.Unrestricted : ScrollMovement.Clamped;

        // A short row is spread out until an item can change sides unseen.
        if (IsEndless)
            _pitch = MathF.Max(_pitch, (Viewport.Width + width) / _items.Count);

        (Content.AnchoredX, Content.Width) = (0, _pitch * _items.Count);
        for (var i = 0; i < _items.Count; i++)
            _items[i].AnchoredPosition = new Vector2((i - (_items.Count - 1) / 2f) * _pitch, 0);
    }

    public void CenterAtItem(UiRect item)
    {
        if (!IsEndless)
            return;

        StopMovement();
        Content.AnchoredX = -item.AnchoredX;
        Wrap();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (IsEndless && _items.Count > 0)
            Wrap();
    }

    /// <summary>Keeps the middle of the row within half an item of the middle of the view.</summary>
    private void Wrap()
    {
        while (RowMiddle() > _pitch / 2)
            Move(from: _items.Count - 1, to: 0, _items[0].AnchoredX - _pitch);
        while (RowMiddle() < -_pitch / 2)
            Move(from: 0, to: _items.Count - 1, _items[^1].AnchoredX + _pitch);
    }

    private float RowMiddle() => Content.AnchoredX + (_items[0].AnchoredX + _items[^1].AnchoredX) / 2;

    private void Move(int from, int to, float x)
    {
        var item = _items[from];
        item.AnchoredX = x;
        _items.RemoveAt(from);
        _items.Insert(to, item);
    }
}
