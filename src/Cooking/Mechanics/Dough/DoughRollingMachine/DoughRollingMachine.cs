using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Engine.UI;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// A dough-rolling machine with coloured bottles beside it. In each round dough falls into the machine; the child taps
/// a bottle, or carries it onto the machine, and it pours its batter over the dough, which takes its colour; the power
/// button then rolls the dough out into a pancake of that colour. Any bottle does in any round, and a second one poured
/// before the button replaces the first. The step hands on the colour id of each pancake, in order, and nothing else.
/// </summary>
public sealed class DoughRollingMachine : GameMechanic<DoughRollingData, DoughRollingSounds>
{
    private const float FinishPause = 0.1f;

    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private Node _slotContainer = null!;

    [Authored]
    private RollingMachineView? _machineView;

    [Authored]
    private Button? _powerButton;

    [Authored]
    private Image? _powerButtonImage;

    [Authored]
    private Sprite? _powerButtonActiveSprite;

    [Authored]
    private Sprite? _powerButtonInactiveSprite;

    private readonly List<DoughRollingItem> _createdItems = [];
    private DoughRollingMachineData? _machineData;
    private IDoughRollingMachineStateMachine? _machineStateMachine;
    private DoughRollingStateManager? _stateManager;
    private DoughRollingAnimationController? _animationController;
    private DoughRollingInputHandler? _inputHandler;
    private DoughRollingInteractionController? _interactionController;
    private DoughRollingPowerButtonController? _powerButtonController;
    private DoughRollingHintController? _hintController;
    private DoughRollingItemFactory? _itemFactory;
    private DoughRollingIterationController? _iterationController;
    private InputController _inputController = null!;
    private CancellationToken _destroyToken;
    private Pulse? _powerButtonPulse;
    private DoughRollingSlotView? _dropSlot;
    private bool _isFinishCalled;

    public IDoughRollingMachineStateMachine? StateMachine => _machineStateMachine;
    public DoughRollingIterationController? Iterations => _iterationController;
    public IReadOnlyList<DoughRollingItem> Bottles => _createdItems;
    public DoughRollingSlotView? DropSlot => _dropSlot;
    public RollingMachineView? MachineView => _machineView;
    public Button? PowerButton => _powerButton;
    public Pulse? PowerButtonPulse => _powerButtonPulse;

    /// <summary>A bottle can be taken now.</summary>
    public bool IsReady => _machineStateMachine is { CanDrag: true } && _stateManager is { HasAnimatingItems: false };

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _machineData = Data.DoughRollingMachineData;
        if (_machineData is null)
        {
            DoughRollingLog.MachineDataMissing();
            return;
        }

        SetUp(_machineData);
        _machineView?.Init(
            _machineData,
            _machineData.DoughFallAnimations,
            _machineData.DoughActionAnimations,
            _machineData.DoughIdleAnimations,
            _machineData.FinalAnimation
        );
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (_itemFactory is null || _stateManager is null || _interactionController is null)
        {
            // Nothing was set up, and no touch could ever count.
            InvokeEnding();
            return;
        }

