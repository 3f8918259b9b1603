using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Dough, rice or batter: pieces that shove each other within a surface's shape, and are drawn as one mass.</summary>
public sealed class SpreadMass : Component
{
    private const string BodyColor = "_Color";
    private const string CrustColor = "_CrustColor";

    /// <summary>Over about so long the flow follows how fast the pieces move.</summary>
    private const float FlowSeconds = 0.25f;

    private readonly List<SpreadPiece> _pieces = [];

    [Authored]
    private SpreadPiece _piecePrefab = null!;

    [Authored]
    private MeltRenderer _shaderResult = null!;

    [Authored]
    private Node _bits = null!;

    private Ingredient _ingredient = null!;
    private SpreadShape _room = null!;

    public IReadOnlyList<SpreadPiece> Pieces => _pieces;
    public float PieceRadius { get; private set; }

    /// <summary>
    /// How fast it still spreads: how far its pieces have moved a second, on average, of late. Pushed apart by what is
    /// poured among them, they keep moving for a while after the pouring stops.
    /// </summary>
    public float Flow { get; private set; }

    public Color Crust
    {
        get => _shaderResult.Material!.GetColor(CrustColor);
        set => _shaderResult.Material!.SetColor(CrustColor, value);
    }

    /// <summary>The mean place of the pieces, in the world.</summary>
    public Vector2 Centroid
    {
        get
        {
            var sum = Vector2.Zero;
            foreach (var piece in _pieces)
                sum += piece.Node.XY;
            return sum / Math.Max(_pieces.Count, 1);
        }
    }

    /// <summary>
    /// Takes its place on a surface within a wall, and its colours from the two ends of the ingredient's gradient. The
    /// wall stops the pieces' bodies where their blobs reach the surface's outline.
    /// </summary>
    public void Init(Ingredient ingredient, SpreadCounter surface, float pieceRadius)
    {
        (_ingredient, PieceRadius) = (ingredient, pieceRadius);
        Node.XY = surface.Node.XY;
        _room = surface.Shape.Inset(SpreadPiece.Reach * pieceRadius);
        surface.LayCells(_room, pieceRadius);
        WallIn(surface.Node, _room.Inset(-pieceRadius), pieceRadius);
        _shaderResult.Material!.SetColor(BodyColor, ingredient.Color.Evaluate(0));
        Crust = ingredient.Color.Evaluate(1);
    }

    /// <summary>The point itself where a piece's middle can lie there, or else the nearest such point towards the middle.</summary>
    public Vector2 Within(Vector2 point) => Node.ToWorld(_room.Clamp(Node.ToLocal(point)));

    /// <summary>A piece that waits, hidden, until it is added.</summary>
    public SpreadPiece CreatePiece()
    {
        var piece = _piecePrefab.Node.Instantiate(_shaderResult.Pieces).Require<SpreadPiece>();
        piece.Node.Active = false;
        return piece;
    }

    /// <summary>Lays a waiting piece, or one of its own anew, at a point of the world: at its size, or growing in.</summary>
    public SpreadPiece Add(SpreadPiece piece, Vector2 point, bool growsIn = false)
    {
        piece.Node.Active = true;
        piece.Dress(_ingredient, PieceRadius, _bits);
        if (!_pieces.Contains(piece))
            _pieces.Add(piece);

        if (growsIn)
            piece.GrowInAt(point);
        else
            piece.LieAt(point);
        return piece;
    }

    protected override void OnLateUpdate()
    {
        var moved = 0f;
        foreach (var piece in _pieces)
            moved += piece.CarryBit();
        if (Time.Delta <= 0 || _pieces.Count == 0)
            return;

        var speed = moved / _pieces.Count / Time.Delta;
        Flow = float.Lerp(Flow, speed, 1 - MathF.Exp(-Time.Delta / FlowSeconds));
    }

    protected override void OnDestroy() => _pieces.Clear();

    /// <summary>A closed line round the outline, which no tool or cell counts.</summary>
    private static void WallIn(Node surface, SpreadShape outline, float spacing)
    {
        List<Vector2> corners = [.. outline.Ring(spacing)];
        var wall = new Node("Wall", surface) { Tag = CellCounter.StaticTag };
        wall.Add(new EdgeCollider { Points = [.. corners, corners[0]], Friction = 0 });
    }
}
