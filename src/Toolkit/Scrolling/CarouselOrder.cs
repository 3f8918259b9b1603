namespace Tamsel.Toolkit.Scrolling;

/// <summary>
/// Keeps an endless row balanced about the middle, once a frame: items that run off one side come round to the other,
/// items nearer the middle draw in front, and those far off the screen are not drawn.
/// </summary>
internal sealed class CarouselOrder
{
    private const int BaseOrder = 2000;
    private const int OrderStep = 10;

    private readonly List<Node> _left = [];
    private readonly List<Node> _right = [];
    private readonly List<Node> _walk = [];

    public void Step(Node content, float spacing)
    {
        Sort(content);
        Balance(content, spacing);
        Fade(content);
    }

    private void Sort(Node content)
    {
        _left.Clear();
        _right.Clear();
        _walk.Clear();
        foreach (var child in content.Children)
        {
            var side = child.XY.X < 0 ? _left : _right;
            side.Add(child);
            child.Require<Canvas>().Order =
                side == _left ? BaseOrder + OrderStep * _left.Count : BaseOrder - OrderStep * _right.Count;
            _walk.Add(child);
        }
    }

    // The walk's order is not read anew inside the loop.
    private void Balance(Node content, float spacing)
    {
        while (_left.Count != _right.Count && _right.Count != _left.Count + 1)
        {
            if (_left.Count < _right.Count)
            {
                var moved = _walk[^1];
                moved.MakeFirstSibling();
                _left.Add(moved);
                _right.RemoveAt(_right.Count - 1);
                Place(moved, _walk[0], -1, spacing);
            }
            else
            {
                var moved = _walk[0];
                moved.MakeLastSibling();
                _right.Add(moved);
                _left.RemoveAt(0);
                Place(moved, _walk[^1], +1, spacing);
            }
        }
    }

    private static void Place(Node moved, Node beside, int side, float spacing)
    {
        var rect = beside.UiRect;
        moved.UiRect.AnchoredPosition = rect.AnchoredPosition + new Vector2(side * (rect.Width + spacing), 0);
    }

    private static void Fade(Node content)
    {
        var (low, high) = (MenuScrollview.GetScreenInWorldPoint(0, -1).Y, MenuScrollview.GetScreenInWorldPoint(0, 2).Y);
        foreach (var child in content.Children)
            child.Require<UiGroup>().Alpha = child.XY.X > low && child.XY.X < high ? 1 : 0;
    }
}
