using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The child pulls a mixer down into a vessel, seen from the front, and holds it there until the bar is full. The input
/// is handed on as it came, and its vessel with the mixture in it.
/// </summary>
public sealed partial class FrontMixer : GameMechanic<FrontMixerData, FrontMixerSounds>
{
    /// <summary>Where the hint lets go of the machine.</summary>
    [Authored]
    private Node _slotContainer = null!;

    [Authored]
    private TimeProgressBar? _timeProgressBar;

    [Authored]
    private TransitionConfig _transitionConfig = new();

    private readonly float[] _grindThresholds = [0.25f, 0.5f, 0.75f];
    private readonly bool[] _grindTriggered = new bool[3];
    private List<Ingredient> _ingredients = [];
    private MixingStateManager _stateManager = null!;
    private FrontMixerUIFactory _frontMixerUIFactory = null!;
    private FrontMixerView? _view;
    private FrontMixerInputHandler? _inputHandler;
    private TargetController? _targetController;
    private bool _isInitialized;

    /// <summary>The ending has begun, by finishing or by a skip; nothing reacts any more.</summary>
    private bool _isFinishing;

    [Authored]
    public MixerMachine MixerMachine { get; private set; } = null!;

    /// <summary>As the mixer has taken its bow: the vessel leaves, and a second later the step ends.</summary>
    public override bool TellsEndNear => true;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _stateManager = new MixingStateManager();
        _frontMixerUIFactory = new FrontMixerUIFactory();
        if (Data.StageOneCanvas is not null)
            _stateManager.Initialize(_frontMixerUIFactory.CreateStageSprites(Data));
        _stateManager.OnStateChanged += OnStateChanged;
        _stateManager.OnProgressChanged += OnProgressChanged;
        _stateManager.OnMixingCompleted += OnMixingCompleted;
        _inputHandler = new FrontMixerInputHandler(MixerMachine, InputController);
        SetUpMachine();
        _isInitialized = true;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        if (_isFinishing)
            return;

        _ingredients = ingredients;
        if (!_isInitialized)
            return;

        Array.Clear(_grindTriggered);
        if (!MixerMachine.CanReachLiquid(Data))
        {
            GiveUp("The beaters cannot reach the liquid.");
            return;
        }

        try
        {
            CreateEnvironment();
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            GiveUp(error.Message);
            return;
        }

        SetupHintSystemAsync().Forget();
        _inputHandler?.Enable();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => Cleanup();

    /// <summary>Its skip is an ending like any other, and writes no line of its own.</summary>
    protected override void LogSkip() { }

    protected override void OnSkip()
    {
        if (_isFinishing)
            return;

        _isFinishing = true;
        _vessel?.PauseAnimation();
        LeaveIceBowlBehind(FrontMixerLog.IceBowlLeftAfterSkipping);
        InvokeEnding();
    }

    // The input itself goes on as the result, with all that it carries.
    private void TakeInputAsResult()
    {
        if (Input is not { } input)
            return;

        if (Data.PreserveInputColorOrders)
            FrontMixerLog.ColorOrdersPreserved(input.OutputColorTypeOrder);
        if (Data.PreserveInputDumplingInfo)
            FrontMixerLog.DumplingInfosPreserved(input.DumplingInfoList.Count);
        AdoptInput();
    }

    /// <summary>The mixer comes in and brings the bar with it, which fills by hand, as the mixture does.</summary>
    private void SetUpMachine()
    {
        if (MixerMachine is null)
            throw new InvalidOperationException("MixerMachine component is required");

        MixerMachine.MechanicSounds = Sounds;
        if (Data.MixerRig is { } tool)
            MixerMachine.Wear(tool);
        if (Data.IsShowInsideMask)
            MixerMachine.ApplyMaskInteraction(Masking.Inside);
        var z = Data.HasCustomMixerMachineZ ? Data.MixerMachineZPosition : (float?)null;
        MixerMachine.InitializeMixerAsync(_timeProgressBar, Data.MixerMachineSettings, z).Forget();
        if (_timeProgressBar is { } bar)
        {
            bar.InitManualMode(isGreenByDefault: false);
            FrontMixerLog.BarInManualMode();
        }
        else
            FrontMixerLog.NoBar();
        MixerMachine.OnAnimationStart += OnStirringStarted;
        MixerMachine.OnAnimationStop += OnStirringStopped;
        MixerMachine.OnMixingProgress += OnMixingProgress;
        MixerMachine.OnAnimationFinish += OnMachineFinished;
    }

