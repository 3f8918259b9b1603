namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The machine's rounds: dough falls in, batter lands on it and gives it the bottle's colour, the button rolls it out
/// into the round's pancake, and after a short pause the next round begins, until every round is done. Without a
/// machine to show them, the rounds go on as if each animation had ended at once.
/// </summary>
public sealed class DoughRollingIterationController
{
    private const float PauseBetweenRounds = 0.3f;

    private readonly DoughRollingMachineData _machineData;
    private readonly RollingMachineView? _machineView;
    private readonly IDoughRollingMachineStateMachine _stateMachine;
    private readonly CancellationToken _destroyToken;
    private int _currentIteration;
    private string? _currentDynamicColorType;

    /// <exception cref="ArgumentNullException">No tuning, or no state machine to move through the rounds.</exception>
    public DoughRollingIterationController(
        DoughRollingMachineData machineData,
        RollingMachineView? machineView,
        IDoughRollingMachineStateMachine stateMachine,
        CancellationToken destroyToken
    )
    {
        _machineData = machineData ?? throw new ArgumentNullException(nameof(machineData));
        _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
        (_machineView, _destroyToken) = (machineView, destroyToken);
        DoughRollingLog.IterationsInitialized(TotalIterations);
    }

    public event Action<int>? OnIterationStarted;
    public event Action<int>? OnIterationEnded;
    public event Action? OnAllIterationsComplete;
    public event Action? OnReadyForInput;

    /// <summary>The colour id of a round that rolls out.</summary>
    public event Action<string>? OnColorTransferred;

    public int CurrentIteration => _currentIteration;
    public int TotalIterations => _machineData.TotalIterations;
    public bool IsComplete => CurrentIteration >= TotalIterations;
    public string? CurrentDynamicColorType => _currentDynamicColorType;

    public void StartIteration()
    {
        if (IsComplete)
        {
            DoughRollingLog.AllIterationsComplete();
            OnAllIterationsComplete?.Invoke();
            return;
        }

        DoughRollingLog.StartingIteration(_currentIteration + 1, TotalIterations);
        _stateMachine.TransitionTo(DoughRollingMachineState.WaitingForFallAnimation);
        _currentDynamicColorType = null;
        _machineView?.SetInputSlotColors();
        DoughRollingLog.DoughDefaulted();
        OnIterationStarted?.Invoke(_currentIteration);
        if (_machineView is { } view)
            view.PlayFallAnimation(_currentIteration, OnFallComplete);
        else
            OnFallComplete();
    }

    /// <summary>Batter has landed: the dough takes its colours, and the button may be pressed.</summary>
    public void SetInputColor(string colorType)
    {
        _currentDynamicColorType = colorType;
        _machineView?.SetInputSlotColors(colorType, _currentIteration);
        _machineView?.SetCurrentColorType(colorType);
        if (!_stateMachine.HasItemAnimated)
            _stateMachine.TransitionTo(DoughRollingMachineState.ItemAnimated);
        DoughRollingLog.InputColorSet(colorType, _currentIteration);
    }

    /// <summary>The round's colour is in the result before its pancake rolls out.</summary>
    public void ProcessRollout()
    {
        _stateMachine.TransitionTo(DoughRollingMachineState.ProcessingRollout);
        _machineView?.TransferInputToOutput(_currentIteration, _machineView.CurrentColorTypeId);
        OnColorTransferred?.Invoke(_currentDynamicColorType ?? "");
        DoughRollingLog.ColorTransferredToOutput(_currentDynamicColorType, _currentIteration);
        var round = _currentIteration;
        if (_machineView is { } view)
            view.PlayActionAnimation(round, OnRolloutComplete);
        else
            OnRolloutComplete();
        DoughRollingLog.PlayingRolloutFor(round);
    }

    public void PlayFinalAnimation(Action onComplete)
    {
        _stateMachine.TransitionTo(DoughRollingMachineState.Completed);
        if (_machineView is { } view)
            view.PlayFinalAnimation(onComplete);
        else
            onComplete();
    }

    public void Reset()
    {
        (_currentIteration, _currentDynamicColorType) = (0, null);
        DoughRollingLog.IterationsReset();
    }

    public void Cleanup()
    {
        OnIterationStarted = null;
        OnIterationEnded = null;
        OnAllIterationsComplete = null;
        OnReadyForInput = null;
        OnColorTransferred = null;
        DoughRollingLog.IterationsCleanedUp();
    }

    /// <summary>The plain dough's colour, or white.</summary>
    public Color GetDefaultDoughColor() =>
        _machineData.DefaultColorTypeSlotMapping?.SlotColors is [var first, ..] ? first.Color : Color.White;

    private void OnFallComplete()
    {
        _stateMachine.TransitionTo(DoughRollingMachineState.ReadyForInput);
        OnReadyForInput?.Invoke();
        DoughRollingLog.FallComplete(_currentIteration);
    }

    private void OnRolloutComplete()
    {
        _currentIteration++;
        DoughRollingLog.IterationEnded(_currentIteration, TotalIterations);
        OnIterationEnded?.Invoke(_currentIteration - 1);
        StartNextAfterPauseAsync().Forget();
    }

    private async Task StartNextAfterPauseAsync()
    {
        try
        {
            await Wait.Seconds(PauseBetweenRounds, _destroyToken);
        }
        catch (OperationCanceledException)
        {
            DoughRollingLog.DelayedStartCancelled();
            return;
        }
        StartIteration();
    }
}
