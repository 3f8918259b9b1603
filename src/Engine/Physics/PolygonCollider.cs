namespace Tamsel.Engine.Physics;

/// <summary>
/// An area within corners, which may be concave. Given none, it is traced round its outline's picture, or else round what
/// its sprite shows.
/// </summary>
public sealed class PolygonCollider : Collider
{
    [Authored]
    private Vector2[]? _points;

    [Authored]
    private Vector2[][]? _paths;

    /// <summary>A picture that is not drawn, traced round in its place: it is given no pixels.</summary>
    [Authored]
    private PictureOutline? _outline;

    /// <summary>The corners of each separate island, in the node's space.</summary>
    public IReadOnlyList<Vector2[]> Paths
    {
        get =>
            _paths
            ?? (
                _points is not null ? [_points]
                : _outline is not null ? App.Get<Outlines>().Of(_outline)
                : Traced()
            );
        set => Reshape(ref _paths, [.. value]);
    }

    /// <summary>
    /// From now on takes the tightest convex outline round all that it encloses now, as a band drawn tight round it: a
    /// bend or a gap in the picture counts as inside.
    /// </summary>
    public void WrapConvex() => Paths = Polygons.Hull(Paths);

    /// <summary>Traces the outlines of pictures that colliders will fit ahead, off the loop; see <see cref="Paths"/>.</summary>
    public static Task TraceAheadAsync(IEnumerable<Sprite> sprites, CancellationToken token = default) =>
        App.Current.Get<Outlines>().TraceAheadAsync(sprites.Select(sprite => sprite.Texture), token);

    private protected override bool FitsSprite => _points is null && _paths is null && _outline is null;

    private protected override void Describe(Figure figure, in Matrix3x2 placement)
    {
        figure.Begin(placement.Translation, isClosed: true);
        if (FitsSprite)
            DescribeSprite(figure, placement);
        else if (_paths is null && _points is null)
            AddAll(figure, App.Get<Outlines>().Of(_outline!), placement);
        else if (_paths is null)
            figure.Add(_points, placement);
        else
            AddAll(figure, _paths, placement);
    }

    private static void AddAll(Figure figure, Vector2[][] paths, in Matrix3x2 placement)
    {
        foreach (var path in paths)
            figure.Add(path, placement);
    }

    private void DescribeSprite(Figure figure, in Matrix3x2 placement)
    {
        if (Node.Get<SpriteRenderer>() is { Sprite: { } sprite } renderer)
            AddAll(figure, App.Get<Outlines>().Of(sprite.Texture), Outlines.Placement(renderer) * placement);
    }

    private Vector2[][] Traced() => Node?.Get<SpriteRenderer>() is { } renderer ? App.Get<Outlines>().Of(renderer) : [];
}
