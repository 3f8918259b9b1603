namespace Tamsel.Toolkit.UIKit;

/// <summary>Holds its rectangle at a width or else a height, in the proportions with which it started. 0 is unset.</summary>
public sealed class RelativeStreching : Component
{
    private Vector2 _startSize;

    [Authored]
    public float Width { get; set; }

    [Authored]
    public float Height { get; set; }

    protected override void OnStart() => _startSize = Node.UiRect.Size;

    protected override void OnUpdate()
    {
        var factor = Width != 0 ? Width / _startSize.X : Height / _startSize.Y;
        if (float.IsNormal(factor))
            Node.UiRect.Size = _startSize * factor;
    }
}
