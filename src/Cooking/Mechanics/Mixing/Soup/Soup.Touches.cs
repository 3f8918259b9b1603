/*
 * Turns the touches of one finger into moves of a piece or of the pusher in the pot. OnHold picks
 * which of the two it is, OnDrag follows the finger, and OnRelease stops the pusher and lets
 * _itemManager judge the drop. _held and _grip carry the piece and its grip from one call to the
 * next, and are only changed while CanAcceptInput holds, save that ReleaseAllItems lets go
 * regardless.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Mixing;

// One finger, which either carries a piece or dabbles in the pot.
public sealed partial class Soup
{
    private SoupItem? _held;
    private Vector2 _grip;
    private bool _isInputSubscribed;

    private void SubscribeInput()
    {
        // The flag keeps a repeated call from attaching the handlers twice, which would run each
        // of them twice for a touch.
        if (_isInputSubscribed)
            return;

        InputController.OnHold += OnHold;
        InputController.OnMove += OnDrag;
        InputController.OnRelease += OnRelease;
        _isInputSubscribed = true;
        SoupLog.InputSubscribed();
    }

    private void UnsubscribeInput()
    {
        if (!_isInputSubscribed)
            return;

        InputController.OnHold -= OnHold;
        InputController.OnMove -= OnDrag;
        InputController.OnRelease -= OnRelease;
        _isInputSubscribed = false;
        SoupLog.InputUnsubscribed();
    }

    private void OnHold(Vector2 screen)
    {
        if (!CanAcceptInput)
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        // Pieces are tried before the pot, so one lying over the pot is picked up and the pusher
        // stays idle.
        if (_itemManager.ItemAt(touch) is { } item)
        {
            (_held, _grip) = (item, touch - item.Position);
            item.TapHandler();
            SoupLog.DragStarted(item);
            Sounds.TapSound.Play(item);
        }
        else if (_vessel.Skin.Reaches(touch))
        {
            _vessel.ActivatePusher(touch);
            SoupLog.VesselInteractionStarted(touch);
        }
    }

    private void OnDrag(Vector2 screen)
    {
        if (!CanAcceptInput)
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        _vessel.UpdatePusherPosition(touch);
        // A piece at x 2 gripped at 2.5 has a grip of 0.5, so a touch at 4 puts it at 3.5.
        _held?.Node.XY = touch - _grip;
    }

    private void OnRelease(Vector2 screen)
    {
        if (!CanAcceptInput)
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        // Asked of each accepted release, whether or not a piece was held.
        if (_soupShelfRequest.Contains(touch))
            Hints.ShowHint(Token, typeof(PulseRandomSubjectHint)).Forget();
        _vessel.DeactivatePusher();
        if (_held is { } item)
            OnItemDragEnded(item, touch);
        _held = null;
        SoupLog.VesselInteractionEnded();
    }

    private void OnItemDragEnded(SoupItem item, Vector2 dropPosition)
    {
        SoupLog.DragEnded(item, dropPosition);
        var result = _itemManager.TryPlaceItem(item, dropPosition);
        SoupLog.PlacementResult(result);
        switch (result.Reason)
        {
            case ItemPlacementReason.Placed or ItemPlacementReason.AlreadyPlaced:
                SoupLog.Placed(item);
                break;
            case ItemPlacementReason.WrongIngredient:
                SoupLog.WrongIngredient(item);
                break;
            case ItemPlacementReason.OutsideVessel:
                SoupLog.OutsideVessel(item);
                break;
        }
    }

    /// <summary>A piece still in a finger when the pot is full goes back.</summary>
    private void ReleaseAllItems()
    {
        // Goes back without the animation for a mistake, as the child made none.
        if (_held is { } item)
            item.MoveBack(withWrongAnim: false);
        _held = null;
        _vessel.DeactivatePusher();
    }
}
