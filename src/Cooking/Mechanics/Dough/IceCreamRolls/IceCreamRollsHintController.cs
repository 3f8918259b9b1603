/*
 * Runs a two-stage idle timer and shows a hint at each stage. StartTracking opens the first cycle,
 * ResetIdleTimer clears what shows and opens another, and StopTracking clears it and opens none. A
 * cycle waits, wobbles the spatula through the view, waits again, then registers a drag hint with
 * the hints service. Its token source is linked to the token given at the start, so cancelling
 * either one stops it. The model must be injected before the second stage, or no hand is shown.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The idle cycle of the rolled ice cream: after a while the spatula wobbles; a little later the hand drags it part of
/// the way along the lane. Any touch, release or finished lane starts the cycle over; it runs once per start.
/// </summary>
public sealed class IceCreamRollsHintController
{
    private readonly IceCreamRollsView _view;
    private readonly IceCreamRollsConfig _config;
    private readonly InputController _inputController;
    private IceCreamRollsModel? _model;
    private CancellationTokenSource? _idleCts;
    private CancellationToken _destroyToken;
    private bool _isTracking;
    private bool _wobbleActive;
    private bool _fingerActive;

    public IceCreamRollsHintController(
        IceCreamRollsView view,
        IceCreamRollsConfig config,
        InputController inputController
    )
    {
        _view = view;
        _config = config;
        _inputController = inputController;
    }

    public bool IsWobbleShowing => _wobbleActive;
    public bool IsFingerShowing => _fingerActive;

    private static HintsService? Hints => HintsService.Instance;

    public void InjectModel(IceCreamRollsModel model) => _model = model;

    public void StartTracking(CancellationToken token)
    {
        // Kept because ResetIdleTimer takes no token, and each later cycle has to link to this
        // one.
        _destroyToken = token;
        _isTracking = true;
        _view.SetSpatulaWobble(false);
        _wobbleActive = false;
        RestartIdleTimerAsync().Forget();
    }

    public void StopTracking()
    {
        // From here on ResetIdleTimer still clears hints but starts no new cycle.
        _isTracking = false;
        CancelCurrentIdleCycle();
        if (_wobbleActive)
            _view.SetSpatulaWobble(false);
        _wobbleActive = false;
        Hints?.DisableAllHints();
        _fingerActive = false;
    }

    public void ResetIdleTimer()
    {
        CancelCurrentIdleCycle();
        if (_wobbleActive)
        {
            _view.SetSpatulaWobble(false);
            _wobbleActive = false;
        }
        if (_fingerActive)
        {
            Hints?.DisableAllHints();
            _fingerActive = false;
        }
        if (_isTracking)
            RestartIdleTimerAsync().Forget();
    }

    public Task HandleCorrectActionAsync(CancellationToken token) =>
        Hints?.HandlePlayerActionAsync(token, PlayerActionType.Correct) ?? Task.CompletedTask;

    public async Task RestartIdleTimerAsync()
    {
        CancelCurrentIdleCycle();
        var cycle = _idleCts = CancellationTokenSource.CreateLinkedTokenSource(_destroyToken);
        try
        {
            await RunIdleCycleAsync(cycle.Token);
        }
        catch (OperationCanceledException) { }
    }

    public void CancelCurrentIdleCycle()
    {
        if (_idleCts is null)
            return;

        _idleCts.Cancel();
        _idleCts.Dispose();
        // Null marks that no cycle is held, so a second call returns early instead of cancelling a
        // disposed source.
        _idleCts = null;
    }

    public async Task RunIdleCycleAsync(CancellationToken token)
    {
        await Wait.Seconds(_config.WobbleIdleDelay, token);
        _view.SetSpatulaWobble(true);
        _wobbleActive = true;
        IceCreamRollsLog.Wobbling();
        // Both delays count from the start of the cycle: with 5 and 8 the hand comes 3 seconds
        // after the wobble began. If the second is not the longer, it comes at once.
        if (_config.TutorialIdleDelay - _config.WobbleIdleDelay > 0)
            await Wait.Seconds(_config.TutorialIdleDelay - _config.WobbleIdleDelay, token);
        _view.SetSpatulaWobble(false);
        _wobbleActive = false;
        await ShowTutorialFingerAsync(token);
    }

    public async Task ShowTutorialFingerAsync(CancellationToken token)
    {
        if (_model is not { } model || _view.SpatulaVisual is not { } spatula || Hints is not { } hints)
            return;

        // The component is reused, so repeated cycles do not pile up more of them on the spatula.
        var item = spatula.Get<HintableItem>() ?? spatula.Add(new HintableItem());
        var segment = new IceCreamRollsHintSegment(_view, model, _config.TutorialDragFraction);
        var mover = new EndToEndDragHint(new EndToEndHintData([item], segment));
        // Raised before the first await, so that a reset during registration also takes the hints
        // down.
        _fingerActive = true;
        try
        {
            await hints.RegisterHintAsync([mover], _inputController, MechanicType.None, dismissOnEmptyTap: true);
            IceCreamRollsLog.HandShown();
            await hints.ShowHint(token);
            hints.DisableAllHints();
        }
        finally
        {
            // Runs on cancellation too; the exception then goes on to RestartIdleTimerAsync, which
            // swallows it.
            _fingerActive = false;
        }
    }

    /// <summary>From the spatula to a share of a lane past the progress; worked out whenever it is read.</summary>
    public sealed class IceCreamRollsHintSegment(IceCreamRollsView view, IceCreamRollsModel model, float fraction)
        : IHintableSegment
    {
        public Vector2 StartPosition => view.SpatulaWorldPosition.XY;

        /// <summary>
        /// At progress 0.4 with a fraction of 0.3 the hand ends at 0.7 of the lane.
        /// </summary>
        public Vector2 EndPosition =>
            view.GetHintDragEndWorld(model.CurrentLaneIndex, model.CurrentProgress, fraction).XY;
    }
}
