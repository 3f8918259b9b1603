namespace Tamsel.Engine.Physics;

/// <summary>An open line of no thickness, such as the wall of a bowl. No point lies in it.</summary>
public sealed class EdgeCollider : Collider
{
    [Authored]
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set => Reshape(ref _points, [.. value]);
    }

    private protected override bool FitsSprite => false;

    private protected override void Describe(Figure figure, in Matrix3x2 placement)
    {
        figure.Begin(placement.Translation);
        figure.Add(_points, placement);
    }
}
