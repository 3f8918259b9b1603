using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// An ingredient on the board, with its cut lines from right to left. Its node is what the first cut splits: the lines
/// stay here, and the piece that keeps the rest of them is cut next.
/// </summary>
public abstract class CutLineItem : Component, IDestroyable
{
    /// <summary>The ends reach a little beyond the outline, so that the cut goes clean through.</summary>
    private const float Overreach = 1.01f;

    private readonly List<SlicePair> _slicesPairs = [];

    private SpriteRenderer? _spriteRenderer;
    private PolygonCollider? _polygonCollider;
    private Ingredient? _ingredient;
    private int _slicePairIndex;

    public bool HasLines => _slicesPairs.Count > 0;

    protected IReadOnlyList<SlicePair> SlicePairs => _slicesPairs;

    /// <summary>The picture as it was before any cut.</summary>
    public Sprite? Sprite => _ingredient?.View;

    /// <summary>The colour of the flesh that a cut lays open; null where it is a paler shade of the skin.</summary>
    public Color? Flesh => _ingredient?.Data.IsColored == true ? _ingredient.FirstColor : null;

    public void Init(Ingredient ingredient)
    {
        _ingredient = ingredient;
        _spriteRenderer = Node.Require<SpriteRenderer>();
        _spriteRenderer.Sprite = ingredient.View;
        _polygonCollider = Node.Add<PolygonCollider>();
    }

    /// <summary>A line that misses the outline is left out.</summary>
    /// <param name="positionForBoard">Where the item lies, for lines in the world.</param>
    public void CalculateSlicesPairs(Vector3 positionForBoard)
    {
        foreach (var offsetX in CutLines.Of(_ingredient!))
        {
            if (CalculateSlicePair(offsetX, positionForBoard) is { } pair)
                _slicesPairs.Add(pair);
        }
    }

    /// <summary>The upright line at <paramref name="offsetX"/> in the item's space, in the world; null if it misses.</summary>
    public SlicePair? CalculateSlicePair(float offsetX, Vector3 positionForBoard) =>
        SlicePair.Across(_polygonCollider!.Paths, offsetX) is { } local
            ? new SlicePair(OnBoard(local.A, positionForBoard), OnBoard(local.B, positionForBoard))
            : null;

    public SlicePair GetCurrentSlicePair() => _slicesPairs[_slicePairIndex];

    /// <summary>False on the last line, which stays the current one.</summary>
    public bool TrySetNextSlicePair()
    {
        if (_slicePairIndex >= _slicesPairs.Count - 1)
            return false;
        _slicePairIndex++;
        return true;
    }

    /// <summary>Lets go of the lines and the picture; the node stays.</summary>
    public void Destroy()
    {
        _slicesPairs.Clear();
        (_polygonCollider, _ingredient, _spriteRenderer) = (null, null, null);
    }

    private static Vector2 OnBoard(Vector2 local, Vector3 board) =>
        new(board.X + local.X, board.Y + Overreach * local.Y);
}
