using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Lets what was dropped off the dish hop and fall away, shrinking; a piece of the pool then goes back to it.</summary>
public sealed class ItemRemovalService(DragClonePool pool, CancellationToken tokenDestroy)
{
    /// <summary>The tag of what is falling, which the wait for removals looks for.</summary>
    public const string FallingTag = "Static";

    private const float HopHeight = 0.1f;
    private const float HopSeconds = 0.1f;
    private const float FallDepth = 10;
    private const float FallSeconds = 0.5f;
    private const float FallWaitSeconds = 0.7f;

    private readonly DragClonePool _pool = pool;
    private readonly CancellationToken _tokenDestroy = tokenDestroy;

    public void RemoveItemWithAnimation(Node? item)
    {
        if (item is null)
            return;

        item.Layer = (int)Data.LogicLayer.Default;
        if (item.Get<SpriteRenderer>() is not null)
            item.Tag = FallingTag;
        if (item.Get<DragItemTracker>() is not null)
        {
            RemovalAnimationAsync(item).Forget();
            return;
        }

        item.KillTweens();
        new Sequence(item)
            .Then(item.MoveY(item.XY.Y + HopHeight, HopSeconds).Eased(Ease.OutQuad))
            .Then(item.MoveY(item.XY.Y + HopHeight - FallDepth, FallSeconds).Eased(Ease.InQuad))
            .With(item.Scale(0, FallSeconds).OnComplete(() => item.Destroy()));
    }

    /// <summary>A frame, and then as long as a fall lasts when anything is falling.</summary>
    public async Task WaitForRemovalAnimationsComplete()
    {
        await Wait.Frame(_tokenDestroy);
        if (App.Current.Scenes.Nodes().Any(node => node.Tag == FallingTag))
            await Wait.Seconds(FallWaitSeconds, _tokenDestroy);
    }

    /// <summary>The piece leaves the dish at once, so that what the step hands on never holds it.</summary>
    private async Task RemovalAnimationAsync(Node piece)
    {
        piece.SetParent(_pool.Parent);
        GarnishLog.Falling(piece.Position);
        if (HintsService.Existing is { } hints)
            hints.HandleUserInactivity(Camera.Main.WorldToScreen(piece.XY));
        try
        {
            piece.KillTweens();
            Hop(piece);
            await Wait.Seconds(HopSeconds, _tokenDestroy);
            Fall(piece);
            await Wait.Seconds(FallSeconds, _tokenDestroy);
        }
        catch (OperationCanceledException) { }
        ReturnToPool(piece);
    }

    private static void Hop(Node piece) => piece.MoveY(piece.XY.Y + HopHeight, HopSeconds).Eased(Ease.OutQuad);

    private static void Fall(Node piece)
    {
        piece.MoveY(piece.XY.Y - FallDepth, FallSeconds).Eased(Ease.InQuad);
        piece.Scale(0, FallSeconds);
    }

    private void ReturnToPool(Node piece)
    {
        if (!piece.IsAlive())
            return;

        piece.KillTweens();
        (piece.LocalScale, piece.Position, piece.Layer, piece.Tag) = (Vector2.One, Vector3.Zero, 0, "");
        _pool.ReturnDragClone(piece);
    }
}
