/*
 * Runs one choice as a chain of states. BeginToCook builds the helpers and the view and starts
 * StartMechanicFlow, which slides the panel in and then turns input on. Drag events pass from the
 * input handler through this class to the interaction controller, whose snapped or returned event
 * sets the next state. A snap records the choice and starts FinishSequence, which fades the
 * outline, slides the panel out and ends the step. OnSkip ends it early, and Destroy drops the
 * helpers, so the flows check the state manager after their slides.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// A panel slides in with a few things to choose from, and the child drags one onto the outline that waits for it.
/// The choice goes into the dish's session data for the steps after; the step leaves no picture of its own.
/// </summary>
public sealed class ChooseOnePanel : GameMechanic<ChooseOnePanelData, ChooseOnePanelSounds>
{
    [Authored]
    private ChooseOnePanelView _view = null!;

    [Authored]
    private ChooseOnePanelConfig _config = new();

    private ChooseOnePanelStateManager? _stateManager;
    private ChooseOnePanelInputHandler? _inputHandler;
    private ChooseOnePanelInteractionController? _interactionController;
    private ChooseOnePanelHintController? _hintController;
    private InputController _inputController = null!;
    private ChooseOnePanelItem? _snappedItem;
    private List<Ingredient> _ingredients = [];

    public ChooseOnePanelView PanelView => _view;
    /// <summary>
    /// Idle also stands for no state manager, as before the set-up and after Destroy.
    /// </summary>
    public ChooseOnePanelState State => _stateManager?.CurrentState ?? ChooseOnePanelState.Idle;

    /// <summary>An item can be picked up.</summary>
    public bool IsReady => _stateManager?.CanAcceptInput == true && _inputHandler?.IsEnabled == true;

    public ChooseOnePanelItem? SnappedItem => _snappedItem;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _inputController = InputController;
        // This path returns before any helper exists, which is why the skip and the teardown allow
        // for null ones.
        if (ingredients.Count == 0)
        {
            ChooseOnePanelLog.NothingToChoose();
            EndOnNextFrameAsync().Forget();
            return;
        }

        // Only a null argument to a helper is logged and ends the step; any other exception goes
        // on to the caller.
        try
        {
            InitializeSubsystems();
        }
        catch (ArgumentNullException missing)
        {
            ChooseOnePanelLog.CannotSetUp(missing.ParamName);
            EndOnNextFrameAsync().Forget();
            return;
        }

        // The view is set up before the flow starts, because the flow reads its panel and its
        // created items.
        _view.Setup(Data, ingredients, _config);
        _view.OverrideMechanicsBackground(Data.OverrideBackground);
        InjectSessionData(SessionData);
        StartMechanicFlow().Forget();
    }

    public override void EndToCook() => ChooseOnePanelLog.Ending();

    protected override void OnSkip()
    {
        // Input and hints stop first, so no drag can make a choice while the step is closing.
        _inputHandler?.Disable();
        _hintController?.DisableHints();
        // A choice already made stands; before one, the first item stands in for it.
        if (_snappedItem is null && _ingredients is [var first, ..])
            WriteChoice(first);
        // Completed is asked for before the ending, so a flow still waiting on a slide finds
        // IsCompleted and stops instead of ending the step again.
        _stateManager?.TryTransitionTo(ChooseOnePanelState.Completed);
        InvokeEnding();
    }

    public override void Destroy()
    {
        // The input handler is made only after the slide in, so it is still null when the step is
        // destroyed before that.
        if (_inputHandler is { } input)
        {
            input.OnDragStarted -= HandleDragStarted;
            input.OnDragMoved -= HandleDragMoved;
            input.OnDragReleased -= HandleDragReleased;
            input.Cleanup();
        }
        if (_interactionController is { } interaction)
        {
            interaction.OnItemSnapped -= HandleItemSnapped;
            interaction.OnItemReturned -= HandleItemReturned;
            interaction.Cleanup();
        }
        _hintController?.DisableHints();
        _view.IfAlive()?.Cleanup();
        (_stateManager, _inputHandler, _interactionController, _hintController) = (null, null, null, null);
        // FinishSequence takes the snapped item out from under its parent, so it would not go when
        // the panel's nodes do and is destroyed here.
        _snappedItem.IfAlive()?.Node.Destroy();
        _snappedItem = null;
        base.Destroy();
    }

    private void InitializeSubsystems()
    {
        _stateManager = new ChooseOnePanelStateManager();
        _interactionController = new ChooseOnePanelInteractionController(_view.Silhouette, _config);
        _hintController = new ChooseOnePanelHintController(_inputController, MechanicType.ChooseOnePanel, _config);
        _interactionController.OnItemSnapped += HandleItemSnapped;
        _interactionController.OnItemReturned += HandleItemReturned;
    }

    private async Task StartMechanicFlow()
    {
        MoveTo(ChooseOnePanelState.PanelAppearing);
        await UntilSeen();
        Sounds.PanelSlideInSound.Play(this);
        if (_view.Panel is { } panel && !await SlideAsync(panel.SlideIn))
            return;
        // A null manager means that Destroy has run, and a completed one that the step was skipped
        // during the slide; in neither case may input be turned on.
        if (_stateManager is not { IsCompleted: false })
            return;

        // The panel has come to rest by now, so the homes are not taken from a point along its
        // slide.
        _view.StoreHomePositions();
        MoveTo(ChooseOnePanelState.WaitingForInput);
        // Making the handler this late keeps touches out during the slide; IsReady is false until
        // it is enabled.
        _inputHandler = new ChooseOnePanelInputHandler(_inputController, _view.CreatedItems, _config);
        _inputHandler.OnDragStarted += HandleDragStarted;
        _inputHandler.OnDragMoved += HandleDragMoved;
        _inputHandler.OnDragReleased += HandleDragReleased;
        _inputHandler.Enable();
        // WasCancelled absorbs a cancellation, so a step that goes away during the registering
        // ends this flow without an exception.
        await _hintController!
            .RegisterHintsAsync(_view.CreatedItems, _view.Silhouette?.HintableItem, Token)
            .WasCancelled();
    }

    /// <summary>Whether the slide arrived before the step went away.</summary>
    private async Task<bool> SlideAsync(Action<Action?> slide)
    {
        var hasArrived = false;
        // The slide reports its arrival through a callback, which sets the flag that the wait
        // below watches. If the callback does not come, the wait lasts until Token is cancelled.
        slide(() => hasArrived = true);
        return !await Wait.Until(() => hasArrived, Token).WasCancelled();
    }

    private void HandleDragStarted(ChooseOnePanelItem item)
    {
        // A pick-up at a time when the state takes no input makes no sound, changes no state and
        // is not passed on.
        if (_stateManager is not { CanAcceptInput: true })
            return;

        MoveTo(ChooseOnePanelState.Dragging);
        Sounds.ItemPickupSound.Play(this);
        _interactionController!.HandleDragStarted(item);
        // The hint controller is given a screen point, so the item's world position goes back
        // through the main camera.
        _hintController?.HandleUserActivity(Camera.Main.WorldToScreen(item.Node.XY));
    }

    private void HandleDragMoved(ChooseOnePanelItem item, Vector3 position)
    {
        if (_stateManager is { IsDragging: true })
            _interactionController!.HandleDragMoved(item, position);
    }

    /// <summary>A release that the step does not follow, of an item picked up beside another, sends it home.</summary>
    private void HandleDragReleased(ChooseOnePanelItem item, Vector3 position)
    {
        if (_stateManager is { IsDragging: true })
            _interactionController!.HandleDragReleased(item, position);
        else
            item.AnimateToHome();
    }

    private void HandleItemReturned(ChooseOnePanelItem item)
    {
        Sounds.ItemReturnSound.Play(this);
        // Returning to this state is what lets the next pick-up through.
        MoveTo(ChooseOnePanelState.WaitingForInput);
    }

    private void HandleItemSnapped(ChooseOnePanelItem item)
    {
        MoveTo(ChooseOnePanelState.Snapping);
        // Set before the closing sequence, so that a skip during the fade or the slide keeps this
        // choice and does not write the first ingredient over it.
        _snappedItem = item;
        WriteChoice(item.Ingredient);
        _view.RemoveItem(item);
        // Turned off for good, so no second item can be chosen while the panel closes.
        _inputHandler?.Disable();
        _hintController?.DisableHints();
        Sounds.SnapSound.Play(this);
        FinishSequence().Forget();
    }

    /// <summary>
    /// The three flags are independent: one ingredient can set several values, and with no flag set
    /// the choice is only logged.
    /// </summary>
    private void WriteChoice(Ingredient ingredient)
    {
        ChooseOnePanelLog.Chosen(ingredient);
        if (Data.SaveIceCreamForm)
            SessionData.SetIceCreamForm(ingredient.IceCreamForm);
        if (Data.SaveIceCreamHolder)
            SessionData.SetIceCreamHolder(ingredient.IceCreamHolder);
        // The sub-form is read from IceCreamForm as well, so with both form flags set the two
        // values are the same.
        if (Data.SaveIceCreamSubForm)
            SessionData.SetIceCreamSubForm(ingredient.IceCreamForm);
    }

    private async Task FinishSequence()
    {
        MoveTo(ChooseOnePanelState.Finishing);
        Sounds.SilhouetteFadeSound.Play(this);
        if (!await SlideAsync(done => _interactionController!.FadeOutSilhouette(() => done?.Invoke())))
            return;

        // Taken off its parent before the slide out, so that the chosen item does not leave with
        // the panel.
        _snappedItem?.Node.SetParent(null);
        Sounds.PanelSlideOutSound.Play(this);
        if (_view.Panel is { } panel && !await SlideAsync(panel.SlideOut))
            return;
        // A skip during the fade or the slide has already ended the step, and this keeps it from
        // ending twice.
        if (_stateManager is not { IsCompleted: false })
            return;

        MoveTo(ChooseOnePanelState.Completed);
        InvokeEnding();
    }

    /// <summary>
    /// The result of the attempt is dropped, so callers carry on even if the move is refused; with
    /// no manager nothing happens.
    /// </summary>
    private void MoveTo(ChooseOnePanelState state) => _stateManager?.TryTransitionTo(state);
}
