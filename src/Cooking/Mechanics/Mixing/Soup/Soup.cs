/*
 * Runs the soup step as a chain of states: Initializing, ShowingEnvironment, WaitingForInput,
 * Mixing and Finished. OnWake makes the helpers and ties their events together, Init hands them
 * the data and the container to work on, and BeginToCook lays out the pieces and then lets touches
 * in. Each drop goes to _itemManager, whose events report right and wrong pieces and, after the
 * last one, start the mixing. The animation's completion, or a skip, leads to Finish, which saves
 * the result and ends the step. CleanupAll undoes the subscriptions.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The child carries what the shelf asks for from the plate into the pot, which then stirs itself.</summary>
public sealed class Soup : GameMechanic<SoupData, SoupSounds>
{
    /// <summary>
    /// Seconds between the report that all pieces are placed and the check that starts the mixing.
    /// </summary>
    private const float CompletionCheckDelay = 0.1f;

    [Authored]
    private SoupSaucepan _vessel = null!;

    [Authored]
    private SoupShelfRequest _soupShelfRequest = null!;

    /// <summary>Follows a finger held on the pot, and shoves what floats there.</summary>
    [Authored]
    private Node? _pusher;

    [Authored]
    private SoupItemManager _itemManager = null!;

    [Authored]
    private SoupView _view = null!;

    /// <summary>
    /// Made in OnWake, before Init or BeginToCook use it. The awaiting methods read it again after
    /// each wait, as a skip may have changed it.
    /// </summary>
    private SoupGameState _gameState = null!;
    private SoupInputHandler? _inputHandler;
    private SoupAnimationController _animationController = null!;
    private SoupResultManager _resultManager = null!;
    private InputController _inputController = null!;
    private Snapshooter _snapshooter = null!;
    private CancellationToken _destroyToken;
    private List<Ingredient> _ingredients = [];

    public SoupGameState.State State => _gameState.CurrentState;

    /// <summary>From when the pieces lie on the plate and the hints are ready until the last wanted one is in.</summary>
    public bool CanAcceptInput => _gameState.CanAcceptInput;

    /// <summary>Skipped while the pieces were still coming, the step stays finished and asks for no touch.</summary>
    private bool IsFinished => _gameState.IsInState(SoupGameState.State.Finished);

    /// <summary>What the step works on: the step before's result when it asks for it and there is one.</summary>
    private ResultContainer WorkingContainer => Data.HasInput && Input is { } input ? input : Result;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _gameState.SetState(SoupGameState.State.Initializing);
        _ingredients = ingredients;
        // The queue is what SetupIngredients picks out to be asked for; the full list is kept in
        // _ingredients, from which the pieces are made.
        var queue = _itemManager.SetupIngredients(ingredients);
        if (Data.Vessel is null || queue.Count == 0)
        {
            GiveUp("There is no pot, or nothing to put into it.");
            return;
        }

        BeginToCookAsync(queue).Forget();
    }

    public override void EndToCook()
    {
        SoupLog.EndingToCook();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => CleanupAll();

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        // Read once, before the result container is swapped below, so that the view, the animation
        // and the result manager share one container.
        var working = WorkingContainer;
        // The vessel of the step before is hidden even when its result is not used here.
        Input?.GetCurrentVessel()?.Active = false;
        _itemManager.Initialize(_vessel, _soupShelfRequest, Sounds, Common);
        _view.Initialize(Data, Sounds, working);
        _animationController.Initialize(_vessel, Sounds, working);
        _resultManager.Initialize(Data, _vessel, _itemManager.Node, working, _snapshooter);
        if (Input is { } input && Data.HasInput)
        {
            // The input takes the place of this step's own result, so what is cooked here is added
            // to it and handed on as one.
            Result.Destroy();
            SetResultContainer(input);
        }
    }

    /// <summary>A skipped pot shows its soup at once, so that the next step has it to cook.</summary>
    protected override void OnSkip()
    {
        // Keeps a late skip from showing the soup again once the step is finished.
        if (IsFinished)
            return;

        // Without a mixing picture nothing is shown, but the step still finishes.
        if (PackManager.GetSprite(Data.MixingSprite) is { } soup)
            _vessel.ShowSoupAtOnce(soup);
        Finish();
    }

    protected override void LogSkip() => SoupLog.Skipping(Type);

    protected override void OnWake()
    {
        base.OnWake();
        (_inputController, _snapshooter, _destroyToken) = (InputController, Snapshooter, Token);
        // The state comes first because the input handler is given it, and Subscribe comes last
        // because it needs all the helpers.
        _gameState = Node.Add(new SoupGameState());
        _inputHandler = new SoupInputHandler(_gameState, _inputController, _pusher, gameCamera: null);
        _animationController = Node.Add(new SoupAnimationController());
        _resultManager = Node.Add(new SoupResultManager());
        Subscribe();
    }

    /// <summary>
    /// Each subscription made here has its counterpart in CleanupAll; a new one needs a line in
    /// both.
    /// </summary>
    private void Subscribe()
    {
        _gameState.OnStateChanged += OnStateChanged;
        SubscribeInput();
        _itemManager.OnCorrectItemPlaced += OnCorrectItemPlaced;
        _itemManager.OnWrongItemAttempted += OnWrongItemAttempted;
        _itemManager.OnAllItemsPlaced += OnAllItemsPlaced;
        _animationController.OnMixingComplete += Finish;
    }

    private void SubscribeInput()
    {
        if (_inputHandler is null)
            return;

        _inputHandler.OnItemDragStarted += OnItemDragStarted;
        _inputHandler.OnItemDragEnded += OnItemDragEnded;
        _inputHandler.OnVesselInteractionStarted += SoupLog.VesselInteractionStarted;
        _inputHandler.OnVesselInteractionEnded += SoupLog.VesselInteractionEnded;
        SoupLog.InputSubscribed();
    }

    private void UnsubscribeInput()
    {
        if (_inputHandler is null)
            return;

        // Removing a handler that is no longer attached does nothing in C#, so a second call
        // changes nothing and only logs again.
        _inputHandler.OnItemDragStarted -= OnItemDragStarted;
        _inputHandler.OnItemDragEnded -= OnItemDragEnded;
        _inputHandler.OnVesselInteractionStarted -= SoupLog.VesselInteractionStarted;
        _inputHandler.OnVesselInteractionEnded -= SoupLog.VesselInteractionEnded;
        SoupLog.InputUnsubscribed();
    }

    /// <summary>Runs again from <see cref="Destroy"/>, and then finds little left to do.</summary>
    private void CleanupAll()
    {
        // Comes before the handler's own Cleanup, so nothing raised during that reaches this step.
        UnsubscribeInput();
        _inputHandler?.Cleanup();
        // The helpers may already be gone when the cleanup comes from destruction, so each is
        // touched only while alive.
        _itemManager.IfAlive()?.Cleanup();
        _view.IfAlive()?.Cleanup();
        _vessel.IfAlive()?.Destroy();
        _gameState.IfAlive()?.OnStateChanged -= OnStateChanged;
        if (_itemManager.IfAlive() is { } items)
        {
            items.OnCorrectItemPlaced -= OnCorrectItemPlaced;
            items.OnWrongItemAttempted -= OnWrongItemAttempted;
            items.OnAllItemsPlaced -= OnAllItemsPlaced;
        }
        _animationController.IfAlive()?.OnMixingComplete -= Finish;
    }

    private async Task BeginToCookAsync(List<Ingredient> queue)
    {
        await CreateEnvironmentAsync(queue);
        // CreateEnvironmentAsync catches its own exceptions, so this line is reached even after a
        // cancelled or failed set-up.
        _inputHandler?.Enable();
    }

    private async Task CreateEnvironmentAsync(List<Ingredient> queue)
    {
        try
        {
            _gameState.SetState(SoupGameState.State.ShowingEnvironment);
            // Not awaited, so the view appears while the pieces are being made.
            _view.ShowEnvironmentAsync(queue, _destroyToken).Forget();
            var items = await _itemManager.CreateIngredientsAsync(_ingredients, _destroyToken);
            // A skip during the wait above has already finished the step, and hints set up now
            // would outlive it.
            if (!IsFinished)
                await SetupHintsAsync(items);
            // Asked again after the second wait, or a skip during it would be overwritten and the
            // step would take touches once more.
            if (!IsFinished)
                _gameState.SetState(SoupGameState.State.WaitingForInput);
        }
        catch (OperationCanceledException)
        {
            SoupLog.EnvironmentCancelled();
        }
        catch (Exception error)
        {
            // The error stops here, so the step does not reach WaitingForInput.
            SoupLog.EnvironmentFailed(error);
        }
    }

    /// <summary>Idling and mistakes bring the drag to the pot; a finger lifted over the shelf makes a wanted piece pulse.</summary>
    private async Task SetupHintsAsync(List<HintableItem> items)
    {
        List<HintableItem> targets = [_vessel];
        var drag = new RandomSubjectDragHint(new ExpandedHintData(items, targets), isDismissible: false);
        var pulse = new PulseRandomSubjectHint(new BaseHintData(items));
        await Hints.RegisterHintAsync([drag, pulse], _inputController, MechanicType.None, dismissOnEmptyTap: false);
        // Only the drag is offered unasked; the pulse is registered but has to be called for.
        Hints.RegisterAutoHints([drag]);
    }

    private void OnStateChanged(SoupGameState.State previous, SoupGameState.State next)
    {
        SoupLog.StateChanged(previous, next);
        // Covers the ordinary way into the mixing; a skip does not pass through Mixing, so Finish
        // disables the hints itself.
        if (next == SoupGameState.State.Mixing)
            Hints.DisableAllHints();
    }

    private void OnItemDragStarted(SoupItem item, Vector2 position)
    {
        SoupLog.DragStarted(item);
        Sounds.TapSound.Play(item);
    }

    private void OnItemDragEnded(SoupItem item, Vector2 dropPosition)
    {
        SoupLog.DragEnded(item, dropPosition);
        // TryPlaceItem decides. The switch below only logs, since right and wrong are reported
        // through the manager's events.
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

    private void OnCorrectItemPlaced(SoupItem item) => ReportCorrect();

    private void OnWrongItemAttempted(SoupItem item) => ReportWrong();

    /// <summary>Gives the last piece a moment on its way in before the pot is stirred.</summary>
    private void OnAllItemsPlaced() =>
        _ = new Sequence(this)
            .Wait(CompletionCheckDelay)
            .Call(() =>
            {
                // Checked again after the delay, so the mixing starts only if the pot is still
                // complete.
                if (!_itemManager.IsComplete)
                    return;

                // Done while the handler is still enabled, so a piece left in a finger is let go
                // before touches are shut off.
                _inputHandler?.ReleaseAllItems();
                StartMixing();
            });

    private void StartMixing()
    {
        // Setting the state also disables the hints, through OnStateChanged.
        _gameState.SetState(SoupGameState.State.Mixing);
        _inputHandler?.Disable();
        MixAsync().Forget();
    }

    private async Task MixAsync()
    {
        try
        {
            // The shelf is gone before the stirring starts. The step's end does not follow from
            // this method but from OnMixingComplete, which calls Finish.
            await _view.HideShelfAsync(_destroyToken);
            await _animationController.PlayMixingAnimationAsync(
                PackManager.GetSprite(Data.MixingSprite),
                _destroyToken
            );
        }
        catch (OperationCanceledException)
        {
            SoupLog.MixingCancelled();
        }
    }

    private void Finish()
    {
        // Both the animation and a skip lead here; the second to come is turned away, so the
        // result is saved and the ending invoked once.
        if (IsFinished)
            return;

        Hints.DisableAllHints();
        // Set before the delay and not after it, so the check above already holds while the
        // sequence waits.
        _gameState.SetState(SoupGameState.State.Finished);
        SoupLog.Finished();
        Common.AllFinishSound.Play(this);
        _ = new Sequence(this)
            .Wait(SoupConstants.s_finishDelay)
            .Call(() =>
            {
                // Saved before the ending, so the result is there when the step is over.
                _resultManager.SaveResult();
                InvokeEnding();
            });
    }
}
