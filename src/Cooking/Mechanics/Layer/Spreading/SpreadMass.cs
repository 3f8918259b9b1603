using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Dough, rice or batter: pieces that shove each other within a surface's shape, and are drawn as one mass.</summary>
public sealed class SpreadMass : Component
{
    private const string BodyColor = "_Color";
    private const string CrustColor = "_CrustColor";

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

    /// <summary>Takes its place on a surface, and its colours from the two ends of the ingredient's gradient.</summary>
    public void Init(Ingredient ingredient, SpreadCounter surface, float pieceRadius)
    {
        (_ingredient, PieceRadius) = (ingredient, pieceRadius);
        Node.XY = surface.Node.XY;
        _room = surface.Shape.Inset(SpreadPiece.Reach * pieceRadius);
        surface.LayCells(_room, pieceRadius);
        _shaderResult.Material!.SetColor(BodyColor, ingredient.Color.Evaluate(0));
        Crust = ingredient.Color.Evaluate(1);
    }

    /// <summary>A piece that waits, hidden, until it is added.</summary>
    public SpreadPiece CreatePiece()
    {
        var piece = _piecePrefab.Node.Instantiate(_shaderResult.Pieces).Require<SpreadPiece>();
        piece.Node.Active = false;
        return piece;
    }

    /// <summary>
    /// Lays a waiting piece, or one of its own anew, at a point of the world, or where the outline is on the way there
    /// from the middle: at its full size, or growing in from nothing.
    /// </summary>
    public SpreadPiece Add(SpreadPiece piece, Vector2 point, bool growsIn = false)
    {
        piece.Node.Active = true;
        piece.Dress(_ingredient, PieceRadius, _bits);
        if (!_pieces.Contains(piece))
            _pieces.Add(piece);

        var place = Node.ToWorld(_room.Clamp(Node.ToLocal(point)));
        if (growsIn)
            piece.GrowInAt(place);
        else
            piece.LieAt(place);
        return piece;
    }

    // A wall of colliders would let pieces through when the crowd presses on it.
    protected override void OnLateUpdate()
    {
        foreach (var piece in _pieces)
        {
            piece.Node.LocalXY = _room.Clamp(piece.Node.LocalXY);
            piece.CarryBit();
        }
    }
}
