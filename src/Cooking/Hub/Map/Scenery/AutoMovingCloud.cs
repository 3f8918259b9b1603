namespace Tamsel.Cooking.Hub;

/// <summary>Drifts to the right over the whole map, and comes round again from the left.</summary>
public sealed class AutoMovingCloud : Component
{
    [Authored]
    private float _speed = 2;

    [Authored]
    private SpriteRenderer _background = null!;

    [Authored]
    private SpriteRenderer _cloud = null!;

    protected override void OnUpdate()
    {
        var edge = _background.Bounds.Extents.X + _cloud.Bounds.Width;
        var x = Node.XY.X + _speed * Time.Delta;
        Node.XY = Node.XY with { X = x < edge ? x : -edge };
    }
}
