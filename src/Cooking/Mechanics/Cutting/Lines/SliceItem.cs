using Tamsel.Cooking.Data;
using Tamsel.Engine.Slicing;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>An ingredient on the board: its cut lines, from right to left, and the slices that have come off.</summary>
public sealed class SliceItem : Component
{
    private const float Thickness = 0.1f;
    private const float Overreach = 1.01f;
    private const float SliceGap = 0.34f;
    private const float SlideSeconds = 0.45f;
    private const float TipDegrees = -7;
    private const float TipSeconds = 0.5f;
    private const int TipSwings = 4;

    private readonly List<SlicePair> _slicesPairs = [];
    private readonly List<(Node Node, float Home)> _slices = [];

    [Authored]
    private Sliceable _food = null!;

    /// <summary>Straight below the food, so that the same lines cut it.</summary>
    [Authored]
    private Sliceable _shadow = null!;

    [Authored]
    private CutFace _facePrefab = null!;

    private Sprite _sprite = null!;
    private Color? _flesh;
    private CutFace? _openFace;
    private int _slicePairIndex;

    public bool HasLines => _slicesPairs.Count > 0;

    /// <summary>In the world, for an item that has its full size. It reaches a little beyond the outline.</summary>
    public SlicePair CurrentSlicePair => new(OnBoard(LocalPair.A), OnBoard(LocalPair.B));

    private SlicePair LocalPair => _slicesPairs[_slicePairIndex];

    /// <summary>Shows the ingredient at its place on the board. A line that misses its outline is left out.</summary>
    public void Init(Ingredient ingredient)
    {
        Node.LocalXY = ingredient.PositionAtBoard.XY;
        _sprite = ingredient.View;
        _flesh = ingredient.Data.IsColored ? ingredient.FirstColor : null;
        _food.Node.Require<SpriteRenderer>().Sprite = _sprite;
        _shadow.Node.Require<SpriteRenderer>().Sprite = _sprite;

        var outline = _food.Node.Require<PolygonCollider>().Paths;
        _slicesPairs.AddRange(CutLines.Of(ingredient).Select(x => SlicePair.Across(outline, x)).OfType<SlicePair>());
    }

    /// <summary>False on the last line, which stays the current one.</summary>
    public bool TrySetNextSlicePair()
    {
        if (_slicePairIndex >= _slicesPairs.Count - 1)
            return false;
        _slicePairIndex++;
        return true;
    }

    /// <summary>Cuts along the current line. The slice tips over to the right, and the earlier ones make room.</summary>
    public void Cut()
    {
        var slice = new Node("Slice", Node) { LocalXY = LocalPair.B };
        _food = CutOff(_food, slice);
        _shadow = CutOff(_shadow, slice);

        _openFace?.Node.SetParent(slice);
        _openFace = _facePrefab.Instantiate(Node);
        _openFace.Open(_sprite, LocalPair, _flesh);
        _openFace.Back.SetParent(slice);

        _slices.Add((slice, slice.LocalXY.X));
        slice.PunchRotation(TipDegrees, TipSeconds, TipSwings, elasticity: 0);
        foreach (var (i, (node, home)) in _slices.Index())
            node.MoveLocalX(home + (_slices.Count - i) * SliceGap, SlideSeconds).Eased(Ease.OutBack);
    }

    private Vector2 OnBoard(Vector2 local) => Node.XY + local with { Y = local.Y * Overreach };

    /// <summary>Answers what is left to cut.</summary>
    private Sliceable CutOff(Sliceable whole, Node slice)
    {
        var pieces = whole.Cut(CurrentSlicePair.A, CurrentSlicePair.B, Thickness);

        // Slices move by tweens, so that they always come to rest evenly spaced and on the board.
        foreach (var piece in pieces)
            piece.Body.Kind = BodyKind.Kinematic;
        foreach (var piece in pieces.SkipLast(1))
            piece.Node.SetParent(slice);
        return pieces is [.., var rest] ? rest : whole;
    }
}
