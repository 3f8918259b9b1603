using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Makes pieces as they are needed, and uses again those that have fallen off the dish.</summary>
internal sealed class DragClonePool(GarnishPiece template, Node parent)
{
    private readonly Queue<GarnishPiece> _dragPool = [];
    private int _fallingCount;

    public GarnishPiece GetDragClone(Ingredient ingredient)
    {
        var piece = _dragPool.TryDequeue(out var used) ? used : template.Instantiate(parent);
        piece.Configure(ingredient);
        piece.Node.Active = true;
        return piece;
    }

    /// <summary>The piece leaves the dish at once, and is free again when it has fallen.</summary>
    public async Task RemoveItemWithAnimationAsync(GarnishPiece piece, CancellationToken token)
    {
        _fallingCount++;
        piece.Node.SetParent(parent);
        await piece.FallAsync(token);
        piece.Node.Active = false;
        _dragPool.Enqueue(piece);
        _fallingCount--;
    }

    public Task WaitForRemovalAnimationsAsync(CancellationToken token) => Wait.While(() => _fallingCount > 0, token);
}