    /// <summary>The hand drags the mixer from where it rests down into the vessel.</summary>
    private async Task SetupHintSystemAsync()
    {
        try
        {
            var machine = MixerMachine.Node.LocalPosition;
            _slotContainer.LocalPosition = machine with { Y = MixerMachine.Destination + MixerMachine.GripHeight };
            var ends = new ExpandedHintData(Hint.Items(MixerMachine.Node), Hint.Items(_slotContainer));
            var hint = new FrontMixerCustomHint(ends, gripHeight: MixerMachine.GripHeight);
            await Hints.RegisterHintAsync([hint], InputController, MechanicType.None);
            FrontMixerLog.HintsCreated();
        }
        catch (Exception error)
        {
            FrontMixerLog.HintsFailed(error);
        }
    }

    private void OnStirringStarted()
    {
        if (_isFinishing)
            return;

        FrontMixerLog.MixingAnimationStarted();
        _vessel.PlayActionMixingAnimation();
        if (_stateManager.CurrentState != MixingState.Initial)
            return;

        _stateManager.StartMixing();
        FrontMixerLog.MixingStarted();
    }

    private void OnStirringStopped()
    {
        if (!_isFinishing)
            _vessel.PlayIdleMixingAnimation();
    }

    /// <summary>Each threshold that this progress has passed grinds once, and only once in the step.</summary>
    private void OnMixingProgress(float progress)
    {
        if (_isFinishing || HasEnded)
            return;

        if (_stateManager.IsActiveMixing)
            Advance(progress);
    }

    private void Advance(float progress)
    {
        _stateManager.UpdateProgress(progress);
        foreach (var (index, threshold) in _grindThresholds.Index())
        {
            if (_grindTriggered[index] || progress < threshold)
                continue;

            _grindTriggered[index] = true;
            _vessel.GrindIngredient(_ingredients);
        }
    }

    /// <summary>The bar comes alive with the first stirring, and is full when mixing is.</summary>
    private void OnStateChanged(MixingState state)
    {
        if (state == MixingState.Mixing)
            _timeProgressBar?.Activate();
        else if (state is MixingState.Complete or MixingState.Initial)
            _timeProgressBar?.SetProgress(state == MixingState.Complete ? 1 : 0);
    }

    private void OnProgressChanged(float progress) => _timeProgressBar?.SetProgress(progress);

    // Nothing is left to show: the mixer goes up by itself.
    private void OnMixingCompleted() => Hints.DisableAllHints();

    /// <summary>The mixer has taken its bow: the vessel stops, shows its last picture and leaves.</summary>
    private void OnMachineFinished()
    {
        if (_isFinishing || HasEnded)
            return;

        _isFinishing = true;
        _vessel.PauseAnimation();
        FinishAsync().Forget();
    }

    private async Task FinishAsync()
    {
        SayEndNear();
        _inputHandler?.Disable();
        if (_view!.HasFinalCanvas)
        {
            FrontMixerLog.FinalCanvasApplied();
            await _view.ApplyFinalTransitionAsync(Token);
        }
        Common.AllFinishSound.Play(this);
        if (Data.IsVesselHideAnimated)
            Sounds.BigItemDissappearSound.Play(MixerMachine);
        await _frontMixerUIFactory.MoveOutOfScreen();
        LeaveIceBowlBehind(FrontMixerLog.IceBowlLeftAfterFinishing);
        CleanupOnce();
        EndAfterDelay();
    }

    /// <summary>Runs at the finish, at the end of the step and when it is destroyed; once is as good as four times.</summary>
    private void Cleanup()
    {
        _inputHandler?.Cleanup();
        _view?.Cleanup();
        if (_stateManager is not null)
        {
            _stateManager.OnStateChanged -= OnStateChanged;
            _stateManager.OnProgressChanged -= OnProgressChanged;
            _stateManager.OnMixingCompleted -= OnMixingCompleted;
            _stateManager.Cleanup();
        }
        _timeProgressBar.IfAlive()?.Destroy();
        if (MixerMachine.IfAlive() is { } machine)
        {
            machine.OnAnimationStart -= OnStirringStarted;
            machine.OnAnimationStop -= OnStirringStopped;
            machine.OnMixingProgress -= OnMixingProgress;
            machine.OnAnimationFinish -= OnMachineFinished;
        }
        _targetController?.Disable();
        _targetController?.Destroy();
        _targetController = null;
    }
}
