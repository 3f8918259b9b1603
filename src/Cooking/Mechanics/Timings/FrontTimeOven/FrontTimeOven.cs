/*
 * Takes a dish through an oven in phases: it is dragged in, a touch shuts the door, the button
 * starts the bar, and the door opens again at the end. CurrentPhase is the state that the handlers
 * share, and each checks or advances it, so touches out of turn do nothing. During the drag _dish
 * stands in for Result, which stays hidden until the dish is set down. The base class runs the bar
 * and cooks the pictures; its own ending is held back until the door has opened.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The child carries the dish into the oven, shuts the door and switches it on.</summary>
public sealed class FrontTimeOven : BaseTiming<FrontTimeOvenData, TimeSounds>
{
    private const float DoorSeconds = 0.5f;

    /// <summary>The dish's place in the oven, where the drag hint leads.</summary>
    [Authored]
    private Node _resultContainer = null!;

    /// <summary>Blinks while the dish cooks.</summary>
    [Authored]
    private SpriteRenderer _ovenGlass = null!;

    [Authored]
    private Node _door = null!;

    [Authored]
    private TimeDish _dish = null!;

    [Authored]
    private OvenTextures _ovenTextures = null!;

    [Authored]
    private float _openDoorPositionY = 0.8f;

    /// <summary>
    /// With these defaults the door travels 0.8 + 2.55 = 3.35 units in half a second, in local
    /// height.
    /// </summary>
    [Authored]
    private float _closeDoorPositionY = -2.55f;

    /// <summary>
    /// Stays null when there is no dish to drag, hence the null check in Destroy.
    /// </summary>
    private TargetController? _targetController;

    public enum CookingPhases
    {
        DragIn = 0,
        CloseDoor = 1,
        Cooking = 2,
        Finish = 3,
    }

    /// <summary>
    /// A touch shuts the door in CloseDoor, and the button works in Cooking.
    /// </summary>
    public CookingPhases CurrentPhase { get; private set; } = CookingPhases.DragIn;

    public override void EndToCook() => TimingsLog.OvenEnding();

    public override void Destroy()
    {
        InputController.OnHold -= OnHold;
        // Already removed if the dish was set down; removing a handler twice does no harm.
        _dish.OnSet -= OnDishSetHandler;
        _dish.OnMoveBack -= OnDishMoveBack;
        _dish.OnHoldDish -= OnHoldDish;
        _ovenGlass.KillTweens();
        base.Destroy();
        _targetController?.Destroy();
        _targetController = null;
    }

    protected override void ShowDish()
    {
        // Has to come first: it may replace the layers with the step's own raw picture, and the
        // top layer is read below.
        base.ShowDish();
        InputController.OnHold += OnHold;
        // Hidden while _dish carries its picture, so that the dish is not seen twice.
        Result.Node.Active = false;
        Result.GetCurrentVessel()?.Active = false;
        DisablePowerButton();
        if (Result.GetTopLayer() is not { } picture)
        {
            GiveUp("There is no dish to put into the oven.");
            return;
        }

        if (Ingredients is [var first, ..])
            _dish.Node.LocalPosition = first.InitialPosition;
        _dish.Init(picture, _resultContainer.Position);
        PowerButton.Interactable = false;
        _dish.OnSet += OnDishSetHandler;
        _dish.OnMoveBack += OnDishMoveBack;
        _dish.OnHoldDish += OnHoldDish;
        _targetController = new TargetController(InputController, _dish);
        _targetController.Enable();
    }

    protected override async Task CreateHintAsync()
    {
        // Runs after the base has stored the button's first face, so that the new look replaces
        // it.
        IsChangeOven();
        await CreateDishHintAsync();
    }

    protected override void TurnOn()
    {
        // The phase becomes Cooking once the door has shut, so the bar cannot start with it open.
        if (CurrentPhase != CookingPhases.Cooking || IsDone)
            return;

        Hints.DisableAllHints();
        DisablePowerButton();
        Sounds.OvenPowerButtonSound.Play(this);
        StartCooking();
        Sounds.CommonCookingSound.Play(this);
    }

    /// <summary>
    /// Each fade ends by starting the other, so the glass blinks until its tweens are killed; at
    /// the default _blinkTime of 1 a full cycle takes two seconds.
    /// </summary>
    protected override void FadeIn() => Blink(_ovenGlass, 1);

    protected override void FadeOut() => Blink(_ovenGlass, 0);

    protected override void OnTimeDoneHandler()
    {
        // Runs when the bar is full or the step is skipped. The dish is flattened after its last
        // cooking tick, so the picture shows it cooked.
        FlattenDish();
        _ovenGlass.KillTweens();
        Sounds.FlipButtonAppearSound.Play(_door);
        OpenDoorAsync().Forget();
    }

    /// <summary>Unless it is the dish's last step, the dish becomes one picture of itself where it stands in the oven.</summary>
    private void FlattenDish()
    {
        if (IsItLastInDish)
            return;

        Result.Node.LocalPosition = Vector3.Zero;
        var picture = Snapshooter.GetCentredSnapshotOf(Result.Node);
        Result.Node.LocalPosition = Vector3.Zero;
        Result.Clear();
        Result.AddLayer(picture);

        // The picture is as large as the dish was.
        Result.Node.LocalScale = Vector2.One;
    }

    // The button comes back in the new look once the door is shut, not in the one that it woke in.
    private void IsChangeOven()
    {
        if (Data is not { IsChangeOven: true, OvenTextureData: { } look })
            return;

        _ovenTextures.ChangeOven(look);
        KeepPowerButtonFace();
    }

    private Task CreateDishHintAsync()
    {
        var pulse = new PulseSubject(new BaseHintData([_dish]), isDismissible: true);
        pulse.SetSound(Sounds);
        return RegisterAsync(pulse, Hint.Drag(_dish.Node, to: _resultContainer));
    }

    private Task CreateDoorHintAsync()
    {
        var dip = new MoveSubject(new BaseHintData(Hint.Items(_door)), isDismissible: true);
        dip.SetSound(Sounds);
        return RegisterAsync(Hint.Tap(_door), dip);
    }

    private Task CreateButtonHintAsync()
    {
        // Brings back the stored face and the pulse that DisablePowerButton stopped in ShowDish.
        EnablePowerButton();
        return RegisterAsync(Hint.Tap(PowerButton.Node));
    }

    private Task RegisterAsync(params IHintMover[] movers) =>
        Hints.RegisterHintAsync(movers, InputController, MechanicType.None);

    private void OnHoldDish()
    {
        if (CurrentPhase == CookingPhases.DragIn)
            Sounds.GrabDishSound.Play(_dish);
    }

    private void OnDishMoveBack()
    {
        if (CurrentPhase == CookingPhases.DragIn)
            Sounds.ReleaseDishSound.Play(_dish);
    }

    private void OnDishSetHandler()
    {
        // Heard once, so that the phase cannot fall back to CloseDoor later.
        _dish.OnSet -= OnDishSetHandler;
        CurrentPhase = CookingPhases.CloseDoor;
        Hints.DisableAllHints();
        CreateDoorHintAsync().Forget();
        Result.Node.SetParent(_resultContainer, keepWorld: false);
        (Result.Node.LocalPosition, Result.Node.Active, _dish.Node.Active) = (Vector3.Zero, true, false);
        Sounds.PutInFrontOvenSound.Play(this);
    }

    private void OnHold(Vector2 screenPos)
    {
        if (CurrentPhase != CookingPhases.CloseDoor || IsDone)
            return;
        // A touch with no collider under it leaves the door open.
        if (Colliders.At(Camera.Main.ScreenToWorld(screenPos).XY) is null)
            return;

        TimingsLog.DoorTouched();
        CloseDoorAsync().Forget();
    }

    // A second touch before the door has shut starts it over.
    private async Task CloseDoorAsync()
    {
        Sounds.DoorCloseSound.Play(_door);
        // If the slide does not run to its end, the phase stays CloseDoor and the button stays
        // off.
        if (!await SlideDoor(_closeDoorPositionY).QuietlyUntil(Token))
            return;

        CurrentPhase = CookingPhases.Cooking;
        PowerButton.Interactable = true;
        Hints.DisableAllHints();
        CreateButtonHintAsync().Forget();
    }

    private async Task OpenDoorAsync()
    {
        // The base handler marks the step done, plays the finish sound and ends it a second later,
        // so it waits for the open door.
        if (await SlideDoor(_openDoorPositionY).QuietlyUntil(Token))
            base.OnTimeDoneHandler();
    }

    private Tween SlideDoor(float height)
    {
        // Stops a slide still under way, so that two tweens never pull the door at once.
        _door.KillTweens();
        return _door.MoveLocalY(height, DoorSeconds).Eased(Ease.Linear);
    }
}
