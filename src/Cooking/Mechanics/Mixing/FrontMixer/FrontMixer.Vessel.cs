using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed partial class FrontMixer
{
    private const float EntrySpeed = 25;
    private const float CenteringSpeed = 5;
    private const float ExitSpeed = 15;

    /// <summary>The vessel's parent during the step.</summary>
    [Authored]
    private Node _vesselSkin = null!;

    private FillVessel _vessel = null!;

    private Vector3 BelowScreen => StaticTools.GetOffScreenPosition(_vessel.Node, ScreenSide.Bottom);

    /// <summary>The one that the step before left, or else a new one.</summary>
    private FillVessel? TakeVessel()
    {
        if (Input?.GetCurrentVessel()?.Get<FillVessel>() is { } inherited)
            return inherited;

        var made = Data.Vessel?.Get<FillVessel>()?.Instantiate(_vesselSkin);
        if (Data.IsCenterVessel)
            made?.Node.Position = Data.VesselCustomPosition;
        return made;
    }

    private void SetUpVessel()
    {
        _vessel.Node.SetParent(_vesselSkin);
        (_vessel as IIceCubeBowl)?.DisableCircleCollider();
        if (Data.TurnOffPreservedVesselSlots)
            _vessel.Slots.ForEach(static slot => slot.IfAlive()?.Node.Active = false);
        Sounds.BigItemAppearSound.Play(this);
        MoveIntoScreenAsync(_vessel.Node).Forget();
    }

    private Task MoveIntoScreenAsync(Node vessel)
    {
        var place = vessel.LocalPosition;
        if (!Data.IsVesselShowAnimated)
            return StaticTools.SmoothMoveToPosition(vessel, place with { X = 0 }, Ease.OutBack, CenteringSpeed, Token);

        vessel.LocalPosition = StaticTools.GetOffScreenPosition(vessel, ScreenSide.Left);
        return StaticTools.MoveToDestinationAsync(vessel, place, Ease.OutSine, EntrySpeed, token: Token);
    }

    private async Task MoveOutOfScreenAsync()
    {
        if (!Data.IsVesselHideAnimated)
            return;

        await StaticTools.MoveToDestinationAsync(_vessel.Node, BelowScreen, Ease.InOutBack, ExitSpeed, token: Token);
        Token.ThrowIfCancellationRequested();
    }

    private void LeaveIceBowlBehind(Action report)
    {
        if (_vessel is not IIceCubeBowl)
            return;

        Result.ClearCurrentVessel();
        report();
    }
}
