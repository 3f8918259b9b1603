namespace Tamsel.Cooking.Mechanics.Mixing;

// One finger, which either carries a piece or dabbles in the pot.
public sealed partial class Soup
{
    private SoupItem? _held;
    private Vector2 _grip;

    private void OnHold(Vector2 screen)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (CanAcceptInput && _itemManager.ItemAt(touch) is { } item)
        {
            (_held, _grip) = (item, touch - item.Position);
            item.TapHandler();
            Sounds.TapSound.Play(item);
        }
        else if (_vessel.Skin.Reaches(touch))
        {
            _vessel.ActivatePusher(touch);
            Sounds.DipSound.Play(this);
        }
        else if (CanAcceptInput && _soupShelfRequest.Contains(touch))
            PointOutWanted();
    }

    private void OnDrag(Vector2 screen)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        _vessel.UpdatePusherPosition(touch);
        _held?.Node.XY = touch - _grip;
    }

    private void OnRelease(Vector2 screen)
    {
        _vessel.DeactivatePusher();
        if (_held is { } item && CanAcceptInput)
            TryPlaceItem(item);
        _held = null;
    }

    private void PointOutWanted()
    {
        Sounds.TapSound.Play(this);
        if (
            _itemManager.LooseItems.Where(item => item is { IsEligible: true, IsLoose: true }).ToList()
            is [_, ..] wanted
        )
            Chance.Pick(wanted).Pulse();
    }

    private void TryPlaceItem(SoupItem item)
    {
        if (_itemManager.IsOnTray(item))
        {
            Sounds.ReturnSound.Play(item);
            item.PutDown();
        }
        else if (!_vessel.Skin.Reaches(item.Position, SoupItem.Radius))
        {
            Sounds.ReturnSound.Play(item);
            item.MoveBack(withWrongAnim: false);
        }
        else if (_itemManager.IsWanted(item))
            PlaceItemInVessel(item);
        else
            HandleWrongItem(item);
    }

    private void HandleWrongItem(SoupItem item)
    {
        Common.AllReleaseWrongSound.Play(this);
        item.MoveBack(withWrongAnim: true);
        ReportWrong();
    }

    private void PlaceItemInVessel(SoupItem item)
    {
        ReportCorrect();
        _itemManager.Accept(item);
        _vessel.AddItem(item);
        _soupShelfRequest.CrossOut(item.KeyName);
        Sounds.CrossOutSound.Play(_soupShelfRequest);
        Sounds.IngredientSetSound.Play(item);
        if (_itemManager.IsComplete)
            MixAsync().Forget();
    }
}
