namespace Tamsel.Cooking.Hub;

/// <summary>One depth of a passing landscape. A sprite that leaves on the left joins the end of the row, out of sight.</summary>
public sealed class ScrollingLayer : Component
{
    /// <summary>Units a second.</summary>
    [Authored]
    private float _speed;

    private List<SpriteRenderer> _sprites = [];
    private List<(Node Node, Vector2 Place)> _start = [];

    public void Scroll(Rect view)
    {
        Node.XY -= new Vector2(_speed * Time.Delta, 0);
        foreach (var sprite in _sprites)
        {
            if (sprite.Bounds.Max.X < view.Min.X)
                sprite.Node.XY = sprite.Node.XY with { X = EndOfRow(view) + sprite.Bounds.Extents.X };
        }
    }

    public void Rewind() => _start.ForEach(start => start.Node.LocalXY = start.Place);

    protected override void OnWake()
    {
        _sprites = [.. Node.Children.Select(child => child.Get<SpriteRenderer>()).OfType<SpriteRenderer>()];
        _start = [.. Node.Children.Append(Node).Select(node => (node, node.LocalXY))];
    }

    private float EndOfRow(Rect view)
    {
        var end = view.Max.X;
        foreach (var sprite in _sprites)
            end = MathF.Max(end, sprite.Bounds.Max.X);
        return end;
    }
}