        _dropSlot = _itemFactory.CreateDropSlot();
        _interactionController.SetDropSlot(_dropSlot);
        _createdItems.Clear();
        _createdItems.AddRange(_itemFactory.CreateItemsFromIngredients(ingredients));
        foreach (var item in _createdItems)
        {
            item.OnDoneEventWithColor += HandleBatterLanded;
            item.OnAnimationCompleteWithColor += HandlePourComplete;
        }
        _stateManager.Initialize(_createdItems);
        _hintController!.SetHintTargets(_createdItems, _dropSlot);
        if (_createdItems.Count == 0)
        {
            // No batter could ever land, so no round could ever roll out.
            DoughRollingLog.NoBottlesToPour();
            InvokeEnding();
            return;
        }
        StartAfterDelayAsync().Forget();
    }

    /// <summary>Ends at once, as a finish does, so that a last step still has its effect; the rounds rolled out so far are the result.</summary>
    protected override void OnSkip() => InvokeEnding();

    // A skip is an ending like any other, and says nothing of its own.
    protected override void LogSkip() { }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => Cleanup();

    // The order of the subscriptions is the order in which each event's handlers run.
    private void SetUp(DoughRollingMachineData machineData)
    {
        (_inputController, _destroyToken) = (InputController, Token);
        _machineStateMachine = new DoughRollingMachineStateMachine();
        _machineStateMachine.OnStateChanged += HandleStateChanged;
        _stateManager = new DoughRollingStateManager();
        _animationController = new DoughRollingAnimationController(_stateManager);
        _inputHandler = new DoughRollingInputHandler(_stateManager, _inputController);
        _interactionController = new DoughRollingInteractionController(
            _machineStateMachine,
            _animationController,
            _stateManager
        );
        _inputHandler.OnItemInteractionStarted += _interactionController.HandleInteractionStarted;
        _inputHandler.OnItemDragUpdate += _interactionController.HandleDragUpdate;
        _inputHandler.OnItemInteractionEnded += _interactionController.HandleInteractionEnded;
        _powerButtonController = new DoughRollingPowerButtonController(
            _powerButton,
            _powerButtonImage,
            _powerButtonActiveSprite,
            _powerButtonInactiveSprite,
            _machineStateMachine
        );
        _powerButtonController.OnPowerButtonPressed += HandlePowerButtonPressed;
        _hintController = new DoughRollingHintController(
            _inputController,
            _powerButton,
            machineData.GetBottleSlotNames()
        );
        _powerButtonPulse = _powerButton?.Node.Get<Pulse>();
        _itemFactory = new DoughRollingItemFactory(
            _itemsContainer,
            _slotContainer,
            Data.DraggableItemPrefab,
            Data.SlotPrefab,
            machineData
        );
        _iterationController = new DoughRollingIterationController(
            machineData,
            _machineView,
            _machineStateMachine,
            _destroyToken
        );
        _iterationController.OnReadyForInput += HandleReadyForInput;
        _iterationController.OnColorTransferred += HandleColorTransferred;
        _iterationController.OnAllIterationsComplete += HandleAllIterationsComplete;
    }

    private async Task StartAfterDelayAsync()
    {
        try
        {
            await Wait.Seconds(_machineData!.DelayBeforeGameStart, _destroyToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        _iterationController?.StartIteration();
    }

    /// <summary>Bottles can be taken only while the machine waits for batter or for the button.</summary>
    private void HandleStateChanged(DoughRollingMachineState previous, DoughRollingMachineState next)
    {
        if (_machineStateMachine!.CanDrag)
        {
            _inputHandler!.Enable();
            return;
        }

        _inputHandler!.Disable();
        _stateManager!.ClearAllPointerStates();
    }

    private void HandleReadyForInput()
    {
        Sounds.DoughFallSound.Play(this);
        _hintController?.RestartDragHint();
    }

    private void HandlePowerButtonPressed()
    {
        _powerButtonPulse?.Stop();
        Sounds.PowerButtonClickSound.Play(this);
        _interactionController?.ForceReturnAllHeldItems();
        Sounds.RollingOutSound.Play(this);
        _iterationController?.ProcessRollout();
    }

    /// <summary>
    /// The batter lands: the dough takes the bottle's colour. Batter that lands once the button was pressed is let
    /// be, so that a pancake rolled out never changes colour.
    /// </summary>
    private void HandleBatterLanded(DoughRollingItem item, Color _)
    {
        var colorType = item.GetDynamicColorType();
        if (_machineStateMachine is not { CanDrag: true })
        {
            DoughRollingLog.LateBatterIgnored(item.Node.Name, colorType);
            return;
        }

        _iterationController?.SetInputColor(colorType);
        DoughRollingLog.DoneReceivedFrom(item.Node.Name, colorType);
    }

    /// <summary>A pour is over while the button waits: it swells, and the hand shows it.</summary>
    private void HandlePourComplete(DoughRollingItem item, Color _)
    {
        if (_machineStateMachine is not { HasItemAnimated: true })
            return;

        if (_powerButton is null)
        {
            // A machine without its button rolls out by itself.
            HandlePowerButtonPressed();
            return;
        }
        _powerButtonPulse?.Play();
        _hintController?.CreateButtonHintAsync().Forget();
    }

    private void HandleColorTransferred(string colorType)
    {
        Result.AddOutputColorType(colorType);
        DoughRollingLog.ColorTransferred(colorType);
    }

    private void HandleAllIterationsComplete()
    {
        _hintController?.DisableAllHints();
        _iterationController?.PlayFinalAnimation(() => FinishAsync().Forget());
    }

    private async Task FinishAsync()
    {
        if (_isFinishCalled)
            return;

        _isFinishCalled = true;
        await FinishAfterPauseAsync(FinishPause);
    }

    private void Cleanup()
    {
        if (_inputHandler is { } input && _interactionController is { } interaction)
        {
            input.OnItemInteractionStarted -= interaction.HandleInteractionStarted;
            input.OnItemDragUpdate -= interaction.HandleDragUpdate;
            input.OnItemInteractionEnded -= interaction.HandleInteractionEnded;
        }
        if (_iterationController is { } iterations)
        {
            iterations.OnReadyForInput -= HandleReadyForInput;
            iterations.OnColorTransferred -= HandleColorTransferred;
            iterations.OnAllIterationsComplete -= HandleAllIterationsComplete;
        }
        _machineStateMachine?.OnStateChanged -= HandleStateChanged;
        _powerButtonController?.OnPowerButtonPressed -= HandlePowerButtonPressed;
        _interactionController?.Cleanup();
        _powerButtonController?.Cleanup();
        _hintController?.Cleanup();
        _itemFactory?.Cleanup();
        _iterationController?.Cleanup();
        _inputHandler?.Cleanup();
        _stateManager?.Cleanup();
        foreach (var item in _createdItems)
        {
            item.OnDoneEventWithColor -= HandleBatterLanded;
            item.OnAnimationCompleteWithColor -= HandlePourComplete;
        }
        _createdItems.Clear();
    }
}
