/*
 * Runs the scraping of one ice cream ball from Init to InvokeEnding. Init wires the view's events,
 * BeginToCook opens the appearance, and its end turns on input and the hint. The stroke reaches
 * OnTracingComplete by the finger or by the auto-complete tween; an animation sequence then runs
 * until the view's OnFillComplete ends the step. The model holds the phase and the progress, which
 * the touch handlers check before they act. The hint and the sequence run under _mechanicCts,
 * linked to the mechanic's own token and cancelled in OnCleanup.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The child grabs the spoon and drags it across the tub: the stroke scrapes a ball of ice cream, never backwards, and
/// a release near enough to the end finishes it by itself. The ball is lifted, its container comes, and it drops in.
/// </summary>
public sealed partial class RollIceBall : GameMechanic<RollIceBallData, RollIceBallSounds>
{
    /// <summary>
    /// Seconds without progress before the scrape loop falls silent: after a last advance at 2.00
    /// it stops in the first update past 2.08.
    /// </summary>
    private const float k_scrapeStopDelay = 0.08f;

    [Authored]
    private RollIceBallView _view = null!;

    private RollIceBallModel _model = null!;
    private RollIceBallInputHandler? _inputHandler;
    private RollIceBallMechanicData? _config;
    private Camera? _camera;
    private CancellationTokenSource? _mechanicCts;
    private CancellationTokenSource? _hintCts;
    private Tween? _autoCompleteTween;
    private bool _isScraping;
    private float _lastScrapeAdvanceTime;
    private List<Ingredient> _ingredients = [];

    public RollIceBallView ScoopView => _view;
    public RollIceBallModel Model => _model;

    /// <summary>Whether the scrape loop plays.</summary>
    public bool IsScraping => _isScraping;

    public override void Init(MechanicData mechData, MechanicSounds? mechanicSounds)
    {
        base.Init(mechData, mechanicSounds);
        _camera = Camera.MainOrNull;
        _model = new RollIceBallModel();
        _config = Data.RollIceBallMechanicData;
        _inputHandler = new RollIceBallInputHandler(Node.Get<InputController>()!, _camera!);
        // The view stays unwired without tuning; BeginToCook meets the same null through
        // FindObstacle and ends the step.
        if (_config is null)
            return;

        if (Data.ReplacementSkeletonAsset is { } asset)
            _view.ApplySkeletonData(asset);
        if (Data.SkeletonSkinName is not "")
            _view.ApplySkeletonSkin(Data.SkeletonSkinName);
        _view.ApplyOverrides(Data);
        _view.Initialize(_config);
        _view.OnAppearanceComplete += HandleAppearanceComplete;
        _view.OnDoneEvent += HandleDoneEvent;
        _view.OnFillComplete += HandleFillComplete;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        // HandleAppearanceComplete and OnTracingComplete read this without a null check, so it
        // must exist before the appearance can end.
        _mechanicCts = CancellationTokenSource.CreateLinkedTokenSource(Token);
        _model.SetPhase(RollIceBallModel.Phase.Appearance);
        if (FindObstacle() is { } obstacle)
        {
            RollIceBallLog.NothingToRoll(obstacle);
            EndOnNextFrameAsync().Forget();
            return;
        }

        if (Data.ContainerPrefab is { } container)
            _view.PrepareContainer(container, Data.ContainerPrefabPosition);
    }

    /// <summary>Its skip is an ending like any other, and writes no line of its own.</summary>
    protected override void LogSkip() { }

    protected override void OnSkip()
    {
        // Cleaning comes before the ending is told, so view events are detached and running tasks
        // cancelled by then.
        CleanupOnce();
        InvokeEnding();
    }

    protected override void OnUpdate()
    {
        // The loop stops when the spoon is let go, and also when it is held but has not advanced
        // for a while.
        if (_isScraping && (!_model.IsDragging || Time.Now - _lastScrapeAdvanceTime > k_scrapeStopDelay))
            StopScraping();
    }

    /// <summary>
    /// Null means that the step can run; otherwise the text is the reason for the log.
    /// </summary>
    private string? FindObstacle() =>
        _config is null ? "It has no tuning for the scoop."
        : _view.SkeletonView is null ? "It has no scoop to roll with."
        : null;

    private void HandleAppearanceComplete()
    {
        // Detached at once, so the appearance can open the input only a single time.
        _view.OnAppearanceComplete -= HandleAppearanceComplete;
        // After a skip during the appearance the input must stay closed.
        if (_model.IsComplete || IsCleanedUp)
            return;

        _model.SetPhase(RollIceBallModel.Phase.Idle);
        SubscribeInput();
        _inputHandler?.Enable();
        RollIceBallLog.Ready();
        RunHintAsync(_mechanicCts!.Token).Forget();
    }

    private void HandleHold(Vector3 worldPos)
    {
        if (!_model.IsInputAllowed || _model.IsDragging || !_view.IsPointOnSpoon(worldPos.XY))
            return;

        _model.BeginDrag(worldPos.X);
        RollIceBallLog.Grabbed(_model.Progress);
    }

    /// <summary>Only the finger's way to the right counts, and only past the furthest point that it has reached.</summary>
    private void HandleMove(Vector3 worldPos)
    {
        if (!_model.IsDragging || !_model.IsInputAllowed)
            return;

        var length = _view.DragLength;
        // Without a measured length the division below has no meaning, so the move is ignored.
        if (length <= 0)
            return;

        // Progress is relative to the grab, so the spoon does not jump to the finger. With a
        // length of 4, grabbed at x 1 and progress 0.25, a finger at x 2 gives 0.5.
        var target = Math.Clamp(_model.ProgressAtGrabStart + (worldPos.X - _model.GrabStartFingerX) / length, 0, 1);
        if (_model.TryAdvanceProgress(target))
        {
            _view.SetTracingProgress(target);
            // Refreshed only on an advance, so a finger that rests or goes back lets the loop run
            // out in OnUpdate.
            _lastScrapeAdvanceTime = Time.Now;
            if (!_isScraping)
            {
                Sounds.ScrapingLoopSound.Play(this);
                _isScraping = true;
            }
        }
        // The stroke ends as soon as it is full, without waiting for a release.
        if (_model.Progress >= 1)
            OnTracingComplete();
    }

    private void HandleRelease(Vector3 worldPos)
    {
        if (!_model.IsDragging)
            return;

        _model.EndDrag();
        StopScraping();
        RollIceBallLog.Released(_model.Progress);
        // Below the threshold nothing is reset here, so the progress stays for the next grab.
        if (_model.Progress >= _config!.AutoCompleteThreshold && _model.IsInputAllowed)
            AutoComplete();
    }

    private void StopScraping()
    {
        if (!_isScraping)
            return;

        Sounds.ScrapingLoopSound.Stop(this);
        _isScraping = false;
    }

    private void AutoComplete()
    {
        RollIceBallLog.AutoCompleting(_model.Progress);
        _model.SetPhase(RollIceBallModel.Phase.AutoCompleting);
        // Fills the rest of the stroke in a fixed time, whether little or much of it is left,
        // writing each value to both the model and the view so that they agree.
        _autoCompleteTween = Tween
            .Value(
                _model.Progress,
                1,
                _config!.AutoCompleteDuration,
                value =>
                {
                    _model.ForceSetProgress(value);
                    _view.SetTracingProgress(value);
                }
            )
            .Eased(Ease.OutQuad)
            .For(this)
            .OnComplete(OnTracingComplete);
    }

    private void OnTracingComplete()
    {
        // The finger and the tween can both arrive here; the phase lets only the first through, so
        // the sequence runs once.
        if (_model.CurrentPhase is RollIceBallModel.Phase.AnimationSequence or RollIceBallModel.Phase.Complete)
            return;

        RollIceBallLog.StrokeComplete();
        _model.SetPhase(RollIceBallModel.Phase.AnimationSequence);
        _model.EndDrag();
        // Stops a tween that is still running from writing progress into the finished stroke.
        _autoCompleteTween?.Kill();
        StopScraping();
        UnsubscribeInput();
        RunAnimationSequenceAsync(_mechanicCts!.Token).Forget();
    }

    private async Task RunAnimationSequenceAsync(CancellationToken token)
    {
        var config = _config!;
        try
        {
            _view.HideTracingVisuals(config.HideSlotName);
            await _view.PlayActionAnimationAsync(config.ActionAnimName, config.IdleEffectAnimName, token);
            Sounds.RiserSound.Play(this);
            // The step is not ended by this task: HandleFillComplete does that when the view
            // reports the fill.
            await _view.PlayLiftAndFillSequenceAsync(
                _camera!,
                config,
                Data.ContainerToShow,
                Data.ContainerPosition,
                token
            );
            Sounds.BallDropSound.Play(this);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Each done of the scoop rings the bell and lays the ball in its container.</summary>
    private void HandleDoneEvent()
    {
        Sounds.FinishBellSound.Play(this);
        // Only the first ingredient is served; with an empty list the bell rings and no ball is
        // laid.
        if (_ingredients is not [var ball, ..])
            return;

        _view.CreateIngredientSprite(
            ball.ViewCount > 0 ? ball.View : null,
            ball.FinalSpritePosition,
            Data.IngredientSpriteSortingOrder
        );
        RollIceBallLog.BallServed();
    }

    private void HandleFillComplete()
    {
        // A second report of the fill must not end the step again.
        if (_model.IsComplete)
            return;

        _model.SetPhase(RollIceBallModel.Phase.Complete);
        RollIceBallLog.Finished();
        Common.AllFinishSound.Play(this);
        CleanupOnce();
        InvokeEnding();
    }

    private void SubscribeInput() => _inputHandler?.Listen(HandleHold, HandleMove, HandleRelease);

    /// <summary>Also stops the adapter taking touches.</summary>
    private void UnsubscribeInput() => _inputHandler?.StopListening(HandleHold, HandleMove, HandleRelease);

    /// <summary>
    /// May run at any stage, since a skip can come early. Fields that may not be set yet are tested
    /// for null, and removing a handler that was already detached does nothing.
    /// </summary>
    protected override void OnCleanup()
    {
        UnsubscribeInput();
        CancelHint();
        HintsService.Instance?.DisableAllHints();
        _autoCompleteTween?.Kill();
        _autoCompleteTween = null;
        StopScraping();
        _view.OnAppearanceComplete -= HandleAppearanceComplete;
        _view.OnDoneEvent -= HandleDoneEvent;
        _view.OnFillComplete -= HandleFillComplete;
        _view.Cleanup();
        // Cancelled before it is disposed, so that a waiting sequence ends through its
        // OperationCanceledException, which it swallows.
        _mechanicCts?.Cancel();
        _mechanicCts?.Dispose();
        _mechanicCts = null;
    }
}
