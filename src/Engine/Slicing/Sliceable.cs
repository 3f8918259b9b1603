namespace Tamsel.Engine.Slicing;

/// <summary>Lets the sprite of its node be cut into pieces, which can be cut again.</summary>
public sealed class Sliceable : Component
{
    private bool _isCut;

    /// <summary>Raised by <see cref="Cut"/> with the pieces that it answers. The pieces do not inherit listeners.</summary>
    public event Action<IReadOnlyList<Sliceable>>? Sliced;

    /// <summary>Every piece has a body.</summary>
    public RigidBody Body => Node.Require<RigidBody>();

    /// <summary>
    /// In a window, traces the sprite's outline on a pool thread as the cutting begins, and rehearses a cut there, so
    /// that the first cut does not stop the frame for either.
    /// </summary>
    protected override void OnStart()
    {
        if (Node.Get<PieceRenderer>() is null && Node.Get<SpriteRenderer>() is { Sprite: { } sprite } renderer)
            PrepareAsync(renderer, sprite, RunToken).Forget();
    }

    private async Task PrepareAsync(SpriteRenderer renderer, Sprite sprite, CancellationToken token)
    {
        await App.Get<Outlines>().TraceAheadAsync([sprite.Texture], token);
        await Piece.RehearseCutAsync(renderer, token);
    }

    /// <summary>
    /// Cuts along the whole line through two points of the world, taking away a strip as wide as the thickness. The
    /// node is destroyed, and its pieces become the last children of its parent, each placed as it was, with a
    /// <see cref="PieceRenderer"/>, a <see cref="PolygonCollider"/> and a dynamic <see cref="RigidBody"/>.
    /// </summary>
    /// <returns>
    /// A piece for each side that has something on it: of a cut downwards the right one first, then the left. A line
    /// that misses gives one piece. Nothing happens if there is no sprite or the node was cut before.
    /// </returns>
    public IReadOnlyList<Sliceable> Cut(Vector2 from, Vector2 to, float thickness = 0)
    {
        var across = (to - from).Normalized.Perpendicular;
        if (across == Vector2.Zero)
            throw new ArgumentException("A cut needs two different points.");
        if (_isCut || (Node.Get<PieceRenderer>()?.Piece ?? Piece.Whole(Node.Get<SpriteRenderer>())) is not { } whole)
            return [];

        _isCut = true;
        List<Sliceable> pieces = [];
        foreach (var side in (Vector2[])[across, -across])
        {
            if (whole.Where(point => Vector2.Dot(Node.ToWorld(point) - from, side) - thickness / 2) is { } part)
                pieces.Add(Spawn(part));
        }
        Node.Active = false;
        Node.Destroy();
        Guard.Raise<IReadOnlyList<Sliceable>>(Sliced, pieces);
        return pieces;
    }

    private Sliceable Spawn(Piece piece)
    {
        var node = new Node(Node.Name, Node.Parent ?? Node.Scene?.Top)
        {
            Tag = Node.Tag,
            Layer = Node.Layer,
            LocalPosition = Node.LocalPosition,
            LocalRotation = Node.LocalRotation,
            LocalScale = Node.LocalScale,
        };
        node.Add(RendererOf(piece, like: Node.Get<PieceRenderer>() ?? (Renderer)Node.Require<SpriteRenderer>()));
        node.Add(new PolygonCollider { Paths = piece.Outline, IsTrigger = Node.Get<Collider>()?.IsTrigger ?? false });
        node.Add(BodyLike(Node.Get<RigidBody>() ?? new RigidBody()));
        return node.Add<Sliceable>();
    }

    private static PieceRenderer RendererOf(Piece piece, Renderer like) =>
        new()
        {
            Piece = piece,
            SortingLayer = like.SortingLayer,
            Order = like.Order,
            Color = like.Color,
            Material = like.Material?.Copy(),
            Masking = like.Masking,
        };

    // The mass is not shared out, so that one impulse sends a thin slice as far as a thick one.
    private static RigidBody BodyLike(RigidBody body) =>
        new()
        {
            Mass = body.Mass,
            GravityScale = body.GravityScale,
            Drag = body.Drag,
            AngularDrag = body.AngularDrag,
            FixedRotation = body.FixedRotation,
            Velocity = body.Velocity,
            AngularVelocity = body.AngularVelocity,
        };
}
