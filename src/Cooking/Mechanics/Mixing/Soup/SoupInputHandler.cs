/*
 * Turns presses, moves and lifts into drags of soup pieces or into motion of the one pusher that
 * all fingers share. On a press a grab is tried first, and the pusher appears only if that fails
 * and the pot itself was hit. A grab stores the piece and its grip offset in that finger's pointer
 * state; moves read it to place the piece, and the lift reports the piece and then drops the
 * state. Whether a dropped piece belongs in the pot is not decided here but left to whoever
 * listens to OnItemDragEnded.
 */
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Each finger either carries a piece from the plate or shoves the floating ones about with the pusher. A finger
/// lifted over the shelf makes a wanted piece pulse. Touches count only while the step waits for them.
/// </summary>
public sealed class SoupInputHandler : StatefulInputHandler<PointerState<SoupItem>>
{
    private readonly SoupGameState _gameState;
    private CancellationTokenSource? _destroyTokenSource;
    private Node? _pusher;

    public SoupInputHandler(
        SoupGameState gameState,
        InputController inputController,
        Node? pusher,
        Camera? gameCamera = null
    )
        : base(inputController, gameCamera)
    {
        _gameState = gameState ?? throw new ArgumentNullException(nameof(gameState));
        _destroyTokenSource = new CancellationTokenSource();
        _pusher = pusher;
    }

    public event Action<SoupItem, Vector2>? OnItemDragStarted;
    public event Action<SoupItem, Vector2>? OnItemDragEnded;
    public event Action<Vector2>? OnVesselInteractionStarted;
    public event Action? OnVesselInteractionEnded;

    /// <summary>Every piece still in a finger goes back to the plate.</summary>
    public void ReleaseAllItems()
    {
        foreach (var state in PointerStates.Values)
        {
            if (state.Item is not { } item)
                continue;

            // The release comes first because it resets the drawing order and the held flags;
            // MoveBack then leaves the piece lying if it is over the plate, or marks it not loose
            // again for the flight home.
            item.ForceRelease();
            item.MoveBack(withWrongAnim: false);
        }
    }

    public bool HasActiveInteractions() => PointerStates.Count > 0;

    /// <summary>The grip keeps a carried piece where the finger took it, and in front of all else.</summary>
    public Vector3 CalculateDragDelta(Vector2 world, Vector3 itemPosition) =>
        new(world.X - itemPosition.X, world.Y - itemPosition.Y, SoupConstants.s_dragZPosition);

    public void ActivatePusher(Vector2 world)
    {
        if (_pusher is null)
            return;

        _pusher.Active = true;
        if (_pusher.Get<SoupPusher>() is { } body)
            body.Place(world);
        else
            _pusher.XY = world;
    }

    /// <summary>
    /// Does nothing while the pusher is inactive, so moves cannot drag it along before a press on
    /// the pot or after a lift.
    /// </summary>
    public void UpdatePusherPosition(Vector2 world)
    {
        if (_pusher is not { IsActiveInScene: true } pusher)
            return;

        if (pusher.Get<SoupPusher>() is { } body)
            body.Follow(world);
        else
            pusher.XY = world;
    }

    public void DeactivatePusher() => _pusher?.Active = false;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        if (!_gameState.CanAcceptInput || Colliders.At(worldPosition)?.Node is not { } hit)
            return;

        if (!TryGrab(hit, worldPosition, pointerId) && hit.Get<SoupSaucepan>() is not null)
        {
            ActivatePusher(worldPosition);
            OnVesselInteractionStarted?.Invoke(worldPosition);
        }
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (!_gameState.CanAcceptInput)
            return;

        UpdatePusherPosition(worldPosition);
        // A piece that stopped being movable after the grab stays put, even though the finger's
        // state still holds it. Otherwise the offset is taken off: gripped at (3, 2) with its
        // middle at (2.5, 1.5), the offset is (0.5, 0.5), and a finger at (4, 2) puts the middle
        // at (3.5, 1.5).
        if (GetPointerState(pointerId) is { Item: { IsMovable: true } item } state)
            item.Node.Position = (worldPosition - state.DeltaPosition).WithZ(SoupConstants.s_dragZPosition);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (!_gameState.CanAcceptInput)
            return;

        if (Colliders.At(worldPosition)?.Node.GetInParents<SoupShelfRequest>() is not null)
            HintsService
                .Instance?.ShowHint(_destroyTokenSource?.Token ?? default, typeof(PulseRandomSubjectHint))
                .Forget();
        DeactivatePusher();
        // Listeners are told before the state is removed, so HasActiveInteractions still counts
        // this finger during the call.
        if (GetPointerState(pointerId) is { Item: { } item })
            OnItemDragEnded?.Invoke(item, worldPosition);
        RemovePointerState(pointerId);
        // Raised on every accepted lift, also after a carried piece, so it can come without a
        // matching start.
        OnVesselInteractionEnded?.Invoke();
    }

    protected override void OnForceReleasePointer(int pointerId, PointerState<SoupItem> state)
    {
        // Only a piece that is held or flying home is let go; one already loose keeps its state.
        if (state.Item is { IsLoose: false } item)
            item.ForceRelease();
    }

    protected override void OnCleanup()
    {
        if (_pusher is null)
            return;

        _pusher.Destroy();
        // Once this is null, a repeated cleanup returns at the guard above and the pusher methods
        // do nothing.
        _pusher = null;
        _destroyTokenSource?.Cancel();
        _destroyTokenSource?.Dispose();
        _destroyTokenSource = null;
    }

    /// <summary>A piece in the pot, or one that cannot be moved, is not taken; its picture is what the finger finds.</summary>
    private bool TryGrab(Node hit, Vector2 worldPosition, int pointerId)
    {
        // The collider sits on a child of the piece, so the tag is checked both on the node hit
        // and on the piece's own node.
        if (
            hit.Tag == SoupItem.StaticTag
            || hit.GetInParents<SoupItem>() is not { IsMovable: true } item
            || item.Node.Tag == SoupItem.StaticTag
        )
            return false;

        var state = GetOrCreatePointerState(pointerId);
        var delta = CalculateDragDelta(worldPosition, item.Node.Position);
        (state.StartPosition, state.Item, state.DeltaPosition, state.IsDragging) = (
            worldPosition,
            item,
            delta.XY,
            true
        );
        item.View.Order = SoupConstants.s_draggedItemSortOrder;
        item.TapHandler();
        OnItemDragStarted?.Invoke(item, worldPosition);
        return true;
    }
}
