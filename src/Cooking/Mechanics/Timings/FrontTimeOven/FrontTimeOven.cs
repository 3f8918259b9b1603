using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The child carries the dish into the oven, shuts the door and switches it on.</summary>
public sealed class FrontTimeOven : BaseTiming<FrontTimeOvenData, TimeSounds>
{
    private const float DoorSeconds = 0.5f;

    /// <summary>The dish's place in the oven.</summary>
    [Authored]
    private Node _resultContainer = null!;

    [Authored]
    private Node _door = null!;

    [Authored]
    private TimeDish _dish = null!;

    [Authored]
    private OvenTextures _ovenTextures = null!;

    [Authored]
    private float _openDoorPositionY = 0.8f;

    [Authored]
    private float _closeDoorPositionY = -2.55f;

    private TargetController? _targetController;

    public enum CookingPhases
    {
        DragIn,
        CloseDoor,
        Cooking,
    }

    public CookingPhases CurrentPhase { get; private set; }

    protected override void ShowDish()
    {
        base.ShowDish();
        DisablePowerButton();
        Result.Node.Active = false;
        Result.GetCurrentVessel()?.Active = false;
        if (Data is { IsChangeOven: true, OvenTextureData: { } look })
            _ovenTextures.ChangeOven(look);
        if (Result.GetTopLayer() is not { } picture)
        {
            GiveUp("There is no dish to put into the oven.");
            return;
        }

        if (Ingredients is [var first, ..])
            _dish.Node.LocalPosition = first.InitialPosition;
        _dish.Init(picture, _resultContainer.XY);
        _dish.OnHoldDish += () => Sounds.GrabDishSound.Play(_dish);
        _dish.OnMoveBack += () => Sounds.ReleaseDishSound.Play(_dish);
        _dish.OnSet += OnDishSetHandler;
        _targetController = new TargetController(InputController, _dish);
        _targetController.Enable();
        InputController.OnHold += OnHold;
    }

    protected override void CreateHint()
    {
        var pulse = new PulseSubject(new BaseHintData([_dish]), isDismissible: true);
        pulse.SetSound(Sounds);
        OfferHints(pulse, Hint.Drag(_dish.Node, to: _resultContainer));
    }

    protected override void TurnOn()
    {
        base.TurnOn();
        Sounds.OvenPowerButtonSound.Play(this);
        Sounds.CommonCookingSound.Play(this);
    }

    protected override void OnTimeDoneHandler()
    {
        _targetController?.Disable();
        _dish.Node.KillTweens();
        StopCooking();
        TakeDishOut();
        Sounds.FlipButtonAppearSound.Play(_door);
        SlideDoor(_openDoorPositionY).OnComplete(End);
    }

    private void OnDishSetHandler()
    {
        CurrentPhase = CookingPhases.CloseDoor;
        _targetController?.Disable();
        Result.Node.SetParent(_resultContainer, keepWorld: false);
        (Result.Node.LocalPosition, Result.Node.Active, _dish.Node.Active) = (Vector3.Zero, true, false);
        Sounds.PutInFrontOvenSound.Play(this);

        var dip = new MoveSubject(new BaseHintData(Hint.Items(_door)), isDismissible: true);
        dip.SetSound(Sounds);
        OfferHints(Hint.Tap(_door), dip);
    }

    private void OnHold(Vector2 screen)
    {
        if (
            CurrentPhase != CookingPhases.CloseDoor
            || IsDone
            || Colliders.At(Camera.Main.ScreenToWorld(screen).XY) is null
        )
            return;

        CurrentPhase = CookingPhases.Cooking;
        Hints.DisableAllHints();
        Sounds.DoorCloseSound.Play(_door);
        SlideDoor(_closeDoorPositionY)
            .OnComplete(() =>
            {
                EnablePowerButton();
                base.CreateHint();
            });
    }

    private Tween SlideDoor(float height)
    {
        _door.KillTweens();
        return _door.MoveLocalY(height, DoorSeconds).Eased(Ease.Linear);
    }
}
