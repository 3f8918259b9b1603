using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Dough, rice or batter: pieces that shove each other within a surface's shape, and are drawn as one mass.</summary>
public sealed class SpreadMass : Component
{
    private const string BodyColor = "_Color";
    private const string CrustColor = "_CrustColor";
    private const float Jitter = 0.06f;
    private const float JiggleSize = 0.04f;
    private const float JiggleSeconds = 0.35f;
    private const int JiggleSwings = 6;

    // Between the pieces of an even layer, in their radii. The rim is set closer, or it would be lumpy.
    private const float InnerSpacing = 2.1f;
    private const float RimSpacing = 1.5f;

    private readonly List<SpreadPiece> _pieces = [];

    [Authored]
    private SpreadPiece _piecePrefab = null!;

    [Authored]
    private MeltRenderer _shaderResult = null!;

    [Authored]
    private Node _bits = null!;

    private Ingredient _ingredient = null!;
    private SpreadShape _room = null!;
    private Tween? _jiggle;

    public IReadOnlyList<SpreadPiece> Pieces => _pieces;
    public float PieceRadius { get; private set; }

    /// <summary>It has been evened out, and nothing more can be added.</summary>
    public bool IsSettled { get; private set; }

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

    /// <summary>Grows a new piece near a point of the world.</summary>
    public SpreadPiece Add(Vector2 point) => Add(CreatePiece(), point);

    /// <summary>Grows a waiting piece near a point of the world, or one of its own anew.</summary>
    public SpreadPiece Add(SpreadPiece piece, Vector2 point)
    {
        piece.Node.Active = true;
        piece.Dress(_ingredient, PieceRadius, _bits);
        if (!_pieces.Contains(piece))
            _pieces.Add(piece);

        // Two pieces on the very same point would never part.
        piece.AppearAt(Node.ToWorld(_room.Clamp(Node.ToLocal(point))) + Chance.InUnitCircle * Jitter);
        return piece;
    }

    public bool Covers(Vector2 point)
    {
        foreach (var piece in _pieces)
        {
            if (piece.Covers(point))
                return true;
        }
        return false;
    }

    /// <summary>Wobbles, as an answer to a poke.</summary>
    public void Jiggle()
    {
        if (IsSettled)
            return;

        _jiggle?.Complete();
        _jiggle = Node.PunchScale(new Vector2(JiggleSize, -JiggleSize), JiggleSeconds, JiggleSwings);
    }

    /// <summary>Flows into an even layer of the surface's whole shape, so that the next step finds no hole in it.</summary>
    public void Settle(float seconds)
    {
        if (IsSettled)
            return;

        IsSettled = true;
        _jiggle?.Complete();
        List<SpreadPiece> unplaced = [.. _pieces];
        var inner = _room.Inset(PieceRadius).Honeycomb(InnerSpacing * PieceRadius);
        foreach (var spot in inner.Concat(_room.Ring(RimSpacing * PieceRadius)))
        {
            var near = unplaced
                .Where(piece => piece.Covers(Node.ToWorld(spot)))
                .MinBy(piece => Vector2.Distance(piece.Node.LocalXY, spot));
            var piece = near ?? Add(Node.ToWorld(spot));
            unplaced.Remove(piece);
            piece.Node.MoveLocal(spot + Chance.InUnitCircle * Jitter / 2, seconds);
        }
        _pieces.ForEach(static piece => piece.Freeze());
    }

    /// <summary>Settles at once, with every piece where it is going and at its full size.</summary>
    public void SettleNow()
    {
        Settle(0);
        foreach (var piece in _pieces)
        {
            piece.CompleteTweens();
            piece.Node.CompleteTweens();
            piece.CarryBit();
        }
    }

    // A wall of colliders would let pieces through when the crowd presses on it.
    protected override void OnLateUpdate()
    {
        foreach (var piece in _pieces)
        {
            if (!IsSettled)
                piece.Node.LocalXY = _room.Clamp(piece.Node.LocalXY);
            piece.CarryBit();
        }
    }
}
